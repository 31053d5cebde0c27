/*
 * Tests the stage rules that need no scene: the clock, the stars lost as time runs down, the
 * judging of a wrong tap, and the text and sizes of the time bar. The clock counts in milliseconds
 * but is ticked in seconds. After each Tick its left_per goes to StarTracker.Update, which returns
 * the stars lost in that step.
 */
using Zuppets.Game.Stage;

namespace Zuppets.Game.Tests.Stage;

public class ClockAndStarsTests
{
    /// <summary>
    /// 1 minute 30 is 90000 ms. The marks at 30 and 60 percent fall at 27 s and 54 s left.
    /// </summary>
    private static (StageClock clock, StarTracker stars) Stage90()
    {
        var clock = new StageClock();
        clock.Set(1, 30);
        return (clock, new StarTracker(30, 60));
    }

    /// <summary>Runs the clock in 0.1 s steps and records the time left when each star goes.</summary>
    [Fact]
    public void NinetySecondStageLosesStarsAt54And27AndZero()
    {
        var (clock, stars) = Stage90();
        Assert.Equal(90000f, clock.limited_delta);
        var lostAt = new Dictionary<int, float>();
        bool over = false;
        while (!over)
        {
            // The clock moves first, so the stars are judged on the time left after this step.
            over = clock.Tick(0.1f);
            foreach (var star in stars.Update(clock.left_per)) lostAt[star] = clock.left_delta;
        }
        // A step takes off 100 ms, so a star goes at most 100 ms below its mark.
        Assert.InRange(lostAt[3], 53900f, 54000f);
        Assert.InRange(lostAt[2], 26900f, 27000f);
        Assert.True(lostAt[1] <= 0f);
        Assert.Equal(0, stars.Held);
    }

    [Fact]
    public void MissAtTwoSecondsEndsTheStageAndTakesEveryStarOnTheNextFrame()
    {
        var (clock, stars) = Stage90();
        // Less time than one penalty costs: the clock must stop at 0 and not go below.
        clock.left_delta = 2000f;
        clock.Penalise();
        Assert.Equal(0f, clock.left_delta);
        Assert.True(clock.Tick(1f / 60f));
        // All the marks are passed in one update, and the stars come back in the order in which
        // they are lost.
        Assert.Equal(new[] { 3, 2, 1 }, stars.Update(clock.left_per));
    }

    [Theory]
    [InlineData(0f, 0.1f, false)]   // inside the grace after a penalty: forgiven
    [InlineData(0f, 0.2f, false)]   // the grace includes its end
    [InlineData(0f, 0.25f, true)]
    public void SecondTapWithinGraceCostsNothing(float firstAt, float secondAt, bool secondPenalised)
    {
        // Before the first tap at 0, so that tap is outside any grace and does cost time.
        float revision = -1f;
        var first = MissJudge.Judge(StageMode.Playing, firstAt, revision, false, false, 0);
        Assert.Equal(MissOutcome.Penalty, first);
        // The value handed on is the moment the grace ends, not the moment of the miss.
        revision = firstAt + MissJudge.GraceSeconds;
        var second = MissJudge.Judge(StageMode.Playing, secondAt, revision, false, false, 0);
        Assert.Equal(secondPenalised, second == MissOutcome.Penalty);
    }

    [Theory]
    [InlineData(true, true, 1, MissOutcome.FreeBracelet)]  // the free bracelet goes first
    [InlineData(false, true, 1, MissOutcome.Bracelet)]
    [InlineData(false, true, 0, MissOutcome.Penalty)]      // switch on but none owned
    [InlineData(false, false, 3, MissOutcome.Penalty)]     // owned but switched off
    public void BraceletsAbsorbMisses(bool free, bool on, int owned, MissOutcome expected) =>
        Assert.Equal(expected, MissJudge.Judge(StageMode.Playing, 5f, 0f, free, on, owned));

    [Fact]
    public void TapsDuringPartChangeAreForgiven() =>
        Assert.Equal(MissOutcome.Forgiven, MissJudge.Judge(StageMode.Cleared, 5f, 0f, false, false, 0));

    /// <summary>
    /// Fractions are cut, not rounded: 66500 reads 1:06 and 999 reads 0:00. Time below zero reads
    /// as zero.
    /// </summary>
    [Theory]
    [InlineData(90000f, "1:30")]
    [InlineData(66500f, "1:06")]
    [InlineData(4200f, "0:04")]
    [InlineData(600000f, "10:00")]
    [InlineData(999f, "0:00")]
    [InlineData(-500f, "0:00")]
    public void ClockTextReadsMinutesAndTwoDigitSeconds(float left, string text) => Assert.Equal(text, StageClock.ClockText(left));

    [Fact]
    public void BarWidthAndZeroLimit()
    {
        Assert.Equal(StageClock.BarMax, StageClock.BarWidth(1f));
        // The bar keeps a width of 20 when no time is left.
        Assert.Equal(20f, StageClock.BarWidth(0f));
        Assert.Equal(1f, StageClock.Share(500f, 0f)); // a zero limit shows a full bar, not NaN
    }

    [Fact]
    public void RefillRestoresTheFullLimit()
    {
        var (clock, stars) = Stage90();
        // Ten of 90 seconds remain, about 11 percent, which is below both marks, so the update
        // takes two stars.
        clock.Tick(80f);
        stars.Update(clock.left_per);
        clock.Refill();
        // Refill restores only the time; the stars need their own call.
        stars.HoldAll();
        Assert.Equal(90000f, clock.left_delta);
        Assert.Equal(3, stars.Held);
        Assert.Equal(1f, clock.left_per);
    }

    /// <summary>
    /// The marker moves 264 units over 30 percent, or 8.8 per percent, which puts 0 percent at
    /// -441: 30 × 8.8 − 441 = −177.
    /// </summary>
    [Theory]
    [InlineData(30f, -177f)]
    [InlineData(60f, 87f)]
    public void StarMarkersSitAlongTheBar(float percent, float x) => Assert.Equal(x, StarTracker.MarkerX(percent), 3);
}
