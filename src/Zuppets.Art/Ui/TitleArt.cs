/*
 * Yields the title, logo, word, intro, loading, mascot and sign-in pictures as named pieces whose
 * painters run only when called. Pieces walks the Words and Illustrations tables and the runner's
 * frame count, so extending a table adds pieces, while single pictures are listed directly.
 * Helpers compose them from shared painters for lettering, people, creatures and scenery, moving
 * the canvas to place a figure and restoring it afterwards. Random details come from generators
 * with fixed seeds, so a picture repaints the same way as long as the order of random calls is
 * kept.
 */
using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Creatures;
using Zuppets.Art.Kit;
using Zuppets.Art.Maps;
using Zuppets.Art.People;

namespace Zuppets.Art.Ui;

/// <summary>Titles in Korean and English, the studio logo, intro illustrations, the loading screen and runner, the mascot and word pictures.</summary>
public static class TitleArt
{
    /// <summary>
    /// Logo letters this text onto the picture, so a change here alters ui_logo and has to fit its
    /// 640 px width.
    /// </summary>
    public const string StudioName = "Little Lantern";

    /// <summary>Word pictures: key, Korean, English, colour.</summary>
    public static readonly (string Key, string Ko, string En)[] Words =
    [
        ("ready", "준비~", "Ready~"), ("go", "시작!", "Go!"), ("clear", "클리어!", "Clear!"), ("timeover", "시간 끝!", "Time over!"),
        ("bonus", "보너스 타임!", "Bonus time!"), ("hurry", "서둘러요!", "Hurry up!"), ("catch", "잡았다!", "Caught it!"), ("fail", "아쉬워요", "So close"),
    ];

    /// <summary>The intro's title illustrations, by their numbers.</summary>
    public static readonly int[] Illustrations = [3, 4, 6, 7, 8];

