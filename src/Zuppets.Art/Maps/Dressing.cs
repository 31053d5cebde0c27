/*
 * Paints small props straight onto a canvas: foliage, shells, sweets, cream and little animals.
 * Each method builds its paths around the given point, paints them from back to front through
 * Brush, and disposes paths and paints before it returns. Sizes are in pixels, and for most props
 * that stand on something, y is the ground line with the shape rising towards smaller y. Methods
 * that take a Random draw from the caller's generator, so the number and order of draws affect
 * everything painted after them with the same generator. LifeArt reuses Leaf and Snail for its
 * sprites.
 */
using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Maps;

/// <summary>
/// Small foreground things a near piece gathers round its foot and sides (leaves, tufts, shells, candies), so that
/// a cut-out is a little cluster with edges a creature can tuck behind.
/// </summary>
public static class Dressing
{
    /// <summary>A pointed leaf growing from a base point towards an angle (degrees, 0 = straight up), with its vein.</summary>
    public static void Leaf(SKCanvas c, float x, float y, float length, float width, float angle, SKColor color)
    {
        // The leaf is built upright with its root at the origin, so turning it pivots on the root.
        // Each side bulges to only about 0.64 of width, because the curve does not reach its
        // control points.
        using var leaf = new SKPath();
        leaf.MoveTo(0, 0);
        leaf.CubicTo(width, -length * 0.3f, width * 0.7f, -length * 0.8f, 0, -length);
        leaf.CubicTo(-width * 0.7f, -length * 0.8f, -width, -length * 0.3f, 0, 0);
        leaf.Close();
        // Rotation comes first and the move to (x, y) second; swapped, the leaf would swing round
        // the canvas origin. Positive angles turn clockwise, so 90 points right.
        var m = SKMatrix.CreateRotationDegrees(angle).PostConcat(SKMatrix.CreateTranslation(x, y));
        leaf.Transform(m);
        Brush.Shape(c, leaf, color, 4, 0.35f);
        using var vein = Brush.Stroke(2.5f, Ink.Dark(color, 0.3f));
        // The vein's end goes through the same matrix as the leaf and stops at 80 percent of the
        // length, short of the tip.
        var tip = m.MapPoint(0, -length * 0.8f);
        c.DrawLine(x, y, tip.X, tip.Y, vein);
    }

    /// <summary>A fan of leaves from one root, spreading between two angles.</summary>
    public static void LeafFan(SKCanvas c, float x, float y, int count, float length, float from, float to, SKColor color, Random rng)
    {
        for (int i = 0; i < count; i++)
        {
            // A single leaf takes the middle angle, which also avoids dividing by zero. Three
            // leaves from -40 to 40 stand at -40, 0 and 40.
            float t = count == 1 ? 0.5f : i / (count - 1f);
            var shade = i % 2 == 0 ? color : Ink.Light(color, 0.15f);
            Leaf(c, x + rng.Next(-6f, 6f), y, length * rng.Next(0.8f, 1.1f), length * 0.34f, from + (to - from) * t, shade);
        }
    }

    /// <summary>A fringe of grass blades along a base line.</summary>
    public static void GrassFringe(SKCanvas c, float left, float right, float y, float height, SKColor color, Random rng)
    {
        // The step is drawn afresh after each blade, so gaps vary between 10 and 16. Blades are 12
        // wide at the foot, so close ones overlap. Nothing is drawn when left is not below right.
        for (float x = left; x < right; x += rng.Next(10f, 16f))
        {
            float h = height * rng.Next(0.55f, 1f), lean = rng.Next(-10f, 10f);
            using var blade = new SKPath();
            blade.MoveTo(x - 6, y);
            blade.QuadTo(x - 3, y - h * 0.6f, x + lean, y - h);
            blade.QuadTo(x + 3, y - h * 0.5f, x + 6, y);
            blade.Close();
            // Flat blades: a fringe has dozens, and each shaded one would cost a blurred layer.
            Brush.Fill(c, blade, rng.Next(3) == 0 ? Ink.Light(color, 0.2f) : color);
            Brush.Outline(c, blade, 2.5f);
        }
    }

