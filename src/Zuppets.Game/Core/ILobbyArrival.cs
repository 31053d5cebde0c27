namespace Zuppets.Game.Core;

/// <summary>What the arrival sequence after a scene change asks of the lobby's manager.</summary>
public interface ILobbyArrival
{
    /// <summary>Shows or hides the black cover that blocks the lobby while the sequence runs.</summary>
    void SetArrivalCover(bool shown);

    /// <summary>Lets the box of <paramref name="stage"/> play its cleared animation with its stars.</summary>
    void PlayStageCleared(int stage, int stars);

    /// <summary>Gives the lobby character a posture such as "Jump" or "Idle1".</summary>
    void SetCharPosture(string animation);

    /// <summary>Moves the lobby character onto the box of <paramref name="stage"/>.</summary>
    void MoveCharToStage(int stage);

    /// <summary>Opens the stage start popup for a stage.</summary>
    void OpenStageStart(int chapter, int stage);
}
