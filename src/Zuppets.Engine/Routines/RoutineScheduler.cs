using System.Collections;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;

namespace Zuppets.Engine.Routines;

/// <summary>Runs routines: synchronously to their first wait, then resumes each at the frame step its wait belongs to.</summary>
internal static class RoutineScheduler
{
    static readonly List<Routine> running = new();

    // The routines a frame step looks at, copied so resumed routines may start or end others; reused because
    // the frame loop never nests one step inside another.
    static readonly List<Routine> stepBatch = new();

    public static void Reset() => running.Clear();

    static List<Routine> SnapshotForStep()
    {
        stepBatch.Clear();
        stepBatch.AddRange(running);
        return stepBatch;
    }

    public static Routine Start(Behaviour host, IEnumerator body)
    {
        var r = new Routine(host, body);
        if (host.Entity.Destroying || !host.Entity.ActiveInHierarchy)
        {
            Log.Error($"StartRoutine: '{host.Entity.Name}' is inactive or destroyed; the routine does not run");
            r.IsDone = true;
            return r;
        }
        running.Add(r);
        Advance(r);
        return r;
    }

    public static void Stop(Routine r)
    {
        if (r.IsDone) return;
        r.IsDone = true; // first, so the nested child's end does not resume it
        if (r.Child != null) Stop(r.Child);
        Finish(r);
    }

    public static void StopAll(Behaviour host)
    {
        foreach (var r in running.ToArray())
            if (r.Host == host) Stop(r);
    }

    /// <summary>Frame step 6: routines waiting one frame, seconds, a condition or an operation.</summary>
    public static void ResumeFrame()
    {
        int frame = Time.Time.FrameCount;
        double now = Time.Time.NowPrecise;
        foreach (var r in SnapshotForStep())
        {
            if (r.IsDone || r.YieldFrame >= frame) continue;
            bool ready = r.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Seconds => now >= r.ResumeAt - 1e-6,
                WaitKind.Until => Check(r),
                WaitKind.Operation => r.Operation!.IsDone,
                WaitKind.Task => r.Task!.IsCompleted,
                _ => false,
            };
            if (ready) Advance(r);
        }
    }

    /// <summary>After the fixed-step calls of each fixed step.</summary>
    public static void ResumeFixed()
    {
        int step = Time.Time.FixedStepCount;
        foreach (var r in SnapshotForStep())
            if (!r.IsDone && r.Kind == WaitKind.FixedStep && step > r.YieldFixedStep) Advance(r);
    }

    /// <summary>Frame step 11, after drawing.</summary>
    public static void ResumeEndOfFrame()
    {
        int frame = Time.Time.FrameCount;
        foreach (var r in SnapshotForStep())
            if (!r.IsDone && r.Kind == WaitKind.EndOfFrame && !(r.YieldFrame == frame && r.YieldedAtEndOfFrame)) Advance(r);
    }

    static bool Check(Routine r)
    {
        try { return r.Condition!(); }
        catch (Exception ex)
        {
            Log.Error($"routine wait condition on '{r.Host.Entity.Name}'", ex);
            Finish(r);
            return false;
        }
    }

    static void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            if (r.Host.Entity.Destroying || !r.Host.Entity.ActiveInHierarchy)
            {
                Stop(r);
                return;
            }
            bool more;
            try { more = r.Body.MoveNext(); }
            catch (Exception ex)
            {
                Log.Error($"routine on '{r.Host.Entity.Name}'", ex);
                more = false;
            }
            if (!more)
            {
                Finish(r);
                return;
            }
            if (Arm(r, r.Body.Current)) return;
        }
    }

    /// <summary>Records what the routine now waits for; false when that is already satisfied and it should go on at once.</summary>
    static bool Arm(Routine r, object? yielded)
    {
        r.YieldFrame = Time.Time.FrameCount;
        r.YieldedAtEndOfFrame = Runtime.CurrentStep == FrameStep.EndOfFrame;
        r.YieldFixedStep = Time.Time.FixedStepCount;
        r.Condition = null;
        r.Operation = null;
        r.Task = null;
        r.Awaited = null;
        switch (yielded)
        {
            case null:
                r.Kind = WaitKind.NextFrame;
                return true;
            case Wait w:
                r.Kind = w.Kind;
                r.ResumeAt = Time.Time.NowPrecise + w.Duration;
                r.Condition = w.Condition;
                r.Operation = w.Operation;
                r.Task = w.Task;
                if (w.Kind == WaitKind.Seconds && w.Duration <= 0) r.Kind = WaitKind.NextFrame;
                return w.Kind != WaitKind.Routine || AwaitRoutine(r, w.Routine!);
            case Routine other:
                return AwaitRoutine(r, other);
            case IEnumerator nested:
                r.Child = Start(r.Host, nested);
                return AwaitRoutine(r, r.Child);
            case IAsyncOperation op:
                r.Kind = WaitKind.Operation;
                r.Operation = op;
                return !op.IsDone;
            case Task task:
                r.Kind = WaitKind.Task;
                r.Task = task;
                return !task.IsCompleted;
            default:
                r.Kind = WaitKind.NextFrame;
                return true;
        }
    }

    static bool AwaitRoutine(Routine r, Routine awaited)
    {
        if (awaited.IsDone) return false;
        r.Kind = WaitKind.Routine;
        r.Awaited = awaited;
        return true;
    }

    /// <summary>Ends a routine and at once resumes the routines that waited for it.</summary>
    static void Finish(Routine r)
    {
        r.IsDone = true;
        running.Remove(r);
        foreach (var w in running.ToArray())
        {
            if (w.IsDone || w.Kind != WaitKind.Routine || w.Awaited != r) continue;
            if (w.Child == r) w.Child = null;
            Advance(w);
        }
    }
}
