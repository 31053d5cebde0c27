using Zuppets.Engine.Assets;
using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>The medal pictures of the creature kinds.</summary>
public class ZuppetMedalsInfoData
{
    public List<ZuppetMedalDisplay> zuppet_medal_displays = new();

    /// <summary>The painted medals of every kind, as registered by name (missing pictures stay null).</summary>
    public static ZuppetMedalsInfoData Painted(int kinds)
    {
        var data = new ZuppetMedalsInfoData();
        for (int id = 0; id < kinds; id++)
            data.zuppet_medal_displays.Add(new ZuppetMedalDisplay
            {
                zuppet_id = id,
                spr_medals = Enumerable.Range(0, 3).Select(m => Assets.Get<Sprite>(Zuppets.Art.ArtNames.Medal(id, m))).ToList(),
            });
        return data;
    }

    /// <summary>Medal <paramref name="index"/> (0 full, 1 pale, 2 catch) of a creature, or null.</summary>
    public Sprite Medal(int zuppet_id, int index) => zuppet_medal_displays.FindById(zuppet_id)?.spr_medals.AtOrNull(index);
}
