using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Shop;

/// <summary>
/// The shop table sorted by tab: for each shop good its offers' rows, pictures, price kinds and the two price
/// lists (shown base values and applied sale values), in table order. Rows that name no good or no price kind are
/// left out with a log line, so a bad row never breaks a tab.
/// </summary>
public sealed class ShopIndex
{
    public const int TABS = 5;

    public readonly int[] item_count = new int[TABS];
    public readonly List<int>[] item_index = NewLists<int>();
    public readonly List<int>[] item_img = NewLists<int>();
    public readonly List<PRICE>[] item_price_type = NewLists<PRICE>();
    /// <summary>[0] base prices (shown), [1] sale prices (applied), per tab.</summary>
    public readonly List<int>[][] item_price = { NewLists<int>(), NewLists<int>() };
    /// <summary>"reward_num[]" of every row, by row.</summary>
    public readonly Dictionary<int, int> reward_num = new();

    static List<T>[] NewLists<T>() => Enumerable.Range(0, TABS).Select(_ => new List<T>()).ToArray();

    public static ShopIndex Build(DataMgr data)
    {
        var index = new ShopIndex();
        int rows = data?.GetDataLength(TABLE_TYPE.SHOP) ?? 0;
        for (int r = 0; r < rows; r++)
        {
            if (!CatalogEnum.TryParse(First(data, "reward_type[]", r), out SHOP_ITEM tab) || (int)tab >= TABS
                || !CatalogEnum.TryParse(First(data, "price_type", r), out PRICE price))
            {
                Log.Error($"Table_Shop.csv: row {r} names no shop good or price kind and is left out");
                continue;
            }
            int t = (int)tab;
            index.item_index[t].Add(r);
            index.item_img[t].Add(GameMgr.ParseInt(First(data, "img_id", r)));
            index.item_price_type[t].Add(price);
            index.item_price[0][t].Add(GameMgr.ParseInt(First(data, "base_price[]", r)));
            index.item_price[1][t].Add(GameMgr.ParseInt(First(data, "sale_price[]", r)));
            index.reward_num[r] = GameMgr.ParseInt(First(data, "reward_num[]", r));
            index.item_count[t]++;
        }
        return index;
    }

    /// <summary>Where row <paramref name="row"/> sits in its tab's lists, or -1.</summary>
    public int PositionOf(SHOP_ITEM tab, int row) => (int)tab is >= 0 and < TABS ? item_index[(int)tab].IndexOf(row) : -1;

    static object First(DataMgr data, string column, int row)
    {
        object[] cell = data.GetData(TABLE_TYPE.SHOP, column, row);
        return cell.Length > 0 ? cell[0] : null;
    }
}
