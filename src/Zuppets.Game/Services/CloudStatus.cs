namespace Zuppets.Game.Services;

/// <summary>How a step of the cloud saved-games store went.</summary>
public enum CloudStatus
{
    SUCCESS,
    TIMEOUT,
    AUTHENTICATION_ERROR,
    ERROR,
    /// <summary>The call could not even be started.</summary>
    NOT_STARTED,
}
