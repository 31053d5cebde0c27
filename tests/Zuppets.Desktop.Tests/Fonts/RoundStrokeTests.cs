/*
 * Checks RoundStroke.Render, which turns one coverage byte per pixel into four-byte premultiplied
 * white. The first two tests render a single solid pixel through the Render helper and read the
 * result with Alpha, so expected values can be worked out by hand. The last one compares a noisy
 * picture with a slow, direct computation of the same stroke.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Zuppets.Desktop.Fonts;

namespace Zuppets.Desktop.Tests.Fonts;

public class RoundStrokeTests
{
    /// <summary>
    /// Five free pixels on each side of the centre hold a pen of radius 3 and its soft rim without
    /// clipping.
    /// </summary>
    private const int Size = 11, Centre = 5;

    private static byte[] Render(FontSystemEffect effect, int amount)
    {
        var input = new byte[Size * Size];
        input[Centre * Size + Centre] = 255; // one solid pixel in the middle
        var output = new byte[Size * Size * 4];
        RoundStroke.Render(input, output, new GlyphRenderOptions { Effect = effect, EffectAmount = amount, Size = new Point(Size, Size) });
        return output;
    }

    private static byte Alpha(byte[] rgba, int x, int y) => rgba[(y * Size + x) * 4 + 3];

    [Fact]
    public void A_stroke_grows_the_letter_by_a_round_pen_in_premultiplied_white()
    {
        byte[] stroked = Render(FontSystemEffect.Stroked, 3);
        // Inside the pen: covered; on its rim, three pixels out, half covered, the same way round in every direction;
        // the corner of the square around it (an offset copy's reach) stays clear.
        Assert.Equal(255, Alpha(stroked, Centre + 2, Centre));
        Assert.Equal(255, Alpha(stroked, Centre, Centre - 2));
        // Coverage is radius + 0.5 − distance, held between 0 and 1: here 3.5 − 3 = 0.5, and 127.5
        // rounds to 128.
        Assert.Equal(128, Alpha(stroked, Centre + 3, Centre));
        Assert.Equal(128, Alpha(stroked, Centre, Centre - 3));
        // Two pixels out on both axes is a distance of 2.83, so coverage is about 0.67, or 171.
        Assert.InRange(Alpha(stroked, Centre + 2, Centre + 2), 150, 200);
        Assert.Equal(0, Alpha(stroked, Centre + 3, Centre + 3));
        Assert.Equal(0, Alpha(stroked, Centre + 4, Centre));
        for (int i = 0; i < stroked.Length; i += 4)
            Assert.True(stroked[i] == stroked[i + 3] && stroked[i + 1] == stroked[i + 3] && stroked[i + 2] == stroked[i + 3]);
    }

    [Fact]
    public void A_plain_glyph_keeps_its_coverage()
    {
        byte[] plain = Render(FontSystemEffect.None, 0);
        Assert.Equal(255, Alpha(plain, Centre, Centre));
        // The centre pixel's four channels already make up this sum, so every other byte must be
        // zero.
        Assert.Equal(255 * 4, plain.Sum(b => b));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(9)]
    public void A_stroke_is_the_pen_walked_over_every_pixel(int radius)
    {
        // A blob of grey coverage in a glyph box, edges included, against the pen applied pixel by pixel.
        const int W = 41, H = 33;
        // Seeding with the radius makes a failing case repeatable.
        var rng = new Random(radius);
        var input = new byte[W * H];
        for (int i = 0; i < input.Length; i++)
            input[i] = rng.Next(6) == 0 ? (byte)rng.Next(256) : (byte)0;
        var output = new byte[W * H * 4];
        RoundStroke.Render(input, output, new GlyphRenderOptions { Effect = FontSystemEffect.Stroked, EffectAmount = radius, Size = new Point(W, H) });
        for (int y = 0; y < H; y++)
        {
            for (int x = 0; x < W; x++)
            {
                float best = 0;
                // Coverage reaches zero half a pixel beyond the radius, so one extra pixel on each
                // side is enough to search.
                for (int dy = -radius - 1; dy <= radius + 1; dy++)
                {
                    for (int dx = -radius - 1; dx <= radius + 1; dx++)
                    {
                        int sx = x + dx, sy = y + dy;
                        // Overlapping pen marks take the strongest value instead of adding up, and
                        // positions outside the box contribute nothing.
                        if (sx >= 0 && sx < W && sy >= 0 && sy < H)
                            best = MathF.Max(best, input[sy * W + sx] * Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f));
                    }
                }
                Assert.Equal((byte)MathF.Round(best), output[(y * W + x) * 4 + 3]);
            }
        }
    }
}
