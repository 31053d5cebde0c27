/*
 * Supplies the pictures for the story screens as named pieces, each pairing a pixel size with a
 * painter that runs only when called. Pieces lists them, and the static methods below draw the
 * larger ones from back to front in fixed pixel coordinates that match the sizes given there.
 * Names holds the same piece names as a plain list for callers that need no painters. Scattered
 * details in the backdrop come from a seeded generator, so repainting gives the same picture.
 */
using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Ui;

/// <summary>Pictures of the story screens: the chapter book and its backdrop, the focus frame, the item explanation stage.</summary>
public static class StoryArt
{
    /// <summary>
    /// Repeats the names yielded by Pieces, in the same order. Nothing ties the two together, so a
    /// piece added, renamed or removed there must be changed here as well.
    /// </summary>
    public static readonly string[] Names = ["story_book", "story_book_bg", "story_rays", "story_focus_frame", "story_demo_stage"];

    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new("story_book", 720, 480, Book);
        yield return new("story_book_bg", 640, 360, Backdrop);
        yield return new("story_rays", 512, 512, Rays);
        yield return new("story_focus_frame", 128, 128, c =>
        {
            // The 10 px inset leaves room for the glow, whose 14 px stroke reaches 7 px outward
            // before blurring. Inset plus corner radius is 10 + 30 = 40, the same as the slice
            // border, so the corners lie wholly in the fixed parts and only straight edges are
            // stretched. Change these numbers together.
            using var r = Shapes.Round(new SKRect(10, 10, 118, 118), 30);
            using var glow = Brush.Stroke(14, Ink.Fade(Palette.Lemon, 0.55f));
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawPath(r, glow);
            using var line = Brush.Stroke(6, Palette.Lemon);
            // The sharp line follows the same path after the glow, so it stays crisp on top.
            c.DrawPath(r, line);
        }, Border: Slice.All(40));
        yield return new("story_demo_stage", 480, 300, DemoStage);
    }

    // An open picture book: rose covers, two cream pages with a few soft doodles, a gold ribbon.
    static void Book(SKCanvas c)
    {
        using var cover = Shapes.Round(new SKRect(16, 40, 704, 456), 40);
        Brush.DropShadow(c, cover, 10, 14);
        Brush.Shape(c, cover, Palette.Rose, 7, 0.4f);
        // The pages start at y 26, above the cover's 40, and end at 430, before its 456, so they
        // stand out at the top and leave a strip of cover below. The 4 px between them, x 358 to
        // 362, is where the spine line runs.
        foreach (var page in new[] { new SKRect(44, 26, 358, 430), new SKRect(362, 26, 676, 430) })
        {
            using var p = Shapes.Round(page, 26);
            Brush.Shape(c, p, Palette.Cream, 6, 0.2f);
        }
        using (var spine = Brush.Stroke(6, Ink.Fade(Palette.Ink, 0.5f))) c.DrawLine(360, 40, 360, 420, spine);
        foreach (var (x, y, r, col) in new[] { (110f, 90f, 16f, Palette.Sky), (290f, 380f, 14f, Palette.Mint), (610f, 100f, 15f, Palette.Lemon), (430f, 370f, 12f, Palette.Lilac) })
        {
            using var star = Shapes.Star(x, y, r, r * 0.45f);
            Brush.Shape(c, star, col, 4, 0.5f);
        }
        // Starts at the pages' lower edge, y 430, and hangs to 476, 20 px past the cover. It is
        // drawn last so that it lies over the cover's outline; the canvas ends at 480, so it has
        // little room to grow.
        using var ribbon = Shapes.Poly(new(520, 430), new(560, 430), new(560, 476), new(540, 462), new(520, 476));
        Brush.Shape(c, ribbon, Palette.Gold, 5, 0.5f);
    }

    // A dreamy sky behind the book: lilac to peach with floating puffs and stars.
    static void Backdrop(SKCanvas c)
    {
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 360), [Ink.Light(Palette.Grape, 0.35f), Ink.Light(Palette.Peach, 0.35f)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 640, 360, sky);
        // The fixed seed makes each painting identical. Puffs and stars draw from the same
        // sequence, so one more or one fewer call to Next shifts everything placed after it.
        var rng = new Random(7);
        for (int i = 0; i < 7; i++)
        {
            // Upper bounds are exclusive, so puffs are centred at y 220 to 359, while the stars
            // below use 10 to 219. The two bands meet without sharing a row.
            using var puff = Shapes.Cloud(rng.Next(0, 640), rng.Next(220, 360), rng.Next(120, 220), rng.Next(50, 80), 4);
            Brush.Flat(c, puff, Ink.Fade(Palette.Paper, 0.55f));
        }
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Next(10, 630), y = rng.Next(10, 220), r = rng.Next(4, 10);
            using var star = Shapes.Star(x, y, r, r * 0.45f);
            Brush.Flat(c, star, Ink.Fade(Palette.Shine, 0.85f));
        }
    }

    // Soft light rays that turn slowly behind the book.
    static void Rays(SKCanvas c)
    {
        // Twelve rays at 30 degree steps close the circle. A ray is 40 px wide at its far end, 256
        // px out, which is an angle of about 9 degrees, so some 21 degrees stay open between
        // neighbours.
        for (int i = 0; i < 12; i++)
        {
            c.Save();
            c.RotateDegrees(i * 30, 256, 256);
            using var ray = Shapes.Poly(new(256, 256), new(236, 0), new(276, 0));
            using var paint = new SKPaint { IsAntialias = true };
            // The gradient is given in the same coordinates as the ray and turns with the canvas,
            // so one definition suits all angles. Alpha reaches 0 at the ray's far end, so rays
            // pointing at the corners fade out instead of stopping at a visible edge.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(256, 256), new SKPoint(256, 0), [Ink.Fade(Palette.Lemon, 0.7f), Ink.Fade(Palette.Lemon, 0f)], SKShaderTileMode.Clamp);
            c.DrawPath(ray, paint);
            c.Restore();
        }
    }

    // A small meadow stage for the explanation demonstrations: hills, a bush and a tree to hide behind.
    static void DemoStage(SKCanvas c)
    {
        using var frame = Shapes.Round(new SKRect(6, 6, 474, 294), 30);
        c.Save();
        // Keeps the scenery inside the rounded frame; hills and sky would otherwise fill the
        // corners. The clip is smoothed so that its curve has no steps.
        c.ClipPath(frame, SKClipOperation.Intersect, true);
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 300), [Ink.Light(Palette.Sky, 0.3f), Ink.Light(Palette.Sky, 0.7f)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 480, 300, sky);
        using (var far = Shapes.Oval(120, 300, 220, 110)) Brush.Shape(c, far, Ink.Light(Palette.Leaf, 0.35f), 5, 0.2f);
        using (var near = Shapes.Oval(380, 320, 240, 120)) Brush.Shape(c, near, Palette.Leaf, 5, 0.2f);
        // The trunk goes down before the crown, which hides its upper end.
        using (var trunk = Shapes.Round(new SKRect(60, 120, 90, 240), 10)) Brush.Shape(c, trunk, Palette.Bark, 5, 0.2f);
        using (var crown = Shapes.Cloud(75, 110, 120, 90, 4)) Brush.Shape(c, crown, Palette.LeafDeep, 5, 0.3f);
        using (var bush = Shapes.Cloud(330, 235, 150, 70, 4)) Brush.Shape(c, bush, Palette.Mint, 5, 0.3f);
        using (var sun = Shapes.Circle(410, 60, 30)) Brush.Shape(c, sun, Palette.Lemon, 5, 0.5f);
        c.Restore();
        // Must follow the Restore: under the clip, the outer half of this line would be cut away.
        // It also covers the seam where the scenery ends.
        Brush.Outline(c, frame, 7);
    }
}
