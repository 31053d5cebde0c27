namespace Zuppets.Game.Core;

/// <summary>A row of the capsule table: one prize of a group and its weight.</summary>
public sealed record GachaRow(int gacha_group_id, string[] reward_type, int[] reward_num, float chance)
{
    public static GachaRow Read(RowReader r) => new(r.Int("gacha_group_id"), r.Texts("reward_type[]"), r.Ints("reward_num[]"), r.Float("chance"));
}
