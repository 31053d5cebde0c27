/*
 * Draws the pictures of the catch sequence in code, with no image files involved. Pieces is an
 * iterator that yields one ArtPiece after another, each with a name, a pixel size and a painter
 * that draws in that piece's own coordinates, either inline or through one of the private methods
 * below. Carrot, Obstacle and Caption build the same names that Pieces registers, so a caller can
 * look a picture up without spelling its key. The painters keep no state between calls: they read
 * Palette and the values captured when the piece was yielded. Most coordinates are fixed numbers
 * that fit the stated size, so size and drawing must change together.
 */
using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Ui;

/// <summary>The catch sequence: compact and card, bell, tap and magic effects, obstacle pictures, the carrot patch and the medal's parts.</summary>
public static class CatchArt
{
    /// <summary>
    /// These counts bound the loops in Pieces, so raising one adds names but not necessarily new
    /// looks. Tap and FlyingPicture send every index past their last case to the default branch.
    /// Six carrots is exactly the run before PaintCarrot repeats itself, as leaf count cycles by
    /// three and leaf colour by two.
    /// </summary>
    public const int Carrots = 6, CarrotStates = 4, TapEffects = 5, ObstaclePictures = 3;

    /// <summary>
    /// Carrot(2, 3) gives "catch_carrot_2_3". Neither number is checked, so one outside Carrots or
    /// CarrotStates yields a name that Pieces does not register.
    /// </summary>
    public static string Carrot(int carrot, int state) => $"catch_carrot_{carrot}_{state}";

    /// <summary>Obstacle pictures of a magic kind (1 flying pictures, 2 pictures the player taps away).</summary>
    public static string Obstacle(int kind, int index) => $"catch_magic_{kind}_{index}";

    /// <summary>The four screens' captions, in screen order, Korean and English.</summary>
    public static readonly (string Screen, string Ko, string En, SKColor Ribbon)[] Captions =
    [
        ("bell", "종을 울려 봐요!", "Ring the bell!", Palette.Lilac),
        ("fight", "톡톡 눌러요!", "Tap, tap, tap!", Palette.Rose),
        ("stun", "메달을 튕겨요!", "Flick the medal!", Palette.Sky),
        ("result", "잡았다!", "Caught!", Palette.Gold),
    ];

    /// <summary>
    /// The screen must be spelled as in Captions: "bell" in Korean becomes "catch_caption_bell_ko".
    /// </summary>
    public static string Caption(string screen, bool korean) => $"catch_caption_{screen}_{(korean ? "ko" : "en")}";

