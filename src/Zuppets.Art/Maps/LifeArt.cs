/*
 * Turns each entry of Kinds into a named sprite for the atlas. Pieces yields one ArtPiece per
 * entry with its name, size and a callback; when that callback runs, Paint picks the drawing
 * method for the kind. The drawings place nearly everything as fractions of the entry's width and
 * height, while line widths and a few dots are fixed pixels, so a resized sprite keeps its layout
 * but not its line weight. A new kind needs an entry in Kinds and a case in Paint, because an
 * unmatched name is drawn as a sparkle.
 */
using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Maps;

/// <summary>
/// The small moving things of the scenes (a bird, a snail, petals, water glints): little sprites the stage lays
/// over the map and sets gently moving, never creatures.
/// </summary>
public static class LifeArt
{
    /// <summary>Every kind the area tables may name, with its picture size.</summary>
    public static readonly (string Kind, int Width, int Height)[] Kinds =
    [
        ("bird", 64, 56), ("butterfly", 56, 48), ("bee", 44, 36), ("snail", 60, 44), ("crab", 64, 44), ("gull", 84, 40),
        ("petal", 28, 24), ("leaf", 36, 28), ("shimmer", 72, 20), ("bubble", 30, 30), ("sparkle", 36, 36),
    ];

    public static string Name(string kind) => $"life_{kind}";

    /// <summary>
    /// Matches the exact, case-sensitive spelling in Kinds, without the prefix that Name adds.
    /// </summary>
    public static bool Knows(string kind) => Array.Exists(Kinds, k => k.Kind == kind);

    public static IEnumerable<ArtPiece> Pieces()
    {
        foreach (var (kind, w, h) in Kinds)
        {
            string k = kind;
            // Nothing is painted while enumerating; the callback keeps this round's kind and size
            // for later.
            yield return new ArtPiece(Name(k), w, h, c => Paint(c, k, w, h));
        }
    }

    private static void Paint(SKCanvas c, string kind, float w, float h)
    {
        switch (kind)
        {
            case "bird": Bird(c, w, h); break;
            case "butterfly": Butterfly(c, w, h, Palette.Rose, Palette.Lemon); break;
            case "bee": Bee(c, w, h); break;
            // The foot line is 6 above the bottom edge because the body dips 2.5 below it at this
            // scale. The shell's top then lies 32.5 above it, which fits the 44 pixel height.
            case "snail": Dressing.Snail(c, w * 0.5f, h - 6, 1.25f, Palette.Lilac); break;
            case "crab": Crab(c, w, h); break;
            case "gull": Gull(c, w, h); break;
            case "petal": Petal(c, w, h); break;
            // The root is at the lower left and the leaf leans 70 degrees to the right: at 36 by
            // 28 it runs from about (7, 22) to (34, 12).
            case "leaf": Dressing.Leaf(c, w * 0.2f, h * 0.8f, w * 0.8f, h * 0.35f, 70, Palette.Leaf); break;
            case "shimmer": Shimmer(c, w, h); break;
            case "bubble": Bubble(c, w, h); break;
            // Serves "sparkle", which has no case of its own.
            default: Sparkle(c, w, h); break;
        }
    }

