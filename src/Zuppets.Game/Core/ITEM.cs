namespace Zuppets.Game.Core;

/// <summary>Everything the player can hold: the keys of the item ledger. Character values are <see cref="CHARACTER"/> + 6 and count star levels.</summary>
public enum ITEM
{
    GOLD,
    HEART,
    STAR,
    HINTPEN,
    TIMESTOP,
    BRACELET,
    CHAR_00,
    CHAR_01,
    CHAR_02,
    CHAR_03,
    CHAR_04,
    CHAR_05,
    CHAR_06,
    CHAR_07,
    CHAR_08,
    CHAR_09,
    CHAR_10,
    CHAR_11,
    CHAR_12,
    CHAR_13,
    CHAR_14,
    CHAR_15,
    CHAR_16,
    CHAR_17,
    CHAR_18,
    CHAR_19,
    CHAR_20,
    CHAR_21,
    /// <summary>Count of items, not an item.</summary>
    MAX,
}
