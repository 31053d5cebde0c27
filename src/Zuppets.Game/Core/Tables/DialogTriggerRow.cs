namespace Zuppets.Game.Core;

/// <summary>A row of the cutscene trigger table: which condition with which values (numbers or creature keys) starts which dialog group.</summary>
public sealed record DialogTriggerRow(int condition_type, int dl_group_id, string[] values)
{
    public static DialogTriggerRow Read(RowReader r) => new(r.Int("condition_type"), r.Int("dl_group_id"), r.Texts("values[]"));
}
