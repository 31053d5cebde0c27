/*
 * Tests the rules of a running stage without a scene: the clock, the two parts, catches, misses,
 * freezing and refilling. Flow builds a stage ready for play and Run steps it frame by frame,
 * collecting the events it raises. A part change takes two calls, BeginPartOne and then
 * EndPartChange, before the clock runs again. Times are in milliseconds on the clock but in
 * seconds for Step and Miss.
 */
using Zuppets.Game.Stage;

namespace Zuppets.Game.Tests.Stage;

public class StageFlowTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Gives a 90 000 ms stage. The draw function returns its lower bound, so the counts are
    /// exactly part0 and part1, although part 0 has a higher maximum. The running flag has to be
    /// set because the clock stands still without it.
    /// </summary>
    private static StageFlow Flow(int part0 = 2, int part1 = 3)
    {
        var info = new StageInfo { time_minutes = 1, time_seconds = 30 };
        info.star_data[0] = 30; info.star_data[1] = 60;
        info.min_zuppet[0] = part0; info.max_zuppet[0] = part0 + 1;
        info.min_zuppet[1] = part1; info.max_zuppet[1] = part1;
        var flow = new StageFlow(info);
        flow.DrawHiddenCounts(new[] { 10, 10 }, (min, _) => min, new List<string>());
        flow.ingame_running = true;
        return flow;
    }

    /// <summary>
    /// Rounds to whole frames, so 0.25 s is 15 steps. The same list is passed to each step, so an
    /// event raised twice appears twice.
    /// </summary>
    private static List<FlowEvent> Run(StageFlow flow, float seconds)
    {
        var events = new List<FlowEvent>();
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) flow.Step(Frame, events);
        return events;
    }

    [Fact]
    public void ClockStandsStillThroughThePartChangeAndGoesOnInPartOne()
    {
        var flow = Flow();
        Assert.Equal(5, flow.total_answer);
        // With just 500 ms left, the 1.5 s run below would end the stage if the clock moved during
        // the part change.
        flow.clock.left_delta = 500f;
        Assert.Equal(CatchResult.Counted, flow.Catch());
        Assert.Equal(CatchResult.PartCleared, flow.Catch());
        Run(flow, 1.5f);
        Assert.Equal(500f, flow.clock.left_delta);
        flow.BeginPartOne();
        flow.EndPartChange();
        Assert.Equal(3, flow.LeftInPart);
        Run(flow, 0.25f);
        Assert.InRange(flow.clock.left_delta, 240f, 260f);
    }

    [Fact]
    public void LastCreatureOfPartOneClearsTheStageAndLaterTapsAreIgnored()
    {
        var flow = Flow(part0: 1, part1: 1);
        Assert.Equal(CatchResult.PartCleared, flow.Catch());
        Assert.Equal(CatchResult.Ignored, flow.Catch());
        flow.BeginPartOne();
        flow.EndPartChange();
        Assert.Equal(CatchResult.StageCleared, flow.Catch());
        Assert.Equal(2, flow.total_caught_num);
    }

    [Fact]
    public void TimeOverIsReportedOnceAndStopsTheClock()
    {
        var flow = Flow();
        // Runs 5 s past the 90 s limit, so an event that repeated after the end would be caught by
        // the Single checks.
        var events = Run(flow, 95f);
        Assert.Single(events, FlowEvent.TimeOver);
        Assert.Single(events, FlowEvent.HurryUp);
        Assert.Equal(StageMode.Lost, flow.clear_type);
        Assert.Equal(1.5f, flow.accel_val);
        Assert.Equal(CatchResult.Ignored, flow.Catch());
    }

    [Fact]
    public void RefillGivesFullTimeAndStarsButKeepsTheSpeedAndTheCatches()
    {
        var flow = Flow();
        flow.Catch();
        Run(flow, 95f);
        flow.Refill();
        Assert.True(flow.retried && flow.InPlay);
        Assert.Equal(3, flow.stars.Held);
        Assert.Equal(1.5f, flow.accel_val);
        Assert.Equal(1, flow.total_caught_num);
        // Stays inside the refilled 90 s, so the hurry-up comes without a second time-over.
        var events = Run(flow, 70f);
        Assert.Single(events, FlowEvent.HurryUp); // the hurry-up may show again after a refill
    }

    [Fact]
    public void MissPenaltyWithGraceAndClamp()
    {
        var flow = Flow();
        // A miss costs 3000 ms, from 90 000 to 87 000. The one 0.1 s later falls in the grace time
        // and is free.
        Assert.Equal(MissOutcome.Penalty, flow.Miss(10f, false, false, 0));
        Assert.Equal(MissOutcome.Forgiven, flow.Miss(10.1f, false, false, 0));
        Assert.Equal(87000f, flow.clock.left_delta);
        // 2000 − 3000 stops at 0, not below. Miss itself raises no event; the next step finds the
        // empty clock and reports the time-over.
        flow.clock.left_delta = 2000f;
        Assert.Equal(MissOutcome.Penalty, flow.Miss(11f, false, false, 0));
        Assert.Equal(0f, flow.clock.left_delta);
        Assert.Contains(FlowEvent.TimeOver, Run(flow, Frame));
    }

    [Fact]
    public void BraceletMissCostsNoTimeButStartsTheGrace()
    {
        var flow = Flow();
        Assert.Equal(MissOutcome.Bracelet, flow.Miss(3f, false, true, 1));
        Assert.Equal(90000f, flow.clock.left_delta);
        Assert.Equal(MissOutcome.Forgiven, flow.Miss(3.15f, false, true, 1));
    }

    [Fact]
    public void FrozenClockAndPausedClockStandStill()
    {
        var flow = Flow();
        flow.freeze.Start();
        Run(flow, 2f);
        Assert.Equal(90000f, flow.clock.left_delta);
        // The freeze is lifted by hand so that the second half tests the running flag alone.
        flow.freeze.freeze_able = false;
        flow.ingame_running = false;
        Run(flow, 2f);
        Assert.Equal(90000f, flow.clock.left_delta);
    }

    [Fact]
    public void PartWithNoCreaturesCanBeClearedAtOnce()
    {
        var flow = Flow(part0: 0);
        Assert.Equal(0, flow.HiddenInPart);
        // With nothing to catch, no tap can finish the part, so PartDone has to be asked directly.
        Assert.Equal(CatchResult.PartCleared, flow.PartDone());
    }
}
