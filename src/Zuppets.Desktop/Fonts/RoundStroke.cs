using FontStashSharp;

namespace Zuppets.Desktop.Fonts;

/// <summary>
/// Turns the font's grey glyph coverage into atlas pixels. Plain glyphs stay white coverage; stroked glyphs become
/// the glyph grown by a round pen of the effect's radius (antialiased at the rim), also white, so the renderer tints
/// them with the outline colour and lays the plain glyph on top: a real outline from one quad per glyph.
/// </summary>
internal static class RoundStroke
{
    public static void Render(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        int width = options.Size.X, height = options.Size.Y, radius = options.EffectAmount;
        if (options.Effect != FontSystemEffect.Stroked || radius <= 0)
        {
            for (int i = 0; i < width * height; i++)
                Write(output, i, input[i]);
            return;
        }
        // The pen: each offset within the radius with how much of its pixel the disc covers.
        int reach = radius + 1;
        Span<float> weights = stackalloc float[(2 * reach + 1) * (2 * reach + 1)];
        for (int dy = -reach; dy <= reach; dy++)
        {
            for (int dx = -reach; dx <= reach; dx++)
                weights[(dy + reach) * (2 * reach + 1) + dx + reach] = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
        }
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float best = 0;
                for (int dy = -reach; dy <= reach && best < 255; dy++)
                {
                    int sy = y + dy;
                    if (sy < 0 || sy >= height)
                        continue;
                    int row = sy * width, wrow = (dy + reach) * (2 * reach + 1) + reach;
                    for (int dx = -reach; dx <= reach; dx++)
                    {
                        int sx = x + dx;
                        float w = weights[wrow + dx];
                        if (sx < 0 || sx >= width || w <= 0)
                            continue;
                        best = MathF.Max(best, input[row + sx] * w);
                    }
                }
                Write(output, y * width + x, (byte)MathF.Round(best));
            }
        }
    }

    // Premultiplied white: the vertex colour gives the glyph its colour.
    private static void Write(byte[] output, int pixel, byte coverage)
    {
        int o = pixel * 4;
        output[o] = output[o + 1] = output[o + 2] = output[o + 3] = coverage;
    }
}
