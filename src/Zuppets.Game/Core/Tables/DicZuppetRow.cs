namespace Zuppets.Game.Core;

/// <summary>A row of the album table: a group of creatures, its title text and its reward (item name and count).</summary>
public sealed record DicZuppetRow(string group_key, int[] zuppet_list, int title_text_id, string[] reward)
{
    public static DicZuppetRow Read(RowReader r) => new(r.Text("group_key"), r.Ints("zuppet_list[]"), r.Int("title_text_id"), r.Texts("reward[]"));
}
