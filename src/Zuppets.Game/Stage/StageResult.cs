namespace Zuppets.Game.Stage;

/// <summary>How a stage ended, handed to its result popup: stars held and gained, gold paid, creatures found of how many.</summary>
public readonly record struct StageResult(byte Chapter, byte Stage, byte Stars, byte StarGain, int Gold, byte Caught, byte Answers);
