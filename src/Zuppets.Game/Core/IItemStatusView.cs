namespace Zuppets.Game.Core;

/// <summary>
/// A scene manager that shows ledger counts: the lobby (counters and the stage start popup), the stage (its fail
/// result popup) and the status bar. The scene hands it to <see cref="GameMgr"/> at install; every ledger change refreshes it.
/// </summary>
public interface IItemStatusView
{
    void UpdateItemStatus();
}
