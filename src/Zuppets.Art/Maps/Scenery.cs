/*
 * Holds the drawing helpers that the worlds share, together with the fixed canvas size they are
 * laid out on. A world paints its sky first, then the bands of ground, then small things such as
 * flowers and tufts, which it can size with Depth. Variation comes from the Random passed in, so
 * the order of calls matters for a repeatable picture. The class keeps no state of its own.
 */
using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Maps;

/// <summary>Scenery shared by every world: skies, sun, clouds, hill bands and flowers.</summary>
public static class Scenery
{
    /// <summary>
    /// The whole layout is in these pixels, with y growing downward. Ranges in the worlds such as
    /// 20 to 1260 assume this width, so they must change with it.
    /// </summary>
    public const int W = 1280, H = 720;

    /// <summary>Map pixel of a UI position (origin at the centre, y up).</summary>
    public static SKPoint ToPixel(float x, float y) => new(W / 2f + x, H / 2f - y);

    /// <summary>How near a point is (0 at the horizon, 1 at the bottom edge), for sizing things by depth.</summary>
    public static float Depth(float py, float horizon) => Math.Clamp((py - horizon) / (H - horizon), 0f, 1f);

    public static void Sky(SKCanvas c, SKColor top, SKColor bottom, float horizon)
    {
        using var p = new SKPaint();
        // The gradient ends 60 pixels under the horizon, so the last colour is not yet reached
        // where the ground begins; below that, Clamp repeats it. For a horizon of 300 the stops
        // lie at y 0, 216 and 360.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, horizon + 60), [top, Ink.Mix(top, bottom, 0.6f), bottom], [0, 0.6f, 1], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, p);
    }

    public static void Sun(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // The glow is three times the sun's radius and goes first, so that the disc and its
        // outline stay crisp on top.
        Brush.Glow(c, x, y, r * 3f, Ink.Light(color, 0.4f), 0.55f);
        using var sun = Shapes.Circle(x, y, r);
        Brush.Shape(c, sun, color, 5, 0.5f, Ink.Dark(color, 0.45f));
    }

    public static void Clouds(SKCanvas c, Random rng, int count, float maxY, SKColor color)
    {
        for (int i = 0; i < count; i++)
        {
            // Each cloud has its own slice of the width and stays in the middle of it, which
            // prevents bunching. With four clouds a slice is 320 wide and the first lands between
            // x 96 and 224. maxY is added to 40, so it is a span and not a limit.
            float w = 120 + (float)rng.NextDouble() * 140, x = (i + 0.3f + (float)rng.NextDouble() * 0.4f) * W / count, y = 40 + (float)rng.NextDouble() * maxY;
            using var cloud = Shapes.Cloud(x, y, w, w * 0.42f, 3 + rng.Next(3));
            Brush.Shape(c, cloud, color, 4, 0.3f, Ink.Fade(Palette.InkSoft, 0.7f));
        }
    }

    /// <summary>A rolling band of hills from a base line down to the bottom edge.</summary>
    public static SKPath HillPath(Random rng, float baseY, float amplitude, int bumps)
    {
        // The caller owns the returned path and must dispose of it, as Hills does. The shape runs
        // 20 pixels past the canvas at both sides and the bottom, so an outline shows along the
        // top only.
        var p = new SKPath();
        p.MoveTo(-20, H + 20);
        p.LineTo(-20, baseY);
        float step = (W + 40f) / bumps;
        float phase = (float)rng.NextDouble();
        for (int i = 0; i < bumps; i++)
        {
            float x0 = -20 + i * step;
            // The factor lies between 0.1 and 1, so an amplitude of 50 puts the control points 5
            // to 50 pixels above baseY. The curve is pulled towards them without reaching them, so
            // real hilltops are lower.
            float peak = baseY - amplitude * (0.55f + 0.45f * MathF.Sin((i + phase) * 2.1f));
            p.CubicTo(x0 + step * 0.25f, peak, x0 + step * 0.75f, peak, x0 + step, baseY - amplitude * 0.25f * (float)rng.NextDouble());
        }
        p.LineTo(W + 20, H + 20);
        p.Close();
        return p;
    }

