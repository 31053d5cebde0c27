using Zuppets.Engine.Tweens.Easing;

namespace Zuppets.Engine.Tweens;

/// <summary>A tween of one value through a getter and a setter, from the value the getter gives when the tween
/// starts to an end value.</summary>
internal sealed class Tweener<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly T endValue;
    readonly Func<T, T, double, T> interpolate;
    readonly Func<T, T, T>? resolveEnd;
    T startValue = default!;
    T resolvedEnd = default!;
    bool captured;

    /// <param name="interpolate">Value between start and end at an eased progress (which Back eases take past 0..1).</param>
    /// <param name="resolveEnd">Turns the given end into the one to reach from the start value, for relative
    /// ends such as the short way round an angle.</param>
    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration,
        Func<T, T, double, T> interpolate, Func<T, T, T>? resolveEnd = null)
        : base(Tweens.DefaultEase)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.endValue = endValue;
        this.duration = Seconds(duration);
        this.interpolate = interpolate;
        this.resolveEnd = resolveEnd;
    }

    internal override bool MoveTo(double to, bool silent)
    {
        double from = time;
        reached = true;
        if (to < delay)
        {
            time = to;
            if (captured && from >= delay) Apply(0); // moved back into the delay by its sequence
            return false;
        }
        if (!captured)
        {
            // Read when the tween really starts, so chained steps on one property follow each other.
            startValue = getter();
            resolvedEnd = resolveEnd == null ? endValue : resolveEnd(startValue, endValue);
            captured = true;
        }
        time = Math.Max(from, delay);
        if (EnterStart(silent, time)) return true;
        time = to;
        Apply(Progress(to, out _, out _));
        if (!silent && FireLocal(onUpdate, to)) return true;
        return Finish(silent);
    }

    internal override void ResetToStart()
    {
        if (captured) Apply(0);
        base.ResetToStart();
    }

    void Apply(double progress) =>
        setter(interpolate(startValue, resolvedEnd, EaseCurves.Evaluate(ease, progress)));
}
