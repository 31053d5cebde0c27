namespace Zuppets.Game.Save;

/// <summary>The item ledger: the item values in order and the count of each.</summary>
public class ItemData
{
    public Core.ITEM[] item;
    public int[] item_num;
}
