namespace Zuppets.Game.UI.Synth;

/// <summary>One sound of the game's list: its name, the entry settings and how to synthesise its clip.</summary>
public sealed record SoundRecipe(string Name, float Volumn, bool Loop, bool IsBgm, bool CancelAble, Func<float[]> Render);
