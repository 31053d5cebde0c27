using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Collection;

/// <summary>The weighted draw over one gacha group: picks a row by the rows' weights and grants its prize.</summary>
public sealed class GachaMgr
{
    public const int CHAR_GROUP = 2;
    public const string OverStarError = "캐릭터의 별이 3개가 초과되었습니다. Issue : 등장 확률에서 제외하는 예외처리 필요.";

    public int selected_group_id = 1;
    public readonly GachaDraw draw = new();
    public ITEM result_item;
    public byte result_class;
    public bool gacha_running;
    int result_num;

    /// <summary>Uniform real draw including both ends; tests give a seeded one.</summary>
    public Func<float, float, float> range = Rng.Range;

    public int result_item_num => result_num;

    public List<int> group_id_list => draw.group_id_list;
    public Dictionary<int, float> item_per_range => draw.item_per_range;
    public int group_num => draw.group_num;

    /// <summary>Whether a row may come out: the prize is obtainable and, for characters, still below 3 stars.</summary>
    public static bool Eligible(GachaRow row, int group) =>
        row.Named && row.Group == group && GameMgr.item_get_able.GetValueOrDefault(row.Item)
        && (group != CHAR_GROUP || Ledger.Count(row.Item) < Ledger.MaxCharStars);

    /// <summary>Draws and grants one prize of group <paramref name="_id"/>; false (with one error line) when no row can come out.</summary>
    public bool SetGacha(int _id)
    {
        if (gacha_running) return false;
        gacha_running = true;
        selected_group_id = _id;
        draw.Clear();
        List<GachaRow> rows = GachaRow.ReadAll();
        for (int r = 0; r < rows.Count; r++)
            if (Eligible(rows[r], _id)) draw.Add(r, rows[r].Chance);
        if (draw.group_num == 0)
        {
            Log.Error(GachaDraw.NoGroupError);
            gacha_running = false;
            return false;
        }
        GachaRow prize = rows[draw.Pick(range(0f, draw.total))];
        result_item = prize.Item;
        result_num = prize.Num;
        if (_id != CHAR_GROUP || Ledger.Count(prize.Item) < Ledger.MaxCharStars) Ledger.Add(prize.Item, prize.Num);
        else Log.Error(OverStarError);
        GameMgr.inst?.SetCharData();
        GameMgr.inst?.UpdateLobbyStatus();
        result_class = result_item >= ITEM.CHAR_00 ? GameMgr.GetClass(result_item) : (byte)0;
        gacha_running = false;
        return true;
    }
}
