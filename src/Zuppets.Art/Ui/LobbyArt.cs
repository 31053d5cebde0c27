/*
 * Builds the list of lobby sprites as ArtPiece entries, each pairing a sprite name and pixel size
 * with a delegate that paints it on a canvas. Pieces is the entry point: it yields the entries
 * lazily, and the private painters run when an entry's delegate is called, not while the list is
 * walked. The painters keep no state between calls, and the random ones seed their own generator,
 * so a repaint repeats the same draws. Within a painter the order of calls is the layering, later
 * shapes covering earlier ones.
 */
using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;
using Zuppets.Art.Maps;

namespace Zuppets.Art.Ui;

/// <summary>Lobby dressing: stage boxes and name tags, chapter backdrops and floors, and the gacha prize boxes by class.</summary>
public static class LobbyArt
{
    /// <summary>
    /// Pieces names its map sprites through these two methods, so a chapter's number gives the same
    /// name here and wherever they are called: Backdrop(2) is "map_bg_2".
    /// </summary>
    public static string Backdrop(int chapter) => $"map_bg_{chapter}";
    public static string Floor(int chapter) => $"map_bg_floor_{chapter}";

    /// <summary>
    /// The position is the class number in the sprite name: index 2, gold, paints spr_box_back_2
    /// and spr_box_front_2. The loop in Pieces counts to 4, so it has to change together with this
    /// array.
    /// </summary>
    private static readonly SKColor[] classColors = [Palette.Sky, Palette.Grape, Palette.Gold, Palette.Rose];

    public static IEnumerable<ArtPiece> Pieces()
    {
        // A locked box is a sleeping, wrapped present: painted near white so the lobby can tint it in the chapter's colour.
        yield return new("spr_box_locked", 160, 160, LockedBox);
        yield return new("spr_box_unboxing", 160, 160, c => Box(c, Palette.Lemon, true));
        yield return new("spr_box_1", 160, 160, c => Box(c, Palette.Peach, false));
        yield return new("spr_box_2", 160, 160, c => Box(c, Palette.Mint, false));
        yield return new("spr_box_3", 160, 160, c => Box(c, Palette.Gold, false));
        // Each kind's tag carries its mark three times, so even the small tag under a box reads at a glance.
        yield return new("spr_nametag_focus", 200, 64, c => Tag(c, Palette.Lemon, x => LobbyIcons.Magnifier(c, x, 30, 36)));
        yield return new("spr_nametag_cloud", 200, 64, c => Tag(c, Palette.Sky, x =>
        {
            using var cloud = Shapes.Cloud(x, 33, 40, 24, 3);
            Brush.Shape(c, cloud, Palette.Paper, 3, 0.3f);
        }));
        yield return new("spr_nametag_hard", 200, 64, c => Tag(c, Palette.HardWine, x => LobbyIcons.Bolt(c, x, 32, 40)));
        for (int ch = 0; ch < 3; ch++)
        {
            // A for loop has one variable shared by its lambdas. Without this copy, a delegate run
            // after the loop would see ch as 3 instead of its own chapter.
            int chapter = ch;
            yield return new(Backdrop(chapter), Scenery.W, Scenery.H, c =>
            {
                var world = MapPainter.World(chapter);
                // One generator feeds both calls below. Horizon is evaluated first, as an
                // argument, and Scene then goes on with the same generator, so drawing the horizon
                // separately or later would change the scene.
                var rng = new Random(1000 + chapter);
                world.Scene(c, rng, world.Horizon(rng, ""), "");
            }, Standalone: true);
            yield return new(Floor(chapter), Scenery.W, 260, c => FloorStrip(c, chapter));
        }
        for (int k = 0; k < 4; k++)
        {
            var color = classColors[k];
            // Back and front share a 200 by 200 canvas, so they line up when laid on the same
            // spot. The front starts at y 96 and is 6 wider on either side, which leaves the
            // darker back showing from y 30 to 96.
            yield return new($"spr_box_back_{k}", 200, 200, c => { using var back = Shapes.Round(new SKRect(20, 30, 180, 190), 20); Brush.Shape(c, back, Ink.Dark(color, 0.25f), 6, 0.1f); });
            yield return new($"spr_box_front_{k}", 200, 200, c => GiftFront(c, color));
        }
        foreach (var icon in LobbyIcons.Pieces()) yield return icon;
        yield return new("fx_normal", 256, 256, c => Rays(c, Palette.Sky));
        yield return new("fx_rare", 256, 256, c => Rays(c, Palette.Grape));
        yield return new("fx_epic", 256, 256, c => Rays(c, Palette.Gold));
    }

