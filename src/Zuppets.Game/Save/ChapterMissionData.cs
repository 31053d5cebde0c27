namespace Zuppets.Game.Save;

/// <summary>Which of one chapter's three mission rewards were taken.</summary>
public class ChapterMissionData
{
    public bool[] rewarded;
}
