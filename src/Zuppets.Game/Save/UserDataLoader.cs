/*
 * Works in two stages: Apply first builds every new value in local copies of the state, then
 * assigns those copies to GameMgr in one run, so an exception while converting leaves the game as
 * it was. Element picks a chapter's record, CopyOverlap lays a saved array over a copy, and Fit
 * and FitByte bring numbers into range. These helpers share the adjusted set, to which they add a
 * field's name instead of failing. UserDataMgr.LoadUserData passes the set in, logs its names
 * after Apply, and rebuilds its record tree from the state set here.
 */
using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Save;

/// <summary>
/// Copies a parsed user file into the game state, all or nothing: the overlap of each saved array, the state's
/// values for whatever the file lacks, and values clamped to their ranges.
/// </summary>
internal sealed class UserDataLoader
{
    readonly ISet<string> adjusted;

    /// <param name="adjusted">Collects the names of the fields whose saved values did not fit and were adjusted or ignored.</param>
    public UserDataLoader(ISet<string> adjusted) => this.adjusted = adjusted;

    /// <summary>Applies the tree to the state; nothing is written to the state until every value has been read.</summary>
    public void Apply(UserDataTable t)
    {
        int chapters = GameMgr.max_chapter + 1;
        ChapterData chapter = t.chapter_data;

        // Each row is cloned on its own: cloning just the outer array would share the rows, and
        // the copying below would then write into the live state.
        byte[][] stars = Array.ConvertAll(GameMgr.stage_stars, row => (byte[])row.Clone());
        bool[][] missions = Array.ConvertAll(GameMgr.chapter_mission_rewarded, row => (bool[])row.Clone());
        for (int c = 0; c < chapters; c++)
        {
            // With no chapter record or no row for c this is null, and CopyOverlap then leaves the
            // cloned stars of that chapter untouched.
            int[] saved = Element(chapter?.chapter_stars, c, "chapter_stars")?.stage_stars;
            CopyOverlap(saved, stars[c], "stage_stars", v => FitByte(v, 3, "stage_stars"));
            CopyOverlap(Element(chapter?.chapter_mission, c, "chapter_mission")?.rewarded, missions[c], "rewarded", v => v);
        }
        if (chapter == null)
            adjusted.Add("chapter_data");
        byte curChapter = chapter != null ? FitByte(chapter.cur_chapter, GameMgr.max_chapter, "cur_chapter") : GameMgr.cur_chapter;
        byte lastStage = chapter != null ? FitByte(chapter.last_stage, GameMgr.STAGE_NUM, "last_stage") : GameMgr.last_stage;
        bool[] cleared = (bool[])GameMgr.chapter_cleared.Clone();
        CopyOverlap(chapter?.chapter_cleared, cleared, "chapter_cleared", v => v);

        var items = new Dictionary<ITEM, int>(GameMgr.item);
        int[] counts = t.item_data?.item_num;
        if (counts != null)
        {
            if (counts.Length != (int)ITEM.MAX)
                adjusted.Add("item_num");
            // Position k is taken as ITEM value k; the item array saved beside the counts is not
            // consulted here. Items past the end of a short array keep the state's count.
            for (int k = 0; k < Math.Min(counts.Length, (int)ITEM.MAX); k++)
                items[(ITEM)k] = Fit(counts[k], 0, Ledger.Max((ITEM)k), "item_num");
        }
        else
            adjusted.Add("item_num");

        var sawAd = new Dictionary<SHOP_ITEM, byte>(GameMgr.saw_ad_num);
        var sawAdSaved = t.saw_ad_data?.saw_ad_num;
        if (sawAdSaved != null)
        {
            if (sawAdSaved.Length != GameMgr.SHOP_AD_KEY_NUM)
                adjusted.Add("saw_ad_num");
            // Fit runs before the cast: a saved 300 becomes 255, where an unchecked cast alone
            // would wrap to 44.
            for (int k = 0; k < Math.Min(sawAdSaved.Length, GameMgr.SHOP_AD_KEY_NUM); k++)
                sawAd[(SHOP_ITEM)k] = (byte)Fit(sawAdSaved[k], 0, byte.MaxValue, "saw_ad_num");
        }
        else
            adjusted.Add("saw_ad_num");
        byte[] sawDaily = (byte[])GameMgr.saw_daily_ad.Clone();
        CopyOverlap(t.saw_ad_data?.saw_daily_ad, sawDaily, "saw_daily_ad", v => FitByte(v, byte.MaxValue, "saw_daily_ad"));

        bool[] dic = (bool[])GameMgr.zuppet_dic_group_reward_get.Clone();
        CopyOverlap(t.zuppet_dic_data?.zuppet_dic_group_reward_get, dic, "zuppet_dic_group_reward_get", v => v);
        bool[] caught = (bool[])GameMgr.catched_zuppet.Clone();
        CopyOverlap(t.zuppet_caught_data?.caught_zuppet, caught, "caught_zuppet", v => v);
        int[] coupons = (int[])GameMgr.got_coupon_items.Clone();
        CopyOverlap(t.coupon_data?.got_coupon_items, coupons, "got_coupon_items", v => Fit(v, 0, 1, "got_coupon_items"));

        CHARACTER selected = t.selected_char_id;
        int selectedItem = (int)selected + GameMgr.CHAR_ITEM_OFFSET;
        // Must follow the item block, since ownership is judged by the merged counts and not by
        // GameMgr.item. The range tests come first so that a bad id never reaches the dictionary
        // lookup.
        if ((int)selected < 0 || (int)selected >= GameMgr.CHAR_NUM || items[(ITEM)selectedItem] == 0)
        {
            adjusted.Add("selected_char_id");
            selected = CHARACTER.CHAR_00;
        }

        // Commit.
        GameMgr.stage_stars = stars;
        // Whole arrays are swapped in, so a reference to an old array taken before the load no
        // longer shows the state.
        GameMgr.chapter_mission_rewarded = missions;
        GameMgr.cur_chapter = curChapter;
        Log.Info("GameMgr.cur_chapter : " + GameMgr.cur_chapter);
        GameMgr.last_stage = lastStage;
        GameMgr.chapter_cleared = cleared;
        GameMgr.item = items;
        GameMgr.saw_ad_num = sawAd;
        GameMgr.saw_daily_ad = sawDaily;
        GameMgr.zuppet_dic_group_reward_get = dic;
        GameMgr.catched_zuppet = caught;
        // Either date missing is reported under this one name.
        if (t.last_date_data == null || t.last_rewarded_date_data == null)
            adjusted.Add("last_date_data");
        // A null clock, or one without saved dates, fails this test and the dates are not handed
        // over.
        if (GameMgr.time is ISavedDates clock)
        {
            if (t.last_date_data != null)
                clock.LastDate = t.last_date_data;
            if (t.last_rewarded_date_data != null)
                clock.LastRewardedDate = t.last_rewarded_date_data;
        }
        if (GameMgr.inst != null)
        {
            GameMgr.inst.loaded_heart_time = t.last_date_data != null;
            GameMgr.inst.cleared_tutorial = t.tutorial_cleard;
        }
        GameMgr.selected_char_id = selected;
        GameMgr.got_coupon_items = coupons;
    }