    /// <summary>
    /// Nothing runs until the result is enumerated, and each enumeration builds the pieces anew. A
    /// painter draws only when its receiver calls it, possibly long after the loop that made it has
    /// ended, which is why loop counters are copied below.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces()
    {
        // The foreach variables are new in each round, so the lambdas can capture them directly
        // without a copy.
        foreach (var (screen, ko, en, ribbon) in Captions)
        {
            // 74 and 70 are upper limits, since CaptionRibbon shrinks wide text. The 640 width
            // matches its fixed coordinates, which are mirrored around x = 320.
            yield return new(Caption(screen, true), 640, 170, c => CaptionRibbon(c, ko, ribbon, 74));
            yield return new(Caption(screen, false), 640, 170, c => CaptionRibbon(c, en, ribbon, 70));
        }
        yield return new("catch_hp_frame", 660, 90, c =>
        {
            Chunky.Panel(c, new SKRect(6, 6, 654, 84), 40, Palette.Grape, Palette.Paper);
            Chunky.Track(c, new SKRect(36, 20, 628, 70), Ink.Light(Palette.Lilac, 0.4f));
        });
        // The bar is 44 high, so its round ends have a radius of 22 and stop at x = 24 and x = 72.
        // Borders of 24 hold exactly those ends, leaving the straight middle to stretch as the bar
        // fills.
        yield return new("catch_hp_fill", 96, 48, c => Chunky.Bar(c, new SKRect(2, 2, 94, 46), Palette.Cherry), Border: new Slice(24, 0, 24, 0));
        yield return new("catch_cube_body", 220, 200, c =>
        {
            using var box = Shapes.Round(new SKRect(14, 30, 206, 190), 26);
            Brush.Shape(c, box, Palette.Rose, 7, 0.5f);
            using var ribbon = Brush.Stroke(22, Palette.Lemon);
            c.DrawLine(110, 34, 110, 186, ribbon);
            // The outline is drawn again because the ribbon was painted after the box and runs
            // nearly to its top and bottom edges.
            Brush.Outline(c, box, 7);
            Chunky.Heart(c, 110, 112, 30, Palette.Cherry);
        });
        yield return new("catch_cube_lid", 240, 110, c =>
        {
            using var lid = Shapes.Round(new SKRect(8, 40, 232, 100), 22);
            Brush.Shape(c, lid, Palette.Cherry, 7, 0.5f);
            using var bow = Shapes.Join(Shapes.Oval(84, 30, 30, 20), Shapes.Oval(156, 30, 30, 20));
            Brush.Shape(c, bow, Palette.Lemon, 6, 0.5f);
            // The bow's two ovals end at x = 114 and begin again at x = 126. The knot spans 106 to
            // 134 and bridges that gap, so it has to come after them.
            using var knot = Shapes.Circle(120, 36, 14);
            Brush.Shape(c, knot, Palette.GoldDeep, 5, 0.4f);
        });
        yield return new("catch_flash", 300, 300, c => Brush.Glow(c, 150, 150, 148, Palette.Shine, 1f));
        yield return new("catch_pink", 260, 260, c =>
        {
            Brush.Glow(c, 130, 130, 126, Palette.Blush, 0.7f);
            for (int i = 0; i < 8; i++) { float a = i * MathF.Tau / 8; Chunky.Heart(c, 130 + MathF.Cos(a) * 90, 130 + MathF.Sin(a) * 90, 16, Palette.Rose); }
        });
        yield return new("catch_compact_body", 260, 200, c =>
        {
            // Body and lid share one canvas size and one 240 by 160 outline, but the lid sits 20
            // pixels higher. Moving either changes how they line up when laid over each other.
            using var body = Shapes.Round(new SKRect(10, 30, 250, 190), 60);
            Brush.Shape(c, body, Palette.Rose, 7, 0.5f);
            using var mirror = Shapes.Oval(130, 110, 80, 52);
            Brush.Shape(c, mirror, Palette.Ice, 5, 0.8f);
        });
        yield return new("catch_compact_lid", 260, 200, c =>
        {
            using var lid = Shapes.Round(new SKRect(10, 10, 250, 170), 60);
            Brush.Shape(c, lid, Palette.Rose, 7, 0.5f);
            Chunky.Heart(c, 130, 92, 40, Palette.Gold);
        });
        yield return new("catch_card_front", 180, 240, c =>
        {
            Chunky.Panel(c, new SKRect(6, 6, 174, 234), 26, Palette.Lilac, Palette.Paper);
            Chunky.Star(c, 90, 120, 46, true);
        });
        yield return new("catch_card_back", 180, 240, c =>
        {
            Chunky.Panel(c, new SKRect(6, 6, 174, 234), 26, Palette.Lilac, Palette.Lilac);
            using var dots = Brush.Solid(Ink.Fade(Palette.Paper, 0.6f));
            // The limits are exclusive: y takes 40, 74, 108, 142 and 176, x takes 40 to 142,
            // giving five rows of four dots inside the rim.
            for (float y = 40; y < 210; y += 34) for (float x = 40; x < 150; x += 34) c.DrawCircle(x, y, 6, dots);
        });
        yield return new("catch_bell", 200, 220, c => Bell(c, false));
        yield return new("catch_bell_silhouette", 200, 220, c => Bell(c, true));
        yield return new("catch_bell_l", 120, 120, c => Ribbon(c, false));
        yield return new("catch_bell_r", 120, 120, c => Ribbon(c, true));
        yield return new("catch_shadow", 240, 60, c => Brush.GroundShadow(c, 120, 30, 110, 20, 0.35f));
        for (int t = 0; t < TapEffects; t++)
        {
            // A for loop has a single counter shared by all its lambdas. Without this copy,
            // painters run after the loop would see t = 5 and all draw the default spark.
            int tap = t;
            yield return new($"catch_tap_{tap}", 140, 140, c => Tap(c, tap));
        }
        // No radius is passed, so Circle derives it from the canvas width.
        yield return new("catch_cast", 220, 220, c => Circle(c, Palette.Grape, 8));
        yield return new("catch_heal", 200, 200, c =>
        {
            Brush.Glow(c, 100, 100, 96, Palette.Mint, 0.7f);
            using var cross = Shapes.Rounded(Shapes.Poly(new(82, 40), new(118, 40), new(118, 82), new(160, 82), new(160, 118), new(118, 118), new(118, 160), new(82, 160), new(82, 118), new(40, 118), new(40, 82), new(82, 82)), 8);
            Brush.Shape(c, cross, Palette.Mint, 6, 0.6f);
        });
        yield return new("catch_shield", 240, 240, c =>
        {
            using var bubble = Shapes.Circle(120, 120, 110);
            Brush.Flat(c, bubble, Ink.Fade(Palette.Ice, 0.4f));
            Brush.Gloss(c, bubble, 0.8f);
            Brush.Outline(c, bubble, 6, Palette.SkyDeep);
        });
        yield return new("catch_boom", 240, 240, c =>
        {
            Brush.Glow(c, 120, 120, 118, Palette.Coral, 0.8f);
            using var boom = Shapes.Star(120, 120, 100, 58, 10);
            Brush.Shape(c, boom, Palette.Lemon, 6, 0.4f, Palette.Cherry);
        });
        yield return new("catch_magic_fly", 120, 120, c =>
        {
            Brush.Glow(c, 60, 60, 58, Palette.Lilac, 0.8f);
            using var star = Shapes.Star(60, 60, 30, 12, 4);
            Brush.Shape(c, star, Palette.Paper, 3, 0.4f, Palette.Grape);
        });
        for (int i = 0; i < ObstaclePictures; i++)
        {
            // Copied for the same reason as tap above; the name is built at once, but the painters
            // read the index later.
            int index = i;
            yield return new(Obstacle(1, index), 160, 160, c => FlyingPicture(c, index));
            yield return new(Obstacle(2, index), 200, 160, c => SleepyCloud(c, index));
        }
        for (int k = 0; k < Carrots; k++)
            for (int s = 0; s < CarrotStates; s++)
            {
                // Both counters need a copy. Read after the loops they would be 6 and 4, and
                // PaintCarrot treats state 4 like state 0, so every picture would show a buried
                // carrot.
                int carrot = k, state = s;
                yield return new(Carrot(carrot, state), 140, 220, c => PaintCarrot(c, carrot, state));
            }
        yield return new("catch_carrot_ground", 720, 220, c =>
        {
            using var patch = Shapes.Round(new SKRect(10, 40, 710, 210), 80);
            Brush.Shape(c, patch, Palette.Cocoa, 7, 0.2f);
            using var furrow = Brush.Stroke(6, Ink.Dark(Palette.Cocoa, 0.25f));
            // Furrows fall at y = 90, 130 and 170; the next step, 210, would lie on the patch's
            // lower edge.
            for (float y = 90; y < 200; y += 40) c.DrawLine(60, y, 660, y, furrow);
        });
        yield return new("catch_carrot_button", 160, 160, c =>
        {
            Chunky.Bevel(c, new SKRect(8, 8, 152, 152), 70, Palette.Peach, 6);
            // PaintCarrot draws for a 140 by 220 box. Scaled by 0.6 it takes 84 by 132 pixels,
            // placed from (36, 8) to (120, 140) within the button. Translating before scaling
            // keeps the offset in button pixels.
            c.Save(); c.Translate(36, 8); c.Scale(0.6f); PaintCarrot(c, 0, 2); c.Restore();
        });
        yield return new("catch_medal_body", 220, 220, c =>
        {
            // The cosine makes sixteen scallops, the radius swinging between 95 and 105, so the
            // edge stays within the 220 box at 215.
            using var body = Shapes.Blob(110, 110, 48, a => 100 + 5 * MathF.Cos(a * 16));
            Brush.Shape(c, body, Palette.Gold, 7, 0.7f);
            Chunky.Heart(c, 110, 112, 50, Palette.Rose);
        });
        // Repeats the body's scallop formula so that the white shape covers the medal edge for
        // edge; change both together.
        yield return new("catch_medal_cover", 220, 220, c => { using var w = Shapes.Blob(110, 110, 48, a => 100 + 5 * MathF.Cos(a * 16)); Brush.Flat(c, w, Palette.Shine); });
        yield return new("catch_heart", 100, 100, c => Chunky.Heart(c, 50, 52, 38));
        yield return new("catch_star", 100, 100, c => Chunky.Star(c, 50, 52, 42, true));
        yield return new("catch_sun", 320, 320, c =>
        {
            // Rays stand about 0.39 radians apart and each is 0.2 wide, so ray and gap are nearly
            // equal. The glow comes afterwards to soften the centre where all the points meet.
            for (int i = 0; i < 16; i++)
            {
                float a = i * MathF.Tau / 16;
                using var ray = Shapes.Poly(new(160, 160), new(160 + MathF.Cos(a - 0.1f) * 158, 160 + MathF.Sin(a - 0.1f) * 158), new(160 + MathF.Cos(a + 0.1f) * 158, 160 + MathF.Sin(a + 0.1f) * 158));
                Brush.Flat(c, ray, Ink.Fade(Palette.Lemon, 0.6f));
            }
            Brush.Glow(c, 160, 160, 120, Palette.Shine, 0.9f);
        });
        yield return new("catch_stun_stars", 200, 100, c =>
        {
            using var orbit = Brush.Stroke(4, Ink.Fade(Palette.InkSoft, 0.6f));
            c.DrawOval(100, 50, 90, 30, orbit);
            foreach (var (x, y) in new[] { (30f, 50f), (100f, 24f), (170f, 52f) }) Chunky.Star(c, x, y, 18, true);
        });
        yield return new("catch_arrow", 120, 160, c =>
        {
            using var arrow = Shapes.Rounded(Shapes.Poly(new(60, 10), new(110, 70), new(80, 70), new(80, 150), new(40, 150), new(40, 70), new(10, 70)), 8);
            Brush.Shape(c, arrow, Palette.Lemon, 6, 0.6f);
        });
        yield return new("catch_hp_heart", 80, 80, c => Chunky.Heart(c, 40, 42, 30, Palette.Rose));
    }

