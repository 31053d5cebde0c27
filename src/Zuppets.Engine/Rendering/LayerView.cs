using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Rendering;

/// <summary>How one top-level layer's canvas lands on the screen: viewport, scale and perspective.</summary>
internal readonly struct LayerView
{
    public readonly Layer? Layer;
    public readonly Camera? Camera;
    /// <summary>Viewport in screen pixels, origin bottom-left.</summary>
    public readonly Rect Pixels;
    public readonly float Scale;
    readonly float planeDistance;
    readonly float worldPerCanvas;

    public LayerView(Layer? layer)
    {
        Layer = layer;
        Camera = layer?.LiveCamera;
        Pixels = layer?.ViewportPixels() ?? new Rect(0, 0, Screen.Width, Screen.Height);
        (Scale, var canvas) = layer?.Fit() ?? (Pixels.Width / UiRect.ReferenceSize.X, UiRect.ReferenceSize);
        planeDistance = layer?.PlaneDistance ?? 100f;
        worldPerCanvas = Camera is { Orthographic: false } cam ? 2 * cam.HalfHeightAt(planeDistance) / canvas.Y : 0;
    }

    /// <summary>The view of the top-level layer above any object.</summary>
    public static LayerView For(Entity e)
    {
        Transform t = e.Transform;
        while (t.Parent != null) t = t.Parent;
        return new LayerView(t.Entity.GetComponent<Layer>());
    }

    /// <summary>Scale about the viewport centre for a canvas depth under a perspective camera; 0 or less is behind the eye.</summary>
    public float PerspectiveFactor(float canvasZ) =>
        worldPerCanvas == 0 ? 1 : planeDistance / (planeDistance + canvasZ * worldPerCanvas);

    public Vector2 CanvasToScreen(Vector2 c) => new(Pixels.X + Pixels.Width / 2 + c.X * Scale, Pixels.Y + Pixels.Height / 2 + c.Y * Scale);

    public Vector2 ScreenToCanvas(Vector2 s) => new((s.X - Pixels.X - Pixels.Width / 2) / Scale, (s.Y - Pixels.Y - Pixels.Height / 2) / Scale);

    /// <summary>Canvas units to window pixels with the origin top-left and y down.</summary>
    public Matrix3x2 CanvasToWindow =>
        Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(Pixels.X + Pixels.Width / 2, Screen.Height - (Pixels.Y + Pixels.Height / 2));

    public Rect WindowViewport => new(Pixels.X, Screen.Height - Pixels.YMax, Pixels.Width, Pixels.Height);

    /// <summary>An element's world matrix flattened to the canvas, with perspective applied.</summary>
    public Matrix3x2 Flatten(Matrix4x4 world)
    {
        var m = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        float f = PerspectiveFactor(world.M43);
        return f == 1 ? m : m * Matrix3x2.CreateScale(f);
    }
}
