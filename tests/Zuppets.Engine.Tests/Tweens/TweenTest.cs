namespace Zuppets.Engine.Tests.Tweens;

using Zuppets.Engine.Hosting;
using Zuppets.Engine.Tweens;

/// <summary>Base of the tween tests: starts and ends each test with no tween or object alive, and keeps a frame
/// clock. Frames go straight to the tweens, as the frame loop's tween step does.</summary>
public abstract class TweenTest : IDisposable
{
    /// <summary>Time the frames fed so far add up to, summed as the tweens sum them.</summary>
    protected double Now { get; private set; }

    protected TweenTest() => Reset();

    public void Dispose() => Reset();

    static void Reset()
    {
        Runtime.Reset();
        Tweens.KillAll();
    }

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
