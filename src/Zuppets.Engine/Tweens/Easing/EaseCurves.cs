namespace Zuppets.Engine.Tweens.Easing;

/// <summary>The ease formulas: maps a linear progress 0..1 to the eased progress.</summary>
public static class EaseCurves
{
    const double BackOvershoot = 1.70158;
    const double BackInOutOvershoot = BackOvershoot * 1.525;

    /// <summary>Eased progress for linear progress <paramref name="t"/> in 0..1 (Back eases leave 0..1 on purpose).</summary>
    public static double Evaluate(Ease ease, double t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
        Ease.OutSine => Math.Sin(t * Math.PI / 2),
        Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Math.Pow(1 - t, 3),
        Ease.InOutCubic => t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2,
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => 1 - Math.Pow(1 - t, 4),
        Ease.InOutQuart => t < 0.5 ? 8 * t * t * t * t : 1 - Math.Pow(-2 * t + 2, 4) / 2,
        Ease.OutQuint => 1 - Math.Pow(1 - t, 5),
        Ease.InExpo => t <= 0 ? 0 : Math.Pow(2, 10 * t - 10),
        Ease.OutExpo => t >= 1 ? 1 : 1 - Math.Pow(2, -10 * t),
        Ease.InOutCirc => t < 0.5
            ? (1 - Math.Sqrt(1 - Math.Pow(2 * t, 2))) / 2
            : (Math.Sqrt(1 - Math.Pow(-2 * t + 2, 2)) + 1) / 2,
        Ease.InBack => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t,
        Ease.OutBack => 1 + (BackOvershoot + 1) * Math.Pow(t - 1, 3) + BackOvershoot * Math.Pow(t - 1, 2),
        Ease.InOutBack => t < 0.5
            ? Math.Pow(2 * t, 2) * ((BackInOutOvershoot + 1) * 2 * t - BackInOutOvershoot) / 2
            : (Math.Pow(2 * t - 2, 2) * ((BackInOutOvershoot + 1) * (t * 2 - 2) + BackInOutOvershoot) + 2) / 2,
        _ => t,
    };

    /// <summary>Eased progress held inside 0..1, as a sequence uses it to map its own clock.</summary>
    public static double EvaluateClamped(Ease ease, double t) => Math.Clamp(Evaluate(ease, t), 0, 1);

    /// <summary>Linear progress at which the clamped curve first reaches <paramref name="eased"/> (the curves are
    /// monotone once clamped, so bisection finds it).</summary>
    public static double InverseClamped(Ease ease, double eased)
    {
        if (ease == Ease.Linear) return Math.Clamp(eased, 0, 1);
        double lo = 0, hi = 1;
        for (int i = 0; i < 48; i++)
        {
            double mid = (lo + hi) / 2;
            if (EvaluateClamped(ease, mid) < eased) lo = mid; else hi = mid;
        }
        return hi;
    }
}
