/*
 * Builds the pictures that frame a stage as a lazy list of pieces, each a name, a pixel size and a
 * painter that draws on a canvas it is handed. Pieces runs its loop once per entry in looks, so
 * the bars, gauges and curtains come out in two colourings, then lists the pieces that exist once
 * or carry their own hard variant. Enumerating paints nothing; drawing happens when a painter is
 * called. Larger pictures go to private helpers that work in fixed pixel coordinates, so a piece's
 * size and its helper's numbers must change together. The painters share no mutable state.
 */
using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Ui;

/// <summary>Stage dressing: top and bottom bars and curtains in normal and hard looks, gauges, clocks and the stage's marks and bursts.</summary>
public static class StageUiArt
{
    /// <summary>The two looks of the stage frame: sky and candy for normal stages, wine and plum for hard ones.</summary>
    private sealed record Look(string Suffix, SKColor Bar, SKColor Accent, SKColor Track, SKColor Curtain);

    /// <summary>
    /// Each entry feeds one pass of the loop in Pieces, and its Suffix is appended to the piece
    /// names, so two entries with the same Suffix would yield the same names twice.
    /// </summary>
    private static readonly Look[] looks =
    [
        new("", Palette.Sky, Palette.Lemon, new SKColor(0xE6, 0xF2, 0xFF), Palette.Rose),
        new("_hard", new SKColor(0xB0, 0x3A, 0x62), new SKColor(0xFF, 0xB0, 0x5A), new SKColor(0x5A, 0x1E, 0x40), Palette.HardWine),
    ];

    /// <summary>
    /// Same size as the time bar pieces below: the track spr_under_guage_bg, both ui_time_fill
    /// pictures and img_guage_ice. Those spell out 924 and 64 themselves, so a change here does not
    /// reach them and has to be repeated there.
    /// </summary>
    public const float TimeBarWidth = 924f, TimeBarHeight = 64f;

