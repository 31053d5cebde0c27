namespace Zuppets.Game.Services;

/// <summary>An error result of the account service: its code and message.</summary>
public sealed record AccountError(int Code, string Message);
