using System.Collections;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;

namespace Zuppets.Game.Core;

// The scene parts the persistent managers were handed, and the arrival sequence that runs once a new
// scene has reported it is ready. The persistent managers themselves (GameMgr.loading, sound, service,
// cloud, time, services) live above Core, in GameMgrManagers.
public partial class GameMgr : Behaviour
{
    const float ArrivalPause = 0.5f;
    const float JumpSeconds = 0.6f;
    const float MoveSeconds = 0.9f;
    const float AfterCutsceneDelay = 0.5f;

    /// <summary>Forgets the parts of the scene that is being left.</summary>
    public static void ForgetSceneManagers()
    {
        if (inst == null) return;
        inst.lobby_mgr = null;
        inst.status_mgr = null;
        inst.lobby_arrival = null;
        inst.cutscene_gate = null;
    }

    /// <summary>
    /// In the lobby: animates a newly cleared stage, runs the stage-clear cutscene check and reopens the
    /// next stage's start popup when the player asked for it. Elsewhere it ends after its first pause.
    /// </summary>
    public IEnumerator LoadComplete()
    {
        ILobbyArrival lobby = IsLive(lobby_arrival) ? lobby_arrival : null;
        if (lobby != null)
        {
            lobby.SetArrivalCover(true);
            if (check_stage_cleared && last_stage > 0)
            {
                int stage = last_stage - 1;
                lobby.PlayStageCleared(stage, stage_stars[cur_chapter][stage]);
            }
        }
        yield return Wait.Seconds(ArrivalPause);
        ICutsceneGate cutscene = IsLive(cutscene_gate) ? cutscene_gate : null;
        if (Gone(lobby)) yield break;
        if (check_stage_cleared)
        {
            check_stage_cleared = false;
            lobby.SetCharPosture("Jump");
            yield return Wait.Seconds(JumpSeconds);
            if (Gone(lobby)) yield break;
            lobby.MoveCharToStage(last_stage - 1);
            cutscene?.CheckCutscene(0);
            yield return Wait.Seconds(MoveSeconds);
            if (Gone(lobby)) yield break;
            lobby.SetCharPosture("Idle1");
            if (cutscene != null && cutscene.IsCutsceneRunning)
            {
                while (cutscene.IsCutsceneRunning && !Gone(lobby)) yield return Wait.NextFrame;
                nextstage_delay = AfterCutsceneDelay;
            }
        }
        if (check_nextstage)
        {
            check_nextstage = false;
            yield return Wait.Seconds(nextstage_delay);
            if (Gone(lobby)) yield break;
            lobby.SetArrivalCover(false);
            lobby.OpenStageStart(cur_chapter, cur_stage);
        }
        else lobby.SetArrivalCover(false);
    }

    // The lobby may be left while the sequence waits; then there is nothing more to animate.
    static bool Gone(ILobbyArrival lobby) => !IsLive(lobby);
}