    /// <summary>
    /// An iterator: the body advances only as the caller enumerates, and each new enumeration
    /// builds fresh pieces. A painter can therefore run long after its yield, and takes what it
    /// needs from captured values and constants.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces()
    {
        foreach (var look in looks)
        {
            // The painters below capture l, which belongs to this pass alone, so a piece painted
            // after the loop has moved on still gets the colours of its own look.
            var l = look;
            yield return new($"spr_top_bg{l.Suffix}", 1280, 104, c => TopStrip(c, l.Bar));
            yield return new($"spr_top_label_bg{l.Suffix}", 260, 76, c => Chunky.Bevel(c, new SKRect(4, 4, 256, 72), 32, l.Accent, 5));
            yield return new($"spr_top_time_bg{l.Suffix}", 300, 84, c => Chunky.Bevel(c, new SKRect(4, 4, 296, 80), 36, Ink.Light(l.Bar, 0.4f), 5));
            yield return new($"spr_top_time_text_bg{l.Suffix}", 170, 56, c => Chunky.Track(c, new SKRect(4, 4, 166, 52), l.Track));
            yield return new($"spr_top_pause_icon{l.Suffix}", 72, 72, c =>
            {
                using var bars = Brush.Stroke(14, Palette.Paper);
                using var ink = Brush.Stroke(24, Palette.Ink);
                // The wide ink goes down before the paper colour. Strokes of 24 and 14 on the same
                // lines leave a 5 px ink rim around both bars; in the other order the ink would
                // cover them.
                foreach (var p in new[] { ink, bars }) { c.DrawLine(26, 20, 26, 52, p); c.DrawLine(46, 20, 46, 52, p); }
            });
            // Back and front are separate pieces of equal size from one method, so a gauge can be
            // layered between the sheet and the end caps.
            yield return new($"spr_under_bg_back{l.Suffix}", 1280, 120, c => BottomStrip(c, l.Bar, false));
            yield return new($"spr_under_bg_front{l.Suffix}", 1280, 120, c => BottomStrip(c, l.Bar, true));
            yield return new($"spr_under_guage_bg{l.Suffix}", 924, 64, c => Chunky.Track(c, new SKRect(3, 4, 921, 60), l.Track));
            // Measures 20 px more than the 924 by 64 track in both directions, so when centred on
            // it the rim reaches 10 px past each side.
            yield return new($"spr_under_guage_cover{l.Suffix}", 944, 84, c => GaugeCover(c, l.Accent));
            // Curtains are soft folds: painted at half resolution and shown at full size (half the pixels per unit).
            yield return new($"spr_curtain_l{l.Suffix}", 330, 360, c => { c.Scale(0.5f); Curtain(c, l.Curtain, false); }, PixelsPerUnit: 50);
            // The same drawing as the left half, mirrored by the last argument. Curtain works in
            // 660 by 720 coordinates, which the scale of 0.5 fits into 330 by 360; without the
            // scale only the top left quarter would land on the picture.
            yield return new($"spr_curtain_r{l.Suffix}", 330, 360, c => { c.Scale(0.5f); Curtain(c, l.Curtain, true); }, PixelsPerUnit: 50);
        }
        yield return new("spr_top_pause_bg", 96, 96, c => Chunky.Bevel(c, new SKRect(4, 4, 92, 92), 40, Palette.Lilac, 5));
        // The fill is inset from the track's rectangle by 3 px at the ends (6 against 3) and 4 px
        // above and below (8 against 4), so the track stays visible as an edge around it. The
        // hurry version keeps the same rectangle, so swapping the two changes colour without a
        // jump.
        yield return new("ui_time_fill", 924, 64, c => Chunky.Bar(c, new SKRect(6, 8, 918, 56), Palette.Mint));
        yield return new("ui_time_fill_hurry", 924, 64, c => Chunky.Bar(c, new SKRect(6, 8, 918, 56), Palette.Cherry));
        yield return new("ui_star_marker", 48, 80, c =>
        {
            using var stick = Brush.Stroke(6, Palette.Ink);
            // The stick starts at y 30, behind the star centred at y 24, and is drawn first so
            // that the star hides its upper end.
            c.DrawLine(24, 30, 24, 76, stick);
            Chunky.Star(c, 24, 24, 20, true);
        });
        yield return new("ui_catch_gauge_bg", 410, 44, c => Chunky.Track(c, new SKRect(3, 4, 407, 40), new SKColor(0xF2, 0xE6, 0xFA)));
        // Inset by 2 px on all sides from the track above, on a canvas of the same size, so the
        // two line up when placed at the same spot. The health bar pair below keeps the same 2 px.
        yield return new("ui_catch_gauge_fill", 410, 44, c => Chunky.Bar(c, new SKRect(5, 6, 405, 38), Palette.Rose));
        // Follows the time gauge's rule: 20 px larger than its track in width and height, giving a
        // 10 px overhang per side when centred.
        yield return new("ui_catch_gauge_cover", 430, 64, c => GaugeCover(c, Palette.Rose));
        yield return new("ui_hp_bar_bg", 571, 42, c => Chunky.Track(c, new SKRect(3, 3, 568, 39), new SKColor(0x5A, 0x2A, 0x4A)));
        yield return new("ui_hp_bar_fill", 571, 42, c => Chunky.Bar(c, new SKRect(5, 5, 566, 37), Palette.Cherry));
        yield return new("spr_clock_normal", 140, 140, c => Clock(c, Palette.Sky));
        yield return new("spr_clock_hard", 140, 140, c => Clock(c, Palette.Cherry));
        yield return new("img_guage_ice", 924, 64, c =>
        {
            using var ice = Shapes.Round(new SKRect(3, 3, 921, 61), 30);
            Brush.Flat(c, ice, Ink.Fade(Palette.Ice, 0.75f));
            using var crack = Brush.Stroke(3, Ink.Fade(Palette.Shine, 0.9f));
            // Each crack is a bent line of two strokes meeting at y 34. Starting at 60 and
            // stepping by 110 gives eight of them, the last at x 830 and reaching 854, so none
            // runs into the rounded end of the bar.
            for (float x = 60; x < 900; x += 110) { c.DrawLine(x, 12, x + 24, 34, crack); c.DrawLine(x + 24, 34, x + 12, 52, crack); }
            Brush.Outline(c, ice, 5, Palette.SkyDeep);
        });
        yield return new("img_wronganswer", 320, 180, c =>
        {
            using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 26, Color = Ink.Fade(Palette.Cherry, 0.8f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
            // The stroke is centred on the picture's edge, so only the inner 13 of its 26 px land
            // on the canvas. With the blur this gives a red rim that fades inward and leaves the
            // middle clear.
            c.DrawRect(0, 0, 320, 180, p);
        });
        // Time stop frosts the whole picture's rim, with a few snowflakes caught in it; painted at half size.
        yield return new("img_freeze_frame", 640, 360, FreezeFrame);
        // A miss is a little puff with a small soft cross: "not there", never a warning.
        yield return new("EF_Misstouch", 120, 120, c =>
        {
            using var puff = Shapes.Cloud(60, 62, 100, 78, 5);
            Brush.Shape(c, puff, Palette.Lilac, 6, 0.5f);
            using var ink = Brush.Stroke(17, Palette.Ink);
            using var rose = Brush.Stroke(9, Palette.Rose);
            // Both strokes of the cross are drawn in ink before either is drawn in rose. Going
            // stroke by stroke instead would lay the second ink line across the first rose one at
            // the centre.
            foreach (var p in new[] { ink, rose }) { c.DrawLine(47, 49, 73, 75, p); c.DrawLine(73, 49, 47, 75, p); }
        });
        yield return new("ef_hint", 220, 220, c =>
        {
            Brush.Glow(c, 110, 110, 108, Palette.Lemon, 0.5f);
            using var ring = Brush.Stroke(12, Palette.Cherry);
            // Dash lengths are measured along the circle: 40 px drawn, then 16 px skipped,
            // starting with a full dash because the phase is 0.
            ring.PathEffect = SKPathEffect.CreateDash([40, 16], 0);
            c.DrawCircle(110, 110, 86, ring);
        });
        yield return new("ef_hint_pen", 128, 128, c => HintPen(c, 128));
        yield return new("ef_protect", 220, 220, c =>
        {
            Brush.Glow(c, 110, 110, 106, Palette.Sky, 0.6f);
            // The points run clockwise from the top and mirror each other about x 110 (170 and 50,
            // 160 and 60). Move them in pairs to keep the shield even.
            using var shield = Shapes.Smooth([new(110, 36), new(170, 56), new(160, 130), new(110, 186), new(60, 130), new(50, 56)]);
            Brush.Shape(c, shield, Palette.Ice, 6, 0.7f);
            Chunky.Star(c, 110, 108, 32, true);
        });
        yield return new("ui_catch_burst", 200, 200, c => Burst(c, Palette.Lemon, Palette.Rose));
        yield return new("ui_catch_burst_hard", 200, 200, c => Burst(c, Palette.Coral, Palette.HardPlum));
        yield return new("ui_star_burst", 200, 200, c => Burst(c, Palette.Gold, Palette.Lemon));
        yield return new("ui_hammer", 160, 160, c =>
        {
            // Turns the canvas 30 degrees anticlockwise about the picture's centre, so the hammer
            // below can be laid out upright with plain rectangles.
            c.RotateDegrees(-30, 80, 80);
            using var handle = Shapes.Round(new SKRect(72, 60, 88, 150), 8);
            Brush.Shape(c, handle, Palette.Bark, 5, 0.3f);
            // The head comes after the handle and overlaps it from y 60 to 72, which hides the
            // handle's upper end and its outline.
            using var head = Shapes.Round(new SKRect(26, 18, 134, 72), 22);
            Brush.Shape(c, head, Palette.Cherry, 6, 0.6f);
            using var band = Brush.Stroke(8, Palette.Gold);
            c.DrawLine(44, 22, 44, 68, band); c.DrawLine(116, 22, 116, 68, band);
        });
        yield return new("ui_cloud", 260, 160, c => { using var cloud = Shapes.Cloud(130, 86, 220, 104, 4); Brush.Shape(c, cloud, Palette.Paper, 6, 0.4f, Palette.InkSoft); });
        yield return new("spr_cloud_icon", 96, 96, c => { using var cloud = Shapes.Cloud(48, 52, 76, 40, 3); Brush.Shape(c, cloud, Palette.Paper, 5, 0.4f); });
        yield return new("spr_darkmod_icon", 96, 96, c =>
        {
            using var moon = Shapes.Circle(48, 48, 36);
            using var bite = Shapes.Circle(66, 36, 30);
            // Op returns null when the path operation fails; the crescent then falls back to the
            // full moon. The fallback is a copy because moon and crescent are each disposed by
            // their own using.
            using var crescent = moon.Op(bite, SKPathOp.Difference) ?? new SKPath(moon);
            Brush.Shape(c, crescent, Palette.Lemon, 5, 0.6f);
        });
        yield return new("ui_focus_light", 512, 512, c =>
        {
            using var p = new SKPaint();
            // Solid white out to 0.6 of the radius, about 154 px, then a fade to nothing at 256.
            // The last stop is white with zero alpha, not plain transparent black, so the fading
            // rim does not turn grey.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(256, 256), 256, [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawCircle(256, 256, 256, p);
        });
        // Ribbon draws outside the rectangle it gets, by 15 px above and 20 px below plus outline,
        // so the picture has to be taller than the rectangle. Here the shape spans y 25 to 200 of
        // 220.
        yield return new("ui_clear_banner", 720, 220, c => Ribbon(c, new SKRect(10, 40, 710, 180), Palette.Rose));
        yield return new("ui_hurry_banner", 560, 160, c => Ribbon(c, new SKRect(10, 30, 550, 130), Palette.Coral));
        yield return new("ui_bracelet_on", 96, 96, c => Bracelet(c, true));
        yield return new("ui_bracelet_off", 96, 96, c => Bracelet(c, false));
    }

    private static void FreezeFrame(SKCanvas c)
    {
        // Centred on the canvas edge, so 17 of the 34 px fall inside and blur toward the middle.
        // The thinner, brighter rime is drawn afterwards, 5 px in, and would be veiled by the
        // frost if the two were swapped.
        using (var frost = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 34, Color = Ink.Fade(Palette.Ice, 0.85f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) })
            c.DrawRoundRect(0, 0, 640, 360, 40, 40, frost);
        using (var rime = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Ink.Fade(Palette.Snow, 0.8f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
            c.DrawRoundRect(5, 5, 630, 350, 34, 34, rime);
        // The flakes sit along the sides, between the stage's top and bottom bars.
        (float x, float y, float r)[] flakes = { (20, 70, 11), (34, 120, 7), (18, 200, 9), (30, 262, 6), (620, 78, 10), (606, 136, 6), (622, 214, 11), (610, 270, 7), (120, 58, 6), (520, 60, 7) };
        // Coordinates are those of the 640 by 360 picture and r is half a flake's width: the
        // first, at x 20 with r 11, spans x 9 to 31 and so stays within the picture.
        foreach (var (x, y, r) in flakes) Snowflake(c, x, y, r);
    }

    /// <summary>
    /// Draws three full lines through the centre at 0, 60 and 120 degrees, which gives six arms.
    /// Line widths scale with r: for r 10 the ink is 4.2 px and the paper colour 2 px, leaving a
    /// rim of 1.1 px. All ink lines come before the light ones so that the crossing stays light.
    /// </summary>
    private static void Snowflake(SKCanvas c, float x, float y, float r)
    {
        using var ink = Brush.Stroke(r * 0.42f, Palette.SkyDeep);
        using var snow = Brush.Stroke(r * 0.2f, Palette.Paper);
        foreach (var p in new[] { ink, snow })
            for (int i = 0; i < 3; i++)
            {
                double a = Math.PI / 3 * i;
                float dx = (float)Math.Cos(a) * r, dy = (float)Math.Sin(a) * r;
                c.DrawLine(x - dx, y - dy, x + dx, y + dy, p);
            }
    }

    /// <summary>
    /// Draws the bar with a scalloped lower edge. The top and the right side lie 10 px outside the
    /// canvas, which keeps their outline out of view. The lowest point of a scallop is y 90,
    /// halfway between its ends at 80 and its control point at 100, leaving 14 px of the 104 for
    /// outline and shadow.
    /// </summary>
    private static void TopStrip(SKCanvas c, SKColor color)
    {
        using var strip = new SKPath();
        strip.MoveTo(-10, -10); strip.LineTo(1290, -10); strip.LineTo(1290, 80);
        // Walks right to left in 16 steps of 80 px, which is exactly the 1280 px width; the last
        // curve ends at x 0. A different step needs a different count.
        for (int i = 0; i < 16; i++) { float x = 1280 - i * 80; strip.QuadTo(x - 40, 100, x - 80, 80); }
        strip.Close();
        Brush.DropShadow(c, strip, 3, 3);
        Brush.Shape(c, strip, color, 6, 0.1f);
    }

    /// <summary>
    /// Draws one of two layers. The back is a single sheet whose bottom, at y 160, lies below the
    /// 120 px canvas, so only its upper edge shows. The front has two end caps and leaves x 150 to
    /// 1130 clear; that gap of 980 px takes the 944 px gauge cover with 18 px to spare on each side
    /// when centred.
    /// </summary>
    private static void BottomStrip(SKCanvas c, SKColor color, bool front)
    {
        if (!front)
        {
            using var back = Shapes.Round(new SKRect(-20, 22, 1300, 160), 40);
            Brush.Shape(c, back, Ink.Light(color, 0.2f), 6, 0.1f);
            return;
        }
        // The front strip frames the gauge: caps at both ends with a dotted trim.
        foreach (var r in new[] { new SKRect(-20, 14, 150, 140), new SKRect(1130, 14, 1300, 140) })
        {
            using var cap = Shapes.Round(r, 40);
            Brush.Shape(c, cap, color, 6, 0.3f);
        }
        using var dots = Brush.Solid(Ink.Fade(Palette.Paper, 0.8f));
        // Four dots per cap, 30 px apart: x 20 to 110 here and 1150 to 1240 on the right. The end
        // values 140 and 1270 are excluded, which keeps the dots within the caps.
        for (float x = 20; x < 140; x += 30) c.DrawCircle(x, 40, 5, dots);
        for (float x = 1150; x < 1270; x += 30) c.DrawCircle(x, 40, 5, dots);
    }

    private static void GaugeCover(SKCanvas c, SKColor rim)
    {
        // The size comes from the canvas clip, not from a parameter, which lets one method serve
        // both the 944 by 84 and the 430 by 64 cover. It must be called with the clip still
        // covering the whole picture and before any scaling or shifting.
        var b = c.LocalClipBounds;
        using var ring = new SKPath();
        ring.AddRoundRect(new SKRect(2, 2, b.Width - 2, b.Height - 2), b.Height / 2, b.Height / 2);
        // The inner outline sits 10 px inside the outer one, and its radius is half its own
        // height, so both ends stay round and the band keeps an even thickness. Even-odd filling
        // turns the inside into a hole through which the gauge shows.
        ring.AddRoundRect(new SKRect(12, 12, b.Width - 12, b.Height - 12), (b.Height - 24) / 2, (b.Height - 24) / 2, SKPathDirection.CounterClockwise);
        ring.FillType = SKPathFillType.EvenOdd;
        Brush.Shape(c, ring, rim, 5, 0.4f);
    }

    /// <summary>
    /// Draws one half in 660 by 720 coordinates, with the inner edge, where the halves meet, at x
    /// 660. The steps build on each other: folds, then the valance over their tops, then the
    /// clearing of the inner edge, which has to come last or later paint would fill it again. The
    /// cleared strip starts at x 658, which is one pixel of the picture after the caller's half
    /// scale.
    /// </summary>
    private static void Curtain(SKCanvas c, SKColor color, bool right)
    {
        c.Save();
        // Maps x to 660 - x, so the inner edge lands at x 0 of the picture and everything below,
        // clearing included, works unchanged for the right half.
        if (right) { c.Translate(660, 0); c.Scale(-1, 1); }
        // Goes from the inner edge outward. A fold is about 150 wide at the top but they sit 110
        // apart, so each one covers the near edge of the fold drawn before it. Counting upward
        // would reverse the overlap.
        for (int i = 5; i >= 0; i--)
        {
            float x = i * 110;
            using var fold = new SKPath();
            fold.MoveTo(x - 20, -10);
            fold.LineTo(x + 130, -10);
            fold.CubicTo(x + 150, 240, x + 110, 480, x + 140, 730);
            fold.LineTo(x - 10, 730);
            fold.CubicTo(x + 20, 480, x - 30, 240, x - 20, -10);
            fold.Close();
            // Even folds take the plain colour and odd ones a slightly darker shade, which keeps
            // neighbours distinct.
            Brush.Shape(c, fold, i % 2 == 0 ? color : Ink.Dark(color, 0.1f), 5, 0.3f);
        }
        // The valance runs well past the inner edge, so its outline and shading never show where the halves meet.
        using var valance = new SKPath();
        valance.MoveTo(-10, -10); valance.LineTo(720, -10); valance.LineTo(720, 70); valance.LineTo(660, 70);
        // Six scallops of 110 px cover the 660 px exactly, running from the inner edge back to x
        // 0.
        for (int i = 0; i < 6; i++) { float x = 660 - i * 110; valance.QuadTo(x - 55, 120, x - 110, 70); }
        valance.Close();
        Brush.Shape(c, valance, Palette.Gold, 6, 0.4f);
        // A clear pixel column at the inner edge: the picture is then drawn blended, not as an opaque block whose
        // filtered edge would show as a dark seam where the two halves overlap.
        using (var clear = new SKPaint { BlendMode = SKBlendMode.Clear })
            c.DrawRect(new SKRect(658, -20, 700, 760), clear);
        c.Restore();
    }

    /// <summary>
    /// The bells come first because the face overlaps them: their centres are about 64 px from the
    /// face's centre, less than the two radii of 56 and 18 together, so the face hides their lower
    /// parts. Dial and hands then stack on top.
    /// </summary>
    private static void Clock(SKCanvas c, SKColor color)
    {
        foreach (float side in new[] { -1f, 1f })
            using (var bell = Shapes.Circle(70 + side * 40, 26, 18)) Brush.Shape(c, bell, color, 5, 0.5f);
        using var face = Shapes.Circle(70, 76, 56);
        Brush.Shape(c, face, color, 6, 0.5f);
        using var dial = Shapes.Circle(70, 76, 42);
        Brush.Shape(c, dial, Palette.Paper, 4, 0.3f);
        using var hand = Brush.Stroke(7, Palette.Ink);
        c.DrawLine(70, 76, 70, 48, hand); c.DrawLine(70, 76, 90, 84, hand);
    }

    /// <summary>
    /// Puts eight small stars on a circle of radius 70, 45 degrees apart, alternating inner and
    /// outer colour. Their tips reach 70 + 16 = 86 px from the centre, within the 100 px available
    /// on the canvas. The core is drawn last, above glow and ring.
    /// </summary>
    private static void Burst(SKCanvas c, SKColor inner, SKColor outer)
    {
        Brush.Glow(c, 100, 100, 96, inner, 0.7f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            using var star = Shapes.Star(100 + MathF.Cos(a) * 70, 100 + MathF.Sin(a) * 70, 16, 7);
            Brush.Shape(c, star, i % 2 == 0 ? inner : outer, 3, 0.5f);
        }
        using var core = Shapes.Star(100, 100, 46, 22, 8);
        Brush.Shape(c, core, Palette.Shine, 4, 0.3f, outer);
    }

    /// <summary>
    /// Draws the two darker tails first, then the band, which starts 60 px in from each end and
    /// covers the tails' inner parts. The band's top edge arches 15 px above r, half of its control
    /// point's 30, and the tails drop 20 px below r, so callers must leave that room.
    /// </summary>
    private static void Ribbon(SKCanvas c, SKRect r, SKColor color)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side < 0 ? r.Left : r.Right;
            // Subtracting side times a width always moves toward the middle: on the left, side is
            // -1 and x grows; on the right it shrinks. One list of points thus gives both mirrored
            // tails.
            using var tail = Shapes.Poly(new(x, r.Top + 30), new(x - side * 110, r.Top + 40), new(x - side * 70, r.MidY + 20), new(x - side * 110, r.Bottom + 20), new(x, r.Bottom));
            Brush.Shape(c, tail, Ink.Dark(color, 0.15f), 6, 0.2f);
        }
        using var band = new SKPath();
        band.MoveTo(r.Left + 60, r.Top); band.QuadTo(r.MidX, r.Top - 30, r.Right - 60, r.Top);
        band.LineTo(r.Right - 60, r.Bottom - 20); band.QuadTo(r.MidX, r.Bottom - 50, r.Left + 60, r.Bottom - 20); band.Close();
        Brush.Shape(c, band, color, 7, 0.5f);
    }

