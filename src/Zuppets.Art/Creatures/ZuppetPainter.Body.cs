/*
 * Supplies the creature's body outline and paints its feet, arms and markings. BodyPath turns a
 * shape and a widening factor into a path, and PaintPattern takes such a path as the clip for the
 * markings. Everything is placed around the shared design point Cx, Cy with the radii Rx and Ry.
 * The look value slides parts sideways by different amounts (arms 4, feet 8, markings up to 10
 * units), which suggests a turning body.
 */
using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Creatures;

public static partial class ZuppetPainter
{
    /// <summary>The body silhouette, centred on the design box's body point.</summary>
    private static SKPath BodyPath(BodyShape shape, float widen)
    {
        // Height shrinks only by the square root of the widening: 1.21 makes the body 21 % wider
        // and divides its height by 1.1. The factor must be above zero.
        float rx = Rx * widen, ry = Ry / MathF.Sqrt(widen);
        // Blob radii are measured in rx, and the last argument, built from ry / rx, brings the
        // height back to ry. Drop, Star and Heart take rx alone, so the reduced ry does not reach
        // them.
        switch (shape)
        {
            case BodyShape.Round: return Shapes.Oval(Cx, Cy, rx, ry);
            case BodyShape.Bean: return Bean(rx, ry);
            // The sine term makes one end heavier: the radius runs from 0.66 rx to 1.06 rx.
            case BodyShape.Pear: return Shapes.Blob(Cx, Cy + 4, 28, a => rx * (0.86f + 0.2f * MathF.Sin(a)), ry / rx * 1.04f);
            case BodyShape.Drop: return Shapes.Drop(Cx, Cy + 8, rx * 0.98f);
            case BodyShape.Star: return Shapes.Star(Cx, Cy + 4, rx * 1.12f, rx * 0.78f, 5);
            // The ripple applies only where the sine is below 0.3, which leaves the rest of the
            // outline smooth.
            case BodyShape.Cloud: return Shapes.Blob(Cx, Cy, 36, a => rx * (1f + (MathF.Sin(a) < 0.3f ? 0.07f * MathF.Cos(a * 7) : 0f)), ry / rx);
            case BodyShape.Mochi: return Shapes.Blob(Cx, Cy + 10, 32, a => rx * 1.14f * (MathF.Sin(a) > 0 ? 1f - 0.08f * MathF.Sin(a) : 1f), ry * 0.8f / (rx * 1.14f));
            case BodyShape.Egg: return Shapes.Blob(Cx, Cy - 2, 28, a => rx * (0.86f + 0.12f * MathF.Sin(a)), ry * 1.12f / rx);
            case BodyShape.Bell: return Bell(rx, ry);
            case BodyShape.Heart: return Shapes.Heart(Cx, Cy + 8, rx * 1.02f);
            case BodyShape.Square: return Shapes.Round(new SKRect(Cx - rx * 0.95f, Cy - ry * 0.95f, Cx + rx * 0.95f, Cy + ry), rx * 0.42f);
            // Ghost arrives here, as would a value outside the enum.
            default: return Ghost(rx, ry);
        }
    }

    private static SKPath Bean(float rx, float ry)
    {
        // The points follow the outline in order, clockwise on screen from the left; swapping two
        // would make the curve cross itself. Their uneven offsets give the lopsided bean.
        var pts = new SKPoint[]
        {
            new(Cx - rx * 0.95f, Cy - ry * 0.2f), new(Cx - rx * 0.55f, Cy - ry * 0.95f), new(Cx + rx * 0.15f, Cy - ry * 0.98f),
            new(Cx + rx * 0.8f, Cy - ry * 0.6f), new(Cx + rx, Cy + ry * 0.25f), new(Cx + rx * 0.55f, Cy + ry * 0.95f),
            new(Cx - rx * 0.35f, Cy + ry), new(Cx - rx * 0.98f, Cy + ry * 0.55f),
        };
        return Shapes.Smooth(pts);
    }

    private static SKPath Bell(float rx, float ry)
    {
        var p = new SKPath();
        p.MoveTo(Cx - rx * 1.05f, Cy + ry * 0.92f);
        // Rises from the left rim to the crown; the next curve mirrors its control points, so
        // change both together or the bell leans.
        p.CubicTo(Cx - rx * 0.85f, Cy + ry * 0.6f, Cx - rx * 0.9f, Cy - ry * 1.05f, Cx, Cy - ry);
        p.CubicTo(Cx + rx * 0.9f, Cy - ry * 1.05f, Cx + rx * 0.85f, Cy + ry * 0.6f, Cx + rx * 1.05f, Cy + ry * 0.92f);
        // A quadratic curve passes halfway to its control point, so the rim's middle hangs at 1.02
        // ry although the control lies at 1.12 ry.
        p.QuadTo(Cx, Cy + ry * 1.12f, Cx - rx * 1.05f, Cy + ry * 0.92f);
        p.Close();
        return p;
    }