    T Element<T>(T[] saved, int index, string name) where T : class
    {
        if (saved == null)
        {
            adjusted.Add(name);
            return null;
        }
        // Surplus rows are ignored; testing at index 0 is enough to report them.
        if (index == 0 && saved.Length > GameMgr.max_chapter + 1)
            adjusted.Add(name);
        if (index < saved.Length && saved[index] != null)
            return saved[index];
        adjusted.Add(name);
        return null;
    }

    /// <summary>
    /// Writes into the array passed as state, so callers hand in a clone. With 3 saved values and 5
    /// in the state, entries 0 to 2 are replaced and 3 and 4 stay.
    /// </summary>
    void CopyOverlap<TSaved, TState>(TSaved[] saved, TState[] state, string name, Func<TSaved, TState> convert)
    {
        if (saved == null)
        {
            adjusted.Add(name);
            return;
        }
        if (saved.Length != state.Length)
            adjusted.Add(name);
        for (int k = 0; k < Math.Min(saved.Length, state.Length); k++)
            state[k] = convert(saved[k]);
    }

    /// <summary>
    /// Needs min &lt;= max, or Math.Clamp throws. With 0..3, a saved 5 gives 3 and -1 gives 0, both
    /// noted.
    /// </summary>
    int Fit(int v, int min, int max, string name)
    {
        if (v >= min && v <= max)
            return v;
        adjusted.Add(name);
        return Math.Clamp(v, min, max);
    }

    /// <summary>
    /// The cast loses nothing as long as max is at most 255.
    /// </summary>
    byte FitByte(int v, int max, string name) => (byte)Fit(v, 0, max, name);
}
