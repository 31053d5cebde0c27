/*
 * Pins the easing curves to known values at the ends and quarters of their range, and checks that
 * the clamped inverse leads back to the eased value it was given. Both theories call EaseCurves
 * directly with plain progress numbers, so no tween, clock or host takes part.
 */
namespace Zuppets.Engine.Tests.Tweens;

using Zuppets.Engine.Tweens;
using Zuppets.Engine.Tweens.Easing;

/// <summary>
/// The table can be checked by hand: at 0.25, InQuad is 0.25² = 0.0625, OutQuad is 1 - 0.75² =
/// 0.4375, and InOutQuad is 2 x 0.25² = 0.125.
/// </summary>
public class EaseCurvesTests
{
    // Expected values worked out from the published Penner formulas (Back overshoot 1.70158, x1.525 in-out).
    [Theory]
    [InlineData(Ease.Linear, 0.25, 0.5, 0.75)]
    [InlineData(Ease.InSine, 0.0761204675, 0.292893219, 0.617316568)]
    [InlineData(Ease.OutSine, 0.382683432, 0.707106781, 0.923879533)]
    [InlineData(Ease.InOutSine, 0.146446609, 0.5, 0.853553391)]
    [InlineData(Ease.InQuad, 0.0625, 0.25, 0.5625)]
    [InlineData(Ease.OutQuad, 0.4375, 0.75, 0.9375)]
    [InlineData(Ease.InOutQuad, 0.125, 0.5, 0.875)]
    [InlineData(Ease.InCubic, 0.015625, 0.125, 0.421875)]
    [InlineData(Ease.OutCubic, 0.578125, 0.875, 0.984375)]
    [InlineData(Ease.InOutCubic, 0.0625, 0.5, 0.9375)]
    [InlineData(Ease.InQuart, 0.00390625, 0.0625, 0.31640625)]
    [InlineData(Ease.OutQuart, 0.68359375, 0.9375, 0.99609375)]
    [InlineData(Ease.InOutQuart, 0.03125, 0.5, 0.96875)]
    [InlineData(Ease.OutQuint, 0.762695312, 0.96875, 0.999023438)]
    [InlineData(Ease.InExpo, 0.00552427173, 0.03125, 0.176776695)]
    [InlineData(Ease.OutExpo, 0.823223305, 0.96875, 0.994475728)]
    [InlineData(Ease.InOutCirc, 0.0669872981, 0.5, 0.933012702)]
    [InlineData(Ease.InBack, -0.0641365625, -0.0876975, 0.182590312)]
    [InlineData(Ease.OutBack, 0.817409688, 1.0876975, 1.06413656)]
    [InlineData(Ease.InOutBack, -0.0996818437, 0.5, 1.09968184)]
    public void Curve_matches_the_formula_at_the_quarters(Ease ease, double q1, double half, double q3)
    {
        // The ends are held to nine decimals. The plain InExpo formula gives 2^-10, about 0.001,
        // at zero, so the exponential curves must treat their ends specially to pass.
        Assert.Equal(0, EaseCurves.Evaluate(ease, 0), 9);
        Assert.Equal(q1, EaseCurves.Evaluate(ease, 0.25), 7);
        Assert.Equal(half, EaseCurves.Evaluate(ease, 0.5), 7);
        Assert.Equal(q3, EaseCurves.Evaluate(ease, 0.75), 7);
        Assert.Equal(1, EaseCurves.Evaluate(ease, 1), 9);
    }

    [Theory]
    [InlineData(Ease.OutQuad, 0.75)]
    [InlineData(Ease.InOutCubic, 0.3)]
    [InlineData(Ease.InBack, 0.2)]
    public void Inverse_of_the_clamped_curve_finds_the_progress(Ease ease, double eased)
    {
        // Going forward again avoids listing a progress for each case; for OutQuad, 0.75 comes
        // from t = 0.5.
        double t = EaseCurves.InverseClamped(ease, eased);
        Assert.Equal(eased, EaseCurves.EvaluateClamped(ease, t), 9);
    }
}