    private static void LockedBox(SKCanvas c)
    {
        Brush.GroundShadow(c, 80, 146, 60, 10);
        using var body = Shapes.Round(new SKRect(22, 62, 138, 148), 18);
        Brush.Shape(c, body, Palette.Snow, 6, 0.35f);
        var ribbonColor = Ink.Light(Palette.Rose, 0.2f);
        using var ribbon = Brush.Stroke(14, ribbonColor);
        ribbon.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(80, 64, 80, 146, ribbon);
        // The ribbon has just been drawn across the edge of the body, so the outline goes on again
        // to cover its ends. The lid below gets the same treatment.
        Brush.Outline(c, body, 6);
        // Sleeping: closed eyes, pink cheeks, a little "z".
        using var lash = Brush.Stroke(4.5f, Palette.Ink);
        foreach (float x in new[] { 54f, 106f })
        {
            // Skia's angles run clockwise from the right, so 20 to 160 degrees is the lower part
            // of the oval: a lid curving downwards, which reads as a closed eye.
            c.DrawArc(new SKRect(x - 10, 80, x + 10, 94), 20, 140, false, lash);
            using var cheek = Shapes.Oval(x + (x < 80 ? -4 : 4), 100, 8, 5);
            Brush.Flat(c, cheek, Ink.Fade(Palette.Rose, 0.55f));
        }
        using var lid = Shapes.Round(new SKRect(14, 38, 146, 70), 14);
        Brush.Shape(c, lid, Palette.Paper, 6, 0.5f);
        c.DrawLine(80, 40, 80, 68, ribbon);
        Brush.Outline(c, lid, 6);
        foreach (float side in new[] { -1f, 1f })
            using (var loop = Shapes.Oval(80 + side * 19, 28, 17, 11)) Brush.Shape(c, loop, ribbonColor, 5, 0.5f);
        // The lock hangs on the knot: still plainly shut.
        using var shackle = Brush.Stroke(7, Palette.Ink);
        // The upper half of the oval, from (70, 40) over the top to (90, 40). The gold block is
        // drawn next and starts at y 40, so it hides the two open ends.
        c.DrawArc(new SKRect(70, 30, 90, 50), 180, 180, false, shackle);
        Chunky.Bevel(c, new SKRect(66, 40, 94, 62), 7, Palette.Gold, 4);
        using var zed = Brush.Stroke(4, Palette.Grape);
        foreach (var (x, y, z) in new[] { (128f, 16f, 10f), (144f, 4f, 7f) })
        {
            using var path = new SKPath();
            // Three strokes of a "z" in a square of side z: the first runs from (128, 16) to (138,
            // 26), the second is smaller and higher.
            path.MoveTo(x, y); path.LineTo(x + z, y); path.LineTo(x, y + z); path.LineTo(x + z, y + z);
            c.DrawPath(path, zed);
        }
    }

    private static void Box(SKCanvas c, SKColor color, bool open)
    {
        Brush.GroundShadow(c, 80, 146, 60, 10);
        using var body = Shapes.Round(new SKRect(22, 62, 138, 148), 16);
        Brush.Shape(c, body, color, 6, 0.3f);
        using var ribbon = Brush.Stroke(16, Palette.Cherry);
        ribbon.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(80, 64, 80, 146, ribbon);
        Brush.Outline(c, body, 6);
        c.Save();
        // A negative angle turns anticlockwise on screen, so the lid hinges at its left end and
        // the right end rises by about 50 pixels (124 × sin 24°). The lid, its ribbon and its
        // outline must all come before Restore to tilt together.
        if (open) c.RotateDegrees(-24, 22, 50);
        using var lid = Shapes.Round(new SKRect(14, 38, 146, 70), 12);
        Brush.Shape(c, lid, Ink.Light(color, 0.15f), 6, 0.5f);
        c.DrawLine(80, 40, 80, 68, ribbon);
        Brush.Outline(c, lid, 6);
        c.Restore();
        // Drawn after Restore, so the glow and sparkle keep their upright canvas positions. A
        // closed box gets the two bow loops instead.
        if (open)
        {
            Brush.Glow(c, 96, 48, 50, Palette.Lemon, 0.9f);
            using var sparkle = Shapes.Star(104, 30, 18, 6, 4);
            Brush.Flat(c, sparkle, Palette.Shine);
        }
        else
            foreach (float side in new[] { -1f, 1f })
                using (var loop = Shapes.Oval(80 + side * 20, 30, 18, 12)) Brush.Shape(c, loop, Palette.Cherry, 5, 0.5f);
    }

