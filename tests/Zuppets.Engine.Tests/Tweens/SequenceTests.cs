/*
 * Pins down how a sequence places its items on one timeline and plays them as frames arrive. Each
 * test builds a sequence from Box tweens, intervals and callbacks, feeds time through the
 * inherited Frame or RunTo, then checks values, callback counts or the handle's state. Callbacks
 * record the box value at the moment they run, which shows whether the tweens were brought up to
 * that callback's time first. Items must be added before the first frame, because a started
 * sequence ignores additions.
 */
namespace Zuppets.Engine.Tests.Tweens;

using Zuppets.Engine.Tweens;

public class SequenceTests : TweenTest
{
    [Fact]
    public void Items_take_their_places_and_the_timeline_lasts_until_the_last_one_ends()
    {
        // The tween fills 0 to 1 and the interval runs to 1.5. The last tween then takes 0.25 of
        // delay plus two passes of 1 s and ends at 3.75. The callback at 4 lies beyond that, so it
        // sets the duration.
        var s = Tweens.Sequence()
            .Append(new Box().To(1, 1))
            .AppendInterval(0.5f)
            .Append(new Box().To(1, 1).SetDelay(0.25f).SetLoops(2))
            .InsertCallback(4, () => { });
        Assert.Equal(4, s.Duration, 5);
        // Prepending shifts what is already there: 4 + 0.5 for the tween, then + 2 for the
        // interval, gives 6.5.
        s.Prepend(new Box().To(1, 0.5f)).PrependInterval(2);
        Assert.Equal(6.5, s.Duration, 5);
    }

