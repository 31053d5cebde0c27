using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Physics;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Cameras;

/// <summary>
/// A camera looking along +z from its object's world position (cameras do not rotate). It draws the layers bound
/// to it inside its normalised viewport; an orthographic half-height of 5 makes one world unit 72 canvas units.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Enabled cameras on active objects, in the order they were enabled.</summary>
    internal static readonly List<Camera> Registered = new();

    protected internal override void OnEnable() => Registered.Add(this);

    protected internal override void OnDisable() => Registered.Remove(this);

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the visible height in world units, when orthographic.</summary>
    public float OrthoSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, when in perspective.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;

    /// <summary>Normalised viewport (x, y from the bottom-left, width, height).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras draw in increasing depth.</summary>
    public float Depth { get; set; }

    /// <summary>Clear the whole window (not just the viewport) to black before this camera draws, so bars stay black.</summary>
    public bool ClearBlackBeforeRender { get; set; }

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelRect => new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    /// <summary>Half the visible height in world units at a distance from the camera.</summary>
    public float HalfHeightAt(float distance) => Orthographic ? OrthoSize : distance * MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>The world point under a screen pixel at a distance in front of the camera (orthographic: any depth gives the same x, y).</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float depth)
    {
        var (nx, ny) = Normalised(screen);
        var px = PixelRect;
        float half = HalfHeightAt(depth);
        float aspect = px.Height > 0 ? px.Width / px.Height : 1;
        return Transform.WorldPosition + new Vector3(nx * half * aspect, ny * half, depth);
    }

    /// <summary>The world point under a screen pixel on the near plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => ScreenToWorld(screen, Near);

    /// <summary>The screen pixel of a world point (inverse of <see cref="ScreenToWorld(Vector2, float)"/>).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var rel = world - Transform.WorldPosition;
        var px = PixelRect;
        float half = HalfHeightAt(rel.Z);
        float aspect = px.Height > 0 ? px.Width / px.Height : 1;
        float nx = rel.X / (half * aspect), ny = rel.Y / half;
        return new Vector2(px.X + (nx + 1) * 0.5f * px.Width, px.Y + (ny + 1) * 0.5f * px.Height);
    }

    /// <summary>The ray from the camera through a screen pixel (parallel rays when orthographic).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        if (Orthographic) return new Ray(ScreenToWorld(screen, Near), Vector3.UnitZ);
        var origin = Transform.WorldPosition;
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(screen, 1f) - origin));
    }

    /// <summary>-1..1 across the viewport.</summary>
    (float X, float Y) Normalised(Vector2 screen)
    {
        var px = PixelRect;
        return (px.Width > 0 ? (screen.X - px.X) / px.Width * 2 - 1 : 0, px.Height > 0 ? (screen.Y - px.Y) / px.Height * 2 - 1 : 0);
    }
}