    // Kind 1: what the creature's magic scatters in the way — a leaf, a soap bubble, a petal.
    private static void FlyingPicture(SKCanvas c, int index)
    {
        // Only 0 and 1 have cases of their own; 2 and anything else becomes the petal, so a
        // further picture needs a new case as well as a higher ObstaclePictures.
        switch (index)
        {
            case 0:
                using (var leaf = Shapes.Smooth([new(20, 130), new(40, 50), new(120, 20), new(140, 40), new(118, 110), new(40, 140)]))
                {
                    Brush.Shape(c, leaf, Palette.Leaf, 6, 0.6f);
                    using var vein = Brush.Stroke(5, Ink.Dark(Palette.Leaf, 0.25f));
                    c.DrawLine(34, 126, 126, 36, vein);
                    c.DrawLine(70, 90, 60, 60, vein);
                    c.DrawLine(92, 68, 112, 86, vein);
                }
                break;
            case 1:
                using (var bubble = Shapes.Circle(80, 80, 62))
                {
                    Brush.Flat(c, bubble, Ink.Fade(Palette.Sky, 0.45f));
                    Brush.Gloss(c, bubble, 0.9f);
                    Brush.Outline(c, bubble, 5, Palette.SkyDeep);
                    using var shine = Shapes.Oval(58, 56, 16, 10);
                    Brush.Flat(c, shine, Ink.Fade(Palette.Shine, 0.9f));
                }
                break;
            default:
                using (var petal = Shapes.Drop(80, 88, 56))
                {
                    Brush.Shape(c, petal, Palette.Rose, 6, 0.7f);
                    Chunky.Heart(c, 80, 98, 18, Palette.Blush);
                }
                break;
        }
    }

