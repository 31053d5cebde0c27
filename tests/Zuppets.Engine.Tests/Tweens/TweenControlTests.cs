/*
 * Checks the controls on running tweens: kill, rewind, restart, pause and play, killing by target,
 * and what can still be changed after the start. Many tests share the 2 s sequence built by
 * Timeline, whose log tells which callbacks ran and whose box shows where the clock stands. The
 * usual pattern is to run part of the way, apply a control, run on, and compare both. Handles
 * outlive their tweens, so IsActive is what tells a live one from a finished or killed one.
 */
namespace Zuppets.Engine.Tests.Tweens;

using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;

public class TweenControlTests : TweenTest
{
    /// <summary>A 2 s sequence: x 0 -> 10 in [0, 1], x -> 20 in [1, 2], callbacks at 0.5 and 1.5, on complete.</summary>
    (Sequence seq, Box x, List<string> log) Timeline()
    {
        var x = new Box();
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .Append(x.To(10, 1).SetEase(Ease.Linear))
            .Append(x.To(20, 1).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => log.Add("half"))
            .InsertCallback(1.5f, () => log.Add("late"))
            .OnComplete(() => log.Add("complete"));
        return (seq, x, log);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_callbacks_and_the_handle_stays_inert()
    {
        var (seq, x, log) = Timeline();
        // A quarter of the way up the first step, x is 2.5 and no callback is due yet, so the log
        // must stay empty for good.
        RunTo(0.25);
        seq.Kill();
        RunTo(3);
        Assert.Equal(2.5f, x.V, 4);
        Assert.Empty(log);
        Assert.False(seq.IsActive);
        seq.Kill(complete: true); // handles of killed tweens take every control quietly
        seq.Rewind();
        seq.Restart();
        seq.Pause();
        seq.Play();
        // Running on after the calls shows that none of them revived the tween or moved its value.
        RunTo(4);
        Assert.Equal(2.5f, x.V, 4);
        Assert.Empty(log);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_runs_only_the_completion()
    {
        var (seq, x, log) = Timeline();
        RunTo(0.25);
        // The jump passes the callbacks at 0.5 and 1.5 without running them, while the value still
        // goes through to the last step's end.
        seq.Kill(complete: true);
        Assert.Equal(20, x.V);
        Assert.Equal(new[] { "complete" }, log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Kill_with_complete_before_the_first_frame_chains_the_steps()
    {
        var (seq, x, _) = Timeline();
        // No frame has run, so no step has read its start value yet. The jump must still play the
        // steps in order and end on the second one's 20.
        x.V = 5;
        seq.Kill(complete: true);
        Assert.Equal(20, x.V);
    }

    [Fact]
    public void Rewind_returns_values_to_where_they_began_and_waits_at_the_start()
    {
        var (seq, x, log) = Timeline();
        x.V = 4;
        RunTo(1.75);
        // At 1.75 both steps have begun, the second one from 10. Rewinding has to undo them back
        // to the first step's captured start, 4, and going backwards over the callbacks adds
        // nothing to the log.
        seq.Rewind();
        Assert.Equal(4, x.V);
        Assert.False(seq.IsPlaying);
        RunTo(3);
        Assert.Equal(4, x.V);
        Assert.Equal(new[] { "half", "late" }, log);
        seq.Play();
        // The clock stood still until Play, so this is 0.5 s into the timeline: halfway from 4 to
        // 10 is 7, and the callback at 0.5 fires a second time.
        RunTo(3.5);
        Assert.Equal(7, x.V, 4);
        Assert.Equal(new[] { "half", "late", "half" }, log);
    }

    [Fact]
    public void Rewinding_a_running_fade_puts_the_alpha_back_then_a_new_fade_runs()
    {
        // Closing a popup: rewind and kill the opening fade, then fade out from where that fade began.
        var alpha = new Box(0.2f);
        var open = alpha.To(1, 0.5f);
        RunTo(0.25);
        // Rewind has to come before Kill, because a killed handle ignores it and the alpha would
        // stay partly faded in.
        open.Rewind();
        open.Kill();
        Assert.Equal(0.2f, alpha.V);
        alpha.To(0, 0.15f).SetEase(Ease.Linear);
        // Half of the new fade has passed, so 0.2 has dropped to 0.1. A start read before the
        // rewind would give a higher value.
        RunTo(0.25 + 0.075);
        Assert.Equal(0.1f, alpha.V, 3);
    }

    [Theory]
    [InlineData(true, 1.5, 0)]   // the delay runs again
    [InlineData(false, 1.5, 5)]  // the delay is skipped
    public void Restart_reuses_the_captured_start_values(bool includeDelay, double at, float expected)
    {
        var x = new Box();
        // Without auto-kill the tween stays usable after it completes at 2 s, which is what lets
        // Restart work at 2.5 s.
        var tween = x.To(10, 1).SetEase(Ease.Linear).SetDelay(1).SetAutoKill(false);
        RunTo(2.5);
        Assert.True(tween.IsComplete);
        x.V = 50; // moved by someone else; restart still begins at the captured 0
        tween.Restart(includeDelay);
        // Runs 0.5 s after the restart. With the delay repeated, the tween is still waiting and x
        // shows the restored 0; without it, the tween is halfway at 5.
        RunTo(2.5 + (at - 1));
        Assert.Equal(expected, x.V, 4);
    }

    [Fact]
    public void Restarted_tween_leaves_its_value_alone_during_the_delay()
    {
        var x = new Box();
        var tween = x.To(10, 1).SetDelay(1).SetAutoKill(false);
        RunTo(2);
        // Restart puts the start value back once, at the call. Writing it on each frame of the
        // delay would overwrite the 5 set below.
        tween.Restart();
        Assert.Equal(0, x.V);
        x.V = 5; // someone else sets it while the delay runs
        RunTo(2.5);
        Assert.Equal(5, x.V);
    }

    [Fact]
    public void Completed_tween_is_released_even_when_its_completion_touches_it()
    {
        // Declared before it is assigned because the completion lambda captures the variable.
        // Pausing from inside the completion must not keep the finished tween alive.
        Tween tween = null;
        tween = new Box().To(1, 0.5f).OnComplete(() => tween!.Pause());
        RunTo(1);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Pause_freezes_in_place_and_play_resumes_firing_on_play_again()
    {
        var (seq, x, log) = Timeline();
        int plays = 0;
        // OnPlay runs at the first start and again when play resumes, hence 2 at the end.
        seq.OnPlay(() => plays++);
        RunTo(0.25);
        seq.Pause();
        RunTo(5);
        Assert.Equal(2.5f, x.V, 4);
        Assert.Empty(log);
        seq.Play();
        // The paused stretch from 0.25 to 5 s does not count: 0.25 + 0.5 puts the timeline at
        // 0.75, so x is 7.5 and the callback at 0.5 has been crossed once.
        RunTo(5.5);
        Assert.Equal(7.5f, x.V, 4);
        Assert.Equal(new[] { "half" }, log);
        Assert.Equal(2, plays);
    }

    [Fact]
    public void A_callback_pausing_its_own_sequence_leaves_it_at_that_moment()
    {
        var x = new Box();
        int sameMoment = 0;
        Sequence seq = null;
        seq = Tweens.Sequence()
            .Append(x.To(10, 1).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => seq!.Pause())
            .InsertCallback(0.5f, () => sameMoment++); // still due once play resumes
        // The frame reaches for 0.75, but the pause at 0.5 ends it there: x is 5, not 7.5, and the
        // second callback due at the same time is held back.
        Frame(0.75);
        Assert.Equal(5, x.V, 4);
        Assert.Equal(0, sameMoment);
        seq.Play();
        // The part of the long frame cut off by the pause is not made up. Only this 0.25 s is
        // added, after the held callback has run.
        Frame(0.25);
        Assert.Equal(7.5f, x.V, 4);
        Assert.Equal(1, sameMoment);
    }

    [Fact]
    public void Kill_target_kills_its_tweens_and_the_sequences_holding_one()
    {
        var a = new object();
        var b = new object();
        var boxA = new Box();
        var boxB = new Box();
        int callbacks = 0;
        var own = boxA.To(1, 1).SetTarget(a).OnComplete(() => callbacks++);
        var nested = boxA.To(2, 1).SetTarget(a);
        var holding = Tweens.Sequence().Append(boxB.To(1, 1).SetTarget(b)).Append(nested);
        var other = boxB.To(5, 1).SetTarget(b);
        var untargeted = new Box().To(1, 1);
        // Null matches nothing, so tweens without a target are not swept up by it.
        Assert.Equal(0, Tweens.KillTarget(null));
        Assert.True(untargeted.IsActive);
        // The two are the free tween and the sequence. The nested tween is killed along with its
        // sequence and is not counted separately.
        Assert.Equal(2, Tweens.KillTarget(a));
        Assert.False(own.IsActive);
        Assert.False(holding.IsActive);
        Assert.False(nested.IsActive);
        Assert.True(other.IsActive);
        RunTo(2);
        Assert.Equal(0, callbacks);
        Assert.Equal(0, boxA.V);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_timeline_goes_on()
    {
        var lines = new List<string>();
        void Sink(LogLevel level, string line) { if (level == LogLevel.Error) lines.Add(line); }
        // The log is shared by the whole process, so the sink is removed in the finally block even
        // when an assertion fails.
        Log.AddSink(Sink);
        try
        {
            int later = 0;
            Tweens.Sequence()
                .InsertCallback(0.5f, () => throw new InvalidOperationException("boom"))
                .InsertCallback(1, () => later++);
            // Here the getter throws, so the tween cannot read a start value. It is logged and
            // dropped, unlike the sequence above, which survives its failed callback.
            var broken = Tweens.To(() => throw new InvalidOperationException("gone"), _ => { }, 1f, 1);
            RunTo(2);
            Assert.Equal(1, later);
            Assert.False(broken.IsActive);
            Assert.Contains(lines, l => l.Contains("boom"));
            Assert.Contains(lines, l => l.Contains("gone"));
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }

    [Fact]
    public void Loops_and_delay_are_fixed_once_started_but_ease_may_change()
    {
        var x = new Box();
        var tween = x.To(10, 1).SetEase(Ease.Linear);
        RunTo(0.25);
        // Only the ease takes effect. InQuad at half time gives 0.25, so x is 2.5 where linear
        // would give 5, and the tween still ends at 1 s instead of running three passes.
        tween.SetLoops(3).SetDelay(5).SetEase(Ease.InQuad);
        RunTo(0.5);
        Assert.Equal(2.5f, x.V, 4);
        RunTo(1);
        Assert.False(tween.IsActive);
    }
}
