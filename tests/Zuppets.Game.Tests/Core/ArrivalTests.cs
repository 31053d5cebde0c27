/*
 * Runs GameMgr's LoadComplete routine against a fake lobby that logs each call with its time, and
 * checks the order and timing of the arrival. Arrive sets the static stage state and the two
 * arrival flags, plays six seconds and returns the lobby; AssertCalls then compares its log. The
 * last two tests start the routine themselves, because they look at it partway through.
 */
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.UI;

namespace Zuppets.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public class ArrivalTests
{
    /// <summary>A lobby that writes down what the arrival sequence asked of it, and when.</summary>
    sealed class FakeLobby : Behaviour, ILobbyArrival
    {
        public readonly List<(float at, string call)> Calls = new();
        void Note(string call) => Calls.Add((Presentation.Now, call));
        public void SetArrivalCover(bool shown) => Note(shown ? "cover on" : "cover off");
        public void PlayStageCleared(int stage, int stars) => Note($"cleared {stage} {stars}");
        public void SetCharPosture(string animation) => Note(animation);
        public void MoveCharToStage(int stage) => Note($"move {stage}");
        public void OpenStageStart(int chapter, int stage) => Note($"start {chapter} {stage}");
    }

    /// <summary>A cutscene that starts on the stage-clear check and runs for a while.</summary>
    sealed class FakeCutscene : Behaviour, ICutsceneGate
    {
        public float Length;
        /// <summary>
        /// The largest float makes the gate report running until CheckCutscene sets the real end,
        /// the current time plus Length.
        /// </summary>
        float ends = float.MaxValue;
        public bool IsCutsceneRunning => Presentation.Now < ends;
        public bool CheckCutscene(int condition)
        {
            ends = Presentation.Now + Length;
            return true;
        }
        public void ExceptionEnd() { }
    }

    /// <summary>
    /// A negative cutscene length means no gate at all. With last_stage at 3 the cleared stage is
    /// index 2, whose two stars give "cleared 2 2", while the popup opens for cur_stage, "start 0
    /// 3".
    /// </summary>
    static FakeLobby Arrive(Presentation p, bool cleared, bool nextstage, float cutscene = -1, float delay = 0.3f)
    {
        var lobby = new Entity("LobbyMgr").AddComponent<FakeLobby>();
        p.Game.lobby_arrival = lobby;
        if (cutscene >= 0)
        {
            var gate = new Entity("CutsceneMgr").AddComponent<FakeCutscene>();
            gate.Length = cutscene;
            p.Game.cutscene_gate = gate;
        }
        GameMgr.cur_chapter = 0;
        GameMgr.cur_stage = 3;
        GameMgr.last_stage = 3;
        GameMgr.stage_stars[0][2] = 2;
        p.Game.check_stage_cleared = cleared;
        p.Game.check_nextstage = nextstage;
        p.Game.nextstage_delay = delay;
        p.Game.StartRoutine(p.Game.LoadComplete());
        // Longer than the latest expected call, at 3.6 seconds, so a surplus call would be logged
        // too.
        p.Host.StepSeconds(6);
        return lobby;
    }

    static void AssertCalls(FakeLobby lobby, params (float at, string call)[] expected)
    {
        // Comparing the names first also proves equal counts, so the loop can index both lists.
        // Calls land on frames, hence the allowance of one and a half frames at 60 per second,
        // 0.025 seconds late.
        Assert.Equal(expected.Select(e => e.call), lobby.Calls.Select(c => c.call));
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(lobby.Calls[i].at, expected[i].at - 0.001f, expected[i].at + 1.5f / 60);
    }

    [Fact]
    public void A_newly_cleared_stage_animates_then_the_cover_lifts()
    {
        using var p = new Presentation();
        FakeLobby lobby = Arrive(p, cleared: true, nextstage: false);
        AssertCalls(lobby, (0, "cover on"), (0, "cleared 2 2"), (0.5f, "Jump"), (1.1f, "move 2"), (2.0f, "Idle1"), (2.0f, "cover off"));
        Assert.False(p.Game.check_stage_cleared);
    }

    [Fact]
    public void Going_on_to_the_next_stage_opens_its_start_popup_after_the_stage_delay()
    {
        using var p = new Presentation();
        FakeLobby lobby = Arrive(p, cleared: true, nextstage: true, delay: 0.3f);
        AssertCalls(lobby, (0, "cover on"), (0, "cleared 2 2"), (0.5f, "Jump"), (1.1f, "move 2"), (2.0f, "Idle1"),
            (2.3f, "cover off"), (2.3f, "start 0 3"));
        Assert.False(p.Game.check_nextstage);
    }

    [Fact]
    public void After_a_cutscene_the_next_stage_popup_waits_half_a_second_whatever_the_stage_asked()
    {
        using var p = new Presentation();
        // The stage's own delay of 0.05 would open the popup at 3.15 seconds; 3.6 shows that it is
        // ignored.
        FakeLobby lobby = Arrive(p, cleared: true, nextstage: true, cutscene: 2f, delay: 0.05f);
        // The cutscene starts with the move at 1.1 s and runs 2 s; then 0.5 s.
        AssertCalls(lobby, (0, "cover on"), (0, "cleared 2 2"), (0.5f, "Jump"), (1.1f, "move 2"), (2.0f, "Idle1"),
            (3.6f, "cover off"), (3.6f, "start 0 3"));
    }

    [Fact]
    public void Leaving_the_lobby_mid_sequence_ends_it_quietly()
    {
        using var p = new Presentation();
        var lobby = new Entity("LobbyMgr").AddComponent<FakeLobby>();
        p.Game.lobby_arrival = lobby;
        GameMgr.last_stage = 3;
        p.Game.check_stage_cleared = true;
        var run = p.Game.StartRoutine(p.Game.LoadComplete());
        // Between the jump at 0.5 seconds and the move at 1.1, so the routine wakes to a destroyed
        // lobby. It must finish without logging another call.
        p.Host.StepSeconds(0.8f);
        Entity.Destroy(lobby.Entity);
        p.Host.StepSeconds(3f);
        Assert.True(run.IsDone);
        Assert.Equal(["cover on", "cleared 2 0", "Jump"], lobby.Calls.Select(c => c.call));
    }

    [Fact]
    public void Without_a_lobby_the_sequence_ends_after_its_first_pause_doing_nothing()
    {
        using var p = new Presentation();
        p.Game.check_stage_cleared = true;
        p.Game.check_nextstage = true;
        var run = p.Game.StartRoutine(p.Game.LoadComplete());
        // The first pause lasts 0.5 seconds: still running at 0.45, done by 0.55.
        p.Host.StepSeconds(0.45f);
        Assert.False(run.IsDone);
        p.Host.StepSeconds(0.1f);
        Assert.True(run.IsDone);
        // With no lobby to play to, neither flag is used up.
        Assert.True(p.Game.check_stage_cleared && p.Game.check_nextstage);
    }
}
