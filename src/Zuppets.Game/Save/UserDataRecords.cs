/*
 * Takes snapshots of GameMgr's state in the shape the user file stores. Arrays are cloned or
 * converted, so later play does not change a record already built; the date records are instead
 * taken as existing objects where there are any. All builds the complete tree, while FillMissing
 * calls the same builders only for records that are null.
 */
using Zuppets.Game.Core;

namespace Zuppets.Game.Save;

/// <summary>Builds each record of the user file afresh from the current game state.</summary>
public static class UserDataRecords
{
    public static ChapterData Chapter()
    {
        // max_chapter is the highest index, not the count: a value of 9 gives 10 entries, 0 to 9.
        // stage_stars and chapter_mission_rewarded must reach at least that far.
        int chapters = GameMgr.max_chapter + 1;
        var record = new ChapterData
        {
            chapter_stars = new StageData[chapters],
            chapter_mission = new ChapterMissionData[chapters],
            last_stage = GameMgr.last_stage,
            cur_chapter = GameMgr.cur_chapter,
            chapter_cleared = (bool[])GameMgr.chapter_cleared.Clone(),
        };
        for (int c = 0; c < chapters; c++)
        {
            // Each chapter's inner array is copied too; cloning just the outer one would leave the
            // record sharing the live stars.
            record.chapter_stars[c] = new StageData { stage_stars = Array.ConvertAll(GameMgr.stage_stars[c], s => (int)s) };
            record.chapter_mission[c] = new ChapterMissionData { rewarded = (bool[])GameMgr.chapter_mission_rewarded[c].Clone() };
        }
        return record;
    }

    public static ItemData Item()
    {
        // MAX serves as the count, so items 0 to MAX - 1 are written and position k always belongs
        // to item k. UserDataReader reads item_num back by position alone.
        int n = (int)ITEM.MAX;
        var record = new ItemData { item = new ITEM[n], item_num = new int[n] };
        for (int k = 0; k < n; k++)
        {
            record.item[k] = (ITEM)k;
            record.item_num[k] = GameMgr.item[(ITEM)k];
        }
        return record;
    }

    // The clock's dates; without a clock manager the record keeps what was last loaded.
    public static LastDateData LastDate()
        => (GameMgr.time as ISavedDates)?.LastDate ?? UserDataMgr.user_data_table.last_date_data ?? new LastDateData();

    /// <summary>
    /// The cast gives null both for no clock and for one without saved dates. The second choice
    /// hands out the loaded table's own object, not a copy.
    /// </summary>
    public static LastRewardedDateData LastRewardedDate()
        => (GameMgr.time as ISavedDates)?.LastRewardedDate ?? UserDataMgr.user_data_table.last_rewarded_date_data ?? new LastRewardedDateData();

    public static SawAdData SawAd()
    {
        var record = new SawAdData { saw_ad_num = new int[GameMgr.SHOP_AD_KEY_NUM], saw_daily_ad = Array.ConvertAll(GameMgr.saw_daily_ad, v => (int)v) };
        // saw_ad_num is looked up by key and may lack entries, but the file needs a full array, so
        // a shop item without an entry is written as 0.
        for (int k = 0; k < record.saw_ad_num.Length; k++)
            record.saw_ad_num[k] = GameMgr.saw_ad_num.TryGetValue((SHOP_ITEM)k, out byte v) ? v : 0;
        return record;
    }

    public static ZuppetDicData ZuppetDic()
        => new() { zuppet_dic_group_reward_get = (bool[])GameMgr.zuppet_dic_group_reward_get.Clone() };

    public static ZuppetCaughtData ZuppetCaught()
        => new() { caught_zuppet = (bool[])GameMgr.catched_zuppet.Clone() };

    public static GotCouponData GotCoupon()
        => new() { got_coupon_items = (int[])GameMgr.got_coupon_items.Clone() };

    /// <summary>
    /// Without a GameMgr instance the tutorial counts as not cleared.
    /// </summary>
    public static bool Tutorial() => GameMgr.inst != null && GameMgr.inst.cleared_tutorial;

    /// <summary>A whole tree from the state, as a save of every record writes it.</summary>
    public static UserDataTable All() => new()
    {
        chapter_data = Chapter(),
        item_data = Item(),
        last_date_data = LastDate(),
        last_rewarded_date_data = LastRewardedDate(),
        saw_ad_data = SawAd(),
        zuppet_dic_data = ZuppetDic(),
        zuppet_caught_data = ZuppetCaught(),
        coupon_data = GotCoupon(),
        tutorial_cleard = Tutorial(),
        selected_char_id = GameMgr.selected_char_id,
    };

    /// <summary>Fills every record that is missing from the tree, so a one-record save never writes an empty one.</summary>
    public static void FillMissing(UserDataTable t)
    {
        // The right side runs only for a null record, so records already in the tree keep their
        // contents even if the game state has moved on. The tutorial flag and selected character
        // are left alone, as value types cannot show that they are missing.
        t.chapter_data ??= Chapter();
        t.item_data ??= Item();
        t.last_date_data ??= LastDate();
        t.last_rewarded_date_data ??= LastRewardedDate();
        t.saw_ad_data ??= SawAd();
        t.zuppet_dic_data ??= ZuppetDic();
        t.zuppet_caught_data ??= ZuppetCaught();
        t.coupon_data ??= GotCoupon();
    }
}
