namespace Zuppets.Game.Save;

/// <summary>How reading the user file went.</summary>
public enum UserFileStatus
{
    OK,
    CANNOT_READ,
    CANNOT_DECRYPT,
    NOT_USER_DATA,
}
