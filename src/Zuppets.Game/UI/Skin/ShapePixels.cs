using Zuppets.Engine.Core;

namespace Zuppets.Game.UI.Skin;

/// <summary>
/// White anti-aliased shapes as premultiplied RGBA8888 (top row first), tinted by the image colour: the
/// stand-in look of panels, buttons and bars until the painted sprite of that name exists.
/// </summary>
public static class ShapePixels
{
    /// <summary>A rounded rectangle of <paramref name="w"/> × <paramref name="h"/> pixels with corner radius <paramref name="r"/>.</summary>
    public static byte[] RoundedRect(int w, int h, float r)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Distance outside the rounded rectangle, measured from pixel centres.
                float cx = Math.Clamp(x + 0.5f, r, w - r), cy = Math.Clamp(y + 0.5f, r, h - r);
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy) - r;
                float a = Math.Clamp(0.5f - d, 0f, 1f);
                byte v = (byte)(a * 255 + 0.5f);
                int i = (y * w + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = px[i + 3] = v;
            }
        return px;
    }

    /// <summary>A one-pixel-wide vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, stretched to fill.</summary>
    public static byte[] VerticalGradient(int h, Color top, Color bottom)
    {
        var px = new byte[h * 4];
        for (int y = 0; y < h; y++)
        {
            Color c = Color.Lerp(top, bottom, y / (float)(h - 1));
            int i = y * 4;
            px[i] = (byte)(c.R * c.A * 255 + 0.5f);
            px[i + 1] = (byte)(c.G * c.A * 255 + 0.5f);
            px[i + 2] = (byte)(c.B * c.A * 255 + 0.5f);
            px[i + 3] = (byte)(c.A * 255 + 0.5f);
        }
        return px;
    }

    /// <summary>A filled circle of diameter <paramref name="size"/>.</summary>
    public static byte[] Circle(int size) => RoundedRect(size, size, size / 2f);
}