    /// <summary>A ridged scallop shell.</summary>
    public static void Shell(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var shell = new SKPath();
        shell.MoveTo(x, y + r * 0.5f);
        shell.LineTo(x - r, y - r * 0.1f);
        shell.QuadTo(x, y - r * 1.5f, x + r, y - r * 0.1f);
        shell.Close();
        // Rounded has already disposed shell here; the second Dispose when the using ends does
        // nothing.
        using var round = Shapes.Rounded(shell, r * 0.3f);
        Brush.Shape(c, round, color, 3, 0.4f);
        using var ridge = Brush.Stroke(2, Ink.Dark(color, 0.3f));
        // Five ridges fan out from near the foot. The outer ones end lower, at 0.35r above y
        // against 0.75r for the middle one, to stay under the curved rim.
        for (int i = -2; i <= 2; i++) c.DrawLine(x, y + r * 0.4f, x + i * r * 0.38f, y - r * 0.75f + Math.Abs(i) * r * 0.2f, ridge);
    }

    public static void Starfish(SKCanvas c, float x, float y, float r, SKColor color, float turn)
    {
        // Star already softens its corners by 0.12r; the second rounding makes the arms blunter
        // still. A turn of 0 points one arm straight up.
        using var star = Shapes.Star(x, y, r, r * 0.45f, 5, -90 + turn);
        using var round = Shapes.Rounded(star, r * 0.2f);
        Brush.Shape(c, round, color, 3, 0.4f);
        using var dot = Brush.Solid(Ink.Light(color, 0.5f));
        c.DrawCircle(x, y, r * 0.12f, dot);
    }

    public static void Pebble(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var pebble = Shapes.Oval(x, y, r, r * 0.62f);
        Brush.Shape(c, pebble, color, 3, 0.5f);
    }

    /// <summary>A wrapped sweet: a round candy with twisted ends.</summary>
    public static void Sweet(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // Join makes the two separate triangles one path, painted in a single call, and disposes
        // both. Their inner tips lie 0.6r from the centre, so the body painted afterwards hides
        // them.
        using var ends = Shapes.Join(Shapes.Poly(new(x - r * 0.6f, y), new(x - r * 1.7f, y - r * 0.7f), new(x - r * 1.7f, y + r * 0.7f)),
            Shapes.Poly(new(x + r * 0.6f, y), new(x + r * 1.7f, y - r * 0.7f), new(x + r * 1.7f, y + r * 0.7f)));
        Brush.Shape(c, ends, Ink.Light(color, 0.25f), 3, 0.2f);
        using var body = Shapes.Circle(x, y, r);
        Brush.Shape(c, body, color, 3.5f, 0.7f);
    }

    public static void Gumdrop(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var drop = new SKPath();
        drop.MoveTo(x - r, y);
        // Here y is the flat base, and the curve peaks about 1.13r above it, not at the 1.5r of
        // its control points.
        drop.CubicTo(x - r, y - r * 1.5f, x + r, y - r * 1.5f, x + r, y);
        drop.Close();
        using var round = Shapes.Rounded(drop, r * 0.3f);
        Brush.Shape(c, round, color, 3.5f, 0.7f);
        using var sugar = Brush.Solid(Ink.Fade(Palette.Shine, 0.8f));
        c.DrawCircle(x - r * 0.3f, y - r * 0.7f, r * 0.12f, sugar);
        c.DrawCircle(x + r * 0.25f, y - r * 0.45f, r * 0.1f, sugar);
    }

    /// <summary>A swirl lollipop on a stick, its foot at (x, y).</summary>
    public static void Lollipop(SKCanvas c, float x, float y, float height, float r, SKColor color)
    {
        // The height runs from the foot to the centre of the disc, so the sweet reaches r higher.
        // The stick ends at the disc's lower edge and needs a height greater than r.
        using var stick = Shapes.Round(new SKRect(x - 4, y - height + r, x + 4, y), 3);
        Brush.Shape(c, stick, Palette.Paper, 3, 0.2f);
        using var top = Shapes.Circle(x, y - height, r);
        Brush.Shape(c, top, color, 4, 0.6f);
        using var swirl = Brush.Stroke(r * 0.22f, Ink.Fade(Palette.Paper, 0.85f));
        c.DrawArc(new SKRect(x - r * 0.65f, y - height - r * 0.65f, x + r * 0.65f, y - height + r * 0.65f), 0, 260, false, swirl);
        c.DrawArc(new SKRect(x - r * 0.3f, y - height - r * 0.3f, x + r * 0.3f, y - height + r * 0.3f), 180, 240, false, swirl);
    }

