using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Ui;

/// <summary>Chunky candy shapes for the interface: bevelled buttons, padded panels, bars and badges.</summary>
public static class Chunky
{
    /// <summary>A bevelled block: a darker lip below, a lit face with a gloss band and a plum outline.</summary>
    public static void Bevel(SKCanvas c, SKRect r, float radius, SKColor color, float outline = 6f)
    {
        float lip = Math.Min(10f, r.Height * 0.12f);
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - lip);
        using var whole = Shapes.Round(r, radius);
        Brush.DropShadow(c, whole, 4, 4, 0.25f);
        Brush.Flat(c, whole, Ink.Dark(color, 0.3f));
        using var top = Shapes.Round(face, radius);
        Brush.Fill(c, top, color);
        c.Save();
        c.ClipPath(top, SKClipOperation.Intersect, true);
        using (var gloss = Shapes.Round(new SKRect(face.Left + radius * 0.5f, face.Top + face.Height * 0.08f, face.Right - radius * 0.5f, face.Top + face.Height * 0.42f), face.Height * 0.2f))
            Brush.Flat(c, gloss, Ink.Fade(Palette.Shine, 0.38f));
        c.Restore();
        Brush.Outline(c, whole, outline);
    }

    /// <summary>A cream panel with a soft inner rim, the base of every popup.</summary>
    public static void Panel(SKCanvas c, SKRect r, float radius, SKColor rim, SKColor fill)
    {
        using var outer = Shapes.Round(r, radius);
        Brush.DropShadow(c, outer, 8, 8, 0.3f);
        Brush.Shape(c, outer, rim, 7, 0.25f);
        var inner = SKRect.Inflate(r, -r.Width * 0.035f - 8, -r.Height * 0.04f - 8);
        inner.Top += 6;
        using var body = Shapes.Round(inner, radius * 0.7f);
        Brush.Fill(c, body, fill);
        Brush.Shade(c, body, Ink.Dark(fill, 0.15f), 10);
        Brush.Outline(c, body, 4, Ink.Fade(Palette.Ink, 0.55f));
        // A row of stitches along the rim keeps the panel soft like felt.
        using var stitch = Brush.Stroke(3, Ink.Fade(Palette.Paper, 0.7f));
        stitch.PathEffect = SKPathEffect.CreateDash([10, 10], 0);
        c.DrawRoundRect(SKRect.Inflate(r, -9, -9), radius - 8, radius - 8, stitch);
    }

    /// <summary>A sunken track for a bar or gauge.</summary>
    public static void Track(SKCanvas c, SKRect r, SKColor color)
    {
        using var track = Shapes.Round(r, r.Height / 2);
        Brush.Flat(c, track, color);
        Brush.Shade(c, track, Ink.Dark(color, 0.4f), -r.Height * 0.25f);
        Brush.Outline(c, track, Math.Min(6, r.Height * 0.14f));
    }

    /// <summary>A rounded bar of colour with a shine stripe.</summary>
    public static void Bar(SKCanvas c, SKRect r, SKColor color)
    {
        using var bar = Shapes.Round(r, r.Height / 2);
        Brush.Fill(c, bar, color);
        using var shine = Brush.Stroke(r.Height * 0.16f, Ink.Fade(Palette.Shine, 0.55f));
        c.DrawLine(r.Left + r.Height * 0.5f, r.Top + r.Height * 0.3f, r.Right - r.Height * 0.5f, r.Top + r.Height * 0.3f, shine);
        Brush.Outline(c, bar, Math.Min(5, r.Height * 0.12f));
    }

    /// <summary>A five-pointed star, lit or unlit.</summary>
    public static void Star(SKCanvas c, float cx, float cy, float r, bool lit)
    {
        using var star = Shapes.Star(cx, cy, r, r * 0.5f);
        Brush.Shape(c, star, lit ? Palette.Gold : new SKColor(0xD8, 0xCC, 0xE0), Math.Max(3, r * 0.12f), lit ? 0.7f : 0.2f);
    }

    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using var coin = Shapes.Circle(cx, cy, r);
        Brush.Shape(c, coin, Palette.Gold, Math.Max(3, r * 0.12f), 0.7f);
        using var inner = Brush.Stroke(Math.Max(2, r * 0.08f), Palette.GoldDeep);
        c.DrawCircle(cx, cy, r * 0.68f, inner);
        using var mark = Shapes.Star(cx, cy, r * 0.42f, r * 0.2f);
        Brush.Flat(c, mark, Palette.GoldDeep);
    }

    public static void Heart(SKCanvas c, float cx, float cy, float r, SKColor? color = null)
    {
        using var heart = Shapes.Heart(cx, cy, r);
        Brush.Shape(c, heart, color ?? Palette.Cherry, Math.Max(3, r * 0.13f), 0.7f);
    }

    /// <summary>A plump side wing for popup titles, feathers fanning out from the popup's edge; mirrored for the right side.</summary>
    public static void Wing(SKCanvas c, SKRect box, bool right, SKColor color)
    {
        c.Save();
        if (right) { c.Translate(box.MidX * 2, 0); c.Scale(-1, 1); }
        float w = box.Width, h = box.Height, x = box.Left, y = box.Top;
        var root = new SKPoint(x + w * 0.9f, y + h * 0.8f);
        for (int i = 0; i < 4; i++)
        {
            // Feathers fan from the root, the longest lying flat, each shorter one turned further up.
            float angle = (188 + i * 20) * MathF.PI / 180f, len = w * (0.8f - i * 0.12f);
            var tip = new SKPoint(root.X + MathF.Cos(angle) * len, root.Y + MathF.Sin(angle) * len * 0.75f);
            var normal = new SKPoint(-MathF.Sin(angle) * h * 0.12f, MathF.Cos(angle) * h * 0.12f);
            var mid = new SKPoint((root.X + tip.X) / 2, (root.Y + tip.Y) / 2);
            using var feather = Shapes.Smooth([root, new(mid.X + normal.X, mid.Y + normal.Y), tip, new(mid.X - normal.X, mid.Y - normal.Y)]);
            Brush.Shape(c, feather, Ink.Light(color, i * 0.1f), 5, 0.5f);
        }
        c.Restore();
    }
}