    private static void Tag(SKCanvas c, SKColor color, Action<float> mark)
    {
        Chunky.Bevel(c, new SKRect(4, 4, 196, 60), 28, color, 5);
        // The marks stand 48 apart around the tag's middle at 100. The callback is given just x;
        // its height and size are set by the caller in Pieces.
        foreach (float x in new[] { 52f, 100f, 148f }) mark(x);
    }

    private static void GiftFront(SKCanvas c, SKColor color)
    {
        using var front = Shapes.Round(new SKRect(14, 96, 186, 192), 16);
        Brush.Shape(c, front, color, 6, 0.4f);
        using var ribbon = Brush.Stroke(18, Palette.Paper);
        ribbon.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(100, 98, 100, 190, ribbon);
        Brush.Outline(c, front, 6);
        Chunky.Star(c, 100, 144, 20, true);
    }

    private static void Rays(SKCanvas c, SKColor color)
    {
        Brush.Glow(c, 128, 128, 126, color, 0.8f);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen wedges, one every 22.5 degrees. Each spreads 0.07 radians to either side,
            // about 18 pixels wide at its tip, and its length of 126 leaves 2 pixels to the canvas
            // edge.
            float a = i * MathF.Tau / 16;
            using var ray = Shapes.Poly(new(128, 128), new(128 + MathF.Cos(a - 0.07f) * 126, 128 + MathF.Sin(a - 0.07f) * 126), new(128 + MathF.Cos(a + 0.07f) * 126, 128 + MathF.Sin(a + 0.07f) * 126));
            Brush.Flat(c, ray, Ink.Fade(Palette.Shine, 0.45f));
        }
    }

    // The floor repeats side by side along the map, so nothing in it may change from its left edge to its right:
    // the light runs top to bottom, the ground's ends lie outside the picture and flowers at an edge wrap round.
    private static void FloorStrip(SKCanvas c, int chapter)
    {
        var color = chapter switch { 0 => new SKColor(0x9C, 0xDB, 0x7A), 1 => Palette.Sand, _ => new SKColor(0xFF, 0xD6, 0xE6) };
        var rng = new Random(77 + chapter);
        // The corner radius of 60 is less than the 90 of overhang, so the rounding is over before
        // the picture begins and the visible top edge is level. The bottom at 300 likewise lies
        // below the 260 high canvas.
        using var ground = Shapes.Round(new SKRect(-90, 30, Scenery.W + 90, 300), 60);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, 260),
                [Ink.Light(color, 0.3f), color, Ink.Dark(color, 0.12f)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(ground, fill);
        }
        Brush.Outline(c, ground, 6);
        using var path = Brush.Stroke(46, Ink.Light(color, 0.45f));
        using var p = new SKPath();
        p.MoveTo(0, 150);
        // Eight curves of 160 take the path from x 0 to 1280, which has to equal Scenery.W for the
        // tiles to join. Odd steps bend down and even ones up, so the path leaves the left edge
        // and reaches the right one at the same height, 150, and with the same slope.
        for (int i = 1; i <= 8; i++) p.QuadTo(i * 160 - 80, 150 + (i % 2 == 0 ? -40 : 40), i * 160, 150);
        c.DrawPath(p, path);
        for (int i = 0; i < 30; i++)
        {
            float x = rng.Next(0f, Scenery.W), y = rng.Next(70f, 250f);
            var petal = Palette.Candy[rng.Next(Palette.Candy.Length)];
            // A flower at x 3 is drawn again at Scenery.W + 3, so the petals cut off at the left
            // edge appear at the right one.
            foreach (float shift in new[] { -Scenery.W, 0f, Scenery.W }) Scenery.Flower(c, x + shift, y, 6, petal);
        }
    }
}
