using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>Item pictures indexed by <see cref="ITEM"/>: icons, and capsule pictures for the item gacha.</summary>
public class ItemsInfoData
{
    public List<Sprite> dis_items = new();
    public List<Sprite> dis_cap_items = new();
}
