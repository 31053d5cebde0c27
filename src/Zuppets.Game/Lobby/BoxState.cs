namespace Zuppets.Game.Lobby;

/// <summary>What one stage box of the map shows: its look, its stars (and the count before a replay), and whether the stars pop in.</summary>
public readonly record struct BoxState(BoxLook Look, int Stars, int PrevStars, bool Animate);
