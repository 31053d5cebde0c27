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
        UpdateItemStatus();
    }

    public void UpdateItemStatus() => counters.UpdateDisplayAll();
    public void UpdateHeartDisplay() => counters.UpdateHeartDisplay();
}