    /// <summary>
    /// Draws the pen in a square whose side is edge, from a design laid out on 128 units; an edge
    /// of 64 halves everything, outlines included. The saved canvas state is restored at the end,
    /// so a caller can go on drawing with its own transform.
    /// </summary>
    public static void HintPen(SKCanvas c, float edge)
    {
        c.Save();
        c.Scale(edge / 128f);
        // Applied after the scale, so the pivot 64, 64 is in design units and stays the centre for
        // any edge. Turning 40 degrees clockwise moves the point of the pen from 64, 124 to about
        // 25, 110, at the lower left.
        c.RotateDegrees(40, 64, 64);
        using var body = Shapes.Round(new SKRect(50, 6, 78, 96), 10);
        Brush.Shape(c, body, Palette.Sky, 5, 0.5f);
        using var tip = Shapes.Rounded(Shapes.Poly(new(50, 94), new(78, 94), new(64, 124)), 3);
        Brush.Shape(c, tip, Palette.Sand, 5, 0.3f);
        using var cap = Shapes.Round(new SKRect(48, 2, 80, 26), 10);
        Brush.Shape(c, cap, Palette.Cherry, 5, 0.5f);
        Chunky.Star(c, 64, 56, 9, true);
        c.Restore();
    }

    /// <summary>
    /// On and off differ only in the colours of ring and gem, so swapping the pictures does not
    /// shift the outline. The 16 px ink stroke under the 9 px colour leaves a rim of 3.5 px on both
    /// sides of the ring.
    /// </summary>
    private static void Bracelet(SKCanvas c, bool on)
    {
        using var ring = Brush.Stroke(16, Palette.Ink);
        c.DrawOval(48, 52, 32, 26, ring);
        using var fill = Brush.Stroke(9, on ? Palette.Gold : new SKColor(0xD8, 0xCC, 0xE0));
        c.DrawOval(48, 52, 32, 26, fill);
        using var gem = Shapes.Heart(48, 28, 14);
        Brush.Shape(c, gem, on ? Palette.Cherry : new SKColor(0xE8, 0xDD, 0xF0), 4, 0.7f);
    }
}
