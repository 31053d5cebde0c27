namespace Zuppets.Game.Save;

/// <summary>The day of the last daily reset of the rewarded-video counters.</summary>
public class LastRewardedDateData
{
    public int yy;
    public int mm;
    public int dd;
}
