/*
 * Checks that RichText.Parse splits marked-up text into plain text and coloured runs, with unknown
 * tags left visible as text.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Tests.UI;

public class RichTextTests
{
    [Theory]
    [InlineData("plain", "plain", 1)]
    [InlineData("<color=\"#A91075FF\">c</color>", "c", 1)]
    [InlineData("x<color=#FF0000>red</color>y", "xredy", 3)]
    [InlineData("a < b", "a < b", 1)]                 // not a tag
    [InlineData("<b>bold</b>", "<b>bold</b>", 1)]     // unknown tags stay as text
    [InlineData("<color=\"#zz\">x</color>", "<color=\"#zz\">x", 1)] // a bad colour is text; the stray close tag is dropped
    public void TagsAreStrippedIntoRuns(string text, string plain, int runs)
    {
        var (p, r) = RichText.Parse(text);
        Assert.Equal(plain, p);
        Assert.Equal(runs, r.Length);
        // The runs cover the plain text without loss: x, red and y give 1 + 3 + 1 = 5.
        Assert.Equal(p.Length, r.Sum(x => x.Length));
    }

    [Fact]
    public void RunsCarryTheTagColourWithItsAlpha()
    {
        var (_, runs) = RichText.Parse("ab<color=\"#A9107500\">c</color>");
        // Null marks text outside a colour tag; an alpha of 0 is kept as given.
        Assert.Null(runs[0].Color);
        Assert.Equal(Color.FromBytes(0xA9, 0x10, 0x75, 0), runs[1].Color);
    }
}
