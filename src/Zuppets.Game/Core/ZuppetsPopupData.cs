namespace Zuppets.Game.Core;

/// <summary>The album, catch and lobby pictures of the creature kinds.</summary>
public class ZuppetsPopupData
{
    public List<ZuppetPopupDisplay> zuppet_displays = new();
}
