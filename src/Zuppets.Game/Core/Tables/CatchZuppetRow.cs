namespace Zuppets.Game.Core;

/// <summary>A row of the catch table: one chapter creature's strength, movement, regeneration, abilities and reward.</summary>
public sealed record CatchZuppetRow(string zuppet_key, int hp, float move_spd, float[] move_delay, float[] move_len, int regen_num, float regen_spd,
    int[] ability, int[] abil_num, float[] abil_delay, string[] reward)
{
    public static CatchZuppetRow Read(RowReader r) => new(r.Text("zuppet_key"), r.Int("hp"), r.Float("move_spd"), r.Floats("move_delay[]"),
        r.Floats("move_len[]"), r.Int("regen_num"), r.Float("regen_spd"), r.Ints("ability[]"), r.Ints("abil_num[]"), r.Floats("abil_delay[]"), r.Texts("reward[]"));
}
