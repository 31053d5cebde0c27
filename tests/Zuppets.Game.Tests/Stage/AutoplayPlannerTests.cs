/*
 * Steps the autoplay planner frame by frame at 60 frames a second and looks at the taps it asks
 * for. Next is given the time, the visible targets and a function that picks an empty spot, and it
 * answers with a tap whose Wanted is false on frames without one.
 */
using Zuppets.Game.Stage;

namespace Zuppets.Game.Tests.Stage;

public class AutoplayPlannerTests
{
    /// <summary>
    /// Ignores the random source and returns one fixed point, well away from the targets used
    /// below.
    /// </summary>
    private static (float, float) Empty(Random r) => (0f, 300f);

    [Fact]
    public void TapsAtAChildsPaceWithAFewMisses()
    {
        var planner = new AutoplayPlanner(3);
        var targets = new[] { new AutoplayTarget(1, false, 100, 50, 40, 40) };
        var taps = new List<(float time, AutoplayPlanner.Tap tap)>();
        // One minute of play. With the gaps allowed below, that is roughly 27 to 54 taps.
        for (int f = 0; f < 60 * 60; f++)
        {
            var tap = planner.Next(f / 60f, targets, Empty);
            if (tap.Wanted) taps.Add((f / 60f, tap));
        }
        var gaps = taps.Zip(taps.Skip(1), (a, b) => b.time - a.time).ToList();
        Assert.All(gaps, g => Assert.InRange(g, 1.1f, 2.25f));
        int misses = taps.Count(t => t.tap.Miss);
        Assert.InRange(misses, 1, 3);
        Assert.All(taps.Where(t => !t.tap.Miss), t => Assert.Equal(1, t.tap.TargetId));
    }

    [Fact]
    public void ClearsTheCloudInTheWayFirst()
    {
        // Without misses the first tap must land on a target, so its id shows which one was
        // preferred.
        var planner = new AutoplayPlanner(1) { MissChance = 0 };
        var targets = new[] { new AutoplayTarget(1, false, 100, 50, 40, 40), new AutoplayTarget(9, true, 90, 60, 80, 60) };
        AutoplayPlanner.Tap tap = default;
        for (int f = 0; !tap.Wanted; f++) tap = planner.Next(f / 60f, targets, Empty);
        Assert.Equal(9, tap.TargetId);
    }

    [Fact]
    public void NothingToFindMeansNoTap()
    {
        var planner = new AutoplayPlanner(1);
        // Ten seconds, far longer than the longest gap between taps, with only a cloud in view: a
        // cloud alone is no reason to tap.
        for (int f = 0; f < 600; f++)
            Assert.False(planner.Next(f / 60f, new[] { new AutoplayTarget(9, true, 0, 0, 50, 50) }, Empty).Wanted);
    }
}
