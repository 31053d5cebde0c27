/*
 * Paints a creature into a square RGBA byte buffer and wraps it in a texture, with no image file
 * involved. Creature uses each pixel's distance from the centre to decide coverage and rim, then
 * lays eyes and cheeks over the shaded body. Dist tests the circles, Mix blends colours, and Put
 * premultiplies and stores the bytes.
 */
using Zuppets.Engine.Rendering;

namespace Zuppets.Desktop.DevScenes;

/// <summary>The bench scene's picture, painted per pixel: a round pastel creature.</summary>
internal static class BenchPictures
{
    /// <summary>A round pastel creature with a dark-plum outline, shiny eyes and blush, premultiplied RGBA.</summary>
    public static Texture Creature(string name, int size, (float R, float G, float B) body)
    {
        var px = new byte[size * size * 4];
        // At size 64 the radius is 28.16 and the outline 3.2, so coverage ends at 28.16 + 3.2 +
        // 0.5 = 31.86, just inside the half size of 32.
        float c = size / 2f, radius = size * 0.44f, outline = size * 0.05f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float fx = x + 0.5f - c, fy = y + 0.5f - c;
                float d = MathF.Sqrt(fx * fx + fy * fy);
                float alpha = Math.Clamp(radius + outline - d + 0.5f, 0, 1);
                // Skipped pixels keep the new array's zero bytes, which is full transparency.
                if (alpha <= 0)
                    continue;
                // Light from the top-left, plum rim, two eyes with a highlight, pink cheeks.
                float shade = 1.08f - 0.25f * ((fx + fy) / (2 * radius) + 0.5f);
                (float r, float g, float b) = (body.R * shade, body.G * shade, body.B * shade);
                if (d > radius - 0.5f)
                    (r, g, b) = Mix((r, g, b), (0.35f, 0.16f, 0.32f), Math.Clamp(d - radius + 0.5f, 0, 1));
                foreach (float ex in new[] { -0.32f, 0.32f })
                {
                    float ed = Dist(fx, fy, ex * radius, -0.08f * radius);
                    if (ed < radius * 0.16f)
                        (r, g, b) = Dist(fx, fy, (ex - 0.05f) * radius, -0.14f * radius) < radius * 0.06f ? (1f, 1f, 1f) : (0.22f, 0.12f, 0.22f);
                    if (Dist(fx, fy, ex * 1.45f * radius, 0.2f * radius) < radius * 0.14f)
                        (r, g, b) = Mix((r, g, b), (1f, 0.55f, 0.65f), 0.55f);
                }
                Put(px, (y * size + x) * 4, r, g, b, alpha);
            }
        }
        return new Texture(name, size, size, px);
    }

    private static float Dist(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    private static (float, float, float) Mix((float R, float G, float B) a, (float R, float G, float B) b, float t) =>
        (a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    private static void Put(byte[] px, int i, float r, float g, float b, float a)
    {
        // Shading lifts some channels above 1 near the top-left, so they are clamped before alpha
        // is applied. The cast drops the fraction: 1 at alpha 0.5 is stored as 127.
        px[i] = (byte)(Math.Clamp(r, 0, 1) * a * 255);
        px[i + 1] = (byte)(Math.Clamp(g, 0, 1) * a * 255);
        px[i + 2] = (byte)(Math.Clamp(b, 0, 1) * a * 255);
        px[i + 3] = (byte)(a * 255);
    }
}
