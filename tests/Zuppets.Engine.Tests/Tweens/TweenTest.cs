namespace Zuppets.Engine.Tests.Tweens;

using Zuppets.Engine.Tweens;

/// <summary>Tween tests share the process-wide tween list, so they run apart from every other test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TweenCollection
{
    public const string Name = "Tweens";
}

/// <summary>Base of the tween tests: starts and ends each test with no tween alive, and keeps a frame clock.</summary>
[Collection(TweenCollection.Name)]
public abstract class TweenTest : IDisposable
{
    /// <summary>Time the frames fed so far add up to, summed as the tweens sum them.</summary>
    protected double Now { get; private set; }

    protected TweenTest() => Tweens.KillAll();

    public void Dispose() => Tweens.KillAll();

    protected void Frame(double dt)
    {
        Tweens.Advance((float)dt);
        Now += (float)dt;
    }

    /// <summary>Feeds frames of <paramref name="step"/> seconds, the last one shortened to land on <paramref name="time"/>.</summary>
    protected void RunTo(double time, double step = 1 / 64.0)
    {
        while (Now + (float)step < time - 1e-9) Frame(step);
        if (time > Now) Frame(time - Now);
    }

    /// <summary>A value for tweens to drive.</summary>
    protected sealed class Box
    {
        public float V;
        public Box(float v = 0) => V = v;
        public Tween To(float end, float duration) => Tweens.To(() => V, v => V = v, end, duration);
    }
}
