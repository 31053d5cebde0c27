using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Ui;

/// <summary>Icons of the lobby's round buttons, the stage name tags' marks and the catch panel's gauge fill and shine: chunky shapes a child reads without words.</summary>
public static class LobbyIcons
{
    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new("ui_icon_gear", 96, 96, c => Gear(c, 48, 48, 40, Palette.Paper));
        yield return new("ui_icon_album", 96, 96, c => Album(c));
        yield return new("ui_icon_friends", 96, 96, c => Friends(c));
        yield return new("ui_icon_home", 96, 96, c => Home(c));
        // The catch panel's gauge fill keeps its round ends at any length (sliced), so it stays inside its track.
        yield return new("spr_catch_panel_fill", 160, 24, c => Chunky.Bar(c, new SKRect(2, 2, 158, 22), Palette.Rose), Border: new Slice(12, 0, 12, 0));
        yield return new("spr_catch_panel_shine", 160, 24, c =>
        {
            using var shine = Shapes.Round(new SKRect(4, 6, 156, 14), 4);
            Brush.Flat(c, shine, Ink.Fade(Palette.Shine, 0.55f));
        }, Border: new Slice(12, 0, 12, 0));
    }

    /// <summary>A little house with a red roof, a round door and a chimney: "back home to the map".</summary>
    public static void Home(SKCanvas c)
    {
        using var chimney = Shapes.Round(new SKRect(62, 14, 76, 40), 3);
        Brush.Shape(c, chimney, Palette.Bark, 5, 0.3f);
        using var body = Shapes.Round(new SKRect(22, 44, 74, 86), 6);
        Brush.Shape(c, body, Palette.Paper, 6, 0.3f);
        using var door = Shapes.Round(new SKRect(40, 60, 56, 86), 7);
        Brush.Shape(c, door, Palette.Peach, 4, 0.4f);
        using var roof = Shapes.Rounded(Shapes.Poly(new(48, 10), new(88, 50), new(8, 50)), 6);
        Brush.Shape(c, roof, Palette.Cherry, 6, 0.5f);
    }

    /// <summary>A cog with eight square teeth and a hole: the settings mark everyone knows.</summary>
    public static void Gear(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        const int teeth = 8;
        var gear = new SKPath();
        gear.AddCircle(cx, cy, r * 0.74f);
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.Tau / teeth, half = MathF.Tau / teeth * 0.22f;
            float inner = r * 0.6f;
            gear.AddPoly([
                new(cx + MathF.Cos(a - half * 1.3f) * inner, cy + MathF.Sin(a - half * 1.3f) * inner),
                new(cx + MathF.Cos(a - half) * r, cy + MathF.Sin(a - half) * r),
                new(cx + MathF.Cos(a + half) * r, cy + MathF.Sin(a + half) * r),
                new(cx + MathF.Cos(a + half * 1.3f) * inner, cy + MathF.Sin(a + half * 1.3f) * inner),
            ], true);
        }
        using var whole = Shapes.Union(gear);
        using var hole = Shapes.Circle(cx, cy, r * 0.3f);
        using var ring = whole.Op(hole, SKPathOp.Difference);
        Brush.Shape(c, ring, color, Math.Max(3, r * 0.12f), 0.4f);
        gear.Dispose();
    }

    // An open picture book with a star on its page: the creature album.
    private static void Album(SKCanvas c)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var page = Shapes.Poly(new(48, 26), new(48 + side * 38, 18), new(48 + side * 38, 74), new(48, 82));
            using var soft = Shapes.Rounded(page, 6);
            Brush.Shape(c, soft, side < 0 ? Palette.Paper : Palette.Cream, 5, 0.3f);
        }
        using var spine = Brush.Stroke(5, Palette.Ink);
        c.DrawLine(48, 28, 48, 80, spine);
        Chunky.Star(c, 68, 48, 13, true);
        using var paw = Shapes.Circle(28, 50, 9);
        Brush.Shape(c, paw, Palette.Rose, 3, 0.5f);
    }

    // Two friendly heads side by side: the character album.
    private static void Friends(SKCanvas c)
    {
        foreach (var (x, y, r, color) in new[] { (32f, 44f, 20f, Palette.Peach), (62f, 50f, 24f, Palette.Lemon) })
        {
            using var body = Shapes.Round(new SKRect(x - r, y + r * 0.7f, x + r, y + r * 2f), r * 0.6f);
            Brush.Shape(c, body, Palette.Rose, 4, 0.3f);
            using var head = Shapes.Circle(x, y, r);
            Brush.Shape(c, head, color, 4, 0.5f);
            using var eye = Brush.Solid(Palette.Ink);
            c.DrawCircle(x - r * 0.35f, y - r * 0.05f, r * 0.12f, eye);
            c.DrawCircle(x + r * 0.35f, y - r * 0.05f, r * 0.12f, eye);
            using var smile = Brush.Stroke(3, Palette.Ink);
            c.DrawArc(new SKRect(x - r * 0.35f, y, x + r * 0.35f, y + r * 0.5f), 20, 140, false, smile);
        }
    }

    /// <summary>A fat lightning bolt: the hard stages' mark.</summary>
    public static void Bolt(SKCanvas c, float cx, float cy, float h)
    {
        float s = h / 40f;
        using var bolt = Shapes.Poly(new(cx + 4 * s, cy - 20 * s), new(cx - 10 * s, cy + 3 * s), new(cx - 1 * s, cy + 3 * s),
            new(cx - 5 * s, cy + 20 * s), new(cx + 10 * s, cy - 4 * s), new(cx + 1 * s, cy - 4 * s));
        Brush.Shape(c, bolt, Palette.Gold, 3, 0.6f);
    }

    /// <summary>A magnifying glass: the focus stages' mark.</summary>
    public static void Magnifier(SKCanvas c, float cx, float cy, float h)
    {
        float r = h * 0.3f;
        using var handle = Brush.Stroke(h * 0.16f, Palette.Ink);
        c.DrawLine(cx + r * 0.6f, cy + r * 0.6f, cx + r * 1.6f, cy + r * 1.6f, handle);
        using var lens = Shapes.Circle(cx - r * 0.1f, cy - r * 0.1f, r);
        Brush.Shape(c, lens, Palette.Sky, 3, 0.8f);
    }
}
