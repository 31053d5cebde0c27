using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Services;

namespace Zuppets.Game.Lobby;

/// <summary>
/// The heart timer of one scene: turns the clock's time left until the next heart into hours, minutes and
/// seconds after every processed fetch, and refreshes the scene's heart counters. The schedule itself lives
/// in the clock across scenes, so a new scene never grants hearts again and a stage does not stop it.
/// </summary>
public class HeartMgr : Behaviour
{
    public int heart_time_h, heart_time_m, heart_time_s;
    public IHeartDisplay lobby_mgr;
    public IHeartDisplay status_mgr;

    int shown_fetch = -1;

    protected override void OnUpdate()
    {
        TimeMgr clock = GameMgr.time;
        if (clock == null || clock.processed_count == shown_fetch) return;
        shown_fetch = clock.processed_count;
        TimeSpan left = clock.left_time > TimeSpan.Zero ? clock.left_time : TimeSpan.Zero;
        heart_time_h = (int)left.TotalHours;
        heart_time_m = left.Minutes;
        heart_time_s = left.Seconds;
        lobby_mgr?.UpdateHeartDisplay();
        status_mgr?.UpdateHeartDisplay();
    }

    /// <summary>Adds hearts to the ledger, past the regeneration cap if need be.</summary>
    public static void GetHeart(int num) => Ledger.Add(ITEM.HEART, num);

    /// <summary>The timer beside the heart counter: "14:5" below the cap, language text 59 at or above it.</summary>
    public static string TimerText(int hearts, int minutes, int seconds)
        => hearts < GameMgr.max_regen_heart ? $"{minutes}:{seconds}" : GameMgr.GetText(59);

    /// <summary>This scene's timer text; blank below the cap until the clock has answered once (offline nothing is known).</summary>
    public string TimerText()
    {
        int hearts = Ledger.Count(ITEM.HEART);
        if (hearts < GameMgr.max_regen_heart && shown_fetch <= 0) return "";
        return TimerText(hearts, heart_time_m, heart_time_s);
    }
}
