namespace Zuppets.Engine.Tests.Tweens;

using Zuppets.Engine.Tweens;

/// <summary>Timelines the game's screens are built from, checked at chosen times and over many cycles.</summary>
public class PartTimelineTests : TweenTest
{
    [Theory] // loading screen fade-out: wait 0.15 s, alpha to 0 over 0.5 s (default ease), hide 0.5 s later
    [InlineData(0.1, 1, false)]
    [InlineData(0.4, 0.25, false)]
    [InlineData(0.65, 0, false)]
    [InlineData(1.15, 0, true)]
    public void Loading_fade_out(double at, float alpha, bool hidden)
    {
        var group = new Box(1);
        int hides = 0;
        Tweens.Sequence()
            .Insert(0.15f, group.To(0, 0.5f))
            .InsertCallback(1.15f, () => hides++);
        RunTo(at, 1 / 60.0);
        Assert.Equal(alpha, group.V, 3);
        Assert.Equal(hidden ? 1 : 0, hides);
    }

    /// <summary>Focus stage light: eight steps over 8 s, restarted from the callback at 8 s.</summary>
    static Sequence LightLoop(Box x, Box y)
    {
        var s = Tweens.Sequence();
        (float at, Box box, float to, Ease ease)[] steps =
        {
            (0, x, -290, Ease.OutQuad), (0, y, -30, Ease.InQuad),
            (2, x, 0, Ease.InQuad), (2, y, -110, Ease.OutQuad),
            (4, x, 290, Ease.OutQuad), (4, y, -30, Ease.InQuad),
            (6, x, 0, Ease.InQuad), (6, y, 110, Ease.OutQuad),
        };
        foreach (var step in steps) s.Insert(step.at, step.box.To(step.to, 2).SetEase(step.ease));
        s.InsertCallback(8, () => s.Restart());
        return s;
    }

    [Theory] // position within the 8 s cycle -> light position
    [InlineData(1, -217.5, 75)]
    [InlineData(2, -290, -30)]
    [InlineData(3, -217.5, -90)]
    [InlineData(5, 217.5, -90)]
    [InlineData(7, 217.5, 75)]
    public void Light_loop_restarts_every_8_s_without_drift(double inCycle, float x, float y)
    {
        foreach (double dt in new[] { 1 / 60.0, 0.07, 0.3 })
        {
            Tweens.KillAll();
            var (bx, by) = (new Box(0), new Box(110));
            var light = LightLoop(bx, by);
            RunTo(Now + inCycle, dt);
            Assert.Equal(x, bx.V, 2);
            Assert.Equal(y, by.V, 2);
            RunTo(Now + 8 * 25, dt); // 25 cycles later, at the same point of the cycle
            Assert.Equal(x, bx.V, 2);
            Assert.Equal(y, by.V, 2);
            Assert.True(light.IsActive);
        }
    }

    [Fact]
    public void Blinking_outline_that_rebuilds_itself_each_second_keeps_the_beat()
    {
        // Hurry-up outline: alpha to 0.7 in 0.4 s, then to 0 in 0.4 s; at 1 s a new outline sequence starts.
        var alpha = new Box();
        int built = 0;
        void Blink()
        {
            built++;
            Tweens.Sequence()
                .Append(alpha.To(0.7f, 0.4f))
                .Append(alpha.To(0, 0.4f))
                .InsertCallback(1, Blink);
        }
        Blink();
        RunTo(10.05, 0.3);
        Assert.Equal(11, built);
        Assert.Equal(1, Tweens.RunningCount);
    }

    /// <summary>Creature travel: out by <c>amount</c> after sdelay, back after spd + sdelay + edelay, next cycle
    /// built by the last callback, all divided by the speed factor read when the cycle is built.</summary>
    sealed class Traveller
    {
        const float Amount = 100, Spd = 1, SDelay = 0.5f, EDelay = 1;
        public readonly Box X = new();
        public float Accel = 1;
        public int Arrivals, Cycles;

        public void BuildCycle()
        {
            float d = Accel, p0 = X.V;
            Cycles++;
            Tweens.Sequence()
                .Insert(SDelay / d, X.To(p0 + Amount, Spd / d).SetEase(Ease.InOutSine))
                .Insert((Spd + SDelay + EDelay) / d, X.To(p0, Spd / d).SetEase(Ease.InOutSine))
                .InsertCallback((Spd + SDelay) / d, () => Arrivals++)
                .InsertCallback((2 * Spd + SDelay + EDelay) / d, BuildCycle);
        }
    }