    /// <summary>A soft cream mound along a base line, dotted with sprinkles.</summary>
    public static void CreamMound(SKCanvas c, float left, float right, float y, float height, SKColor cream, Random rng)
    {
        using var mound = new SKPath();
        mound.MoveTo(left, y);
        // Bumps are about 46 wide or a little more: a width of 200 gives 4 bumps of 50. The
        // minimum of 2 keeps the step finite on narrow mounds.
        int bumps = Math.Max(2, (int)((right - left) / 46));
        float step = (right - left) / bumps;
        for (int i = 0; i < bumps; i++)
        {
            float x0 = left + i * step, peak = y - height * rng.Next(0.7f, 1f);
            // Both control points sit at the peak height, so a bump tops out at roughly 0.8 of it.
            // Bumps meet at a dip 0.2 of the height above the base, and the closing line drops
            // from the last dip to y.
            mound.CubicTo(x0 + step * 0.1f, peak, x0 + step * 0.9f, peak, x0 + step, y - height * 0.2f);
        }
        mound.LineTo(right, y);
        mound.Close();
        Brush.Shape(c, mound, cream, 3.5f, 0.5f);
        for (int i = 0; i < bumps * 3; i++)
        {
            // Half a turn covers every slant, since the sprinkle is drawn evenly to both sides of
            // its centre. The 10 pixel margin keeps sprinkles off the mound's ends, so the mound
            // must be wider than 20.
            float sx = rng.Next(left + 10, right - 10), sy = y - rng.Next(height * 0.15f, height * 0.6f), a = rng.Next(0f, MathF.PI);
            using var sprinkle = Brush.Stroke(4, Palette.Candy[rng.Next(Palette.Candy.Length)]);
            sprinkle.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(sx - MathF.Cos(a) * 4, sy - MathF.Sin(a) * 4, sx + MathF.Cos(a) * 4, sy + MathF.Sin(a) * 4, sprinkle);
        }
    }

    /// <summary>A little snail resting on the ground (a detail to find, not a creature).</summary>
    public static void Snail(SKCanvas c, float x, float y, float s, SKColor shell)
    {
        // The measures scale with s but the line widths do not, so a small snail looks more
        // heavily inked. The snail spans 38s in width, from 26s above y to 2s below it.
        using var body = Shapes.Round(new SKRect(x - 18 * s, y - 8 * s, x + 20 * s, y + 2 * s), 5 * s);
        Brush.Shape(c, body, Palette.Peach, 2.5f, 0.3f);
        using var feeler = Brush.Stroke(2.2f, Palette.Ink);
        c.DrawLine(x + 16 * s, y - 7 * s, x + 20 * s, y - 18 * s, feeler);
        c.DrawLine(x + 12 * s, y - 7 * s, x + 13 * s, y - 17 * s, feeler);
        using var house = Shapes.Circle(x - 2 * s, y - 14 * s, 12 * s);
        Brush.Shape(c, house, shell, 3, 0.5f);
        using var spiral = Brush.Stroke(2.2f, Ink.Dark(shell, 0.35f));
        c.DrawArc(new SKRect(x - 9 * s, y - 21 * s, x + 5 * s, y - 7 * s), 0, 300, false, spiral);
    }

    /// <summary>A ladybird on a leaf or stone.</summary>
    public static void Ladybird(SKCanvas c, float x, float y, float r)
    {
        using var shell = Shapes.Oval(x, y, r, r * 0.85f);
        Brush.Shape(c, shell, Palette.Cherry, 2.5f, 0.6f);
        using var ink = Brush.Solid(Palette.Ink);
        // The head sits on the right, so the ladybird faces that way. The wing line drawn last
        // runs into the head in the same ink, which hides its end.
        c.DrawCircle(x + r * 0.9f, y, r * 0.45f, ink);
        c.DrawCircle(x - r * 0.3f, y - r * 0.35f, r * 0.2f, ink);
        c.DrawCircle(x - r * 0.1f, y + r * 0.35f, r * 0.18f, ink);
        using var line = Brush.Stroke(1.6f, Palette.Ink);
        c.DrawLine(x - r, y, x + r * 0.6f, y, line);
    }
}
