namespace Zuppets.Game.Core;

/// <summary>A row of the stage table: one part of one stage (two rows a stage), see <c>StageInfo</c> for a whole stage.</summary>
public sealed record StageRow(string stage_key, int area_id, int hard, int mod, int min_zuppet, int max_zuppet, float[] time, float[] star, int[] reward_gold)
{
    public static StageRow Read(RowReader r) => new(r.Text("stage_key"), r.Int("area_id"), r.Int("hard"), r.Int("mod"), r.Int("min_zuppet"),
        r.Int("max_zuppet"), r.Floats("time[]"), r.Floats("star[]"), r.Ints("reward_gold[]"));
}
