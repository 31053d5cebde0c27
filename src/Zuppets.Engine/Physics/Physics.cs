using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Physics;

/// <summary>
/// Rays against colliders and fixed-step integration of bodies. Objects in a camera-drawn layer are placed in the
/// world the way that camera draws them (the canvas at the layer's plane distance, scaled to fill the view), so a
/// ray from <see cref="Camera.ScreenPointToRay"/> hits what the player sees under the pointer.
/// </summary>
public static class Physics
{
    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The nearest hit along the ray within the distance.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        bool found = false;
        var dir = Vector3.Normalize(ray.Direction);
        foreach (var c in Collider.Registered.ToArray())
        {
            if (!c.IsActiveAndEnabled) continue;
            var toWorld = c.Transform.WorldMatrix * CanvasToWorld(c.Entity);
            if (!Matrix4x4.Invert(toWorld, out var toLocal)) continue;
            var o = Vector3.Transform(ray.Origin, toLocal);
            var d = Vector3.TransformNormal(dir, toLocal);
            if (c.Intersect(o, d) is not { } t || t > maxDistance || (found && t >= hit.Distance)) continue;
            hit = new RayHit(ray.GetPoint(t), t, c.Transform, c, c.AttachedBody);
            found = true;
        }
        return found;
    }

    /// <summary>The nearest hit under a screen pixel, seen through a camera.</summary>
    public static bool Raycast(Camera camera, Vector2 screen, out RayHit hit) => Raycast(camera.ScreenPointToRay(screen), out hit);

    /// <summary>Fixed step: bodies move by velocity × step (plus gravity where asked for).</summary>
    internal static void Step(float dt)
    {
        foreach (var b in Body.Registered.ToArray())
        {
            if (!b.IsActiveAndEnabled) continue;
            if (b.UseGravity) b.Velocity += Gravity * dt;
            if (b.Velocity != Vector3.Zero) b.Position += b.Velocity * dt;
        }
    }

    internal static void Reset()
    {
        Body.Registered.Clear();
        Collider.Registered.Clear();
        Gravity = new Vector3(0, -9.81f, 0);
    }

    /// <summary>Canvas space to world for objects in a camera-drawn layer; identity for everything else.</summary>
    static Matrix4x4 CanvasToWorld(Entity e)
    {
        Transform t = e.Transform;
        while (t.Parent != null) t = t.Parent;
        if (t.Entity.GetComponent<Layer>() is not { } layer || layer.LiveCamera is not { } cam) return Matrix4x4.Identity;
        float canvasHeight = layer.Fit().CanvasSize.Y;
        float k = 2 * cam.HalfHeightAt(layer.PlaneDistance) / canvasHeight;
        return Matrix4x4.CreateScale(k) * Matrix4x4.CreateTranslation(cam.Transform.WorldPosition + new Vector3(0, 0, layer.PlaneDistance));
    }
}
