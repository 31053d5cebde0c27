using SkiaSharp;

namespace Zuppets.Art.Kit;

/// <summary>Colour arithmetic: lighter, darker, mixed and faded tones of a base colour.</summary>
public static class Ink
{
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>Lightens towards a warm white so highlights never turn grey.</summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, new SKColor(0xFF, 0xFD, 0xF4, c.Alpha), t);

    /// <summary>Darkens towards the plum ink so shadows stay warm.</summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, Palette.Ink.WithAlpha(c.Alpha), t);

    public static SKColor Fade(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    /// <summary>Turns a hue (degrees) into a pastel with the given lightness and saturation.</summary>
    public static SKColor Pastel(float hue, float sat = 0.62f, float light = 0.74f) => SKColor.FromHsl(((hue % 360) + 360) % 360, sat * 100f, light * 100f);
}
