namespace Zuppets.Game.Stage;

/// <summary>Looks of the stage bars.</summary>
public enum IngameUIType
{
    NORMAL = 0,
    HARD = 1,
}