    /// <summary>Paints a hill band lit from above, with a thinner outline the farther it is.</summary>
    public static void Hills(SKCanvas c, Random rng, float baseY, float amplitude, int bumps, SKColor color, float outline)
    {
        using var hills = HillPath(rng, baseY, amplitude, bumps);
        var b = hills.Bounds;
        using (var p = new SKPaint { IsAntialias = true })
        {
            // The light starts at the top of the path's bounds, and Skia counts control points in
            // those, so it can begin a little above the visible crest.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + 260), [Ink.Light(color, 0.25f), color, Ink.Dark(color, 0.08f)], [0, 0.4f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(hills, p);
        }
        // A width under 4 marks a band as distant and gives it weaker ink.
        Brush.Outline(c, hills, outline, Ink.Fade(Palette.Ink, outline < 4 ? 0.55f : 0.9f));
    }

    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        for (int i = 0; i < 5; i++)
        {
            // Taking off a quarter turn puts the first petal straight up; the rest follow 72
            // degrees apart.
            float a = i * MathF.Tau / 5 - MathF.PI / 2;
            using var pe = Shapes.Circle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.8f);
            Brush.Flat(c, pe, petal);
            // The lower limit keeps tiny flowers legible: a radius of 4 would give a width of 1
            // and gets 1.5.
            Brush.Outline(c, pe, Math.Max(1.5f, r * 0.25f));
        }
        using var mid = Shapes.Circle(x, y, r * 0.6f);
        Brush.Flat(c, mid, Palette.Lemon);
        Brush.Outline(c, mid, Math.Max(1.5f, r * 0.22f));
    }

    public static void GrassTufts(SKCanvas c, Random rng, float top, int count, SKColor color)
    {
        using var stroke = Brush.Stroke(3, Ink.Dark(color, 0.25f));
        for (int i = 0; i < count; i++)
        {
            float x = (float)rng.NextDouble() * W, y = top + (float)rng.NextDouble() * (H - top);
            // Here top plays the part of the horizon, so tufts grow from 0.6 at the upper limit to
            // 1.8 at the bottom edge.
            float s = 0.6f + Scenery.Depth(y, top) * 1.2f;
            using var p = new SKPath();
            p.MoveTo(x - 8 * s, y); p.QuadTo(x - 6 * s, y - 10 * s, x - 10 * s, y - 16 * s);
            p.MoveTo(x, y); p.QuadTo(x + 1 * s, y - 12 * s, x + 2 * s, y - 20 * s);
            p.MoveTo(x + 8 * s, y); p.QuadTo(x + 7 * s, y - 9 * s, x + 12 * s, y - 14 * s);
            c.DrawPath(p, stroke);
        }
    }

    /// <summary>True when the area's theme names any of the words ("pond" in "pond_reeds").</summary>
    public static bool Has(string theme, params string[] words) => words.Any(w => theme.Contains(w, StringComparison.Ordinal));

    /// <summary>A soft cloud puff for a creature that perches in the sky.</summary>
    public static void SkyPerch(SKCanvas c, SKPoint at, float scale, SKColor color)
    {
        using var cloud = Shapes.Cloud(at.X, at.Y + 40 * scale, 150 * scale, 56 * scale, 3);
        Brush.Shape(c, cloud, color, 4, 0.3f, Ink.Fade(Palette.InkSoft, 0.7f));
    }

    /// <summary>Night-time glow dots (fireflies, lanterns, sparkles).</summary>
    public static void Glimmers(SKCanvas c, Random rng, int count, float top, float bottom, SKColor color)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Next(0f, W), y = rng.Next(top, bottom);
            Brush.Glow(c, x, y, rng.Next(8f, 16f), color, 0.85f);
            using var dot = Brush.Solid(Palette.Shine);
            c.DrawCircle(x, y, 2.2f, dot);
        }
    }

    /// <summary>A band of water winding across the ground (creek, river), lit along its banks.</summary>
    public static void River(SKCanvas c, Random rng, float y, float width, SKColor water)
    {
        using var river = new SKPath();
        float wob = rng.Next(20f, 50f);
        river.MoveTo(-20, y - width / 2);
        // Both banks use the same wobble, so the river keeps its width while it bends. Its right
        // end lies 0.4 * wob lower than its left.
        river.CubicTo(W * 0.3f, y - width / 2 - wob, W * 0.6f, y - width / 2 + wob, W + 20, y - width / 2 + wob * 0.4f);
        river.LineTo(W + 20, y + width / 2 + wob * 0.4f);
        river.CubicTo(W * 0.6f, y + width / 2 + wob, W * 0.3f, y + width / 2 - wob, -20, y + width / 2);
        river.Close();
        Brush.Shape(c, river, water, 4.5f, 0.2f);
        using var ripple = Brush.Stroke(3, Ink.Fade(Palette.Shine, 0.75f));
        for (int i = 0; i < 10; i++)
        {
            float x = rng.Next(20f, W - 60f), yy = y + rng.Next(-width * 0.25f, width * 0.25f);
            c.DrawArc(new SKRect(x, yy, x + 36, yy + 10), 200, 140, false, ripple);
        }
    }

    /// <summary>
    /// Float arguments select this overload. With two whole numbers the call goes to Random's own
    /// Next and yields integers, so the f suffix matters. A draw of 0.5 between 2 and 4 gives 3.
    /// </summary>
    public static float Next(this Random rng, float min, float max) => min + (float)rng.NextDouble() * (max - min);
}
