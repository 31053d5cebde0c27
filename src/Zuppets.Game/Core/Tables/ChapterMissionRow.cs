namespace Zuppets.Game.Core;

/// <summary>A row of the mission table: the stars a chapter needs for a reward, and the reward.</summary>
public sealed record ChapterMissionRow(int chapter_id, int star_num, string reward_type, int reward_num)
{
    public static ChapterMissionRow Read(RowReader r) => new(r.Int("chapter_id"), r.Int("star_num"), r.Text("reward_type"), r.Int("reward_num"));
}
