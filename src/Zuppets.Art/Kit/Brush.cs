using SkiaSharp;

namespace Zuppets.Art.Kit;

/// <summary>The picture-book look in a few calls: lit fills, soft inner shade, gloss and plum outlines.</summary>
public static class Brush
{
    /// <summary>Fills a shape lit from the top left, shades its lower right, adds gloss and a rounded outline.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor color, float outline, float gloss = 0.55f, SKColor? ink = null)
    {
        Fill(c, path, color);
        Shade(c, path, Ink.Dark(color, 0.28f), Math.Max(outline, 2f) * 1.6f);
        if (gloss > 0) Gloss(c, path, gloss);
        if (outline > 0) Outline(c, path, outline, ink ?? Palette.Ink);
    }

    /// <summary>A flat-lit fill: a gradient from a lighter top left to the base colour at the bottom right.</summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        var b = path.Bounds;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Width * 0.6f, b.Bottom),
            [Ink.Light(color, 0.32f), color, Ink.Dark(color, 0.06f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(path, paint);
    }

    /// <summary>A soft crescent of shade along the lower right edge, inside the shape.</summary>
    public static void Shade(SKCanvas c, SKPath path, SKColor shade, float depth)
    {
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        c.SaveLayer(null);
        using (var p = new SKPaint { IsAntialias = true, Color = shade.WithAlpha(150) })
            c.DrawPath(path, p);
        using (var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, depth * 0.6f) })
        {
            c.Save();
            c.Translate(-depth, -depth * 1.2f);
            c.DrawPath(path, cut);
            c.Restore();
        }
        c.Restore();
        c.Restore();
    }

    /// <summary>A soft white gloss near the top left of the shape.</summary>
    public static void Gloss(SKCanvas c, SKPath path, float strength)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var p = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Shine.WithAlpha((byte)(strength * 200)),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1f, b.Width * 0.04f)),
        };
        c.DrawOval(new SKRect(b.Left + b.Width * 0.16f, b.Top + b.Height * 0.08f, b.Left + b.Width * 0.46f, b.Top + b.Height * 0.26f), p);
        c.Restore();
    }

    public static void Outline(SKCanvas c, SKPath path, float width, SKColor? color = null)
    {
        using var p = Stroke(width, color ?? Palette.Ink);
        c.DrawPath(path, p);
    }

    /// <summary>A round-capped ink stroke.</summary>
    public static SKPaint Stroke(float width, SKColor color) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        Color = color,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Solid(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>A soft plum shadow of the shape, offset down and to the right.</summary>
    public static void DropShadow(SKCanvas c, SKPath path, float offset, float blur, float alpha = 0.28f)
    {
        using var p = new SKPaint { IsAntialias = true, Color = Ink.Fade(Palette.Ink, alpha), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        c.Save();
        c.Translate(offset * 0.6f, offset);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>A soft oval contact shadow on the ground.</summary>
    public static void GroundShadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.22f)
    {
        using var p = new SKPaint { IsAntialias = true, Color = Ink.Fade(Palette.Ink, alpha), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.5f) };
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), p);
    }

    /// <summary>A plain fill without shading (for small details).</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = Solid(color);
        c.DrawPath(path, p);
    }

    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, float alpha = 0.8f)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [Ink.Fade(color, alpha), Ink.Fade(color, alpha * 0.4f), color.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, p);
    }
}
