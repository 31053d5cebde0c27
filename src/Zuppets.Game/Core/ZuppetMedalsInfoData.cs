namespace Zuppets.Game.Core;

/// <summary>The medal pictures of the creature kinds.</summary>
public class ZuppetMedalsInfoData
{
    public List<ZuppetMedalDisplay> zuppet_medal_displays = new();
}
