namespace Zuppets.Game.Core;

/// <summary>A row of the dialog table: one line of a cutscene, its speaker, picture, side, name and text.</summary>
public sealed record DialogRow(int dialog_group_id, int dialog_id, string speaker_id, int speaker_img_id, int speaker_pos_id, int name_id, int text_id)
{
    public static DialogRow Read(RowReader r) => new(r.Int("dialog_group_id"), r.Int("dialog_id"), r.Text("speaker_id"), r.Int("speaker_img_id"),
        r.Int("speaker_pos_id"), r.Int("name_id"), r.Int("text_id"));
}
