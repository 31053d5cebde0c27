using Zuppets.Engine.Core;

namespace Zuppets.Engine.Tweens;

/// <summary>Keeps the running tweens and advances them once per frame; also carries the frame context that
/// callbacks need (how much of the frame is left after the moment a callback stands for).</summary>
internal static class TweenManager
{
    static readonly List<Tween> running = new();
    static bool advancing;

    static Tween? steppingRoot;
    static double steppingFrameEnd;

    /// <summary>Frame time left after the moment of the callback now running; 0 outside callbacks.</summary>
    static double callbackLeftover;

    /// <summary>Root time of the callback that last interrupted its own tween's step.</summary>
    internal static double InterruptTime;

    internal static int RunningCount
    {
        get
        {
            int n = 0;
            foreach (var t in running)
                if (t.IsRoot && t.IsActive) n++;
            return n;
        }
    }

    /// <summary>Takes a new tween in. One made by a callback during the frame starts in that same frame with the
    /// time the frame still had after the callback, so timelines built from callbacks chain without drift.</summary>
    internal static void Register(Tween tween)
    {
        tween.birthLeftover = advancing ? callbackLeftover : 0;
        running.Add(tween);
    }

    internal static void Advance(double dt)
    {
        if (!(dt > 0)) dt = 0; // negative and NaN frames do not move time
        if (advancing) return; // a callback asking for a frame inside the frame
        advancing = true;
        int existing = running.Count;
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                var tween = running[i];
                if (!tween.IsRoot || !tween.IsActive) continue;
                if (tween.HasGoneTarget())
                {
                    tween.Release();
                    continue;
                }
                StepGuarded(tween, i < existing ? dt : tween.birthLeftover);
            }
        }
        finally
        {
            advancing = false;
            running.RemoveAll(t => !t.IsRoot || !t.IsActive);
        }
    }

    static void StepGuarded(Tween tween, double dt)
    {
        try
        {
            tween.Step(dt);
        }
        catch (Exception e)
        {
            // A getter or setter that throws cannot be animated any further; the other tweens go on.
            Report($"Tween stopped: its value could not be read or written: {e}");
            tween.Release();
        }
    }

    internal static int KillTarget(object? target)
    {
        int killed = 0;
        if (target == null) return 0; // would otherwise match every tween that names no target
        foreach (var tween in running.ToArray())
        {
            if (!tween.IsRoot || !tween.IsActive || !tween.Animates(target)) continue;
            tween.Kill();
            killed++;
        }
        return killed;
    }

    internal static void KillAll()
    {
        foreach (var tween in running.ToArray())
            if (tween.IsRoot) tween.Release();
        if (!advancing) running.Clear(); // during a frame the advance loop drops them itself
    }

    /// <summary>Marks the start of one step of a top-level tween whose frame ends at root time
    /// <paramref name="frameEnd"/>; returns what to hand back to <see cref="EndStep"/>.</summary>
    internal static (Tween?, double) BeginStep(Tween root, double frameEnd)
    {
        var saved = (steppingRoot, steppingFrameEnd);
        steppingRoot = root;
        steppingFrameEnd = frameEnd;
        return saved;
    }

    internal static void EndStep((Tween?, double) saved) => (steppingRoot, steppingFrameEnd) = saved;

    /// <summary>Runs a callback of <paramref name="root"/>'s tree standing for root time <paramref name="rootTime"/>.
    /// A throwing callback is logged and the timeline goes on.</summary>
    internal static void Invoke(Action callback, Tween root, double rootTime)
    {
        double saved = callbackLeftover;
        if (root == steppingRoot) callbackLeftover = Math.Max(0, steppingFrameEnd - rootTime);
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Report($"Tween callback failed: {e}");
        }
        finally
        {
            callbackLeftover = saved;
        }
    }

    internal static void Report(string message) => Log.Error(message);
}
