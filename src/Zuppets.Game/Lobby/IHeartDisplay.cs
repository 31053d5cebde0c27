namespace Zuppets.Game.Lobby;

/// <summary>A scene part that shows the heart count and the heart timer: the lobby and the stage's status bar.</summary>
public interface IHeartDisplay
{
    void UpdateHeartDisplay();
}
