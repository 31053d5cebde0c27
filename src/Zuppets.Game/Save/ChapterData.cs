namespace Zuppets.Game.Save;

/// <summary>Saved progress: stars per stage, mission rewards, position and celebrated chapters.</summary>
public class ChapterData
{
    public StageData[] chapter_stars;
    public ChapterMissionData[] chapter_mission;
    public int last_stage;
    public int cur_chapter;
    public bool[] chapter_cleared;
}
