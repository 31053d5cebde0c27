/*
 * Reads counts from Ledger and writes them with ToCommaText into the labels its owner has
 * assigned, skipping null ones so a screen may show only some; nothing is cached or watched, so
 * the owner must call an update after each change.
 */
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Lobby;

/// <summary>The six ledger counters and the heart timer, written in the formats the lobby and the stage's status bar share.</summary>
public class StatusCounters
{
    public Label text_heart, text_heart_time, text_gold, text_star, text_hintpen, text_timestop, text_bracelet;
    public HeartMgr heart_mgr;

    public void UpdateDisplayAll()
    {
        UpdateHeartDisplay();
        UpdateGoldDisplay();
        UpdateStarDisplay();
        UpdateHintpenDisplay();
        UpdateTimeStopDisplay();
        UpdateBraceletDisplay();
    }

    public void UpdateHeartDisplay()
    {
        Set(text_heart, ITEM.HEART);
        // A HeartMgr supplies the timer text itself; without one, text 59 shows once the hearts
        // reach max_regen_heart, and below that the label is emptied.
        if (text_heart_time != null)
            text_heart_time.Text = heart_mgr != null ? heart_mgr.TimerText()
                : Ledger.Count(ITEM.HEART) >= GameMgr.max_regen_heart ? GameMgr.GetText(59) : "";
    }

    public void UpdateGoldDisplay() => Set(text_gold, ITEM.GOLD);
    public void UpdateStarDisplay() => Set(text_star, ITEM.STAR);
    public void UpdateHintpenDisplay() => Set(text_hintpen, ITEM.HINTPEN);
    public void UpdateTimeStopDisplay() => Set(text_timestop, ITEM.TIMESTOP);
    public void UpdateBraceletDisplay() => Set(text_bracelet, ITEM.BRACELET);

    static void Set(Label label, ITEM id)
    {
        if (label != null) label.Text = GameMgr.ToCommaText(Ledger.Count(id));
    }
}
