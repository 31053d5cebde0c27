/*
 * Builds the list of shop, video card, settings and coupon sprites, each an ArtPiece with a name,
 * a size and a painter. Pieces yields them lazily, and the painters run when a piece's delegate is
 * called. Every painter uses fixed coordinates for the canvas size given in Pieces, so a size and
 * its painter have to change together. Nothing is shared between painters, and the scattered
 * details come from fixed seeds, so they fall in the same places on each run.
 */
using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Ui;

/// <summary>
/// The shop, the video stand-in and the settings: a candy backdrop and awning, offer cards, title ribbons and the
/// video balloon in both languages, the video card with its bead ring, slider knob and icons, and the coupon ticket.
/// </summary>
public static class ShopArt
{
    /// <summary>Beads around the video card's countdown ring.</summary>
    public const int RingBeads = 12;

    /// <summary>
    /// Pieces registers both languages under these names, so callers choose a sprite by asking with
    /// the same flag instead of spelling the name out.
    /// </summary>
    public static string Title(bool korean) => korean ? "shop_title_ko" : "shop_title_en";
    public static string VideoBalloon(bool korean) => korean ? "shop_balloon_ko" : "shop_balloon_en";

    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new("shop_bg", 640, 360, Backdrop);
        yield return new("shop_awning", 1280, 140, Awning);
        // The borders of at least 60 contain the panel's rounded corners, which end at 6 + 40 = 46
        // from the edge, so stretching the card leaves them round. A larger radius in Card needs
        // larger borders here.
        yield return new("shop_card", 264, 344, Card, Border: new Slice(60, 60, 60, 90));
        yield return new("shop_info", 72, 72, c => Badge(c, "?", Palette.Sky));
        yield return new(Title(true), 520, 150, c => Ribbon(c, "상점"));
        yield return new(Title(false), 520, 150, c => Ribbon(c, "Shop"));
        yield return new(VideoBalloon(true), 380, 160, c => Balloon(c, "광고 보면 무료!"));
        yield return new(VideoBalloon(false), 380, 160, c => Balloon(c, "Free with a video!"));
        yield return new("ad_card", 960, 600, AdCard);
        yield return new("ad_bead_off", 48, 48, c => Bead(c, false));
        yield return new("ad_bead_on", 48, 48, c => Bead(c, true));
        yield return new("settings_knob", 88, 88, Knob);
        yield return new("settings_icon_music", 96, 96, Note);
        yield return new("settings_icon_effect", 96, 96, Bell);
        // The ticket's corners end 8 + 30 = 38 from the sides and 10 + 30 = 40 from the top and
        // bottom, so they fit inside these borders.
        yield return new("coupon_ticket", 560, 220, Ticket, Border: new Slice(70, 40, 70, 40));
    }

    /// <summary>A soft peach-to-pink sky with big pale dots and tiny stars, behind the shop.</summary>
    private static void Backdrop(SKCanvas c)
    {
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 360),
                [new SKColor(0xFF, 0xF1, 0xC8), new SKColor(0xFF, 0xDC, 0xE4), new SKColor(0xE6, 0xD6, 0xFA)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 640, 360, p);
        }
        // Dots and stars draw from one seeded sequence. Each dot takes four numbers (x, y, radius,
        // opacity), so adding a dot or another draw moves everything that follows, stars included.
        var rng = new Random(88);
        for (int i = 0; i < 26; i++)
        {
            // NextSingle stays below 1, so the radius runs from 10 to just under 36. Centres may
            // lie close to the border, where the canvas cuts the dot off.
            float x = rng.NextSingle() * 640, y = rng.NextSingle() * 360, r = 10 + rng.NextSingle() * 26;
            using var dot = Brush.Solid(Ink.Fade(Palette.Shine, 0.35f + rng.NextSingle() * 0.25f));
            c.DrawCircle(x, y, r, dot);
        }
        for (int i = 0; i < 18; i++)
        {
            float x = rng.NextSingle() * 640, y = rng.NextSingle() * 360;
            using var star = Shapes.Star(x, y, 6 + rng.NextSingle() * 5, 3);
            Brush.Flat(c, star, Ink.Fade(i % 2 == 0 ? Palette.Lemon : Palette.Rose, 0.7f));
        }
    }

    /// <summary>A striped candy awning with scalloped edge, the shop's roof.</summary>
    private static void Awning(SKCanvas c)
    {
        const int stripes = 16;
        float w = 1280f / stripes;
        using var outline = new SKPath();
        outline.MoveTo(0, 0);
        outline.LineTo(1280, 0);
        outline.LineTo(1280, 84);
        // The outline has come down the right side, so the scallops are added from right to left
        // to keep it one unbroken line. Each arc sweeps the lower half of its oval: for i = 15 it
        // goes from (1280, 92) down to y 124 and up to (1200, 92), where the next one starts.
        for (int i = stripes - 1; i >= 0; i--)
            outline.ArcTo(new SKRect(i * w, 60, (i + 1) * w, 124), 0, 180, false);
        outline.Close();
        // The shadow falls outside the awning's shape, so it has to be drawn before the clip is
        // set.
        Brush.DropShadow(c, outline, 6, 6, 0.25f);
        c.Save();
        c.ClipPath(outline, SKClipOperation.Intersect, true);
        for (int i = 0; i < stripes; i++)
        {
            using var stripe = Brush.Solid(i % 2 == 0 ? Palette.Rose : Palette.Paper);
            // Plain rectangles over the full height are enough, since the clip cuts them to the
            // scallops. Stripe and scallop share the width w = 80, so each scallop has a single
            // colour.
            c.DrawRect(i * w, 0, w, 140, stripe);
        }
        using (var shade = new SKPaint { IsAntialias = true })
        {
            shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 124),
                [Ink.Fade(Palette.Shine, 0.45f), Ink.Fade(Palette.Shine, 0f), Ink.Fade(Palette.Ink, 0.12f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 1280, 140, shade);
        }
        // The clip must be gone before the outline is drawn, or the outer half of the stroke would
        // be cut away.
        c.Restore();
        Brush.Outline(c, outline, 6);
    }

    /// <summary>An offer card: cream felt with a sky rim, a pale round stage for the picture.</summary>
    private static void Card(SKCanvas c)
    {
        Chunky.Panel(c, new SKRect(6, 6, 258, 338), 40, Palette.Sky, Palette.Paper);
        // An oval centred across the 264 wide card, covering x 36 to 228 and y 56 to 224. The same
        // path is used for the fill and for the dashed rim, so the two stay together.
        using var stage = Shapes.Oval(132, 140, 96, 84);
        Brush.Flat(c, stage, Ink.Fade(Palette.Lemon, 0.28f));
        using var rim = Brush.Stroke(4, Ink.Fade(Palette.Lemon, 0.6f));
        rim.PathEffect = SKPathEffect.CreateDash([12, 9], 0);
        c.DrawPath(stage, rim);
    }

    private static void Badge(SKCanvas c, string mark, SKColor color)
    {
        using var disc = Shapes.Circle(36, 35, 30);
        Brush.Shape(c, disc, color, 5, 0.6f);
        Lettering.Title(c, mark, 36, 50, 40, Palette.Paper, Palette.Ink, 0.14f);
    }

    /// <summary>A banner ribbon with folded tails and the title lettered on it.</summary>
    private static void Ribbon(SKCanvas c, string word)
    {
        foreach (bool right in new[] { false, true })
        {
            c.Save();
            // The right tail is the left one mirrored: x becomes 520 - x, so the tip at 8 lands on
            // 512. Translate has to come before Scale, or the shift would be mirrored too and the
            // tail would leave the canvas.
            if (right) { c.Translate(520, 0); c.Scale(-1, 1); }
            using var tail = Shapes.Rounded(Shapes.Poly(new(8, 56), new(110, 50), new(110, 122), new(8, 128), new(40, 92)), 6);
            Brush.Shape(c, tail, Ink.Dark(Palette.Rose, 0.15f), 5, 0.2f);
            c.Restore();
        }
        using var band = new SKPath();
        band.MoveTo(70, 30);
        // Top and bottom edges bow by the same amount. At the middle the top lies at y 18 and the
        // bottom at 100, so the band stays 82 high all along. It is drawn after the tails and
        // covers their inner ends, which reach x 110.
        band.QuadTo(260, 6, 450, 30);
        band.LineTo(450, 112);
        band.QuadTo(260, 88, 70, 112);
        band.Close();
        Brush.Shape(c, band, Palette.Rose, 6, 0.6f);
        Lettering.Title(c, word, 260, 92, 60, Palette.Paper, Palette.Ink, 0.16f);
    }

    /// <summary>A speech balloon with a play mark and a short line: video offers cost nothing.</summary>
    private static void Balloon(SKCanvas c, string line)
    {
        var b = new SKPath();
        b.AddRoundRect(new SKRect(8, 8, 372, 118), 50, 50);
        // The pointer starts at y 110, inside the balloon that ends at 118. The overlap lets the
        // union below merge both into one shape, so no outline crosses the place where they meet.
        b.AddPoly([new(70, 110), new(120, 110), new(62, 154)], true);
        using var whole = Shapes.Union(b);
        Brush.Shape(c, whole, Palette.Paper, 6, 0.25f);
        using var screen = Shapes.Round(new SKRect(24, 36, 84, 88), 12);
        Brush.Shape(c, screen, Palette.Sky, 4, 0.5f);
        using var play = Shapes.Rounded(Shapes.Poly(new(46, 48), new(66, 62), new(46, 76)), 3);
        Brush.Flat(c, play, Palette.Paper);
        using var font = new SKFont(Lettering.Bold, 36);
        float width = font.MeasureText(line);
        // Text width grows in step with font size, so a line measuring 325 at size 36 is set at 36
        // × 260 / 325 = 28.8 and comes out 260 wide. Shorter lines keep 36, and an empty one never
        // reaches the division.
        float size = width > 260 ? 36 * 260 / width : 36;
        Lettering.Title(c, line, 230, 76, size, Palette.Cherry, Palette.Ink, 0.12f);
    }

    /// <summary>The video stand-in: a plump candy television whose screen shows a sunny meadow under a rainbow.</summary>
    private static void AdCard(SKCanvas c)
    {
        using var body = Shapes.Round(new SKRect(14, 14, 946, 586), 70);
        Brush.DropShadow(c, body, 10, 10, 0.3f);
        Brush.Shape(c, body, Palette.Lilac, 8, 0.5f);
        var screenRect = new SKRect(60, 56, 900, 544);
        using var screen = Shapes.Round(screenRect, 44);
        c.Save();
        // Everything up to Restore is cut to the screen's rounded shape, so the hills can run past
        // its lower edge at y 544 without painting over the frame.
        c.ClipPath(screen, SKClipOperation.Intersect, true);
        using (var sky = new SKPaint { IsAntialias = true })
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 56), new SKPoint(0, 544),
                [new SKColor(0x9F, 0xD6, 0xFF), new SKColor(0xD8, 0xEE, 0xFF), new SKColor(0xFF, 0xE9, 0xF1)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(screenRect, sky);
        }
        SKColor[] bows = [Palette.Cherry, Palette.Peach, Palette.Lemon, Palette.Mint, Palette.Sky, Palette.Grape];
        for (int i = 0; i < bows.Length; i++)
        {
            using var arc = Brush.Stroke(22, Ink.Fade(bows[i], 0.75f));
            // The radius shrinks by the stroke's own width, 330, 308 and so on down to 220, so the
            // see-through bands touch without overlapping and mixing colours. The arcs end at y
            // 520, where the hills drawn later hide them.
            float r = 330 - i * 22;
            c.DrawArc(new SKRect(480 - r, 520 - r, 480 + r, 520 + r), 180, 180, false, arc);
        }
        foreach (var (x, y, w) in new[] { (170f, 130f, 150f), (760f, 110f, 170f), (600f, 200f, 110f) })
        {
            using var cloud = Shapes.Cloud(x, y, w, w * 0.5f, 4);
            Brush.Shape(c, cloud, Palette.Paper, 4, 0.2f);
        }
        using (var hill = Shapes.Oval(250, 590, 360, 160)) Brush.Shape(c, hill, Palette.Leaf, 5, 0.3f);
        using (var hill = Shapes.Oval(740, 600, 380, 170)) Brush.Shape(c, hill, Ink.Light(Palette.Leaf, 0.2f), 5, 0.3f);
        var rng = new Random(5);
        for (int i = 0; i < 16; i++)
        {
            // The flowers fall between x 80 and 880 and y 470 and 530, which keeps their centres
            // within the screen and low on the hills.
            float x = 80 + rng.NextSingle() * 800, y = 470 + rng.NextSingle() * 60;
            using var petal = Shapes.Star(x, y, 9, 5, 5);
            Brush.Shape(c, petal, i % 3 == 0 ? Palette.Lemon : i % 3 == 1 ? Palette.Rose : Palette.Paper, 2, 0.2f);
        }
        // The screen's outline and the knobs come after the clip is lifted. The knobs sit at y 552
        // to 580, below the screen, and would vanish if it were still set.
        c.Restore();
        Brush.Outline(c, screen, 7);
        // Two round knobs and a speaker grille on the frame's lower edge.
        foreach (float x in new[] { 110f, 850f })
        {
            using var knob = Shapes.Circle(x, 566, 14);
            Brush.Shape(c, knob, Palette.Lemon, 4, 0.6f);
        }
    }

    private static void Bead(SKCanvas c, bool lit)
    {
        // Both states use the same star at the same place, so swapping one sprite for the other
        // changes the colour and shine but not the position.
        using var star = Shapes.Star(24, 25, 20, 10);
        Brush.Shape(c, star, lit ? Palette.Gold : new SKColor(0xE4, 0xDA, 0xF0), 3.5f, lit ? 0.7f : 0.2f);
    }

    /// <summary>A slider knob: a round pink friend with a smile.</summary>
    private static void Knob(SKCanvas c)
    {
        using var ball = Shapes.Circle(44, 44, 36);
        Brush.DropShadow(c, ball, 3, 4, 0.3f);
        Brush.Shape(c, ball, Palette.Rose, 6, 0.7f);
        using var eye = Brush.Solid(Palette.Ink);
        c.DrawCircle(32, 42, 5, eye);
        c.DrawCircle(56, 42, 5, eye);
        using var smile = Brush.Stroke(4, Palette.Ink);
        // The sweep from 20 to 160 degrees is the lower part of the oval, which turns the mouth up
        // at its ends.
        c.DrawArc(new SKRect(36, 44, 52, 58), 20, 140, false, smile);
        using var blush = Brush.Solid(Ink.Fade(Palette.Cherry, 0.4f));
        c.DrawOval(new SKRect(18, 50, 30, 58), blush);
        c.DrawOval(new SKRect(58, 50, 70, 58), blush);
    }

    private static void Note(SKCanvas c)
    {
        using var stem = Brush.Stroke(10, Palette.Ink);
        // The stem goes first, because the flag and the head drawn after it cover its two ends.
        c.DrawLine(60, 22, 60, 68, stem);
        using var flag = Shapes.Rounded(Shapes.Poly(new(56, 16), new(84, 26), new(84, 42), new(56, 32)), 4);
        Brush.Shape(c, flag, Palette.Grape, 4, 0.4f);
        using var head = Shapes.Oval(46, 70, 20, 15);
        Brush.Shape(c, head, Palette.Grape, 5, 0.6f);
    }

    private static void Bell(SKCanvas c)
    {
        using var bell = new SKPath();
        bell.MoveTo(48, 16);
        // The two curves mirror each other about x 48 (24 against 72, 20 against 76), so a change
        // to one side needs the matching change on the other.
        bell.CubicTo(24, 16, 24, 48, 20, 66);
        bell.LineTo(76, 66);
        bell.CubicTo(72, 48, 72, 16, 48, 16);
        bell.Close();
        Brush.Shape(c, bell, Palette.Gold, 5, 0.6f);
        // The clapper's circle spans y 65 to 83, so it overlaps the rim at 66 and looks attached.
        // The knob on top covers the peak at y 16 in the same way.
        using var clapper = Shapes.Circle(48, 74, 9);
        Brush.Shape(c, clapper, Palette.Peach, 4, 0.5f);
        using var top = Shapes.Circle(48, 14, 6);
        Brush.Shape(c, top, Palette.Gold, 4, 0.3f);
    }

    /// <summary>A lemon ticket with notched ends and a dotted tear line: the coupon.</summary>
    private static void Ticket(SKCanvas c)
    {
        using var shape = new SKPath();
        shape.AddRoundRect(new SKRect(8, 10, 552, 210), 30, 30);
        using var notches = new SKPath();
        // The circles are centred on the ticket's side edges at half its height, so just their
        // inner halves bite into it, 26 deep.
        notches.AddCircle(8, 110, 26);
        notches.AddCircle(552, 110, 26);
        // Op gives null when the path operation fails; the ticket is then drawn without notches.
        // The fallback is a copy, so that ticket and shape are separate objects, each disposed by
        // its own using.
        using var ticket = shape.Op(notches, SKPathOp.Difference) ?? new SKPath(shape);
        Brush.DropShadow(c, ticket, 5, 5, 0.28f);
        Brush.Shape(c, ticket, Palette.Lemon, 6, 0.45f);
        using var tear = Brush.Stroke(5, Ink.Fade(Palette.Ink, 0.35f));
        tear.PathEffect = SKPathEffect.CreateDash([12, 12], 0);
        c.DrawLine(120, 30, 120, 190, tear);
        // The star's points reach 30 from its centre at 66, so it stays between x 36 and 96, clear
        // of the notch, which ends at 34, and of the tear line at 120.
        using var star = Shapes.Star(66, 110, 30, 14);
        Brush.Shape(c, star, Palette.Cherry, 4, 0.6f);
    }
}
