using System.Runtime.CompilerServices;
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
        Grow(input, output, width, height, radius);
    }

    // The running maxima and the pen's antialiased rim, reused by every glyph: glyphs are rasterised one at a time, on
    // the main thread, and a new banner letter in play should not make garbage.
    private static (int Dx, int Dy, float Weight)[] rimScratch = [];
    private static byte[] spanScratch = [];

    // Each output pixel is the largest coverage under the pen, weighted by how much of its pixel the pen's disc covers.
    // A big banner letter is hundreds of pixels with a pen of a dozen, so the pen is not walked pixel by pixel: the flat
    // middle of the disc (weight 1) is the row-wise running maxima of the coverage, and only pixels near the grown
    // outline look at the antialiased rim. Glyphs are stroked now and then, never often enough for the runtime to
    // optimise these loops on its own: they are compiled fully from their first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Grow(byte[] input, byte[] output, int width, int height, int radius)
    {
        int reach = radius + 1, n = width * height;
        // Made once at its first use, large enough for a banner letter, so a new letter in play allocates nothing.
        if (spanScratch.Length < n * (reach + 1))
            spanScratch = new byte[Math.Max(n * (reach + 1), 1 << 20)];
        byte[] spans = spanScratch;
        RunningMaxima(input, spans, width, height, reach);
        Span<int> inner = stackalloc int[2 * reach + 1], outer = stackalloc int[2 * reach + 1];
        for (int dy = -reach; dy <= reach; dy++)
        {
            inner[dy + reach] = HalfWidth(radius - 0.5f, dy, inclusive: true);
            outer[dy + reach] = HalfWidth(radius + 0.5f, dy, inclusive: false);
        }
        int side = 2 * reach + 1, rimCount = 0;
        if (rimScratch.Length < side * side)
            rimScratch = new (int, int, float)[side * side];
        for (int dy = -reach; dy <= reach; dy++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                float w = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (w > 0 && w < 1)
                    rimScratch[rimCount++] = (dx, dy, w);
            }
        }
        ReadOnlySpan<(int Dx, int Dy, float Weight)> rim = rimScratch.AsSpan(0, rimCount);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int best = SpanMax(spans, n, width, height, reach, inner, x, y);
                if (best < 255 && SpanMax(spans, n, width, height, reach, outer, x, y) > best)
                    best = RimMax(input, width, height, rim, x, y, best);
                Write(output, y * width + x, (byte)best);
            }
        }
    }

    // spans[h * n + y * width + x]: the largest coverage of row y from x - h to x + h.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RunningMaxima(byte[] input, byte[] spans, int width, int height, int reach)
    {
        int n = width * height;
        Array.Copy(input, spans, n);
        for (int h = 1; h <= reach; h++)
        {
            int from = (h - 1) * n, to = h * n;
            for (int y = 0; y < height; y++)
            {
                int row = y * width;
                for (int x = 0; x < width; x++)
                {
                    byte m = spans[from + row + x];
                    if (x > 0 && spans[from + row + x - 1] > m)
                        m = spans[from + row + x - 1];
                    if (x + 1 < width && spans[from + row + x + 1] > m)
                        m = spans[from + row + x + 1];
                    spans[to + row + x] = m;
                }
            }
        }
    }

    // How far along a row dy away the disc reaches; -1 when the row is outside it.
    private static int HalfWidth(float r, int dy, bool inclusive)
    {
        int best = -1;
        for (int dx = 0; dx * dx + dy * dy <= r * r; dx++)
        {
            if (!inclusive && dx * dx + dy * dy == r * r)
                break;
            best = dx;
        }
        return best;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int SpanMax(byte[] spans, int n, int width, int height, int reach, ReadOnlySpan<int> halfWidths, int x, int y)
    {
        int best = 0;
        for (int dy = -reach; dy <= reach; dy++)
        {
            int h = halfWidths[dy + reach], sy = y + dy;
            if (h < 0 || sy < 0 || sy >= height)
                continue;
            int v = spans[h * n + sy * width + x];
            if (v > best)
                best = v;
        }
        return best;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int RimMax(byte[] input, int width, int height, ReadOnlySpan<(int Dx, int Dy, float Weight)> rim, int x, int y, int best)
    {
        float top = best;
        foreach ((int dx, int dy, float w) in rim)
        {
            int sx = x + dx, sy = y + dy;
            if (sx >= 0 && sx < width && sy >= 0 && sy < height)
                top = MathF.Max(top, input[sy * width + sx] * w);
        }
        return (int)MathF.Round(top);
    }

    // Premultiplied white: the vertex colour gives the glyph its colour.
    private static void Write(byte[] output, int pixel, byte coverage)
    {
        int o = pixel * 4;
        output[o] = output[o + 1] = output[o + 2] = output[o + 3] = coverage;
    }
}