    /// <summary>
    /// Must not exceed the length of the lift and stretch arrays in Runner, which hold one entry
    /// per frame; a fifth frame would index past their end.
    /// </summary>
    public const int RunnerFrames = 4;

    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new("ui_title_ko", 720, 300, c => Title(c, "주펫", "숨바꼭질 대소동"));
        yield return new("ui_title_en", 720, 300, c => Title(c, "Zuppets", "Hide and Seek!"));
        yield return new("ui_logo", 640, 360, Logo);
        foreach (var (key, ko, en) in Words)
        {
            // The colour follows the word's position in the table and wraps around when the
            // palette runs out, so reordering Words recolours them. The search is by key and
            // returns the first match, so keys need to be unique, as the piece names do too.
            var color = Palette.Candy[Array.FindIndex(Words, w => w.Key == key) % Palette.Candy.Length];
            string k = ko, e = en;
            yield return new($"ui_word_{key}_ko", 520, 150, c => Lettering.Title(c, k, 260, 108, 88, color));
            // Shares the colour and position of the Korean picture but uses 80 in place of 88,
            // since the English words run longer.
            yield return new($"ui_word_{key}_en", 520, 150, c => Lettering.Title(c, e, 260, 108, 80, color));
        }
        foreach (int n in Illustrations)
        {
            int number = n;
            yield return new($"illust{number}", Scenery.W, Scenery.H, c => Illustration(c, number), Standalone: true);
        }
        yield return new("ui_loading_bg", Scenery.W, Scenery.H, c => LoadingBackground(c), Standalone: true);
        for (int f = 0; f < RunnerFrames; f++)
        {
            // A for loop has one f for all its passes, so painters capturing it directly would
            // later see its final value, 4, and fail in Runner's arrays. The copy gives each
            // painter its own frame number.
            int frame = f;
            yield return new($"ui_runner_{frame}", 160, 160, c => Runner(c, frame));
        }
        yield return new("spr_bloomy_1", 240, 260, c => Bloomy(c, false));
        yield return new("spr_bloomy_2", 240, 260, c => Bloomy(c, true));
        yield return new("spr_google_icon", 96, 96, c => LetterBadge(c, "G", Palette.Sky));
        yield return new("spr_apple_icon", 96, 96, c =>
        {
            using var badge = Shapes.Circle(48, 48, 42);
            Brush.Shape(c, badge, Palette.Paper, 5, 0.3f);
            using var apple = Shapes.Join(Shapes.Circle(38, 56, 18), Shapes.Circle(58, 56, 18));
            Brush.Shape(c, apple, Palette.Cherry, 4, 0.6f);
            using var leaf = Shapes.Oval(56, 28, 9, 5);
            Brush.Shape(c, leaf, Palette.Leaf, 3, 0.4f);
        });
        yield return new("spr_guest_icon", 96, 96, c =>
        {
            using var badge = Shapes.Circle(48, 48, 42);
            Brush.Shape(c, badge, Palette.Mint, 5, 0.3f);
            // The clip cuts the figure off at the badge's circle, leaving a portrait. It is lifted
            // before the closing outline, which redraws the rim the figure may have covered and
            // must not be clipped itself.
            c.Save(); c.ClipPath(badge, SKClipOperation.Intersect, true);
            PersonPainter.Figure(c, PeopleCatalog.Get(0), 0, 48, 128, 0.45f);
            c.Restore();
            Brush.Outline(c, badge, 5);
        });
    }

    private static void Title(SKCanvas c, string main, string sub)
    {
        Brush.Glow(c, 360, 130, 260, Palette.Lemon, 0.45f);
        // Names of more than three characters get the smaller size so that they fit: "Zuppets" has
        // seven and takes 150, "주펫" has two and takes 170.
        Lettering.Title(c, main, 360, 170, main.Length > 3 ? 150 : 170, Palette.Rose, null, 0.16f);
        Chunky.Bevel(c, new SKRect(160, 200, 560, 280), 38, Palette.Sky, 5);
        Lettering.Title(c, sub, 360, 256, 42, Palette.Paper, null, 0.18f);
        Chunky.Star(c, 70, 80, 30, true);
        Chunky.Star(c, 660, 60, 24, true);
        c.Save();
        c.Translate(600, 100);
        ZuppetPainter.Paint(c, ZuppetCatalog.Get(0), ZuppetPose.Left, 1, 110);
        c.Restore();
    }

    private static void Logo(SKCanvas c)
    {
        // A paper lantern with a soft glow above the studio's name.
        Brush.Glow(c, 320, 130, 130, Palette.Lemon, 0.7f);
        using var lantern = Shapes.Oval(320, 136, 62, 76);
        Brush.Shape(c, lantern, Palette.Coral, 6, 0.6f);
        using var rib = Brush.Stroke(4, Ink.Dark(Palette.Coral, 0.3f));
        // The ribs spread slightly on the way down: an offset of 30 at the top becomes 36 at the
        // bottom. They start at y 66, which the upper cap, drawn afterwards from 56 to 74, covers.
        foreach (float dx in new[] { -30f, 0f, 30f }) c.DrawLine(320 + dx, 66, 320 + dx * 1.2f, 206, rib);
        foreach (float y in new[] { 56f, 210f })
            using (var cap = Shapes.Round(new SKRect(286, y, 354, y + 18), 8)) Brush.Shape(c, cap, Palette.Gold, 5, 0.4f);
        PersonPainter.Face(c, 320, 132, 0);
        Lettering.Title(c, StudioName, 320, 300, 64, Palette.Peach);
    }

    private static void Illustration(SKCanvas c, int number)
    {
        // The remainder picks the world: 3 and 6 give 0, 4 and 7 give 1, 8 gives 2.
        int chapter = number % 3;
        var world = MapPainter.World(chapter);
        var rng = new Random(number * 101);
        // The Horizon call is an argument, so it takes its random numbers before Scene takes any.
        // Splitting or reordering these calls would change the landscape.
        world.Scene(c, rng, world.Horizon(rng, ""), "");
        // Picks the creatures for each picture. Number 8, like any number not listed, gets the
        // last row. The count must not be larger than its array, since the loop below indexes by
        // it.
        var (ids, count) = number switch
        {
            3 => (new[] { 0, 4, 6 }, 3),
            4 => (new[] { 1, 9, 37 }, 3),
            6 => (new[] { 2, 0, 12 }, 3),
            7 => (new[] { 3, 6, 1, 4 }, 4),
            _ => (new[] { 0, 1, 2, 3, 9 }, 5),
        };
        for (int i = 0; i < count; i++)
        {
            // Centres the row on x 640 with 230 px between creatures: three stand at 410, 640 and
            // 870, five run from 180 to 1100. Odd positions sit 60 px lower, which staggers the
            // line.
            float x = 640 + (i - (count - 1) / 2f) * 230, y = 470 + (i % 2) * 60;
            c.Save();
            // Shifts by half of the 220 passed as size below, so x and y mark the creature's
            // middle, not its corner.
            c.Translate(x - 110, y - 110);
            ZuppetPainter.Paint(c, ZuppetCatalog.Get(ids[i]), (ZuppetPose)(i % 3), i % 3, 220);
            c.Restore();
        }
        // Even numbers show person 0 and odd ones person 15. The figure is painted last and so
        // stands in front of any creature it overlaps.
        PersonPainter.Figure(c, PeopleCatalog.Get(number % 2 == 0 ? 0 : 15), 2, 150, 640, 1.1f);
    }

    private static void LoadingBackground(SKCanvas c)
    {
        using var p = new SKPaint();
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Scenery.H), [new SKColor(0xFF, 0xE4, 0xEE), new SKColor(0xE4, 0xF0, 0xFF)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Scenery.W, Scenery.H, p);
        // Stars, clouds and hill all draw from this one generator in turn, so changing the number
        // of stars also moves the clouds and reshapes the hill.
        var rng = new Random(5);
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Next(0f, 1280f), y = rng.Next(0f, 720f);
            using var dot = Shapes.Star(x, y, rng.Next(6f, 14f), 4, 4);
            Brush.Flat(c, dot, Ink.Fade(Palette.Candy[i % Palette.Candy.Length], 0.55f));
        }
        Scenery.Clouds(c, rng, 4, 120, Palette.Paper);
        // Made last so that the hill covers the stars and clouds that fall in its area.
        using var hill = Scenery.HillPath(rng, 600, 40, 3);
        Brush.Shape(c, hill, new SKColor(0x9C, 0xDB, 0x7A), 5, 0.1f);
    }

    /// <summary>A hopping creature for the loading screen: squash, stretch, airborne, landing.</summary>
    private static void Runner(SKCanvas c, int frame)
    {
        // Both arrays are indexed by frame and belong together: height above the ground in pixels,
        // and vertical stretch, where less than 1 is a squash.
        float[] lift = [0, 20, 34, 12], stretch = [0.88f, 1.08f, 1f, 0.95f];
        // The shadow shrinks as the creature rises: 40 on the ground, 30, then 23 at the top of
        // the hop, and 34 on the way down.
        Brush.GroundShadow(c, 80, 150, 40 - lift[frame] * 0.5f, 7);
        c.Save();
        c.Translate(80, 150 - lift[frame]);
        // The width changes by one over the square root of the stretch, so a squash to 0.88 widens
        // the body by about 7 percent and it seems to keep its bulk.
        c.Scale(1 / MathF.Sqrt(stretch[frame]), stretch[frame]);
        // Canvas steps apply to the drawing in reverse, so this shift comes first and puts the
        // bottom centre of the 140 px square at the origin. The scaling then works from the feet,
        // which stay on the ground line while the body squashes.
        c.Translate(-70, -140);
        ZuppetPainter.Paint(c, ZuppetCatalog.Get(0), ZuppetPose.Right, frame == 2 ? 2 : 0, 140);
        c.Restore();
    }

    /// <summary>The flower mascot: ready (paws together) or go (a leaf raised).</summary>
    private static void Bloomy(SKCanvas c, bool go)
    {
        Brush.GroundShadow(c, 120, 246, 60, 10);
        using var stem = Brush.Stroke(14, Palette.LeafDeep);
        c.DrawLine(120, 160, 120, 240, stem);
        foreach (float side in new[] { -1f, 1f })
        {
            bool raised = go && side > 0;
            c.Save();
            // Both leaves turn about the point where they join the stem. Multiplying by side
            // mirrors the angle: at 30 both tips droop, while the raised right leaf gets -70 and
            // swings up.
            c.RotateDegrees(side * (raised ? -70 : 30), 120, 200);
            using var leaf = Shapes.Smooth([new(120, 200), new(120 + side * 40, 180), new(120 + side * 70, 196), new(120 + side * 40, 214)]);
            Brush.Shape(c, leaf, Palette.Leaf, 5, 0.5f);
            c.Restore();
        }
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            using var petal = Shapes.Oval(120 + MathF.Cos(a) * 64, 104 + MathF.Sin(a) * 64, 30, 30);
            Brush.Shape(c, petal, i % 2 == 0 ? Palette.Rose : Palette.Peach, 5, 0.5f);
        }
        // Drawn after petals and stem. Its radius of 62 nearly reaches the petals' centres at 64,
        // so it hides their inner halves, and it also covers the stem's top at y 160.
        using var face = Shapes.Circle(120, 104, 62);
        Brush.Shape(c, face, Palette.Lemon, 6, 0.6f);
        PersonPainter.Face(c, 120, 104, go ? 2 : 0);
    }

    private static void LetterBadge(SKCanvas c, string letter, SKColor color)
    {
        using var badge = Shapes.Circle(48, 48, 42);
        Brush.Shape(c, badge, Palette.Paper, 5, 0.3f);
        Lettering.Title(c, letter, 48, 66, 52, color, null, 0.14f);
    }
}
