using Zuppets.Engine.Rendering;

namespace Zuppets.Game.UI.Skin;

/// <summary>A sprite's shape grown by a few pixels on every side, in white: drawn behind it, tinted, it is its outline.</summary>
public static class Silhouette
{
    /// <summary>
    /// Premultiplied white pixels of <paramref name="sprite"/>'s alpha grown by <paramref name="r"/> pixels; the result is
    /// <paramref name="r"/> pixels larger on each side (<paramref name="w"/> × <paramref name="h"/>).
    /// </summary>
    public static byte[] Grow(Sprite sprite, int r, out int w, out int h)
    {
        Texture t = sprite.Texture;
        int sx = (int)sprite.SourceRect.X, sy = (int)sprite.SourceRect.Y;
        int sw = (int)sprite.SourceRect.Width, sh = (int)sprite.SourceRect.Height;
        w = sw + 2 * r;
        h = sh + 2 * r;
        var alpha = new byte[w * h];
        for (int y = 0; y < sh; y++)
        for (int x = 0; x < sw; x++)
            alpha[(y + r) * w + x + r] = t.Pixels[((sy + y) * t.Width + sx + x) * 4 + 3];
        // A square grow, done as a running maximum along rows and then along columns.
        alpha = MaxAlong(alpha, w, h, r, 1, w);
        alpha = MaxAlong(alpha, w, h, r, w, 1);
        var px = new byte[w * h * 4];
        for (int i = 0; i < alpha.Length; i++) px[i * 4] = px[i * 4 + 1] = px[i * 4 + 2] = px[i * 4 + 3] = alpha[i];
        return px;
    }

    static byte[] MaxAlong(byte[] src, int w, int h, int r, int step, int lineStep)
    {
        var dst = new byte[src.Length];
        int length = step == 1 ? w : h, lines = step == 1 ? h : w;
        for (int line = 0; line < lines; line++)
        for (int i = 0; i < length; i++)
        {
            byte m = 0;
            for (int k = Math.Max(0, i - r); k <= Math.Min(length - 1, i + r); k++)
                m = Math.Max(m, src[line * lineStep + k * step]);
            dst[line * lineStep + i * step] = m;
        }
        return dst;
    }
}
