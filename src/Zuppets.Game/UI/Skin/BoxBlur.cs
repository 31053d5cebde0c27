using Zuppets.Engine.Rendering;

namespace Zuppets.Game.UI.Skin;

/// <summary>
/// A small CPU blur for backdrops: the picture is shrunk by a whole factor (an average of each block), then
/// box-blurred twice, which looks close to a gaussian once stretched back over the screen.
/// </summary>
public static class BoxBlur
{
    /// <summary>
    /// The sprite's pixels (premultiplied RGBA) shrunk by <paramref name="factor"/>; <paramref name="w"/> and
    /// <paramref name="h"/> give the new size.
    /// </summary>
    public static byte[] Shrink(Sprite sprite, int factor, out int w, out int h)
    {
        Texture t = sprite.Texture;
        int x0 = (int)sprite.SourceRect.X, y0 = (int)sprite.SourceRect.Y;
        int sw = Math.Max(1, (int)sprite.SourceRect.Width), sh = Math.Max(1, (int)sprite.SourceRect.Height);
        // A picture smaller than the factor shrinks by what it has, down to one pixel.
        int fx = Math.Clamp(factor, 1, sw), fy = Math.Clamp(factor, 1, sh);
        w = sw / fx;
        h = sh / fy;
        var result = new byte[w * h * 4];
        byte[] pixels = t.Pixels;
        int n = fx * fy;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int c = 0; c < 4; c++)
                {
                    int sum = 0;
                    for (int dy = 0; dy < fy; dy++)
                    {
                        int row = (y0 + y * fy + dy) * t.Width + x0 + x * fx;
                        for (int dx = 0; dx < fx; dx++) sum += pixels[(row + dx) * 4 + c];
                    }
                    result[(y * w + x) * 4 + c] = (byte)(sum / n);
                }
        return result;
    }

    /// <summary>Two passes of a box blur of <paramref name="radius"/> pixels, horizontally and vertically; returns a new array.</summary>
    public static byte[] Blur(byte[] pixels, int w, int h, int radius)
    {
        var a = (byte[])pixels.Clone();
        if (radius <= 0) return a;
        var b = new byte[a.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            Pass(a, b, radius, 4, w * 4, w, h);
            Pass(b, a, radius, w * 4, 4, h, w);
        }
        return a;
    }

    // One running-sum pass along lines: `step` walks along a line, `lineStep` from line to line.
    static void Pass(byte[] src, byte[] dst, int r, int step, int lineStep, int length, int lines)
    {
        int span = 2 * r + 1;
        for (int line = 0; line < lines; line++)
            for (int c = 0; c < 4; c++)
            {
                int start = line * lineStep + c;
                int sum = 0;
                for (int i = -r; i <= r; i++) sum += src[start + Math.Clamp(i, 0, length - 1) * step];
                for (int i = 0; i < length; i++)
                {
                    dst[start + i * step] = (byte)(sum / span);
                    sum += src[start + Math.Min(i + r + 1, length - 1) * step] - src[start + Math.Max(i - r, 0) * step];
                }
            }
    }
}