    [Fact]
    public void Long_frame_fires_every_crossed_callback_once_in_time_order_with_tweens_caught_up()
    {
        var box = new Box();
        var seen = new List<string>();
        var s = Tweens.Sequence();
        s.Insert(0, box.To(10, 2).SetEase(Ease.Linear));
        // Inserted before the callback at 0 on purpose: firing order must come from the times, and
        // insertion order may only settle ties.
        s.InsertCallback(1.5f, () => seen.Add($"b{box.V}"));
        s.InsertCallback(0, () => seen.Add($"a{box.V}"));
        s.InsertCallback(1.5f, () => seen.Add("c"));  // same time: insertion order
        s.InsertCallback(2, () => seen.Add($"d{box.V}"));
        s.OnComplete(() => seen.Add("end"));
        // One frame jumps far past the 2 s end, yet each callback must see the box at its own
        // time: 0, then 7.5 at 1.5 s, then 10. The second frame shows that nothing fires again
        // after completion.
        Frame(10);
        Frame(10);
        Assert.Equal(new[] { "a0", "b7.5", "c", "d10", "end" }, seen);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Callback_fires_on_the_frame_its_time_is_reached_never_early()
    {
        int fired = 0;
        Tweens.Sequence().InsertCallback(0.5f, () => fired++);
        // Multiples of 1/64 are exact in binary, so the clock stops exactly one frame short of 0.5
        // and the next frame lands on it without rounding error.
        RunTo(0.5 - 1 / 64.0);
        Assert.Equal(0, fired);
        Frame(1 / 64.0);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Chained_steps_on_one_value_read_their_start_when_reached()
    {
        // Star marker: to -3 deg, then +3, then 0; the middle step must start from -3.
        var angle = new Box();
        var s = Tweens.Sequence();
        s.Insert(0, angle.To(-3, 1).SetEase(Ease.Linear));
        s.Insert(1, angle.To(3, 1).SetEase(Ease.Linear));
        s.Insert(2, angle.To(0, 1).SetEase(Ease.Linear));
        // Steps of 0.4 put frames at 0.8 and 1.2, straddling the boundary at 1. The first step
        // must be finished at -3 before the second reads its start, or the value halfway from -3
        // to 3 would not be 0.
        RunTo(1.5, 0.4);
        Assert.Equal(0, angle.V, 4);
        // Halfway through the last step, from 3 to 0, is 1.5.
        RunTo(2.5, 0.4);
        Assert.Equal(1.5f, angle.V, 4);
    }

    [Fact]
    public void Nested_tween_keeps_its_own_loops_and_ease()
    {
        // Medal bounce: y to 37 in 0.1 s, two yoyo loops, inside a longer sequence.
        var y = new Box();
        var s = Tweens.Sequence();
        // The nested tween takes 1 + 2 × 0.1 = 1.2 s of the timeline. It peaks at 1.1, is halfway
        // back at 1.15 (18.5) and rests at 0 once the sequence has ended.
        s.Insert(1, y.To(37, 0.1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo));
        Assert.Equal(1.2, s.Duration, 5);
        RunTo(1.1, 0.05);
        Assert.Equal(37, y.V, 3);
        RunTo(1.15, 0.05);
        Assert.Equal(18.5f, y.V, 3);
        RunTo(2, 0.05);
        Assert.Equal(0, y.V, 3);
    }

    [Fact]
    public void Endless_tween_inside_a_sequence_plays_once()
    {
        var box = new Box();
        // An endless item would give the timeline no end, so it counts as a single forward pass:
        // the duration is 1 and the value stays at 1 rather than swinging back.
        var s = Tweens.Sequence().Append(box.To(1, 1).SetLoops(-1, LoopType.Yoyo));
        Assert.Equal(1, s.Duration, 5);
        RunTo(2);
        Assert.False(s.IsActive);
        Assert.Equal(1, box.V);
    }

    /// <summary>
    /// Restart crosses time 0 at the start of each pass, so 2.5 s gives starts at 0, 1 and 2 but
    /// ends at 1 and 2. Yoyo turns around at the edges, and a callback on a turning point fires
    /// once per turn, not once per direction: by 3.0 s the end was touched at 1 and 3, the start at
    /// 0 and 2.
    /// </summary>
    [Theory] // loops of a whole sequence: the value, and how often its callbacks at 0 and at the end ran
    [InlineData(LoopType.Restart, 2.5, 5, 3, 2)]
    [InlineData(LoopType.Restart, 3.0, 10, 3, 3)]
    [InlineData(LoopType.Yoyo, 1.5, 5, 1, 1)]
    [InlineData(LoopType.Yoyo, 2.0, 0, 2, 1)]
    [InlineData(LoopType.Yoyo, 2.5, 5, 2, 1)]
    [InlineData(LoopType.Yoyo, 3.0, 10, 2, 2)]
    public void Sequence_loops_replay_items_and_callbacks_once_per_crossing(
        LoopType type, double at, float expected, int atStart, int atEnd)
    {
        var box = new Box();
        int starts = 0, ends = 0;
        Tweens.Sequence()
            .Insert(0, box.To(10, 1).SetEase(Ease.Linear))
            .InsertCallback(0, () => starts++)
            .InsertCallback(1, () => ends++)
            .SetLoops(3, type);
        // Steps of 0.125 are exact in binary, so frames land precisely on the whole-second turns
        // that the counts depend on.
        RunTo(at, 0.125);
        Assert.Equal(expected, box.V, 3);
        Assert.Equal(atStart, starts);
        Assert.Equal(atEnd, ends);
    }

    [Fact]
    public void Endless_yoyo_sequence_flaps_back_and_forth()
    {
        // Flapping: to 2 deg over 0.6 s, linear, endless yoyo.
        var angle = new Box();
        Tweens.Sequence().Append(angle.To(2, 0.6f).SetEase(Ease.Linear)).SetLoops(-1, LoopType.Yoyo);
        RunTo(0.3, 0.05);
        Assert.Equal(1, angle.V, 3);
        RunTo(0.9, 0.05);
        Assert.Equal(1, angle.V, 3);
        RunTo(1.2, 0.05);
        Assert.Equal(0, angle.V, 3);
        // A full swing takes 1.2 s, so 600 s is 500 swings and the extra 0.3 s is halfway up
        // again. The long run would expose drift building up over many loops.
        RunTo(600.3, 0.25);
        Assert.Equal(1, angle.V, 3);
    }

    [Fact]
    public void Sequence_ease_maps_its_whole_clock()
    {
        var box = new Box();
        int fired = 0;
        // The sequence's ease bends the clock its items run on. OutQuad maps 0.25 s to 1 - 0.75² =
        // 0.4375, so the linear child stands at 4.375, and it maps 0.5 s to 0.75, where the
        // callback sits.
        Tweens.Sequence()
            .Append(box.To(10, 1).SetEase(Ease.Linear))
            .InsertCallback(0.75f, () => fired++) // reached when the eased clock passes 0.75, at 0.5 s
            .SetEase(Ease.OutQuad);
        RunTo(0.25, 0.125);
        Assert.Equal(4.375f, box.V, 3);
        Assert.Equal(0, fired);
        RunTo(0.5, 0.125);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Delay_of_a_sequence_holds_everything_including_callbacks_at_zero()
    {
        int fired = 0;
        var box = new Box();
        // The callback at 0 leaves the duration at 0, so the appended tween also starts at 0.
        // After the 1 s delay both begin together, and at 1.5 s the tween is halfway.
        Tweens.Sequence().InsertCallback(0, () => fired++).Append(box.To(1, 1).SetEase(Ease.Linear)).SetDelay(1);
        RunTo(1 - 1 / 64.0);
        Assert.Equal(0, fired);
        Frame(1 / 64.0);
        Assert.Equal(1, fired);
        RunTo(1.5);
        Assert.Equal(0.5f, box.V, 4);
    }

    [Fact]
    public void Zero_length_sequence_runs_its_callbacks_once_and_ends()
    {
        int fired = 0;
        var s = Tweens.Sequence().InsertCallback(0, () => fired++);
        // A frame of no length is enough to start a sequence of no length. The following frame
        // must not run the callback a second time.
        Frame(0);
        Frame(1);
        Assert.Equal(1, fired);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Nested_sequences_run_on_their_parent_clock()
    {
        var box = new Box();
        var seen = new List<string>();
        var inner = Tweens.Sequence()
            .Append(box.To(10, 1).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => seen.Add($"inner{box.V}"));
        Tweens.Sequence()
            .Insert(1, inner)
            .InsertCallback(1.25f, () => seen.Add($"outer{box.V}"));
        // The inner callback at 0.5 sits at 1 + 0.5 = 1.5 on the parent clock, after the outer one
        // at 1.25. A single long frame must interleave them in that order, with the box at 2.5 and
        // then 5.
        Frame(5);
        Assert.Equal(new[] { "outer2.5", "inner5" }, seen);
        Assert.Equal(10, box.V);
    }

    [Fact]
    public void A_started_sequence_refuses_new_items_and_a_tween_joins_one_sequence_only()
    {
        var tween = new Box().To(1, 1);
        var first = Tweens.Sequence().Append(tween);
        // The tween already belongs to the first sequence, so this append is ignored and the
        // second sequence stays empty with duration 0.
        var second = Tweens.Sequence().Append(tween);
        Assert.Equal(0, second.Duration);
        // This frame starts the first sequence, after which its timeline is fixed and the added
        // interval leaves the duration at 1.
        Frame(0.1);
        first.AppendInterval(5);
        Assert.Equal(1, first.Duration);
    }
}
