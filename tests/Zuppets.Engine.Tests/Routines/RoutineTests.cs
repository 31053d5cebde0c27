/*
 * Drives iterator routines on a headless host and checks, frame by frame, when each kind of wait
 * lets them continue and what ends them early. A test starts routines on the shared Probe
 * component, steps the host by hand, then compares the trace list, whose entries mostly pair a
 * step with the frame count at that moment. The host field is created before the constructor adds
 * the owner entity, and Dispose releases it after each test. xUnit builds a new instance per test,
 * so the trace starts empty.
 */
using System.Collections;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Routines;

namespace Zuppets.Engine.Tests.Routines;

using Time = Zuppets.Engine.Time.Time;

public class RoutineTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> trace = new();
    readonly Probe owner;

    public RoutineTests()
    {
        owner = new Entity("owner").AddComponent<Probe>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Logs "begin" when the body first runs, then one line each time a wait lets it continue, so
    /// the numbers show how many frames each wait cost. Pass at least two waits if the first is
    /// null: a lone null would bind as the array itself and the foreach would throw.
    /// </summary>
    IEnumerator Steps(params object[] waits)
    {
        trace.Add($"begin@{Time.FrameCount}");
        foreach (var w in waits)
        {
            yield return w;
            trace.Add($"{Describe(w)}@{Time.FrameCount}");
        }
    }

    static string Describe(object w) => w switch { null => "null", Wait x => x.Kind.ToString(), _ => w.GetType().Name };

    [Fact]
    public void RunsToTheFirstWaitAtOnceThenResumesOncePerFrame()
    {
        owner.StartRoutine(Steps(null, Wait.NextFrame, null));
        Assert.Equal(["begin@0"], trace);
        // Three waits of one frame each need exactly three steps, giving resumes at 1, 2 and 3.
        host.Step(3);
        Assert.Equal(["begin@0", "null@1", "NextFrame@2", "null@3"], trace);
    }

    [Theory]
    [InlineData(0.5f, 30)]   // the first frame where elapsed >= 0.5 s at 60 fps
    [InlineData(0.25f, 15)]
    [InlineData(0f, 1)]      // zero waits one frame
    [InlineData(-1f, 1)]
    public void SecondsResumeOnTheFirstFrameAtOrPastTheDuration(float seconds, int frame)
    {
        owner.StartRoutine(Steps(Wait.Seconds(seconds)));
        // Forty frames reach past the longest case, 30 frames, so each duration has run out by the
        // time the trace is compared.
        host.Step(40);
        Assert.Equal(["begin@0", $"Seconds@{frame}"], trace);
    }

    [Fact]
    public void EndOfFrameResumesInTheSameFrameAfterUpdatesAndFixedStepAtTheNextFixedStep()
    {
        var e = new Entity("host");
        var p = e.AddComponent<RoutineOnUpdate>();
        p.Trace = trace;
        host.Step(2);
        Assert.Equal(["update@1", "eof@1", "update@2", "eof@2"], trace);

        trace.Clear();
        owner.StartRoutine(Steps(Wait.FixedStep, Wait.FixedStep));
        host.Step(1, 0.05f); // two fixed steps in one frame (0.02 s each)
        // The entity named "host" is still alive and keeps writing to the same list, so its lines
        // are filtered out. A 0.05 s frame holds two 0.02 s fixed steps, which is why both waits
        // end in frame 3.
        Assert.Equal(["begin@2", "FixedStep@3", "FixedStep@3"], trace.Where(l => !l.StartsWith("update") && !l.StartsWith("eof")));
    }

    /// <summary>
    /// Starts one endless routine from its first update. Without the done flag a further routine
    /// would start each frame and the "eof" lines would multiply.
    /// </summary>
    class RoutineOnUpdate : Behaviour
    {
        public List<string> Trace;
        bool done;
        protected internal override void OnUpdate()
        {
            Trace.Add($"update@{Time.FrameCount}");
            if (!done) { done = true; StartRoutine(EveryEndOfFrame()); }
        }
        IEnumerator EveryEndOfFrame()
        {
            while (true)
            {
                yield return WaitCache.EndOfFrame;
                Trace.Add($"eof@{Time.FrameCount}");
            }
        }
    }

    [Fact]
    public void NestedRoutinesAreAwaitedAndConditionsPolled()
    {
        bool flag = false;
        IEnumerator Child()
        {
            yield return null;
            trace.Add($"child@{Time.FrameCount}");
        }
        IEnumerator Parent()
        {
            // A yielded iterator runs as part of the parent: the child reaches its own wait in
            // frame 0, ends in frame 1, and the parent goes on in that same frame.
            yield return Child();
            trace.Add($"after-child@{Time.FrameCount}");
            // This child is a separate routine that runs to its first wait at once, still in frame
            // 1. It ends in frame 2, and the parent waiting on the handle resumes in frame 2 as
            // well.
            var other = owner.StartRoutine(Child());
            yield return other;
            trace.Add($"after-handle@{Time.FrameCount}");
            yield return Wait.Until(() => flag);
            trace.Add($"flag@{Time.FrameCount}");
        }
        owner.StartRoutine(Parent());
        host.Step(4);
        // The condition has been false up to frame 4, so the parent can pass it only when it is
        // polled in frame 5.
        flag = true;
        host.Step();
        Assert.Equal(["child@1", "after-child@1", "child@2", "after-handle@2", "flag@5"], trace);
    }

    [Fact]
    public void StopByHandleStopAllAndDeactivationEndRoutinesHarmlessly()
    {
        var a = owner.StartRoutine(Steps(null, null, null));
        var b = owner.StartRoutine(Steps(null, null, null));
        host.Step();
        owner.StopRoutine(a);
        owner.StopRoutine(a);      // twice: harmless
        owner.StopRoutine(null);
        host.Step();
        Assert.True(a.IsDone);
        Assert.False(b.IsDone);
        // At this point b has resumed twice and has one wait left. Deactivation ends it at the
        // call, and reactivation does not revive it, or the three later frames would add another
        // "null" line.
        owner.Entity.SetActive(false);
        Assert.True(b.IsDone);
        owner.Entity.SetActive(true);
        host.Step(3);
        Assert.Equal(["begin@0", "begin@0", "null@1", "null@1", "null@2"], trace);
    }

    [Fact]
    public void DestroyingTheHostEndsItsRoutinesAtTheCall()
    {
        var r = owner.StartRoutine(Steps(null, null));
        Entity.Destroy(owner.Entity);
        host.Step(2);
        Assert.True(r.IsDone);
        Assert.Equal(["begin@0"], trace);
    }

    [Fact]
    public void CachedWaitsAreSharedByExactDurationAndCarryNoTimingState()
    {
        Assert.Same(WaitCache.Seconds(0.25f), WaitCache.Seconds(0.25f));
        Assert.NotSame(WaitCache.Seconds(0.25f), WaitCache.Seconds(0.2f));

        var shared = WaitCache.Seconds(0.2f);
        IEnumerator Twice(string name)
        {
            yield return shared;
            trace.Add($"{name}@{Time.FrameCount}");
        }
        // At the default step 0.2 s is 12 frames. The first routine starts at frame 0 and resumes
        // at 12, the second starts at 6 and resumes at 18. Both hold the same wait object during
        // frames 6 to 12, so the start time has to be kept per routine.
        owner.StartRoutine(Twice("first"));
        host.Step(6);
        owner.StartRoutine(Twice("second"));
        host.Step(12);
        Assert.Equal(["first@12", "second@18"], trace);
    }

    [Fact]
    public void AThrowingRoutineIsLoggedAndEnds()
    {
        using var log = new LogRecorder();
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("bad");
        }
        var r = owner.StartRoutine(Bad());
        // The exception is thrown in the first of these frames. It must not escape from Step, and
        // the second frame must not log it again.
        host.Step(2);
        Assert.True(r.IsDone);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void StoppingAParentStopsTheNestedIteratorAndTasksAreAwaited()
    {
        IEnumerator Inner()
        {
            while (true) { yield return null; trace.Add("inner"); }
        }
        IEnumerator Outer() { yield return Inner(); trace.Add("outer-after"); }
        // Inner never finishes, so only stopping the outer handle can end it. Two lines before the
        // stop and none after show that the nested iterator went with its parent.
        var outer = owner.StartRoutine(Outer());
        host.Step(2);
        owner.StopRoutine(outer);
        host.Step(2);
        Assert.Equal(["inner", "inner"], trace);

        var tcs = new TaskCompletionSource();
        IEnumerator AwaitTask() { yield return Wait.For(tcs.Task); trace.Add($"task@{Time.FrameCount}"); }
        // Four frames have passed here. The task is still pending through frames 5 and 6, is
        // completed between frames, and the routine notices it in frame 7.
        owner.StartRoutine(AwaitTask());
        host.Step(2);
        tcs.SetResult();
        host.Step();
        Assert.Equal("task@7", trace[^1]);
    }
}
