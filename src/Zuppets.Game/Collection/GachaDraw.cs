namespace Zuppets.Game.Collection;

/// <summary>
/// The state of one weighted draw: the eligible rows in table order and the running total of their weights,
/// shared by the character gacha and the capsule machine.
/// </summary>
public sealed class GachaDraw
{
    public const string NoGroupError = "어라..? 선택된 가챠 그룹이 테이블에 정의되어있지 않습니다!";

    /// <summary>Eligible row indexes, in table order.</summary>
    public readonly List<int> group_id_list = new();
    /// <summary>Row index + 1 → running total of the weights up to and including that row.</summary>
    public readonly Dictionary<int, float> item_per_range = new();
    public int group_num;
    public float total;

    public void Clear()
    {
        group_id_list.Clear();
        item_per_range.Clear();
        group_num = 0;
        total = 0;
    }

    public void Add(int row, float chance)
    {
        total += chance;
        group_id_list.Add(row);
        item_per_range[row + 1] = total;
        group_num++;
    }

    /// <summary>The first eligible row whose running total reaches <paramref name="r"/>; -1 when there is none.</summary>
    public int Pick(float r)
    {
        foreach (int row in group_id_list)
            if (item_per_range[row + 1] >= r) return row;
        return group_id_list.Count > 0 ? group_id_list[^1] : -1;
    }
}