    private static SKPath Ghost(float rx, float ry)
    {
        var p = new SKPath();
        p.MoveTo(Cx - rx, Cy + ry * 0.9f);
        p.LineTo(Cx - rx, Cy);
        // Sweeps from the left side over the top to the right. The line before ends where the arc
        // starts, and passing false keeps it all one contour.
        p.ArcTo(new SKRect(Cx - rx, Cy - ry, Cx + rx, Cy + ry), 180, 180, false);
        p.LineTo(Cx + rx, Cy + ry * 0.9f);
        // Draws the wavy hem from right to left in four steps of rx / 2, which end exactly at the
        // starting x, Cx - rx. The control heights alternate so that neighbouring waves differ.
        for (int i = 0; i < 4; i++)
        {
            float x0 = Cx + rx - i * rx / 2f;
            p.QuadTo(x0 - rx / 8f, Cy + ry * (i % 2 == 0 ? 1.18f : 0.98f), x0 - rx / 4f, Cy + ry * 0.94f);
            p.QuadTo(x0 - rx * 3 / 8f, Cy + ry * (i % 2 == 0 ? 0.82f : 1.1f), x0 - rx / 2f, Cy + ry * 0.9f);
        }
        p.Close();
        return p;
    }

    private static void PaintFeet(SKCanvas c, ZuppetKind kind, float look)
    {
        // The ghost's wavy hem takes the place of feet.
        if (kind.Body == BodyShape.Ghost) return;
        var color = Ink.Dark(kind.Main, 0.12f);
        foreach (float side in new[] { -1f, 1f })
        {
            using var foot = Shapes.Oval(Cx + side * 25 + look * 8, 174, 17, 11);
            Brush.Shape(c, foot, color, Line * 0.8f, 0.3f);
        }
    }

    private static void PaintArms(SKCanvas c, ZuppetKind kind, ZuppetPose pose, int variant, float look)
    {
        bool up = pose == ZuppetPose.Attack;
        // The comparison relies on the order of the ZuppetPose members: poses up to Right may
        // wave, and only in variant 1.
        bool wave = pose <= ZuppetPose.Right && variant == 1;
        foreach (float side in new[] { -1f, 1f })
        {
            bool raised = up || (wave && side > 0);
            // Uses the plain Rx, so widening the body does not move the arms; the 2 units tuck
            // each arm's centre inside the side.
            float x = Cx + side * (Rx - 2) + look * 4;
            float y = raised ? Cy - 16 : Cy + 22;
            c.Save();
            // Multiplying by side mirrors the tilt. The arm turns about its own centre, and Save
            // and Restore keep the turn from reaching the next arm.
            c.RotateDegrees(side * (raised ? -50 : 28), x, y);
            using var arm = Shapes.Oval(x, y, 11, 17);
            Brush.Shape(c, arm, kind.Main, Line * 0.8f, 0.3f);
            c.Restore();
        }
    }

    private static void PaintPattern(SKCanvas c, ZuppetKind kind, SKPath body, float look)
    {
        c.Save();
        // Lets markings be drawn larger than the body, with the outline cutting them to shape.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        var accent = kind.Accent;
        // Plain has no case, so it gets only the shading and gloss below.
        switch (kind.Pattern)
        {
            case Pattern.Spots:
                foreach (var (x, y, r) in new[] { (-38f, -30f, 9f), (34f, -36f, 7f), (44f, 14f, 10f), (-46f, 22f, 7f), (6f, 44f, 8f) })
                    Brush.Flat(c, Shapes.Circle(Cx + x + look * 6, Cy + y, r), Ink.Fade(accent, 0.8f));
                break;
            case Pattern.Stripes:
                using (var stroke = Brush.Stroke(8, Ink.Fade(accent, 0.85f)))
                    foreach (float dx in new[] { -20f, 0f, 20f })
                    {
                        using var path = new SKPath();
                        path.MoveTo(Cx + dx + look * 8, Cy - Ry - 4);
                        // The outer stripes bow out and then draw in: one starting at 20 bends
                        // towards 24 and ends at 16.
                        path.QuadTo(Cx + dx * 1.2f + look * 8, Cy - Ry + 10, Cx + dx * 0.8f + look * 8, Cy - Ry + 20);
                        c.DrawPath(path, stroke);
                    }
                break;
            case Pattern.Belly:
                Brush.Flat(c, Shapes.Oval(Cx + look * 10, Cy + 34, 36, 26), Ink.Fade(accent, 0.95f));
                break;
            case Pattern.HeartMark:
                Brush.Flat(c, Shapes.Heart(Cx + look * 10, Cy + 36, 13), accent);
                break;
            case Pattern.StarMark:
                Brush.Flat(c, Shapes.Star(Cx + look * 10, Cy + 36, 14, 6.5f), accent);
                break;
            case Pattern.Cap:
                // Centred above the body's top, so only the oval's lower part shows, down to 30
                // units below Cy - Ry.
                Brush.Flat(c, Shapes.Oval(Cx, Cy - Ry - 4, Rx * 1.1f, 34), accent);
                break;
            case Pattern.TwoTone:
                // The reverse of the cap: centred under the body, it colours roughly the lowest 26
                // units.
                Brush.Flat(c, Shapes.Oval(Cx, Cy + Ry + 18, Rx * 1.4f, 44), Ink.Fade(accent, 0.95f));
                break;
        }
        // The shading runs again over the pattern so markings sit on the same lit form.
        Brush.Shade(c, body, Ink.Dark(kind.Main, 0.3f), Line * 1.6f);
        Brush.Gloss(c, body, 0.45f);
        // Lifts the clip, so that later painting is not confined to the body.
        c.Restore();
    }
}
