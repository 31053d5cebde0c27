namespace Zuppets.Game.Core;

/// <summary>The display data of every playable character.</summary>
public class CharDisplayData
{
    public List<CharDisplayInfo> char_display = new();
}
