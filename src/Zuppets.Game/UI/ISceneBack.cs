namespace Zuppets.Game.UI;

/// <summary>What the back key does in a scene while no popup is up (a stage pauses).</summary>
public interface ISceneBack
{
    void OnSceneBack();
}
