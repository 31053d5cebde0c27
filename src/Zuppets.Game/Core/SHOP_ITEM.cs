namespace Zuppets.Game.Core;

/// <summary>Goods sold in the shop. Value 5 is reserved, but maps keyed by shop good still hold it.</summary>
public enum SHOP_ITEM
{
    GOLD = 0,
    HEART = 1,
    HINTPEN = 2,
    TIMESTOP = 3,
    BRACELET = 4,
    MAX = 6,
}
