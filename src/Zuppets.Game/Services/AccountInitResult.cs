namespace Zuppets.Game.Services;

/// <summary>The account service's answer to initialisation: a launching status with its message, or an error.</summary>
public sealed record AccountInitResult(int Status, string Message, AccountError Error)
{
    /// <summary>Launching statuses that let the game go on to the sign-in.</summary>
    public static readonly int[] ProceedStatuses = [200, 203, 204];

    /// <summary>Error codes that mean the network could not be reached.</summary>
    public static readonly int[] NetworkErrors = [101, 110];

    public bool Proceeds => Error == null && Array.IndexOf(ProceedStatuses, Status) >= 0;

    public bool IsNetworkError => Error != null && Array.IndexOf(NetworkErrors, Error.Code) >= 0;
}
