/*
 * Checks that a script's point, measured from the top left of a 1280×720 canvas, lands on the
 * right window pixel once Letterbox.Fit has placed the picture.
 */
using Microsoft.Xna.Framework;
using Zuppets.Desktop.Rendering;
using Zuppets.Desktop.Window;

namespace Zuppets.Desktop.Tests.Window;

public class CanvasMappingTests
{
    [Theory]
    [InlineData(1280, 720, 640, 360, 640, 360)]
    [InlineData(1920, 1080, 1280, 720, 1920, 1080)]
    [InlineData(1000, 1000, 0, 0, 0, 219)]      // below the top bar
    [InlineData(1000, 1000, 1280, 720, 1000, 781)]
    [InlineData(2340, 1080, 0, 360, 210, 540)]  // right of the left bar
    public void ScriptPointsLandInsideTheLetterboxedPicture(int w, int h, float x, float y, float px, float py)
    {
        // In a 2340×1080 window the picture starts at x 210 with scale 1.5, so (0, 360) becomes
        // (210, 540).
        Vector2 p = new CanvasMapping(Letterbox.Fit(w, h)).TopLeftCanvasToPixels(new Vector2(x, y));
        Assert.Equal(px, p.X, 0.5f);
        Assert.Equal(py, p.Y, 0.5f);
    }
}
