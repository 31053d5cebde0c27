/*
 * Lists the interface pictures, from popup frames and buttons to small marks, as ArtPiece entries
 * that pair a name and pixel size with a callback drawing on an SKCanvas. Pieces is an iterator:
 * an entry is made when the caller asks for the next one, and its picture is drawn only when the
 * callback is invoked. Coordinates are fixed for the declared size, so the two must change
 * together. Later calls in a callback paint over earlier ones, which makes their order part of the
 * picture.
 */
using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Ui;

/// <summary>Popup frames, buttons, tabs, sliders, wings, covers and small shared marks.</summary>
public static class UiArt
{
    /// <summary>
    /// Runs parallel to Palette.Candy: name i labels colour i, so a name added or moved here needs
    /// its colour at the same index. The names also become part of piece names, as in
    /// ui_button_rose.
    /// </summary>
    public static readonly string[] CandyNames = ["rose", "mint", "sky", "lemon", "lilac", "peach", "teal", "cherry"];

    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new("ui_panel", 480, 360, c => Chunky.Panel(c, new SKRect(8, 8, 472, 346), 44, Palette.Rose, Palette.Paper), Border: Slice.All(70));
        yield return new("ui_panel_small", 300, 200, c => Chunky.Panel(c, new SKRect(6, 6, 294, 188), 30, Palette.Sky, Palette.Paper), Border: Slice.All(50));
        yield return new("ui_popup_frame", 720, 520, c =>
        {
            Chunky.Panel(c, new SKRect(10, 40, 710, 506), 56, Palette.Lilac, Palette.Paper);
            // Painted after the panel so that it lies over the panel's top edge at y = 40,
            // standing 34 pixels above it and reaching 46 below, centred on x = 360.
            Chunky.Bevel(c, new SKRect(200, 6, 520, 86), 36, Palette.Rose);
        });
        yield return new("ui_message_frame", 478, 320, c => Chunky.Panel(c, new SKRect(6, 6, 472, 310), 40, Palette.Peach, Palette.Paper), Border: Slice.All(64));
        for (int i = 0; i < CandyNames.Length; i++)
        {
            // A fresh local for each pass: a callback may run after the loop has ended, when a
            // captured i would hold 8 instead of this button's index.
            var color = Palette.Candy[i];
            yield return new($"ui_button_{CandyNames[i]}", 260, 96, c => Chunky.Bevel(c, new SKRect(5, 5, 255, 89), 40, color), Border: new Slice(48, 0, 48, 0));
            yield return new($"ui_button_round_{CandyNames[i]}", 104, 104, c => Chunky.Bevel(c, new SKRect(5, 5, 99, 99), 47, color));
        }
        yield return new("ui_tab_on", 160, 80, c => Chunky.Bevel(c, new SKRect(4, 4, 156, 76), 26, Palette.Lemon));
        // Ends at the same y = 76 as ui_tab_on but starts 10 pixels lower, so swapping the two
        // pictures keeps the bottom edge in place.
        yield return new("ui_tab_off", 160, 80, c => Chunky.Bevel(c, new SKRect(8, 14, 152, 76), 24, new SKColor(0xE6, 0xDA, 0xF0)));
        yield return new("ui_slider_bg", 420, 44, c => Chunky.Track(c, new SKRect(4, 6, 416, 38), new SKColor(0xE8, 0xDC, 0xF2)), Border: new Slice(24, 0, 24, 0));
        yield return new("ui_slider_fill", 420, 44, c => Chunky.Bar(c, new SKRect(4, 8, 416, 36), Palette.Mint), Border: new Slice(22, 0, 22, 0));
        yield return new("ui_slider_knob", 72, 72, c => { using var k = Shapes.Circle(36, 34, 28); Brush.Shape(c, k, Palette.Rose, 5, 0.8f); });
        yield return new("ui_wing_l", 160, 140, c => Chunky.Wing(c, new SKRect(4, 4, 156, 136), false, Palette.Paper));
        yield return new("ui_wing_r", 160, 140, c => Chunky.Wing(c, new SKRect(4, 4, 156, 136), true, Palette.Paper));
        yield return new("ui_cover", 16, 16, c => c.Clear(new SKColor(0x1E, 0x0E, 0x1C, 0xFF)));
        yield return new("ui_white", 16, 16, c => c.Clear(SKColors.White));
        yield return new("ui_star_on", 96, 96, c => Chunky.Star(c, 48, 50, 42, true));
        yield return new("ui_star_off", 96, 96, c => Chunky.Star(c, 48, 50, 42, false));
        yield return new("ui_coin", 72, 72, c => Chunky.Coin(c, 36, 36, 30));
        yield return new("ui_heart", 80, 80, c => Chunky.Heart(c, 40, 42, 30));
        yield return new("ui_check", 96, 96, c =>
        {
            using var path = new SKPath();
            path.MoveTo(18, 50); path.LineTo(40, 74); path.LineTo(80, 22);
            // Stroking one path twice makes the outline: 24 wide in ink, then 13 in mint on top,
            // leaves (24 - 13) / 2 = 5.5 pixels of ink on each side.
            using (var ink = Brush.Stroke(24, Palette.Ink)) c.DrawPath(path, ink);
            using (var fill = Brush.Stroke(13, Palette.Mint)) c.DrawPath(path, fill);
        });
        yield return new("ui_lock", 80, 96, c =>
        {
            using var shackle = Brush.Stroke(20, Palette.Ink);
            c.DrawArc(new SKRect(20, 8, 60, 56), 180, 180, false, shackle);
            using var shackleFill = Brush.Stroke(10, Palette.Stone);
            c.DrawArc(new SKRect(20, 8, 60, 56), 180, 180, false, shackleFill);
            Chunky.Bevel(c, new SKRect(8, 38, 72, 90), 14, Palette.Gold, 5);
        });
        yield return new("ui_arrow_l", 96, 96, c => Arrow(c, false));
        yield return new("ui_arrow_r", 96, 96, c => Arrow(c, true));
        yield return new("ui_close", 88, 88, c =>
        {
            Chunky.Bevel(c, new SKRect(4, 4, 84, 84), 40, Palette.Cherry, 5);
            using var x = Brush.Stroke(10, Palette.Paper);
            c.DrawLine(30, 28, 58, 56, x); c.DrawLine(58, 28, 30, 56, x);
        });
        yield return new("ui_ring", 256, 256, c =>
        {
            foreach (var (r, a) in new[] { (110f, 0.9f), (84f, 0.5f) })
                using (var ring = Brush.Stroke(14, Ink.Fade(Palette.Lemon, a))) c.DrawCircle(128, 128, r, ring);
        });
        yield return new("ui_sparkle", 64, 64, c => { Brush.Glow(c, 32, 32, 30, Palette.Lemon); using var s = Shapes.Star(32, 32, 24, 7, 4); Brush.Flat(c, s, Palette.Shine); });
        yield return new("ui_glow", 128, 128, c => Brush.Glow(c, 64, 64, 62, Palette.Lemon, 0.9f));
        yield return new("ui_balloon", 320, 220, c =>
        {
            // The tail begins at y = 170, 10 pixels inside the body that ends at 180. Merging the
            // overlapping shapes gives one contour; outlined separately, they would show a line
            // across the join.
            var b = new SKPath();
            b.AddRoundRect(new SKRect(8, 8, 312, 180), 50, 50);
            b.AddPoly([new(64, 170), new(118, 170), new(52, 212)], true);
            using var whole = Shapes.Union(b);
            Brush.Shape(c, whole, Palette.Paper, 6, 0.2f);
        });
        yield return new("ui_dialog_box", 1100, 220, c => Chunky.Panel(c, new SKRect(6, 6, 1094, 214), 48, Palette.Lilac, Palette.Paper), Border: Slice.All(72));
        yield return new("ui_name_tag", 260, 70, c => Chunky.Bevel(c, new SKRect(4, 4, 256, 66), 30, Palette.Rose, 5), Border: new Slice(36, 0, 36, 0));
        // The light plate under a round button's caption: ink letters on paper read at any size.
        yield return new("ui_caption_plate", 120, 56, c => Chunky.Bevel(c, new SKRect(3, 3, 117, 53), 24, Palette.Paper, 4), Border: Slice.All(26));
        yield return new("ui_input", 440, 80, Border: new Slice(30, 0, 30, 0), Paint: c => { using var r = Shapes.Round(new SKRect(4, 4, 436, 76), 24); Brush.Flat(c, r, Palette.Paper); Brush.Shade(c, r, new SKColor(0xE8, 0xDC, 0xF0), -8); Brush.Outline(c, r, 5); });
        yield return new("ui_hand", 120, 140, c => Hand(c));
    }

    private static void Arrow(SKCanvas c, bool right)
    {
        c.Save();
        // Together these map x to 96 - x, so the tip at 16 lands on 80 and the arrow stays inside
        // its 96 pixels. The flip applies to later drawing too, until Restore undoes it.
        if (right) { c.Translate(96, 0); c.Scale(-1, 1); }
        using var a = Shapes.Rounded(Shapes.Poly(new(16, 48), new(70, 12), new(70, 84)), 10);
        Brush.Shape(c, a, Palette.Lemon, 6, 0.6f);
        c.Restore();
    }

    /// <summary>A pointing glove used by the tutorial and the explanation popups.</summary>
    public static void Hand(SKCanvas c)
    {
        using var finger = Shapes.Round(new SKRect(44, 6, 70, 70), 13);
        using var palm = Shapes.Round(new SKRect(26, 52, 100, 128), 30);
        // Finger and palm overlap from y = 52 to 70, so joining them gives one outline. Join gets
        // copies, which leaves the two paths disposed here independent of what it does with its
        // arguments.
        using var hand = Shapes.Join(new SKPath(finger), new SKPath(palm));
        Brush.Shape(c, hand, Palette.Paper, 6, 0.4f);
        using var cuff = Shapes.Round(new SKRect(30, 112, 96, 136), 10);
        Brush.Shape(c, cuff, Palette.Rose, 5, 0.3f);
    }
}
