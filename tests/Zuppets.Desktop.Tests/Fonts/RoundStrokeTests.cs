using FontStashSharp;
using Microsoft.Xna.Framework;
using Zuppets.Desktop.Fonts;

namespace Zuppets.Desktop.Tests.Fonts;

public class RoundStrokeTests
{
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
        Assert.Equal(128, Alpha(stroked, Centre + 3, Centre));
        Assert.Equal(128, Alpha(stroked, Centre, Centre - 3));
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
        Assert.Equal(255 * 4, plain.Sum(b => b));
    }
}
