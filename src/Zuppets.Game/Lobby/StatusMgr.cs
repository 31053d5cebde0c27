using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Lobby;

/// <summary>The stage scene's status bar: the six counters and the heart timer, refreshed on ledger changes and by the heart timer.</summary>
public class StatusMgr : Behaviour, IItemStatusView, IHeartDisplay
{
    public readonly StatusCounters counters = new();

    protected override void OnStart()
    {
        if (counters.heart_mgr != null) counters.heart_mgr.status_mgr = this;
        UpdateDisplayAll();
    }

    public void UpdateDisplayAll() => counters.UpdateDisplayAll();
    public void UpdateItemStatus() => counters.UpdateDisplayAll();
    public void UpdateHeartDisplay() => counters.UpdateHeartDisplay();
    public void UpdateGoldDisplay() => counters.UpdateGoldDisplay();
    public void UpdateStarDisplay() => counters.UpdateStarDisplay();
    public void UpdateHintpenDisplay() => counters.UpdateHintpenDisplay();
    public void UpdateTimeStopDisplay() => counters.UpdateTimeStopDisplay();
    public void UpdateBraceletDisplay() => counters.UpdateBraceletDisplay();
}
