using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Ui;

/// <summary>The clouds of a cloud stage: soft, shaded puffs of four shapes, and the little wisps they break into.</summary>
public static class CloudArt
{
    public const int Variants = 4, Width = 260, Height = 160;

    // Puff circles per shape: centre x, centre y and radius in the 260×160 box, biggest in the middle.
    private static readonly (float X, float Y, float R)[][] shapes =
    [
        [(62, 82, 38), (108, 56, 50), (164, 52, 46), (206, 80, 36), (132, 94, 44)],
        [(54, 86, 32), (96, 64, 42), (146, 44, 52), (198, 70, 42), (120, 96, 40), (178, 98, 34)],
        [(70, 74, 46), (130, 48, 56), (190, 78, 40), (104, 98, 38), (160, 100, 36)],
        [(48, 90, 30), (86, 70, 40), (130, 56, 46), (176, 62, 42), (214, 88, 30), (130, 98, 42)],
    ];

    public static string Name(int variant) => $"ui_cloud_{variant}";

    public static IEnumerable<ArtPiece> Pieces()
    {
        for (int v = 0; v < Variants; v++)
        {
            var puffs = shapes[v];
            yield return new(Name(v), Width, Height, c => Cloud(c, puffs));
        }
        yield return new("ui_cloud_wisp", 72, 56, c => Cloud(c, [(26, 32, 16), (44, 28, 18), (36, 38, 14)], line: 3.5f));
    }

    private static void Cloud(SKCanvas c, (float X, float Y, float R)[] puffs, float line = 5.5f)
    {
        using var body = new SKPath();
        foreach (var (x, y, r) in puffs) body.AddCircle(x, y, r);
        using var cloud = Shapes.Union(body);
        // The puffs are laid out by eye: the whole cloud is fitted into its box with room for the outline and the
        // shadow below, so no bump is cut flat at the box's edge.
        var bounds = cloud.Bounds;
        var box = c.LocalClipBounds;
        float margin = line + 3, shadow = 10;
        float fit = MathF.Min(1f, MathF.Min((box.Width - 2 * margin) / bounds.Width, (box.Height - 2 * margin - shadow) / bounds.Height));
        c.Translate(box.Width / 2f, (box.Height - shadow) / 2f);
        c.Scale(fit);
        c.Translate(-bounds.MidX, -bounds.MidY);
        Brush.DropShadow(c, cloud, 5, 8, 0.16f);
        // White on top, a cool lilac belly: a cloud reads as round even at a glance.
        var b = cloud.Bounds;
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [Palette.Shine, Palette.Snow, new SKColor(0xDD, 0xDF, 0xF6)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawPath(cloud, fill);
        Brush.Shade(c, cloud, new SKColor(0xB9, 0xB8, 0xE6), line * 2.4f);
        // Each puff keeps a soft highlight of its own, so the outline is not the only thing that shows the bumps.
        c.Save();
        c.ClipPath(cloud, antialias: true);
        using (var glow = new SKPaint { IsAntialias = true, Color = Palette.Shine.WithAlpha(190), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            foreach (var (x, y, r) in puffs)
                c.DrawOval(x - r * 0.25f, y - r * 0.45f, r * 0.42f, r * 0.26f, glow);
        c.Restore();
        Brush.Outline(c, cloud, line, Palette.InkSoft);
    }
}
