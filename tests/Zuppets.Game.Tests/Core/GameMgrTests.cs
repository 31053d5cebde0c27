/*
 * Exercises GameMgr's player state and its helpers: defaults, stage progress, item conversions,
 * number parsing and localized texts. Much of that state is static, so the class belongs to the
 * serialized collection, and tests touching it open a GameState that resets and initializes
 * everything. Fields that neither Init nor GameReset restores have to be put back by the test
 * itself. The conversion and parsing tests are pure and need no GameState.
 */
using System.Globalization;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public class GameMgrTests
{
    [Fact]
    public void FreshStartDefaults()
    {
        using var _ = new GameState();
        Assert.Equal(5, GameMgr.item[ITEM.HEART]);
        Assert.Equal(0, GameMgr.item[ITEM.GOLD]);
        Assert.Equal(1, GameMgr.item[ITEM.CHAR_00]);
        Assert.Equal(28, GameMgr.item.Count);
        // The two non-zero entries are the 5 hearts and the starting character CHAR_00; everything
        // else starts at 0.
        Assert.Equal(2, GameMgr.item.Values.Count(v => v != 0));
        Assert.Equal(CHARACTER.CHAR_00, GameMgr.selected_char_id);
        Assert.Equal(0, GameMgr.last_stage);
        Assert.Equal(99, GameMgr.cleared_stage);
        Assert.Equal(6, GameMgr.saw_ad_num.Count);
        Assert.Equal(3, GameMgr.stage_stars.Length);
        Assert.All(GameMgr.stage_stars, row => Assert.Equal(20, row.Length));
        Assert.Equal(4, GameMgr.catched_zuppet.Length);
        Assert.Equal(10, GameMgr.got_coupon_items.Length);
        Assert.Equal(1, GameMgr.inst.have_char[CHARACTER.CHAR_00]);
        Assert.Equal(22, GameMgr.inst.have_char.Count);
        // Item numbers 21 to 27 are CHAR_15 to CHAR_21, as characters start at item 6. They begin
        // as not obtainable, while CHAR_14, number 20, is the last one before the boundary.
        Assert.Equal(new[] { false, false, false, false, false, false, false },
            Enumerable.Range(21, 7).Select(k => GameMgr.item_get_able[(ITEM)k]));
        Assert.True(GameMgr.item_get_able[ITEM.CHAR_14]);
    }

    [Fact]
    public void InitKeepsTheFieldsItDoesNotOwn()
    {
        using var _ = new GameState();
        var mgr = GameMgr.inst;
        // Every field gets a non-default value first, so that a kept field and a reset one can be
        // told apart after Init.
        GameMgr.cur_stage = 7;
        GameMgr.ingame_bracelet_on = true;
        mgr.check_nextstage = true;
        mgr.nextchapter = 2;
        mgr.has_chapter_reward = true;
        mgr.check_stage_cleared = true;
        mgr.cleared_cutscene_info[3] = true;
        GameMgr.item[ITEM.GOLD] = 900;
        mgr.Init();
        Assert.Equal(7, GameMgr.cur_stage);
        Assert.True(GameMgr.ingame_bracelet_on);
        Assert.True(mgr.check_nextstage);
        Assert.Equal(2, mgr.nextchapter);
        Assert.True(mgr.has_chapter_reward);
        // From here on come fields that Init does own and must bring back to their defaults.
        Assert.False(mgr.check_stage_cleared);
        Assert.False(mgr.cleared_cutscene_info[3]);
        Assert.Equal(0, GameMgr.item[ITEM.GOLD]);
        // Init leaves these two static fields alone and GameReset does not touch them, so without
        // this they would leak into the next test.
        GameMgr.cur_stage = 0;
        GameMgr.ingame_bracelet_on = false;
    }

    [Theory]
    [InlineData(true, LANG.KR)]
    [InlineData(false, LANG.EN)]
    public void LanguageFollowsTheSystem(bool korean, LANG expected)
    {
        using var _ = new GameState();
        bool saved = App.IsSystemKorean;
        try
        {
            App.IsSystemKorean = korean;
            // Init reads the system language, so it has to run again after the flag changes; the
            // GameState constructor ran it with the old value.
            GameMgr.inst.Init();
            Assert.Equal((int)expected, GameMgr.user_lang);
        }
        finally
        {
            App.IsSystemKorean = saved;
        }
    }

    [Fact]
    public void LoadLastStageStopsAtTheFirstGap()
    {
        using var _ = new GameState();
        // Stage 3 has no stars, so the scan stops there and last_stage is 3, even though stage 4
        // is cleared. The star total ignores the gap: 4 stages with 2 stars each give 8.
        foreach (int s in new[] { 0, 1, 2, 4 })
            GameMgr.stage_stars[0][s] = 2;
        GameMgr.LoadLastStage();
        Assert.Equal(3, GameMgr.last_stage);
        Assert.Equal(8, GameMgr.GetTotalStageStars(0));
        // Only chapters 0 to 2 exist, and an index past them gives 0 instead of an exception.
        Assert.Equal(0, GameMgr.GetTotalStageStars(3));
    }

    [Fact]
    public void SetLastStageAdvancesOnlyOnAFirstClear()
    {
        using var _ = new GameState();
        GameMgr.last_stage = 5;
        // Stage 2 lies behind last_stage, so this is a replay: progress stays at 5 and the cleared
        // flag stays off.
        GameMgr.cur_stage = 2;
        GameMgr.inst.SetLastStage();
        Assert.Equal(5, GameMgr.last_stage);
        Assert.False(GameMgr.inst.check_stage_cleared);
        // Playing the frontier stage itself moves last_stage from 5 to 6 and raises the flag.
        GameMgr.cur_stage = 5;
        GameMgr.inst.SetLastStage();
        Assert.Equal(6, GameMgr.last_stage);
        Assert.True(GameMgr.inst.check_stage_cleared);
        GameMgr.cur_stage = 0;
    }

    [Fact]
    public void LoadChapterJumpedSetsButNeverClears()
    {
        using var _ = new GameState();
        // Index 19 is the last of the chapter's 20 stages, and a star there marks chapter 1 as
        // jumped. Chapter 2 has no stars but was set beforehand, and it must stay true.
        GameMgr.stage_stars[1][19] = 1;
        GameMgr.chapter_jumped[2] = true;
        GameMgr.LoadChapterJumped();
        Assert.Equal(new[] { false, true, true }, GameMgr.chapter_jumped);
    }

    /// <summary>
    /// Items without a shop entry of their own, such as STAR and the characters, fall back to GOLD.
    /// A caller cannot tell that fallback from a real GOLD result.
    /// </summary>
    [Theory]
    [InlineData(ITEM.GOLD, SHOP_ITEM.GOLD)]
    [InlineData(ITEM.HEART, SHOP_ITEM.HEART)]
    [InlineData(ITEM.STAR, SHOP_ITEM.GOLD)]
    [InlineData(ITEM.HINTPEN, SHOP_ITEM.HINTPEN)]
    [InlineData(ITEM.TIMESTOP, SHOP_ITEM.TIMESTOP)]
    [InlineData(ITEM.BRACELET, SHOP_ITEM.BRACELET)]
    [InlineData(ITEM.CHAR_00, SHOP_ITEM.GOLD)]
    [InlineData(ITEM.CHAR_21, SHOP_ITEM.GOLD)]
    public void ItemToShopItem(ITEM id, SHOP_ITEM expected) => Assert.Equal(expected, GameMgr.ItemToShopItem(id));

    [Fact]
    public void ItemToCharShiftsBySix()
    {
        Assert.Equal(CHARACTER.CHAR_00, GameMgr.ItemToChar(ITEM.CHAR_00));
        Assert.Equal(CHARACTER.CHAR_15, GameMgr.ItemToChar(REWARD.CHAR_15));
    }

    [Theory]
    [InlineData(12345f, "12,345")]
    [InlineData(1234567.4f, "1,234,567")]
    [InlineData(999f, "999")]
    [InlineData(0f, "0")]
    [InlineData(0.4f, "0")]
    [InlineData(-1500f, "-1,500")]
    public void ToCommaText(float value, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting would group with dots, giving "12.345", so this shows that the
            // output does not follow the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(expected, GameMgr.ToCommaText(value));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Each row lists one cell and its result as byte, int and float. A value that does not fit
    /// gives 0 rather than being cut: 300 is 0 as a byte, and 2.5 is 0 as a byte and as an int.
    /// "1,000" is understood only by the float parser.
    /// </summary>
    public static TheoryData<object, byte, int, float> ParseCases => new()
    {
        { (byte)7, 7, 7, 7f },
        { 300, 0, 300, 300f },
        { -1, 0, -1, -1f },
        { "abc", 0, 0, 0f },
        { "", 0, 0, 0f },
        { null, 0, 0, 0f },
        { 2.5f, 0, 0, 2.5f },
        { "1,000", 0, 0, 1000f },
        { " 12 ", 12, 12, 12f },
    };

    [Theory]
    [MemberData(nameof(ParseCases))]
    public void CellParsing(object cell, byte asByte, int asInt, float asFloat)
    {
        Assert.Equal(asByte, GameMgr.ParseByte(cell));
        Assert.Equal(asInt, GameMgr.ParseInt(cell));
        Assert.Equal(asFloat, GameMgr.ParseFloat(cell));
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("1.5", 1.5f)]
    [InlineData("word", "word")]
    public void ParseInPlace(object value, object expected)
    {
        // The boxed value is replaced through the reference: numeric text becomes a number, and a
        // word is left as it was.
        GameMgr.Parse(ref value);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void TextsDropQuotesAndTurnBackslashNIntoLineBreaks()
    {
        using var _ = new GameState(TableFixture.Load((TABLE_TYPE.LANG, TableFixture.Lang)));
        // Set after the GameState is built, because its constructor runs Init, which picks the
        // language from the system.
        GameMgr.user_lang = (int)LANG.EN;
        Assert.Equal("Lumi, princess", GameMgr.GetText(301));
        // The table holds a backslash followed by the letter n, and GetText turns the pair into a
        // real line break.
        Assert.Equal("One\nTwo", GameMgr.GetText(302));
        Assert.Equal("Null Text", GameMgr.GetText(12345));
        Assert.Equal("Gold", GameMgr.GetRewardLang(REWARD.GOLD));
        // A reward without a name gives an empty string, unlike an unknown text id, which gives
        // "Null Text".
        Assert.Equal("", GameMgr.GetRewardLang(REWARD.STAR));
        Assert.Equal("Name", GameMgr.GetCharLang(CHARACTER.CHAR_16));
        Assert.Equal("One\nTwo", GameMgr.GetCharLang(CHARACTER.CHAR_01));
        GameMgr.user_lang = (int)LANG.KR;
        Assert.Equal("첫째\n둘째", GameMgr.GetText(302));
    }

    [Fact]
    public void TextsWithoutTablesAreNullText()
    {
        // Built without a DataMgr, GameMgr.data is null, and text lookup must cope with that.
        using var _ = new GameState();
        Assert.Equal("Null Text", GameMgr.GetText(16));
    }

    [Fact]
    public void CharacterClassFromTheTable()
    {
        using var _ = new GameState(TableFixture.Load((TABLE_TYPE.CHAR, "char_id,class\nCHAR_00,0\nCHAR_01,2")));
        Assert.Equal(2, GameMgr.GetClass(ITEM.CHAR_01));
        // CHAR_05 has no row, so its class falls back to 0, the same value that CHAR_00 really
        // has.
        Assert.Equal(0, GameMgr.GetClass(ITEM.CHAR_05));
    }
}
