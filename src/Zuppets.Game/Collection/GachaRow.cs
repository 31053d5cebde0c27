using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Collection;

/// <summary>One prize of the gacha table: its group, the item and amount it grants and its weight.</summary>
public readonly record struct GachaRow(int Group, ITEM Item, bool Named, int Num, float Chance)
{
    /// <summary>Every row of the gacha table in order; a prize whose name is not an item is kept but never granted.</summary>
    public static List<GachaRow> ReadAll()
    {
        var rows = new List<GachaRow>();
        DataMgr data = GameMgr.data;
        if (data == null) return rows;
        int count = data.GetDataLength(TABLE_TYPE.GACHA);
        for (int r = 0; r < count; r++)
        {
            object[] group = data.GetData(TABLE_TYPE.GACHA, "gacha_group_id", r);
            object[] type = data.GetData(TABLE_TYPE.GACHA, "reward_type[]", r);
            object[] num = data.GetData(TABLE_TYPE.GACHA, "reward_num[]", r);
            object[] chance = data.GetData(TABLE_TYPE.GACHA, "chance", r);
            ITEM item = ITEM.GOLD;
            bool named = type.Length > 0 && CatalogEnum.TryParse(type[0], out item) && item < ITEM.MAX;
            if (!named) Log.Error($"Table_Gacha: row {r} names no item in reward_type[]");
            rows.Add(new GachaRow(
                group.Length > 0 ? GameMgr.ParseInt(group[0]) : 0,
                named ? item : ITEM.GOLD,
                named,
                num.Length > 0 ? GameMgr.ParseInt(num[0]) : 0,
                chance.Length > 0 ? GameMgr.ParseFloat(chance[0]) : 0f));
        }
        return rows;
    }
}