    // Kind 2: a puff of cloud that dozes in front of the creature until a tap shakes it away.
    private static void SleepyCloud(SKCanvas c, int index)
    {
        // The index sets the three clouds apart: it raises the last shape argument from 3 to 5 and
        // lightens the lilac by 0, 0.25 and 0.5.
        using var cloud = Shapes.Cloud(100, 86, 170, 90, 3 + index);
        Brush.Shape(c, cloud, Ink.Light(Palette.Lilac, 0.25f * index), 6, 0.45f);
        using var lid = Brush.Stroke(5, Palette.Ink);
        lid.StrokeCap = SKStrokeCap.Round;
        using var eyes = new SKPath();
        // Each closed eye is a shallow arc: a control point 8 below the ends makes the curve sag 4
        // pixels. The second eye mirrors the first around x = 100.
        eyes.MoveTo(68, 92); eyes.QuadTo(78, 100, 88, 92);
        eyes.MoveTo(112, 92); eyes.QuadTo(122, 100, 132, 92);
        c.DrawPath(eyes, lid);
        using var blush = Brush.Solid(Ink.Fade(Palette.Blush, 0.55f));
        c.DrawOval(62, 106, 10, 6, blush);
        c.DrawOval(138, 106, 10, 6, blush);
        Lettering.Title(c, "z", 160, 50, 26, Palette.Paper);
    }

