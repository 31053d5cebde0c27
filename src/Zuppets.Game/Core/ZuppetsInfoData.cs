namespace Zuppets.Game.Core;

/// <summary>The stage pictures of the creature kinds that hide in stages.</summary>
public class ZuppetsInfoData
{
    public List<ZuppetDisplay> zuppet_displays = new();
}
