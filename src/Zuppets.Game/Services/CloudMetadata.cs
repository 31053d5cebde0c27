namespace Zuppets.Game.Services;

/// <summary>A saved game's metadata: the played time the store resolves conflicts by, a description and when it was written.</summary>
public sealed record CloudMetadata(TimeSpan PlayedTime, string Description, DateTime ModifiedUtc);