    // A ribbon banner with the caption in the chunky outlined lettering.
    private static void CaptionRibbon(SKCanvas c, string text, SKColor ribbon, float size)
    {
        // Both tails come from one shape with mirrored numbers (14 and 626, 110 and 530) and a
        // notch of opposite sign, cut inwards by 34 at half height. They are drawn first so that
        // the band hides their inner ends.
        foreach (bool right in new[] { false, true })
        {
            float x0 = right ? 626 : 14, x1 = right ? 530 : 110, notch = right ? -34 : 34;
            using var tail = Shapes.Rounded(Shapes.Poly(new(x1, 54), new(x0, 54), new(x0 + notch, 102), new(x0, 150), new(x1, 150)), 10);
            Brush.Shape(c, tail, Ink.Dark(ribbon, 0.15f), 6, 0.3f);
        }
        using var band = Shapes.Round(new SKRect(70, 26, 570, 132), 44);
        Brush.Shape(c, band, ribbon, 7, 0.6f);
        // Long words shrink to stay on the band.
        using (var font = new SKFont(Lettering.Bold, size)) size *= Math.Min(1f, 440f / Math.Max(1f, font.MeasureText(text)));
        // 79 is the band's middle, and the offset uses the size after shrinking. Text 550 wide at
        // size 74 is scaled by 0.8 to 59.2 and lands at about y = 100.3, so smaller text is
        // lowered less and stays centred.
        Lettering.Title(c, text, 320, 79 + size * 0.36f, size, Palette.Paper);
    }

    /// <summary>
    /// Both versions build the same three paths, so the silhouette matches the finished bell in
    /// place and size.
    /// </summary>
    private static void Bell(SKCanvas c, bool silhouette)
    {
        using var bell = new SKPath();
        bell.MoveTo(30, 170); bell.CubicTo(40, 130, 36, 40, 100, 36); bell.CubicTo(164, 40, 160, 130, 170, 170); bell.QuadTo(100, 186, 30, 170); bell.Close();
        using var clapper = Shapes.Circle(100, 186, 20);
        using var loop = Shapes.Circle(100, 28, 16);
        if (silhouette)
        {
            foreach (var p in new[] { bell, clapper, loop }) Brush.Flat(c, p, Ink.Fade(Palette.Ink, 0.45f));
            return;
        }
        // Loop and clapper go down before the bell, whose body then covers the parts of them that
        // reach inside it.
        Brush.Shape(c, loop, Palette.GoldDeep, 6, 0.4f);
        Brush.Shape(c, clapper, Palette.GoldDeep, 6, 0.5f);
        Brush.Shape(c, bell, Palette.Gold, 7, 0.8f);
        using var band = Brush.Stroke(10, Palette.Cherry);
        c.DrawLine(40, 150, 160, 150, band);
        Brush.Outline(c, bell, 7);
    }

    private static void Ribbon(SKCanvas c, bool right)
    {
        c.Save();
        // Mirrors x to 120 - x. Because this is set before the rotation, the tilt is mirrored too
        // and the right wing leans the opposite way; the other order would break the symmetry.
        if (right) { c.Translate(120, 0); c.Scale(-1, 1); }
        // One wing of the bow on the bell's loop: a rounded loop of ribbon with its fold.
        c.RotateDegrees(-18, 110, 60);
        using var loop = Shapes.Oval(62, 60, 50, 32);
        Brush.Shape(c, loop, Palette.Cherry, 6, 0.5f);
        using var fold = Brush.Stroke(5, Ink.Dark(Palette.Cherry, 0.3f));
        fold.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(30, 60, 84, 60, fold);
        c.Restore();
    }

    private static void Tap(SKCanvas c, int kind)
    {
        // The remainder keeps the lookup inside Candy when there are more kinds than colours. The
        // kind must not be negative.
        var color = Palette.Candy[kind % Palette.Candy.Length];
        switch (kind)
        {
            case 0: Circle(c, color, 6, 70); break;
            // Six stars 60 degrees apart, reaching 44 + 14 = 58 from the centre of a box whose
            // half width is 70. Chunky.Star picks its own gold, so color has no part here.
            case 1: for (int i = 0; i < 6; i++) { float a = i * MathF.Tau / 6; Chunky.Star(c, 70 + MathF.Cos(a) * 44, 70 + MathF.Sin(a) * 44, 14, true); } break;
            case 2: using (var s = Shapes.Star(70, 70, 62, 26, 8)) Brush.Shape(c, s, Palette.Shine, 5, 0.3f, color); break;
            case 3: for (int i = 0; i < 5; i++) { float a = i * MathF.Tau / 5; Chunky.Heart(c, 70 + MathF.Cos(a) * 42, 70 + MathF.Sin(a) * 42, 14, color); } break;
            default:
                // Eight strokes from radius 30 to 60 leave the middle of the burst open.
                using (var spark = Brush.Stroke(9, color))
                    for (int i = 0; i < 8; i++) { float a = i * MathF.Tau / 8; c.DrawLine(70 + MathF.Cos(a) * 30, 70 + MathF.Sin(a) * 30, 70 + MathF.Cos(a) * 60, 70 + MathF.Sin(a) * 60, spark); }
                break;
        }
    }

