namespace Zuppets.Game.Save;

/// <summary>The user file's record tree; keys are written in field order.</summary>
public class UserDataTable
{
    public ChapterData chapter_data;
    public ItemData item_data;
    public LastDateData last_date_data;
    public LastRewardedDateData last_rewarded_date_data;
    public SawAdData saw_ad_data;
    public ZuppetDicData zuppet_dic_data;
    public ZuppetCaughtData zuppet_caught_data;
    public GotCouponData coupon_data;
    public bool tutorial_cleard;
    public Core.CHARACTER selected_char_id;
}
