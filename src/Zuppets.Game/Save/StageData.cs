namespace Zuppets.Game.Save;

/// <summary>The star counts (0..3) of one chapter's 20 stages.</summary>
public class StageData
{
    public int[] stage_stars;
}
