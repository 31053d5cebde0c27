/*
 * Checks the time points of the travel and squash cycles, which are computed once from a speed,
 * two delays and the stage's acceleration.
 */
using Zuppets.Game.Stage;

namespace Zuppets.Game.Tests.Stage;

public class MovementTests
{
    [Fact]
    public void TravelCycleAtNormalSpeed()
    {
        // Each point adds to the last: wait 0.5, travel 1 to 1.5, wait 1 to 2.5, travel back 1 to
        // 3.5.
        var c = new MoveCycle(spd: 1f, sdelay: 0.5f, edelay: 1f, accel: 1f);
        Assert.Equal((0.5f, 1.5f, 2.5f, 3.5f, 1f), (c.LeaveAt, c.ArriveAt, c.ReturnAt, c.NextAt, c.Duration));
    }

    [Fact]
    public void TravelCycleSpeedsUpWithTheStage()
    {
        // Acceleration divides delays and travel alike, so the whole 3.5 s cycle shrinks to about
        // 2.33 s.
        var c = new MoveCycle(1f, 0.5f, 1f, 1.5f);
        Assert.Equal(3.5f / 1.5f, c.NextAt, 5);
        Assert.Equal(1f / 1.5f, c.Duration, 5);
    }

    [Fact]
    public void ZeroLengthCycleDoesNotRun() => Assert.False(new MoveCycle(0f, 0f, 0f, 1f).Runs);

    [Theory]
    [InlineData(1, 4f)]
    [InlineData(2, 2f)]
    public void SquashCycleRepeatsAtItsRate(int kind, float next)
    {
        var s = new SquashCycle(kind, spd: 1f, sdelay: 1f, edelay: 1f, accel: 1f);
        Assert.Equal(2f, s.UpAt);
        Assert.Equal(2.45f, s.SettleAt, 4);
        Assert.Equal(next, s.NextAt);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void OnlyTheTwoSquashKindsPlay(int kind, bool plays) => Assert.Equal(plays, SquashCycle.Plays(kind));
}
