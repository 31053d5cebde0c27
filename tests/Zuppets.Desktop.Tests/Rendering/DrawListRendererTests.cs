/*
 * Tests the pure calculations of DrawListRenderer, which need no window or graphics device:
 * whether an item can be skipped, how a clip is split around a hole, at what scale text is
 * rasterised, and how engine colours become premultiplied bytes.
 */
using Zuppets.Desktop.Rendering;
using Zuppets.Engine.Rendering;
using EngineColor = Zuppets.Engine.Core.Color;

namespace Zuppets.Desktop.Tests.Rendering;

public class DrawListRendererTests
{
    [Fact]
    public void SeeThroughItemsAreSkippedUnlessTheirShadowShows()
    {
        var blocker = new DrawItem { Color = new EngineColor(0, 0, 0, 0) };
        Assert.True(DrawListRenderer.Invisible(blocker));
        Assert.False(DrawListRenderer.Invisible(blocker with { Effects = [new TextEffect(false, new EngineColor(0, 0, 0, 0.5f), default)] }));
        // An effect whose own colour is fully transparent does not keep the item alive.
        Assert.True(DrawListRenderer.Invisible(blocker with { Effects = [new TextEffect(true, new EngineColor(0, 0, 0, 0), default)] }));
        // Only zero alpha counts as invisible; even one percent is drawn.
        Assert.False(DrawListRenderer.Invisible(new DrawItem { Color = new EngineColor(1, 1, 1, 0.01f) }));
    }

    [Fact]
    public void CutoutLeavesFourBandsAroundTheHole()
    {
        var clip = new Microsoft.Xna.Framework.Rectangle(0, 0, 100, 50);
        Microsoft.Xna.Framework.Rectangle[] Bands(Microsoft.Xna.Framework.Rectangle hole)
        {
            // AroundHole fills the caller's array and returns how many bands it wrote. Four is the
            // most needed: above and below at full width, then left and right at the hole's
            // height.
            var bands = new Microsoft.Xna.Framework.Rectangle[4];
            return bands[..DrawListRenderer.AroundHole(clip, hole, bands)];
        }
        Assert.Equal(
            [new(0, 0, 100, 10), new(0, 30, 100, 20), new(0, 10, 40, 20), new(60, 10, 40, 20)],
            Bands(new Microsoft.Xna.Framework.Rectangle(40, 10, 20, 20)));
        // A hole over an edge leaves three bands; one outside leaves the clip whole; one over all leaves nothing.
        Assert.Equal(3, Bands(new Microsoft.Xna.Framework.Rectangle(-5, 10, 20, 20)).Length);
        Assert.Equal([clip], Bands(new Microsoft.Xna.Framework.Rectangle(200, 0, 10, 10)));
        Assert.Empty(Bands(new Microsoft.Xna.Framework.Rectangle(-1, -1, 200, 200)));
    }

    /// <summary>
    /// Scales are rounded up to the next quarter, so 1.1 gives 1.25, and held between 1 and 4; NaN
    /// falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.1f, 1.25f)]
    [InlineData(2f, 2f)]
    [InlineData(9f, 4f)]
    [InlineData(float.NaN, 1f)]
    public void ScaledUpTextIsRasterisedInQuarterSteps(float worldScale, float step) =>
        Assert.Equal(step, DrawListRenderer.RasterStep(worldScale));

    [Fact]
    public void ColoursArePremultipliedAndClamped()
    {
        // Green is 0.5 × 0.5 × 255 = 63.75, rounded to 64, and negative blue becomes 0.
        Assert.Equal(new Microsoft.Xna.Framework.Color(128, 64, 0, 128), DrawListRenderer.Premultiply(new EngineColor(1f, 0.5f, -1f, 0.5f)));
        Assert.Equal(new Microsoft.Xna.Framework.Color(255, 255, 255, 255), DrawListRenderer.Premultiply(new EngineColor(2f, 2f, 2f, 3f)));
        // Red is clamped to 1 before it is multiplied by alpha; the other order would give 255
        // instead of 128.
        Assert.Equal(new Microsoft.Xna.Framework.Color(128, 128, 0, 128), DrawListRenderer.Premultiply(new EngineColor(2f, 1f, 0f, 0.5f)));
    }
}
