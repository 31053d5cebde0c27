using SkiaSharp;
using Zuppets.Art.Creatures;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Icon;

/// <summary>The game's icon: the first chapter's zuppet peeking over a sunny candy tile, painted at any size.</summary>
public static class AppIcon
{
    /// <summary>The sizes desktops and the Windows icon file ask for.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Straight (not premultiplied) RGBA bytes, rows top to bottom: what a window icon takes.</summary>
    public static byte[] Rgba(int size)
    {
        using SKBitmap bitmap = Paint(size);
        return bitmap.Bytes;
    }

    public static byte[] Png(int size)
    {
        using SKBitmap bitmap = Paint(size);
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKBitmap Paint(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / 256f);
        Tile(canvas);
        // Tiny icons lose the thin details, so the creature fills more of the tile there.
        float edge = size <= 32 ? 236 : 212;
        canvas.Save();
        canvas.Translate(128 - edge / 2, 250 - edge * 0.98f);
        ZuppetPainter.Paint(canvas, ZuppetCatalog.Get(1), ZuppetPose.Center, 0, edge);
        canvas.Restore();
        return bitmap;
    }

    // A rounded tile with a sky-to-meadow gradient and a soft sun, outlined like every UI panel.
    private static void Tile(SKCanvas c)
    {
        using var tile = Shapes.Round(new SKRect(10, 10, 246, 246), 54);
        using (var sky = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 246),
                [Palette.SkyDeep, Palette.Sky, Palette.Snow], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawPath(tile, sky);
        c.Save();
        c.ClipPath(tile, antialias: true);
        Brush.Glow(c, 200, 58, 54, Palette.Shine, 0.9f);
        using var hill = Shapes.Oval(128, 262, 170, 70);
        Brush.Fill(c, hill, Palette.Peach);
        c.Restore();
        Brush.Outline(c, tile, 10);
    }
}
