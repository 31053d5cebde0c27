/*
 * Builds SkiaSharp paths for the painters, from plain ovals to stars, hearts and clouds, in pixel
 * coordinates with y growing downwards. Every builder returns a new path that the caller owns and
 * must dispose. Rounded, Union and Join also consume their input: they dispose the paths handed to
 * them, so callers can nest calls without keeping the inner paths but must not draw those
 * afterwards. Star and Cloud build raw contours first and finish through Rounded and Union, while
 * Blob samples points and leaves the curve to Smooth.
 */
using SkiaSharp;

namespace Zuppets.Art.Kit;

/// <summary>Path builders for the soft shapes the pictures are made of.</summary>
public static class Shapes
{
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath Round(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    /// <summary>A closed smooth curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var p = new SKPath();
        int n = pts.Count;
        // The list must hold at least one point, since the curve starts on the first and ends
        // there again.
        p.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            // Indices wrap round so the curve closes without a seam: with four points and i = 0,
            // the neighbours are points 3, 0, 1 and 2. Adding n before the modulo keeps the index
            // from going negative.
            var p0 = pts[(i - 1 + n) % n]; var p1 = pts[i]; var p2 = pts[(i + 1) % n]; var p3 = pts[(i + 2) % n];
            // The control point leaves p1 parallel to the line between its neighbours: if p0.X is
            // 0 and p2.X is 60, it lies 10 to the right of p1 at tension 1. Tension 0 puts the
            // control points on the ends and gives straight sides.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f * tension, p1.Y + (p2.Y - p0.Y) / 6f * tension);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f * tension, p2.Y - (p3.Y - p1.Y) / 6f * tension);
            p.CubicTo(c1, c2, p2);
        }
        p.Close();
        return p;
    }

    /// <summary>A blob: a circle of radii given by a function of the angle (0 = right, clockwise with y down).</summary>
    public static SKPath Blob(float cx, float cy, int count, Func<float, float> radiusAt, float squashY = 1f)
    {
        var pts = new SKPoint[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            float r = radiusAt(a);
            // Only the vertical offset is squashed, so a squashY below 1 flattens the blob about
            // cy and keeps its width.
            pts[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r * squashY);
        }
        return Smooth(pts);
    }

    /// <summary>A star with rounded points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90f)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < points * 2; i++)
        {
            // Outer and inner corners alternate at half steps: with 5 points and rotation -90 the
            // first tip is straight up at -90 degrees and the first inner corner at -54.
            float a = (rotation + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts.Add(new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
        }
        var path = new SKPath();
        path.AddPoly(pts.ToArray(), true);
        return Rounded(path, outer * 0.12f);
    }

    /// <summary>Rounds the corners of a polygon path.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        // GetFillPath bakes the corner effect into real geometry, so the result can be filled,
        // outlined or merged like any other path.
        paint.GetFillPath(path, result);
        path.Dispose();
        return result;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var p = new SKPath();
        float s = size;
        // The heart is not centred on cy: its tip lies 0.9 of size below and its notch 0.38 above.
        // The second curve mirrors the first, so change their numbers together.
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.25f, cy + s * 0.05f, cx - s * 0.95f, cy - s * 0.95f, cx, cy - s * 0.38f);
        p.CubicTo(cx + s * 0.95f, cy - s * 0.95f, cx + s * 1.25f, cy + s * 0.05f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>A puffy cloud made of overlapping circles along a base line.</summary>
    public static SKPath Cloud(float cx, float cy, float w, float h, int puffs = 4)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(cx - w * 0.5f, cy - h * 0.15f, cx + w * 0.5f, cy + h * 0.5f), h * 0.33f, h * 0.33f);
        for (int i = 0; i < puffs; i++)
        {
            float t = (i + 0.5f) / puffs;
            // The sine makes the middle puffs largest: with 4 puffs, t is 0.125, 0.375, 0.625 and
            // 0.875, and the radii are about 0.44, 0.54, 0.54 and 0.44 of h.
            float r = h * (0.36f + 0.2f * MathF.Sin(t * MathF.PI));
            p.AddCircle(cx - w * 0.5f + w * t, cy - h * 0.05f - r * 0.35f, r);
        }
        return Union(p);
    }

    /// <summary>Merges the overlapping contours of a path into one outline.</summary>
    public static SKPath Union(SKPath p)
    {
        // Simplify gives null when it fails; the fallback must be a copy because p is disposed
        // next.
        var simple = p.Simplify() ?? new SKPath(p);
        p.Dispose();
        return simple;
    }

    public static SKPath Join(params SKPath[] parts)
    {
        // Starts from a copy because parts[0] is disposed with the others at the end. At least one
        // part is required.
        var acc = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            // A failed union gives null and keeps the shape gathered so far, leaving that part
            // out. The reference check then stops the kept path from being disposed.
            var next = acc.Op(parts[i], SKPathOp.Union) ?? acc;
            if (!ReferenceEquals(next, acc)) acc.Dispose();
            acc = next;
        }
        foreach (var part in parts) part.Dispose();
        return acc;
    }

    public static SKPath Drop(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - r * 1.5f);
        p.CubicTo(cx + r * 0.5f, cy - r * 0.8f, cx + r, cy - r * 0.2f, cx + r, cy + r * 0.25f);
        // The oval's centre is at cy + 0.25r, so the arc starts at the point where the curve above
        // ended and sweeps clockwise through the bottom to the left side. Passing false for
        // forceMoveTo keeps it one contour.
        p.ArcTo(new SKRect(cx - r, cy - r * 0.75f, cx + r, cy + r * 1.25f), 0, 180, false);
        p.CubicTo(cx - r, cy - r * 0.2f, cx - r * 0.5f, cy - r * 0.8f, cx, cy - r * 1.5f);
        p.Close();
        return p;
    }

    public static SKPath Poly(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }
}