    [Theory] // accel_val, time within a cycle at speed 1, expected x
    [InlineData(1.0, 0.5, 0)]
    [InlineData(1.0, 1.0, 50)]
    [InlineData(1.0, 1.5, 100)]
    [InlineData(1.0, 2.5, 100)]
    [InlineData(1.0, 3.0, 50)]
    [InlineData(1.5, 1.0, 50)]
    [InlineData(1.5, 2.0, 100)]
    [InlineData(1.5, 3.25, 14.6446609)]
    public void Travel_cycle_follows_the_speed_factor(float accel, double atSpeedOne, float x)
    {
        var t = new Traveller { Accel = accel };
        t.BuildCycle();
        double cycle = 3.5 / accel;
        RunTo(atSpeedOne / accel, 1 / 60.0);
        Assert.Equal(x, t.X.V, 2);
        RunTo(20 * cycle + atSpeedOne / accel, 0.07); // twenty cycles on, same point
        Assert.Equal(x, t.X.V, 2);
        Assert.Equal(21, t.Cycles);
        Assert.Equal(atSpeedOne >= 1.5 ? 21 : 20, t.Arrivals);
    }

    [Fact]
    public void Speed_up_takes_effect_at_the_next_cycle()
    {
        var t = new Traveller();
        t.BuildCycle();
        RunTo(1, 1 / 60.0);
        t.Accel = 1.5f;
        RunTo(3.5 + 1.5 / 1.5, 1 / 60.0); // second cycle runs at 1.5: arrives 1 s after it began
        Assert.Equal(100, t.X.V, 2);
        Assert.Equal(2, t.Arrivals);
    }

    [Fact]
    public void Boing_bounces_every_2_9_s_restarting_with_its_wait()
    {
        var y = new Box();
        var scaleY = new Box(1);
        int bounces = 0;
        var s = Tweens.Sequence();
        s.Insert(0, y.To(11, 0.3f)).Insert(0, scaleY.To(1.1f, 0.2f))
            .Insert(0.3f, y.To(-1, 0.1f)).Insert(0.3f, scaleY.To(1, 0.1f))
            .Insert(0.4f, y.To(6, 0.3f)).Insert(0.4f, scaleY.To(1.05f, 0.2f))
            .Insert(0.7f, y.To(-0.5f, 0.1f)).Insert(0.7f, scaleY.To(1, 0.1f))
            .Insert(0.8f, y.To(0, 0.1f))
            .SetDelay(2)
            .SetEase(Ease.Linear)
            .OnComplete(() => { bounces++; s.Restart(includeDelay: true); });
        RunTo(2.3, 1 / 60.0);
        Assert.Equal(11, y.V, 3);
        RunTo(2.9 * 10 + 2.3, 0.07);
        Assert.Equal(11, y.V, 3);
        Assert.Equal(10, bounces);
        RunTo(2.9 * 11 + 1.0, 0.07); // waiting again: at rest
        Assert.Equal(0, y.V, 3);
        Assert.Equal(1, scaleY.V, 3);
    }

    [Fact]
    public void Action_plays_two_passes_then_rewinds_and_kills_itself_from_its_callback()
    {
        // Creature action: at 0 frame 1; at 0.35 frame 2; at 0.7 a second pass, or rewind and kill after two.
        int actionNum = 0, frame1 = 0, frame2 = 0;
        var order = new List<string>();
        Sequence seq = null;
        void SetActionMain()
        {
            actionNum++;
            seq = Tweens.Sequence().SetAutoKill(false)
                .InsertCallback(0, () => { frame1++; order.Add("1"); })
                .InsertCallback(0.35f, () => { frame2++; order.Add("2"); })
                .InsertCallback(0.7f, () =>
                {
                    order.Add("end");
                    if (actionNum <= 1) SetActionMain();
                    else
                    {
                        actionNum = 0;
                        seq!.Rewind();
                        seq.Kill();
                    }
                });
        }
        SetActionMain();
        var first = seq!;
        RunTo(5, 0.05);
        Assert.Equal(new[] { "1", "2", "end", "1", "2", "end" }, order);
        Assert.NotSame(first, seq);
        Assert.True(first.IsComplete); // kept: not auto-killed
        Assert.False(seq!.IsActive);
    }
}
