using Microsoft.Xna.Framework;
using Zuppets.Desktop.Window;

namespace Zuppets.Desktop.Tests.Window;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]      // exactly 16:9
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1000, 1000, 0, 219, 1000, 562)]   // square: bars above and below
    [InlineData(1024, 768, 0, 96, 1024, 576)]     // 4:3: height 0.75 at y 0.125
    [InlineData(2340, 1080, 210, 0, 1920, 1080)]  // phone-wide: width 0.820, centred
    [InlineData(1, 1, 0, 0, 1, 1)]                // never collapses to nothing
    public void PictureIsCentredSixteenByNine(int w, int h, int x, int y, int pw, int ph) =>
        Assert.Equal(new Rectangle(x, y, pw, ph), Letterbox.Fit(w, h));

    [Fact]
    public void MinimisedWindowHasNoPicture() => Assert.Equal(Rectangle.Empty, Letterbox.Fit(0, 0));
}
