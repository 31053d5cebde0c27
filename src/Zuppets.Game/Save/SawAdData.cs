namespace Zuppets.Game.Save;

/// <summary>Rewarded videos watched today, per shop good, and daily item-gacha draws.</summary>
public class SawAdData
{
    public int[] saw_ad_num;
    public int[] saw_daily_ad;
}
