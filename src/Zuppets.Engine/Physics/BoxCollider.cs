/*
 * Finds where a ray in the object's own space enters a box, by clipping one range of ray
 * parameters against the two faces of each axis in turn.
 */
using System.Numerics;

namespace Zuppets.Engine.Physics;

/// <summary>A box in the object's own units; a zero size means the object's rectangle with no depth.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; }

    internal override float? Intersect(Vector3 o, Vector3 d)
    {
        var size = Size == Vector3.Zero ? new Vector3(Transform.RectSize, 0) : Size;
        var rectCentre = Size == Vector3.Zero ? new Vector3(Transform.Rect.Center, 0) : Vector3.Zero;
        var min = Center + rectCentre - size / 2;
        var max = Center + rectCentre + size / 2;
        // Starting at 0 rejects boxes behind the ray and makes a start inside the box return 0.
        float tMin = 0, tMax = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < lo || oa > hi) return null;
                continue;
            }
            // With lo -1, hi 1, oa -3 and da 2, this axis spans t from 1 to 2.
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        return tMin;
    }
}