    private static void Bird(SKCanvas c, float w, float h)
    {
        // Painted from back to front: the body covers the tail's root, the head overlaps the body,
        // and the wing lies on top.
        using var tail = Shapes.Poly(new(w * 0.2f, h * 0.55f), new(w * 0.02f, h * 0.4f), new(w * 0.06f, h * 0.72f));
        Brush.Shape(c, tail, Palette.SkyDeep, 3, 0.2f);
        using var body = Shapes.Oval(w * 0.46f, h * 0.6f, w * 0.3f, h * 0.26f);
        Brush.Shape(c, body, Palette.Sky, 3.5f, 0.6f);
        using var head = Shapes.Circle(w * 0.7f, h * 0.38f, h * 0.2f);
        Brush.Shape(c, head, Palette.Sky, 3.5f, 0.6f);
        using var beak = Shapes.Poly(new(w * 0.84f, h * 0.34f), new(w * 0.98f, h * 0.4f), new(w * 0.84f, h * 0.46f));
        Brush.Shape(c, beak, Palette.Gold, 2.5f, 0.2f);
        using var wing = Shapes.Oval(w * 0.42f, h * 0.56f, w * 0.15f, h * 0.12f);
        Brush.Shape(c, wing, Palette.SkyDeep, 2.5f, 0.3f);
        using var eye = Brush.Solid(Palette.Ink);
        c.DrawCircle(w * 0.73f, h * 0.35f, 2.8f, eye);
        using var belly = Brush.Solid(Ink.Fade(Palette.Blush, 0.7f));
        // Despite the variable's name this is a cheek spot: at 64 by 56 it lies about 6 pixels
        // from the head's centre, well inside the head's radius of 11.
        c.DrawCircle(w * 0.66f, h * 0.48f, 3.4f, belly);
        using var leg = Brush.Stroke(2.4f, Palette.GoldDeep);
        c.DrawLine(w * 0.42f, h * 0.84f, w * 0.4f, h * 0.97f, leg);
        c.DrawLine(w * 0.52f, h * 0.84f, w * 0.54f, h * 0.97f, leg);
    }

    private static void Butterfly(SKCanvas c, float w, float h, SKColor wing, SKColor spot)
    {
        // The side factor of -1 or 1 mirrors each offset about the middle, so both halves stay
        // symmetrical.
        foreach (float side in new[] { -1f, 1f })
        {
            using var upper = Shapes.Oval(w * 0.5f + side * w * 0.22f, h * 0.36f, w * 0.2f, h * 0.26f);
            Brush.Shape(c, upper, wing, 3, 0.5f);
            using var lower = Shapes.Oval(w * 0.5f + side * w * 0.17f, h * 0.7f, w * 0.14f, h * 0.18f);
            Brush.Shape(c, lower, Ink.Light(wing, 0.2f), 3, 0.4f);
            using var dot = Brush.Solid(spot);
            c.DrawCircle(w * 0.5f + side * w * 0.24f, h * 0.34f, w * 0.06f, dot);
        }
        // Comes after the wings to cover the gap between them: the upper pair ends 0.02 of the
        // width from the middle, and the body reaches 0.04.
        using var body = Shapes.Round(new SKRect(w * 0.46f, h * 0.2f, w * 0.54f, h * 0.86f), w * 0.04f);
        Brush.Shape(c, body, Palette.Ink, 0, 0.2f);
        using var feeler = Brush.Stroke(2, Palette.Ink);
        c.DrawLine(w * 0.49f, h * 0.22f, w * 0.4f, h * 0.04f, feeler);
        c.DrawLine(w * 0.51f, h * 0.22f, w * 0.6f, h * 0.04f, feeler);
    }

    private static void Bee(SKCanvas c, float w, float h)
    {
        // The two ovals overlap, so Join gives them one outline with no line crossing where they
        // meet. The body then covers their lower ends.
        using var wings = Shapes.Join(Shapes.Oval(w * 0.4f, h * 0.28f, w * 0.14f, h * 0.2f), Shapes.Oval(w * 0.58f, h * 0.26f, w * 0.14f, h * 0.2f));
        Brush.Shape(c, wings, Ink.Fade(Palette.Ice, 0.9f), 2.5f, 0.5f);
        using var body = Shapes.Oval(w * 0.5f, h * 0.62f, w * 0.36f, h * 0.28f);
        Brush.Shape(c, body, Palette.Gold, 3, 0.6f);
        using var stripe = Brush.Stroke(4, Palette.Ink);
        // Each stripe stops just inside the body's edge; the right one is shorter because the oval
        // is lower there.
        c.DrawLine(w * 0.44f, h * 0.38f, w * 0.44f, h * 0.86f, stripe);
        c.DrawLine(w * 0.6f, h * 0.4f, w * 0.6f, h * 0.84f, stripe);
        using var eye = Brush.Solid(Palette.Ink);
        c.DrawCircle(w * 0.78f, h * 0.56f, 2.2f, eye);
    }

