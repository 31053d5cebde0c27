namespace Zuppets.Game.Core;

/// <summary>A row of the text table: one text id in both languages.</summary>
public sealed record LangRow(int language_id, string KR, string EN)
{
    public static LangRow Read(RowReader r) => new(r.Int("language_id"), r.Text("KR"), r.Text("EN"));
}
