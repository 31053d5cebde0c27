/*
 * Covers single tweens: easing, delays, loops, the value types they can blend, callbacks, release
 * on completion, and broken input. A tween reads its start through the getter when it begins after
 * its delay, then writes blended values through the setter on each frame. Most tests tween a Box
 * from 0 to 10 over 1 s, so the expected value is ten times the eased progress. Where a test
 * changes the value from outside, it shows when the start is read.
 */
namespace Zuppets.Engine.Tests.Tweens;

using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;

public class TweenerTests : TweenTest
{
    /// <summary>
    /// InQuad at half time is 0.5² = 0.25. OutBack is already past its target at that point, so the
    /// value may exceed 10 and must not be clamped. At 3 s the tween is long over and holds its
    /// end.
    /// </summary>
    [Theory] // value of 0 -> 10 over 1 s at chosen times
    [InlineData(Ease.Linear, 0.25, 2.5)]
    [InlineData(Ease.Linear, 1.0, 10)]
    [InlineData(Ease.Linear, 3.0, 10)]
    [InlineData(Ease.InQuad, 0.5, 2.5)]
    [InlineData(Ease.OutBack, 0.5, 10.876975)]
    public void Moves_along_its_ease(Ease ease, double at, float expected)
    {
        var box = new Box();
        box.To(10, 1).SetEase(ease);
        RunTo(at);
        Assert.Equal(expected, box.V, 3);
    }

    [Fact]
    public void Default_ease_is_out_quad_and_applies_to_tweens_naming_none()
    {
        Assert.Equal(Ease.OutQuad, Tweens.DefaultEase);
        var box = new Box();
        box.To(10, 1);
        // OutQuad at half time is 1 - 0.5² = 0.75.
        RunTo(0.5);
        Assert.Equal(7.5f, box.V, 4);
    }

    [Fact]
    public void Start_value_is_read_when_the_tween_starts_after_its_delay()
    {
        var box = new Box();
        box.To(10, 1).SetDelay(1).SetEase(Ease.Linear);
        RunTo(0.5);
        Assert.Equal(0, box.V);
        box.V = 6; // someone else moves it during the delay
        // The tween begins at 1 s and reads 6, so halfway to 10 is 8. A start read at creation
        // would give 5.
        RunTo(1.5);
        Assert.Equal(8, box.V, 4);
    }

    /// <summary>
    /// At exactly 2.0 s, Restart rests on the end of its last pass and does not wrap to 0, while
    /// Yoyo has come back to its start.
    /// </summary>
    [Theory] // 0 -> 10 over 1 s, two passes
    [InlineData(LoopType.Restart, 1.25, 2.5)]
    [InlineData(LoopType.Restart, 2.0, 10)]
    [InlineData(LoopType.Yoyo, 1.0, 10)]
    [InlineData(LoopType.Yoyo, 1.25, 7.5)]
    [InlineData(LoopType.Yoyo, 2.0, 0)]
    public void Finite_loops_play_each_pass_and_stop(LoopType type, double at, float expected)
    {
        var box = new Box();
        var tween = box.To(10, 1).SetEase(Ease.Linear).SetLoops(2, type);
        RunTo(at);
        Assert.Equal(expected, box.V, 3);
        RunTo(5);
        Assert.False(tween.IsActive);
        Assert.Equal(type == LoopType.Yoyo ? 0 : 10, box.V, 3);
    }

    [Fact]
    public void Endless_yoyo_keeps_swinging_between_start_and_end_and_mirrors_the_ease()
    {
        var box = new Box(2);
        box.To(12, 1).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
        // OutQuad at 0.25 is 1 - 0.75² = 0.4375.
        RunTo(0.25, 1 / 60.0);
        Assert.Equal(2 + 10 * 0.4375f, box.V, 3);
        // 0.25 s into the way back equals 0.75 on the forward curve, 1 - 0.25² = 0.9375. Easing
        // the return as a fresh move would give 1 - 0.4375 = 0.5625 instead.
        RunTo(1.25, 1 / 60.0); // backward pass: the curve runs back in time
        Assert.Equal(2 + 10 * 0.9375f, box.V, 3);
        RunTo(3600.25, 0.5);   // an hour later, on a forward pass again
        Assert.Equal(2 + 10 * 0.4375f, box.V, 3);
        Assert.Equal(1, Tweens.RunningCount);
    }

    [Fact]
    public void Int_tween_rounds_to_the_nearest_count()
    {
        int gold = 0;
        var seen = new List<int>();
        Tweens.To(() => gold, g => gold = g, 10, 1).SetEase(Ease.Linear).OnUpdate(() => seen.Add(gold));
        // The exact values are 2.5, 7.5 and 10. Seeing 3 and 8 rules out cutting off the fraction,
        // and also rounding halves to even, which would turn 2.5 into 2.
        RunTo(0.25, 0.25);
        RunTo(0.75, 0.5);
        RunTo(1, 0.25);
        Assert.Equal(new[] { 3, 8, 10 }, seen);
    }

