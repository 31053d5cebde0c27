namespace Zuppets.Game.Lobby;

/// <summary>How a stage box is drawn on the chapter map.</summary>
public enum BoxLook
{
    /// <summary>Pale, wrapped and asleep: beyond the next stage, or an earlier stage without stars.</summary>
    Locked,
    /// <summary>The next stage to play, with the character standing on it.</summary>
    Open,
    /// <summary>Cleared: medal and stars.</summary>
    Cleared,
}
