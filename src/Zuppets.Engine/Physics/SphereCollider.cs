using System.Numerics;

namespace Zuppets.Engine.Physics;

/// <summary>A sphere (an ellipsoid under uneven scale) in the object's own units.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 50f;

    internal override float? Intersect(Vector3 o, Vector3 d)
    {
        var m = o - Center;
        float a = Vector3.Dot(d, d), b = 2 * Vector3.Dot(m, d), c = Vector3.Dot(m, m) - Radius * Radius;
        float disc = b * b - 4 * a * c;
        if (a <= 0 || disc < 0) return null;
        float sq = MathF.Sqrt(disc);
        float t1 = (-b - sq) / (2 * a), t2 = (-b + sq) / (2 * a);
        if (t2 < 0) return null;
        return t1 >= 0 ? t1 : 0; // starting inside counts as a hit at the origin
    }
}
