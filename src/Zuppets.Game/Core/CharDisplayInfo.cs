using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>A character's small face pictures: [0] for the gacha class list, [1] for album slots, lobby marker and ability banner.</summary>
public class CharDisplayInfo : IDisplayRecord
{
    public int char_id;
    public List<Sprite> spr_minifaces = new();

    public int DisplayId => char_id;
}
