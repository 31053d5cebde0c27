/*
 * Draws the pictures for the albums, the capsule machine and the claw machine. Pieces lazily
 * yields each one as an ArtPiece with a name, a size and a painter; simple pictures are painted
 * inline, larger or repeated ones by the private methods below. Moving parts such as the handle,
 * the tongs and the rope are pieces of their own, apart from the machine bodies. Several pieces
 * are sized to fit one another, such as a selection ring around its cell or the glass over the
 * cabinet window, so their measurements must change together.
 */
using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Ui;

/// <summary>The albums and the two machines: album frames and stamps, the capsule machine and its capsules, the claw machine and its claw.</summary>
public static class CollectionArt
{
    /// <summary>
    /// Must not exceed the length of capsuleColors, which Pieces indexes with every number below
    /// it; a fifth capsule without a fifth colour would throw during enumeration.
    /// </summary>
    public const int Capsules = 4;

    public static string Capsule(int k) => $"gacha_capsule_{k}";

    /// <summary>
    /// The position is the capsule's number, so reordering recolours existing names:
    /// gacha_capsule_0 is rose and gacha_capsule_3 is mint.
    /// </summary>
    private static readonly SKColor[] capsuleColors = [Palette.Rose, Palette.Sky, Palette.Lemon, Palette.Mint];

    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new("album_backdrop", 640, 360, c => Backdrop(c, Palette.Sky, Palette.Lilac), Standalone: true);
        yield return new("album_char_backdrop", 640, 360, c => Backdrop(c, Palette.Peach, Palette.Rose), Standalone: true);
        // The 64 border holds both rounded corners of the panel. The outer one ends at 6 + 40 =
        // 46, the inner one at about 63, so stretching the middle leaves them undistorted.
        yield return new("album_row", 600, 200, c => Chunky.Panel(c, new SKRect(6, 6, 594, 194), 40, Palette.Sky, Palette.Cream), Border: Slice.All(64));
        // Differs from album_row only in its rim colour, so one can replace the other without
        // anything shifting.
        yield return new("album_row_claimed", 600, 200, c => Chunky.Panel(c, new SKRect(6, 6, 594, 194), 40, Palette.Lemon, Palette.Cream), Border: Slice.All(64));
        yield return new("album_cell", 124, 156, c =>
        {
            using var card = Shapes.Round(new SKRect(6, 6, 118, 150), 24);
            Brush.DropShadow(c, card, 3, 3, 0.2f);
            Brush.Shape(c, card, Palette.Paper, 4, 0.3f);
            using var dots = Brush.Solid(Ink.Fade(Palette.Lilac, 0.35f));
            foreach (var (x, y) in new[] { (24f, 24f), (100f, 24f), (24f, 132f), (100f, 132f) }) c.DrawCircle(x, y, 4, dots);
        });
        yield return new("album_cell_select", 140, 172, c =>
        {
            // The ring encloses 124 by 156, the full size of album_cell, with 8 pixels to spare on
            // each side for the glow. Centred on a cell, it frames the cell exactly.
            using var ring = Shapes.Round(new SKRect(8, 8, 132, 164), 30);
            using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = Ink.Fade(Palette.Lemon, 0.8f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
                c.DrawPath(ring, glow);
            // Three strokes follow the same path from wide to narrow: the blurred glow, 7 of deep
            // gold, then 3 of lemon, which leaves a 2 pixel dark edge on either side.
            Brush.Outline(c, ring, 7, Palette.GoldDeep);
            Brush.Outline(c, ring, 3, Palette.Lemon);
        });
        yield return new("album_reward_slot", 200, 180, c => Chunky.Panel(c, new SKRect(6, 6, 194, 174), 34, Palette.Rose, Palette.Paper));
        yield return new("album_lore_panel", 600, 200, c => Chunky.Panel(c, new SKRect(6, 6, 594, 194), 40, Palette.Lilac, Palette.Paper), Border: Slice.All(64));
        yield return new("album_pedestal", 300, 120, c =>
        {
            Brush.Glow(c, 150, 50, 120, Palette.Lemon, 0.5f);
            using var top = Shapes.Oval(150, 78, 120, 30);
            Brush.Shape(c, top, Palette.Lilac, 5, 0.4f);
            using var rim = Shapes.Oval(150, 72, 96, 20);
            Brush.Flat(c, rim, Ink.Light(Palette.Lilac, 0.4f));
        });
        yield return new("album_stamp_ko", 220, 120, c => Stamp(c, "받았어요"));
        yield return new("album_stamp_en", 220, 120, c => Stamp(c, "Got it!"));
        yield return new("album_title_ribbon", 560, 110, c =>
        {
            using var tail = Shapes.Poly(new(10, 40), new(90, 40), new(90, 96), new(10, 96), new(40, 68));
            Brush.Shape(c, tail, Ink.Dark(Palette.Rose, 0.15f), 5, 0.2f);
            using var tail2 = Shapes.Poly(new(550, 40), new(470, 40), new(470, 96), new(550, 96), new(520, 68));
            Brush.Shape(c, tail2, Ink.Dark(Palette.Rose, 0.15f), 5, 0.2f);
            // Comes after the tails so that it covers their inner ends at x = 90 and 470. Its
            // round corners end at x = 100 and 460, inside the 110 borders.
            Chunky.Bevel(c, new SKRect(60, 8, 500, 92), 40, Palette.Rose);
        }, Border: new Slice(110, 0, 110, 0));
        yield return new("char_slot", 150, 190, c =>
        {
            using var card = Shapes.Round(new SKRect(6, 6, 144, 184), 28);
            Brush.DropShadow(c, card, 3, 3, 0.2f);
            Brush.Shape(c, card, Palette.Cream, 5, 0.35f);
            using var inner = Shapes.Circle(75, 80, 52);
            Brush.Flat(c, inner, Ink.Fade(Palette.Peach, 0.35f));
        });
        yield return new("char_slot_select", 166, 206, c =>
        {
            // Built like album_cell_select: the ring measures 150 by 190, the size of char_slot,
            // plus a margin of 8.
            using var ring = Shapes.Round(new SKRect(8, 8, 158, 198), 34);
            using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = Ink.Fade(Palette.Mint, 0.8f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
                c.DrawPath(ring, glow);
            Brush.Outline(c, ring, 7, Palette.LeafDeep);
            Brush.Outline(c, ring, 3, Palette.Mint);
        });
        yield return new("ability_banner", 620, 150, c =>
        {
            Chunky.Bevel(c, new SKRect(10, 34, 610, 144), 44, Palette.Lilac);
            // The small tab overlaps the top of the banner by 24 pixels and has to be drawn second
            // to lie over it.
            Chunky.Bevel(c, new SKRect(170, 4, 450, 58), 26, Palette.Rose, 5);
        }, Border: new Slice(90, 0, 90, 0));
        // The capsule machine: a glass globe on a candy body, the handle turned on its own, and loose capsules.
        yield return new("gacha_machine", 480, 640, CapsuleMachine);
        yield return new("gacha_handle", 140, 140, c =>
        {
            using var disc = Shapes.Circle(70, 70, 56);
            Brush.Shape(c, disc, Palette.Gold, 6, 0.6f);
            // Disc and bar are both centred on (70, 70), the middle of the canvas, so the picture
            // can turn around its own centre. Only the knob sits to one side, which makes the
            // turning visible.
            using var bar = Shapes.Round(new SKRect(20, 58, 120, 82), 12);
            Brush.Shape(c, bar, Palette.Paper, 5, 0.4f);
            using var knob = Shapes.Circle(110, 70, 14);
            Brush.Shape(c, knob, Palette.Cherry, 4, 0.7f);
        });
        for (int k = 0; k < Capsules; k++)
        {
            // Declared inside the loop, so each painter keeps its own colour. The counter itself
            // is used only in the name, which is built at once.
            var color = capsuleColors[k];
            yield return new(Capsule(k), 80, 80, c => CapsuleBall(c, color));
        }
        // The claw machine: a cabinet with a glass window, its claw in parts so it can open and close.
        yield return new("claw_cabinet", 640, 720, ClawCabinet);
        // Has the same 480 by 420 size as the window in ClawCabinet, so placed at (80, 130) it
        // covers that window. The low opacity keeps what is behind it visible.
        yield return new("claw_glass", 480, 420, c =>
        {
            using var glass = Shapes.Round(new SKRect(4, 4, 476, 416), 30);
            using var p = Brush.Solid(Ink.Fade(Palette.Ice, 0.18f));
            c.DrawPath(glass, p);
            using var shine = Brush.Stroke(18, Ink.Fade(Palette.Shine, 0.35f));
            c.DrawLine(60, 380, 200, 40, shine);
            c.DrawLine(110, 390, 230, 110, shine);
        });
        yield return new("claw_head", 140, 110, c =>
        {
            using var cap = Shapes.Round(new SKRect(20, 24, 120, 96), 26);
            Brush.Shape(c, cap, Palette.Stone, 6, 0.6f);
            using var light = Shapes.Circle(70, 58, 14);
            Brush.Shape(c, light, Palette.Cherry, 4, 0.8f);
        });
        yield return new("claw_tong_l", 70, 130, c => Tong(c, false));
        yield return new("claw_tong_r", 70, 130, c => Tong(c, true));
        yield return new("claw_rope", 24, 120, c =>
        {
            using var rope = Brush.Stroke(10, Palette.Ink);
            // The line runs from edge to edge and looks the same at every height, so the rope can
            // be stretched lengthwise without a visible seam.
            c.DrawLine(12, 0, 12, 120, rope);
            using var core = Brush.Stroke(4, Palette.Stone);
            c.DrawLine(12, 0, 12, 120, core);
        }, Border: new Slice(0, 10, 0, 10));
        yield return new("claw_joystick", 100, 150, c =>
        {
            using var stick = Brush.Stroke(16, Palette.Ink);
            c.DrawLine(50, 130, 50, 40, stick);
            // A thinner stroke over the dark one leaves 4 pixels of outline on each side. It is
            // also 2 shorter at each end, and the ball then hides the upper end.
            using var stickFill = Brush.Stroke(8, Palette.Stone);
            c.DrawLine(50, 128, 50, 42, stickFill);
            using var ball = Shapes.Circle(50, 34, 28);
            Brush.Shape(c, ball, Palette.Cherry, 5, 0.8f);
        });
    }

    /// <summary>
    /// The coordinates are fixed to 640 by 360, the size both callers declare. The confetti's
    /// random seed comes from the top colour's red value, so a backdrop looks the same at every
    /// drawing, while a change of that colour can rearrange it.
    /// </summary>
    private static void Backdrop(SKCanvas c, SKColor top, SKColor bottom)
    {
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 360), [Ink.Light(top, 0.35f), Ink.Light(bottom, 0.45f)], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 640, 360, p);
        }
        // Soft confetti of stars and dots, like a sticker album page.
        var rng = new Random(4242 + top.Red);
        // Every third mark is a star, which gives 16 stars and 30 dots. All random draws come from
        // one sequence in a fixed order, so adding or moving a call changes every mark after it.
        for (int i = 0; i < 46; i++)
        {
            // The upper limit of Next is exclusive, so r runs from 3 to 8 and a star's points
            // reach 12.8 at most. Marks near the border may be cut off by it.
            float x = rng.Next(0, 640), y = rng.Next(0, 360), r = rng.Next(3, 9);
            var col = Ink.Fade(Palette.Candy[rng.Next(Palette.Candy.Length)], 0.32f);
            if (i % 3 == 0) { using var star = Shapes.Star(x, y, r * 1.6f, r * 0.7f); Brush.Flat(c, star, col); }
            else { using var dot = Brush.Solid(col); c.DrawCircle(x, y, r, dot); }
        }
    }

    private static void Stamp(SKCanvas c, string word)
    {
        var color = Palette.Cherry;
        using var ring = Shapes.Round(new SKRect(12, 14, 208, 106), 44);
        using (var fill = Brush.Solid(Ink.Fade(Palette.Paper, 0.85f))) c.DrawPath(ring, fill);
        Brush.Outline(c, ring, 8, color);
        // Inset by 12 on each side of the outer ring, with a smaller radius so that the two curves
        // run nearly parallel.
        using var inner = Shapes.Round(new SKRect(24, 26, 196, 94), 34);
        using (var line = Brush.Stroke(3, color)) c.DrawPath(inner, line);
        // The size depends on the number of characters, not on measured width: the four Korean
        // syllables get 40, the seven characters of "Got it!" get 34. A much longer word would not
        // shrink further.
        Lettering.Title(c, word, 110, 76, word.Length > 5 ? 34 : 40, color, Palette.Paper, 0.14f);
    }

    private static void CapsuleBall(SKCanvas c, SKColor color)
    {
        using var ball = Shapes.Circle(40, 40, 32);
        Brush.Fill(c, ball, Palette.Paper);
        c.Save();
        // The coloured half is a plain rectangle below y = 40, and this clip trims it to the ball.
        // It is lifted again before the gloss, seam and outline, which would otherwise be cut at
        // the ball's edge.
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        using (var half = Brush.Solid(color)) c.DrawRect(0, 40, 80, 40, half);
        c.Restore();
        Brush.Gloss(c, ball, 0.7f);
        using var seam = Brush.Stroke(4, Palette.Ink);
        c.DrawLine(9, 40, 71, 40, seam);
        // Drawn last so that it covers the seam's ends, which stop 1 pixel short of the ball's
        // edge.
        Brush.Outline(c, ball, 5);
    }

    /// <summary>
    /// Painted from back to front: the body overlaps the foot, and the ring overlaps the top of the
    /// body. The slot starts at y = 380, just below the ring's lowest point at 378, so moving the
    /// globe down would cover it.
    /// </summary>
    private static void CapsuleMachine(SKCanvas c)
    {
        Brush.GroundShadow(c, 240, 616, 190, 18);
        using var foot = Shapes.Round(new SKRect(70, 540, 410, 620), 26);
        Brush.Shape(c, foot, Ink.Dark(Palette.Rose, 0.15f), 7, 0.3f);
        using var body = Shapes.Round(new SKRect(50, 330, 430, 570), 48);
        Brush.Shape(c, body, Palette.Rose, 7, 0.5f);
        using var chute = Shapes.Round(new SKRect(250, 470, 380, 550), 24);
        Brush.Shape(c, chute, Ink.Dark(Palette.Rose, 0.45f), 6, 0.1f);
        using var slot = Shapes.Round(new SKRect(110, 380, 200, 410), 12);
        Brush.Shape(c, slot, Palette.Gold, 5, 0.5f);
        using var ring = Shapes.Circle(240, 200, 178);
        Brush.Shape(c, ring, Palette.Paper, 8, 0.2f);
        using var globe = Shapes.Circle(240, 200, 158);
        // The glass is translucent over the filled paper disc of the ring, so the globe appears
        // pale and the body behind it does not show through.
        using (var glass = Brush.Solid(Ink.Fade(Palette.Ice, 0.55f))) c.DrawPath(globe, glass);
        Brush.Gloss(c, globe, 0.9f);
        Brush.Outline(c, globe, 5);
        using var cap = Shapes.Round(new SKRect(180, 8, 300, 48), 18);
        Brush.Shape(c, cap, Palette.Gold, 6, 0.6f);
        for (int i = 0; i < 5; i++) Chunky.Star(c, 110 + i * 65, 350 - (i % 2) * 2, 11, true);
    }

    private static void ClawCabinet(SKCanvas c)
    {
        Brush.GroundShadow(c, 320, 706, 260, 14);
        using var cabinet = Shapes.Round(new SKRect(40, 40, 600, 700), 50);
        Brush.Shape(c, cabinet, Palette.Sky, 8, 0.5f);
        using var marquee = Shapes.Round(new SKRect(70, 8, 570, 110), 40);
        Brush.Shape(c, marquee, Palette.Lemon, 7, 0.6f);
        // Nine bulbs, 52 apart, run from x = 110 to 526 within the marquee. The remainder starts
        // the colours over when Candy has fewer than nine.
        for (int i = 0; i < 9; i++)
        {
            using var bulb = Shapes.Circle(110 + i * 52, 58, 11);
            Brush.Shape(c, bulb, Palette.Candy[i % Palette.Candy.Length], 3, 0.8f);
        }
        using var window = Shapes.Round(new SKRect(80, 130, 560, 550), 30);
        using (var back = new SKPaint { IsAntialias = true })
        {
            // The gradient's ends match the window's top and bottom, 130 and 550; if the window
            // moves, these must follow.
            back.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 130), new SKPoint(0, 550), [Ink.Light(Palette.Lilac, 0.5f), Palette.Lilac], [0f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(window, back);
        }
        // DrawPath only fills the window, so the outline is added separately.
        Brush.Outline(c, window, 7);
        using var panel = Shapes.Round(new SKRect(70, 570, 570, 680), 30);
        Brush.Shape(c, panel, Ink.Dark(Palette.Sky, 0.2f), 6, 0.3f);
        using var chute = Shapes.Round(new SKRect(430, 590, 540, 665), 18);
        Brush.Shape(c, chute, Ink.Dark(Palette.Sky, 0.55f), 5, 0.1f);
    }

    private static void Tong(SKCanvas c, bool right)
    {
        c.Save();
        // Mirrors x to 70 - x, so both tongs are one curve: the upper end lies at x = 50 on the
        // left piece and x = 20 on the right.
        if (right) { c.Translate(70, 0); c.Scale(-1, 1); }
        using var path = new SKPath();
        path.MoveTo(50, 6);
        path.CubicTo(10, 30, 6, 90, 34, 122);
        using var ink = Brush.Stroke(20, Palette.Ink);
        c.DrawPath(path, ink);
        // The same path at half the width leaves 5 pixels of dark outline on each side, so it must
        // follow the wide stroke.
        using var fill = Brush.Stroke(10, Palette.Stone);
        c.DrawPath(path, fill);
        c.Restore();
    }
}
