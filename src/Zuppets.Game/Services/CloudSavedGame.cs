namespace Zuppets.Game.Services;

/// <summary>An opened saved game of the cloud store: its name, metadata, and whether it was opened for writing.</summary>
public sealed record CloudSavedGame(string Name, CloudMetadata Metadata, bool ForWriting);
