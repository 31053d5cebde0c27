namespace Zuppets.Desktop.Fonts;

/// <summary>The font files the game draws with: the regular face, its bold face when there is one, and why it was chosen.</summary>
internal sealed record FontChoice(string Family, string RegularFile, string BoldFile, string Reason);