    /// <summary>
    /// With r left at 0 the radius is half the clip width less 10, so a 220 canvas gives about 100,
    /// with rings at 80 and 55. The centre also comes from the clip, so a caller must not have
    /// narrowed it.
    /// </summary>
    private static void Circle(SKCanvas c, SKColor color, float width, float r = 0)
    {
        var b = c.LocalClipBounds;
        float cx = b.MidX, cy = b.MidY, radius = r > 0 ? r : b.Width / 2 - 10;
        Brush.Glow(c, cx, cy, radius, color, 0.4f);
        using var ring = Brush.Stroke(width, color);
        c.DrawCircle(cx, cy, radius * 0.8f, ring);
        // The paint is reused: the outer ring is already drawn solid, and only the inner one gets
        // the dashes. Setting the effect earlier would dash both.
        ring.PathEffect = SKPathEffect.CreateDash([18, 14], 0);
        c.DrawCircle(cx, cy, radius * 0.55f, ring);
    }

    /// <summary>A carrot in its patch: 0 leaves showing, 1 half pulled, 2 pulled out, 3 the empty hole.</summary>
    private static void PaintCarrot(SKCanvas c, int carrot, int state)
    {
        const float ground = 196;
        // State 3 also gets 0 here, but it returns before the lift matters.
        float lift = state switch { 1 => 50, 2 => 110, _ => 0 };
        using var hole = Shapes.Oval(70, ground, 48, 14);
        Brush.Flat(c, hole, Ink.Dark(Palette.Cocoa, 0.35f));
        // The hole is drawn for every state, and for the empty one it is the whole picture.
        if (state == 3) return;
        // The crown's height places leaves and body alike: 188 when buried, 138 half pulled and 78
        // pulled out. The tip lies 104 lower, so only the last state brings it (182) above the
        // ground line at 196.
        float top = ground - 8 - lift;
        // Gives three to five leaves, so the divisor in the angle below is at least 2.
        int leaves = 3 + carrot % 3;
        for (int i = 0; i < leaves; i++)
        {
            // Spreads the leaves evenly from -36 to 36 degrees: three stand at -36, 0 and 36, five
            // stand 18 apart.
            float a = -36 + i * 72f / (leaves - 1);
            c.Save();
            // Turns around the crown, where the oval's lower end sits, so the leaves share one
            // root. Save and Restore keep the angles from adding up.
            c.RotateDegrees(a, 70, top);
            using var leaf = Shapes.Oval(70, top - 30, 10, 30);
            Brush.Shape(c, leaf, carrot % 2 == 0 ? Palette.Leaf : Palette.Mint, 4, 0.4f);
            c.Restore();
        }
        // Underground the carrot is hidden; only what has been pulled above the soil shows.
        c.Save();
        // Set after the leaves, so they are not clipped, and before the body, which is cut at the
        // soil line.
        c.ClipRect(new SKRect(0, 0, 140, ground));
        using var body = new SKPath();
        body.MoveTo(40, top + 4);
        body.CubicTo(40, top - 14, 100, top - 14, 100, top + 4);
        body.CubicTo(100, top + 40, 80, top + 90, 70, top + 104);
        body.CubicTo(60, top + 90, 40, top + 40, 40, top + 4);
        body.Close();
        Brush.Shape(c, body, Palette.Coral, 5, 0.5f);
        using var lines = Brush.Stroke(3, Ink.Dark(Palette.Coral, 0.3f));
        // These marks move with the crown and obey the clip too: buried, they would fall at 218
        // and 240 and vanish.
        c.DrawLine(50, top + 30, 62, top + 30, lines);
        c.DrawLine(76, top + 52, 88, top + 52, lines);
        c.Restore();
    }
}
