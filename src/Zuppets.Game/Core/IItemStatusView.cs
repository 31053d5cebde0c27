namespace Zuppets.Game.Core;

/// <summary>
/// A scene manager that shows ledger counts: the lobby (counters and the stage start popup), the stage (its fail
/// result popup) and the status bar. <see cref="GameMgr.UpdateLobbyStatus"/> finds it by object name and calls it.
/// </summary>
public interface IItemStatusView
{
    void UpdateItemStatus();
}
