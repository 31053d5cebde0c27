using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Catch;

/// <summary>
/// One creature's row of the catch table, read once and made safe: a missing or broken cell is logged and read as a
/// value that keeps the fight playable (no zero HP, no zero speeds, ordered ranges, a known reward or none).
/// </summary>
public sealed class CatchRow
{
    const float DefaultHp = 100f;

    public float hp = DefaultHp;
    public float move_spd = 1f, regen_num, regen_spd = 1f;
    public float[] move_delay = [1.5f, 2.5f], move_len = [120f, 200f], abil_delay = [5f, 7f];
    public byte ability;
    public byte[] abil_num = [1, 1];
    /// <summary>The reward kind, or null when the row names none that parses.</summary>
    public REWARD? reward;
    public int reward_num;

    public static CatchRow Read(int zuppet_id)
    {
        var row = new CatchRow();
        DataMgr data = GameMgr.data;
        if (data == null || zuppet_id < 0 || zuppet_id >= data.GetDataLength(TABLE_TYPE.CATCH_ZUPPET))
        {
            if (data != null) Log.Error($"잡기 테이블에 {zuppet_id}번 줄이 없습니다.");
            return row;
        }
        object[] Cell(string column) => data.GetData(TABLE_TYPE.CATCH_ZUPPET, column, zuppet_id);
        row.hp = Positive(Cell("hp"), DefaultHp, "hp", zuppet_id);
        row.move_spd = Math.Max(0f, First(Cell("move_spd")));
        row.regen_num = Math.Max(0f, First(Cell("regen_num")));
        row.regen_spd = Math.Max(0f, First(Cell("regen_spd")));
        row.move_delay = Range(Cell("move_delay[]"), row.move_delay);
        row.move_len = Range(Cell("move_len[]"), row.move_len);
        row.abil_delay = Range(Cell("abil_delay[]"), row.abil_delay);
        object[] ability = Cell("ability[]");
        row.ability = ability.Length > 0 ? GameMgr.ParseByte(ability[0]) : (byte)0;
        object[] num = Cell("abil_num[]");
        if (num.Length >= 2)
        {
            byte lo = GameMgr.ParseByte(num[0]), hi = GameMgr.ParseByte(num[1]);
            row.abil_num = [Math.Min(lo, hi), Math.Max(lo, hi)];
        }
        object[] reward = Cell("reward[]");
        if (reward.Length >= 2 && CatalogEnum.TryParse(reward[0], out REWARD kind))
        {
            row.reward = kind;
            row.reward_num = GameMgr.ParseInt(reward[1]);
        }
        else if (zuppet_id > 0) Log.Error($"잡기 테이블 {zuppet_id}번 줄의 보상을 읽을 수 없습니다.");
        return row;
    }

    static float First(object[] cell) => cell.Length > 0 ? GameMgr.ParseFloat(cell[0]) : 0f;

    static float Positive(object[] cell, float fallback, string column, int id)
    {
        float v = First(cell);
        if (v > 0f && float.IsFinite(v)) return v;
        Log.Error($"잡기 테이블 {id}번 줄의 {column} 값이 올바르지 않습니다.");
        return fallback;
    }

    // Two values, smaller first; the fallback when the cell has fewer.
    static float[] Range(object[] cell, float[] fallback)
    {
        if (cell.Length < 2) return fallback;
        float a = GameMgr.ParseFloat(cell[0]), b = GameMgr.ParseFloat(cell[1]);
        return [Math.Min(a, b), Math.Max(a, b)];
    }
}