    [Fact]
    public void Vector_tweens_move_every_component()
    {
        var v3 = new Vector3(0, 0, 0);
        var v2 = new Vector2(1, 1);
        Tweens.To(() => v3, v => v3 = v, new Vector3(2, -4, 8), 1).SetEase(Ease.Linear);
        Tweens.To(() => v2, v => v2 = v, new Vector2(3, 5), 1).SetEase(Ease.Linear);
        RunTo(0.5);
        Assert.Equal(new Vector3(1, -2, 4), v3);
        Assert.Equal(new Vector2(2, 3), v2);
    }

    [Fact]
    public void Rectangle_and_colour_tweens_blend_every_field()
    {
        var viewport = new Rect(0, 0, 1, 1);
        var color = new Color(1, 1, 1, 0);
        Tweens.To(() => viewport, r => viewport = r, new Rect(0.1f, 0, 0.8f, 1), 1).SetEase(Ease.InOutCubic);
        Tweens.To(() => color, c => color = c, new Color(0, 0, 0, 0.627f), 1).SetEase(Ease.Linear);
        // InOutCubic at a quarter of the time is 4 × 0.25³ = 0.0625, the factor for the rectangle.
        // The colour is linear and uses 0.25.
        RunTo(0.25);
        Assert.Equal(0.1f * 0.0625f, viewport.X, 5);
        Assert.Equal(1 - 0.2f * 0.0625f, viewport.Width, 5);
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 0.627f * 0.25f), color);
    }

    [Fact]
    public void Zero_length_tween_sets_its_value_on_the_next_frame_and_completes_once()
    {
        var box = new Box();
        int completed = 0;
        box.To(5, 0).OnComplete(() => completed++);
        // Even a frame of no length starts and finishes the tween. Running on to 1 s shows that
        // the completion is not repeated.
        Frame(0);
        Assert.Equal(5, box.V);
        RunTo(1);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.RunningCount);
    }

    /// <summary>
    /// A NaN or negative duration acts as zero, so the value is at its end at once. A NaN delay
    /// acts as no delay, leaving the tween halfway at 5. With an infinite duration or delay the
    /// value has not moved after half a second.
    /// </summary>
    [Theory] // a duration or delay worked out as 0/0 or x/0 must not poison the value
    [InlineData(float.NaN, 0f, 10f)]
    [InlineData(-1f, 0f, 10f)]
    [InlineData(float.PositiveInfinity, 0f, 0f)]
    [InlineData(1f, float.NaN, 5f)]
    [InlineData(1f, float.PositiveInfinity, 0f)]
    public void Broken_durations_and_delays_keep_values_finite(float duration, float delay, float atHalfSecond)
    {
        var box = new Box();
        box.To(10, duration).SetDelay(delay).SetEase(Ease.Linear);
        // The same duration is used as a callback time and as an item length, since either could
        // make the total of a sequence NaN or infinite.
        var s = Tweens.Sequence().InsertCallback(duration, () => { }).Append(new Box().To(1, duration));
        RunTo(0.5);
        Assert.Equal(atHalfSecond, box.V, 3);
        Assert.True(float.IsFinite(s.Duration));
    }

    [Fact]
    public void Callbacks_fire_start_and_play_after_the_delay_update_every_frame_and_complete_once()
    {
        var box = new Box();
        var log = new List<string>();
        box.To(1, 0.5f).SetDelay(0.25f)
            .OnStart(() => log.Add("start"))
            .OnPlay(() => log.Add("play"))
            .OnUpdate(() => log.Add("update"))
            .OnComplete(() => log.Add("complete"));
        // Frames land on 0.25, 0.5, 0.75 and 1. The first three each give an update, including the
        // starting one, and the last gives none because the tween is gone.
        RunTo(1, 0.25); // starts on the frame reaching 0.25, ends on the one reaching 0.75
        Assert.Equal(new[] { "start", "play", "update", "update", "update", "complete" }, log);
    }

    [Fact]
    public void Completed_tween_is_released_unless_auto_kill_is_off()
    {
        var released = new Box().To(1, 0.5f);
        var kept = new Box().To(1, 0.5f).SetAutoKill(false);
        RunTo(1);
        Assert.False(released.IsActive);
        Assert.True(kept.IsActive);
        Assert.True(kept.IsComplete);
        // The kept tween still counts as running although it is complete.
        Assert.Equal(1, Tweens.RunningCount);
    }

    [Fact]
    public void Several_tweens_on_one_value_the_last_updated_wins()
    {
        var box = new Box();
        box.To(10, 1).SetEase(Ease.Linear);
        box.To(-10, 1).SetEase(Ease.Linear);
        // Without this frame, the first tween would write before the second reads its start, and
        // the second would begin from a moved value. At half time they want 5 and -5, and the
        // later one writes last.
        Frame(0); // both read their start value, 0
        RunTo(0.5);
        Assert.Equal(-5, box.V, 4);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Negative_or_broken_frame_time_does_not_move_tweens(float dt)
    {
        var box = new Box();
        box.To(10, 1).SetEase(Ease.Linear);
        RunTo(0.5);
        // Calls Advance directly because Frame would also add the bad time to Now, and a NaN there
        // would spoil the test clock.
        Tweens.Advance(dt);
        Assert.Equal(5, box.V, 4);
    }
}
