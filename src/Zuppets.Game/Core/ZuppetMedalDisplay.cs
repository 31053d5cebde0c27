using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>A creature's medals: [0] full, [1] pale, [2] the catch medal.</summary>
public class ZuppetMedalDisplay : IDisplayRecord
{
    public int zuppet_id;
    public List<Sprite> spr_medals = new();

    public int DisplayId => zuppet_id;
}
