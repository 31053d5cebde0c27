namespace Zuppets.Game.Core;

/// <summary>What scene flow and popups ask of a scene's cutscene manager.</summary>
public interface ICutsceneGate
{
    bool IsCutsceneRunning { get; }

    /// <summary>Starts the cutscene due for a condition type, if any; true when one started.</summary>
    bool CheckCutscene(int condition);

    /// <summary>Tells a running cutscene that the message popup has closed.</summary>
    void ExceptionEnd();
}