    private static void Crab(SKCanvas c, float w, float h)
    {
        using var legs = Brush.Stroke(3, Ink.Dark(Palette.Coral, 0.3f));
        // The legs start inside the body's oval and are drawn first, so the body hides their inner
        // ends. Each further pair reaches wider and lower.
        for (int i = 0; i < 3; i++)
        {
            c.DrawLine(w * 0.3f, h * 0.7f, w * (0.1f - i * 0.03f), h * (0.78f + i * 0.06f), legs);
            c.DrawLine(w * 0.7f, h * 0.7f, w * (0.9f + i * 0.03f), h * (0.78f + i * 0.06f), legs);
        }
        using var claws = Shapes.Join(Shapes.Circle(w * 0.14f, h * 0.34f, h * 0.16f), Shapes.Circle(w * 0.86f, h * 0.34f, h * 0.16f));
        Brush.Shape(c, claws, Palette.Coral, 3, 0.5f);
        using var body = Shapes.Oval(w * 0.5f, h * 0.62f, w * 0.3f, h * 0.24f);
        Brush.Shape(c, body, Palette.Coral, 3.5f, 0.6f);
        using var eye = Brush.Solid(Palette.Ink);
        c.DrawCircle(w * 0.42f, h * 0.5f, 2.6f, eye);
        c.DrawCircle(w * 0.58f, h * 0.5f, 2.6f, eye);
    }

    private static void Gull(SKCanvas c, float w, float h)
    {
        using var gull = new SKPath();
        gull.MoveTo(w * 0.04f, h * 0.4f);
        // The first two curves trace the top edge from left to right, the next two return along
        // the underside. The wings taper to points because both edges share their end points.
        gull.QuadTo(w * 0.26f, h * 0.04f, w * 0.5f, h * 0.56f);
        gull.QuadTo(w * 0.74f, h * 0.04f, w * 0.96f, h * 0.4f);
        gull.QuadTo(w * 0.74f, h * 0.3f, w * 0.5f, h * 0.8f);
        gull.QuadTo(w * 0.26f, h * 0.3f, w * 0.04f, h * 0.4f);
        gull.Close();
        Brush.Shape(c, gull, Palette.Paper, 3.5f, 0.3f);
    }

    private static void Petal(SKCanvas c, float w, float h)
    {
        // The four points are deliberately uneven in position, and Smooth turns them into a
        // lopsided closed petal.
        using var petal = Shapes.Smooth([new(w * 0.1f, h * 0.5f), new(w * 0.5f, h * 0.1f), new(w * 0.92f, h * 0.4f), new(w * 0.55f, h * 0.9f)]);
        Brush.Shape(c, petal, Palette.Rose, 2.5f, 0.6f);
    }

    private static void Shimmer(SKCanvas c, float w, float h)
    {
        using var glint = Brush.Stroke(4, Ink.Fade(Palette.Shine, 0.95f));
        glint.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so 200 to 340 degrees passes over the top of the
        // oval and leaves a shallow upward arch.
        c.DrawArc(new SKRect(w * 0.06f, h * 0.3f, w * 0.46f, h * 0.9f), 200, 140, false, glint);
        c.DrawArc(new SKRect(w * 0.5f, h * 0.15f, w * 0.94f, h * 0.8f), 200, 140, false, glint);
    }

    private static void Bubble(SKCanvas c, float w, float h)
    {
        using var ring = Shapes.Circle(w / 2, h / 2, w * 0.4f);
        // The body is see-through so the map shows through it; the ring and the shine go on
        // afterwards to stay crisp.
        Brush.Flat(c, ring, Ink.Fade(Palette.Ice, 0.45f));
        Brush.Outline(c, ring, 2.5f, Ink.Fade(Palette.SkyDeep, 0.8f));
        using var shine = Brush.Solid(Palette.Shine);
        c.DrawCircle(w * 0.36f, h * 0.36f, w * 0.09f, shine);
    }

    private static void Sparkle(SKCanvas c, float w, float h)
    {
        // The glow goes first so that it lies behind the star.
        Brush.Glow(c, w / 2, h / 2, w * 0.45f, Palette.Lemon, 0.6f);
        // With four points and -90 the tips face up, right, down and left, and the small inner
        // radius makes them slender.
        using var star = Shapes.Star(w / 2, h / 2, w * 0.42f, w * 0.12f, 4, -90);
        Brush.Shape(c, star, Palette.Shine, 2, 0.2f, Palette.Gold);
    }
}
