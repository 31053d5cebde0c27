using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;
using Zuppets.Game.UI;

namespace Zuppets.Game.Lobby;

/// <summary>
/// With --autoplay the lobby plays on by itself: it lets the chapter book and the story play, collects the missions
/// that can be collected, and once the map is calm and the arrival sequence is over opens the next stage and presses
/// start; with the chapter complete it starts the catch, and after it takes the next chapter.
/// </summary>
public class LobbyAutoplay : Behaviour
{
    public const float WaitBeforePlay = 2.5f, WaitBeforeStart = 1.2f, MissionPause = 1.5f;
    public LobbyMgr lobby_mgr;

    float calm_since = -1f;
    float opened_at = -1f;
    float mission_at = -1f;
    bool reported;

    /// <summary>Only with --autoplay.</summary>
    public static void Install(SceneKit kit, LobbyMgr lobby)
    {
        if (GameBoot.Launch.Autoplay) lobby.Entity.AddComponent<LobbyAutoplay>().lobby_mgr = lobby;
    }

    protected override void OnUpdate()
    {
        float now = Zuppets.Engine.Time.Time.Now;
        PopupGameStart popup = lobby_mgr.popup_game_start;
        if (GameMgr.loading != null && GameMgr.loading.IsLoading) { calm_since = -1f; return; }
        // The book and the story (the tutorial included) go first; the cutscene's own autoplay reads and taps them.
        if (StoryRunning) { calm_since = -1f; opened_at = -1f; return; }
        if (CollectingMissions(now)) return;
        if (popup.opened)
        {
            if (opened_at < 0f) opened_at = now;
            if (now - opened_at >= WaitBeforeStart && !popup.closed)
            {
                opened_at = float.MaxValue;
                if (Ledger.Count(ITEM.HEART) <= 0) Report("하트가 없어 자동 플레이를 멈춥니다.");
                else popup.GameStart();
            }
            return;
        }
        opened_at = -1f;
        // The arrival sequence holds its cover up until the box animation and the walk are done.
        if (lobby_mgr.view_moving || ArrivalRunning || lobby_mgr.catch_zuppet_running) { calm_since = -1f; return; }
        if (calm_since < 0f) calm_since = now;
        if (now - calm_since < WaitBeforePlay) return;
        calm_since = -1f;
        if (lobby_mgr.stage < GameMgr.STAGE_NUM) lobby_mgr.LastGamerdy();
        else if (lobby_mgr.catch_able) lobby_mgr.CatchPopup(true);
        else if (GameMgr.cur_chapter < GameMgr.max_chapter && GameMgr.catched_zuppet[GameMgr.cur_chapter + 1]) lobby_mgr.LastGamerdy();
        else Report("이 장의 스테이지를 모두 깼습니다. 자동 플레이를 멈춥니다.");
    }

    bool StoryRunning => lobby_mgr.StoryShown || lobby_mgr.cutscene_mgr?.popup_exception is { opened: true };

    // Opens the missions when one can be collected, collects them one by one at a child's pace, and closes them.
    bool CollectingMissions(float now)
    {
        PopupMissionMgr missions = lobby_mgr.popup_mission;
        if (missions == null) return false;
        PopupMissionSlot ready = missions.slots.FirstOrDefault(s => s.collectable);
        if (!missions.opened)
        {
            if (ready == null || lobby_mgr.view_moving) return false;
            // A reward waits: the start popup that the stage reopened (over its own dimming) goes away first, and comes back after.
            PopupGameStart start = lobby_mgr.popup_game_start;
            if (start.opened)
            {
                if (!start.closed) start.ClosePopup();
                return true;
            }
            if (ArrivalRunning) return false;
            missions.OpenPopup();
            mission_at = now + MissionPause;
            return true;
        }
        if (now < mission_at) return true;
        mission_at = now + MissionPause;
        if (ready != null) ready.GetBtn();
        else if (!missions.closed) missions.ClosePopup();
        return true;
    }

    bool ArrivalRunning => lobby_mgr.popup_black != null && lobby_mgr.popup_black.able;

    void Report(string line)
    {
        if (!reported) Log.Info(line);
        reported = true;
        Enabled = false;
    }
}
