using SkiaSharp;

namespace Zuppets.Art.Kit;

/// <summary>Rounded lettering for titles and words painted into pictures, with a plum outline.</summary>
public static class Lettering
{
    private const string FontFolder = "/usr/share/fonts/truetype/nanum";
    private static readonly Lazy<SKTypeface> bold = new(() => Load("NanumSquareRoundB.ttf", SKFontStyle.Bold));
    private static readonly Lazy<SKTypeface> regular = new(() => Load("NanumSquareRoundR.ttf", SKFontStyle.Normal));

    public static SKTypeface Bold => bold.Value;
    public static SKTypeface Regular => regular.Value;

    /// <summary>The rounded Korean face when installed, else the system's sans face that covers Hangul.</summary>
    private static SKTypeface Load(string file, SKFontStyle style)
    {
        var path = Path.Combine(FontFolder, file);
        if (File.Exists(path))
        {
            var face = SKTypeface.FromFile(path);
            if (face != null) return face;
        }
        return SKFontManager.Default.MatchCharacter("sans-serif", style, ["ko"], '가')
            ?? SKFontManager.Default.MatchFamily("sans-serif", style)
            ?? SKTypeface.Default;
    }

    /// <summary>Draws centred text with a thick outline, a lit fill and a soft drop shadow.</summary>
    public static void Title(SKCanvas c, string text, float cx, float baseline, float size, SKColor fill, SKColor? outline = null, float outlineRatio = 0.2f)
    {
        using var font = new SKFont(Bold, size) { Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(text);
        float x = cx - width / 2f;
        var ink = outline ?? Palette.Ink;
        using var path = font.GetTextPath(text, new SKPoint(x, baseline));
        Brush.DropShadow(c, path, size * 0.06f, size * 0.04f, 0.35f);
        using (var stroke = Brush.Stroke(size * outlineRatio, ink)) c.DrawPath(path, stroke);
        var b = path.Bounds;
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                [Ink.Light(fill, 0.55f), fill, Ink.Dark(fill, 0.1f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(path, p);
        }
    }

    /// <summary>Left-aligned small text (contact sheet captions) clipped to a width by shrinking.</summary>
    public static void Caption(SKCanvas c, string text, float x, float baseline, float maxWidth, float size, SKColor color)
    {
        using var font = new SKFont(Regular, size) { Edging = SKFontEdging.Antialias };
        float w = font.MeasureText(text);
        if (w > maxWidth) font.Size = size * maxWidth / w;
        using var p = Brush.Solid(color);
        c.DrawText(text, x, baseline, SKTextAlign.Left, font, p);
    }
}
