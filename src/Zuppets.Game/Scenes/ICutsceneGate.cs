namespace Zuppets.Game.Scenes;

/// <summary>What scene flow and popups ask of a scene's cutscene manager.</summary>
public interface ICutsceneGate
{
    bool IsCutsceneRunning { get; }

    /// <summary>Loads a dialogue group of the tables as the script and starts it.</summary>
    void PlayGroup(int group_id);

    /// <summary>Tells a running cutscene that the message popup has closed.</summary>
    void ExceptionEnd();
}
