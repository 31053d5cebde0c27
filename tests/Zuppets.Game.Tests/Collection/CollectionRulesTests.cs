/*
 * Checks the collection's rules by calling them directly on GameMgr's static state, with no scene
 * built. Tests that need exact odds swap in small gacha tables through UseGacha; the others read
 * the shipped ones. The constructor makes a new GameState for each test, so stars, items and
 * claims set in one test are not meant to reach the next.
 */
using Zuppets.Engine.Core;
using Zuppets.Game.Collection;
using Zuppets.Game.Core;
using Zuppets.Game.Stage;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Collection;

/// <summary>The collection's rules without screens: creature progress, group order, the weighted draw, ability texts, row and marker maths.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CollectionRulesTests : IDisposable
{
    /// <summary>
    /// Loaded once and shared by the tests, so a test that needs other rows replaces GameMgr.data
    /// instead of changing this.
    /// </summary>
    static readonly DataMgr Shipped = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
    readonly GameState state = new(Shipped);

    public void Dispose() => state.Dispose();

    const string GachaHeader = "gacha_group_id,reward_type[],reward_num[],chance\n";

    /// <summary>
    /// The replacement holds just the given gacha rows and two characters. CHAR_01 has class 2,
    /// which a draw test reads back as result_class.
    /// </summary>
    static void UseGacha(string rows) => GameMgr.data = TableFixture.Load((TABLE_TYPE.GACHA, GachaHeader + rows), (TABLE_TYPE.CHAR,
        "char_id,class,abilities[],abilities_value[],abilities_chance[],increment_value[],increment_chance[]\nCHAR_00,0,[0],[5],[100],[5],[0]\nCHAR_01,2,[3],[1],[20],[0],[10]\n"));

    [Fact]
    public void TheTutorialCreatureIsAlwaysFullAndACreatureOfAMissingChapterShowsNothing()
    {
        // Stars the seven even stages 0 to 12 of chapter 0, so creature 1 must count 7 in spite of
        // the gaps.
        for (int s = 0; s < 7; s++) GameMgr.stage_stars[0][s * 2] = 1;
        Assert.Equal(20, ZuppetDicMgr.Progress(0));
        Assert.Equal(7, ZuppetDicMgr.Progress(1));
        Assert.Equal(0, ZuppetDicMgr.Progress(2));
        Assert.Equal(0, ZuppetDicMgr.Progress(10));
        Assert.Equal(0, ZuppetDicMgr.Progress(43));
    }

    [Fact]
    public void ClaimedGroupsMoveBehindTheUnclaimedOnes()
    {
        Assert.Equal(new[] { 0, 1, 2, 3 }, ZuppetDicMgr.GroupOrder(4));
        GameMgr.zuppet_dic_group_reward_get[0] = true;
        GameMgr.zuppet_dic_group_reward_get[2] = true;
        // Groups 0 and 2 are claimed; both halves keep their ascending order.
        Assert.Equal(new[] { 1, 3, 0, 2 }, ZuppetDicMgr.GroupOrder(4));
    }

    [Fact]
    public void WeightsOneOneTwoComeOutAQuarterAQuarterAndAHalf()
    {
        UseGacha("1,[GOLD],[1],1\n1,[HEART],[1],1\n1,[HINTPEN],[1],2\n");
        GameMgr.item[ITEM.HEART] = 0;
        // The fixed seed makes the draws repeatable. Each draw pays one item, so balance divided
        // by draws is the share: 1/4, 1/4 and 2/4, give or take 0.02.
        Rng.Seed(12345);
        var gacha = new GachaMgr();
        const int Draws = 10_000;
        for (int i = 0; i < Draws; i++) Assert.True(gacha.SetGacha(1));
        Assert.InRange(GameMgr.item[ITEM.GOLD] / (double)Draws, 0.23, 0.27);
        Assert.InRange(GameMgr.item[ITEM.HEART] / (double)Draws, 0.23, 0.27);
        Assert.InRange(GameMgr.item[ITEM.HINTPEN] / (double)Draws, 0.48, 0.52);
    }

    [Fact]
    public void CharactersAtThreeStarsOrNotYetDrawableNeverComeOutAndAnEmptyPoolStaysUsable()
    {
        // The two rows that must be skipped weigh 50 each against 1, so twenty draws would almost
        // surely hit one if it were still in the pool.
        UseGacha("2,[CHAR_00],[1],50\n2,[CHAR_15],[1],50\n2,[CHAR_01],[1],1\n");
        GameMgr.item[ITEM.CHAR_00] = 3;
        var gacha = new GachaMgr();
        for (int i = 0; i < 20; i++)
        {
            // Each win adds a star, so without this reset CHAR_01 would reach three and leave the
            // pool after three draws.
            GameMgr.item[ITEM.CHAR_01] = 0;
            Assert.True(gacha.SetGacha(GachaMgr.CHAR_GROUP));
            Assert.Equal(ITEM.CHAR_01, gacha.result_item);
            Assert.Equal(2, gacha.result_class);
        }
        Assert.Equal(0, GameMgr.item[ITEM.CHAR_15]);
        Assert.Equal(3, GameMgr.item[ITEM.CHAR_00]);

        GameMgr.item[ITEM.CHAR_01] = 3;
        using var log = new LogRecorder();
        Assert.False(gacha.SetGacha(GachaMgr.CHAR_GROUP));
        Assert.False(gacha.gacha_running);
        Assert.Single(log.Errors, GachaDraw.NoGroupError);
        Assert.False(CharDicMgr.CheckCanGacha());
    }

    /// <summary>
    /// The weights 0, 5, 5 add up to 0, 5, 10, and the first row whose running sum reaches r wins:
    /// 5 still gives row 1, 5.0001 gives row 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.0001f, 1)]
    [InlineData(5f, 1)]
    [InlineData(5.0001f, 2)]
    public void AWeightOfZeroIsDrawnOnlyAtExactlyZeroWhenItIsTheFirstRow(float r, int row)
    {
        var draw = new GachaDraw();
        draw.Add(0, 0);
        draw.Add(1, 5);
        draw.Add(2, 5);
        Assert.Equal(row, draw.Pick(r));
    }

    [Theory]
    [InlineData(6, 1, "Get 5% more gold when you clear a stage.\n10% chance: one free hint at the start.\n")]
    [InlineData(6, 3, "Get 11% more gold when you clear a stage.\n20% chance: one free hint at the start.\n")]
    [InlineData(3, 1, "20% chance: start wearing 1 free bracelet.\n")]
    [InlineData(3, 3, "40% chance: start wearing 1 free bracelet.\n")]
    public void AbilityTextsShowTheValueAndChanceOfTheStarLevel(int char_id, int stars, string text)
    {
        GameMgr.user_lang = (int)LANG.EN;
        Assert.Equal(text, CharAbilities.AbilityText(char_id, stars));
    }

    [Fact]
    public void StoriesStopBeforeTheAbilityTexts()
    {
        Assert.NotEqual("", CharDicMgr.StoryText(CHARACTER.CHAR_18));
        Assert.Equal("", CharDicMgr.StoryText(CHARACTER.CHAR_19));
    }

    /// <summary>
    /// The first three cases give the first position above the scroll, as 0.2 gives 0.4 at index 2.
    /// At scroll 1 that would be index 5, but the result stops at 4, the last slot but one.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.2f, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(1f, 4)]
    public void TheCentredSlotFollowsTheScroll(float scroll, int slot)
    {
        float[] positions = { -0.1f, 0.15f, 0.4f, 0.65f, 0.9f, 1.1f };
        Assert.Equal(slot, CharDicMgr.CenteredSlot(positions, scroll));
    }

    [Fact]
    public void ScrollMathsWithNothingToScrollGiveZero()
    {
        Assert.Equal(0f, CharDicMgr.Position(500, 1000, 1000));
        Assert.Equal(0f, CharDicMgr.Position(500, 1000, 400));
        Assert.Equal(0f, ZuppetDicMgr.ScrollStart(-12, 270));
        Assert.Equal(0f, ZuppetDicMgr.ScrollStart(-12, 100));
        Assert.Equal(1f, ZuppetDicMgr.ScrollStart(0, 1000));
    }

    /// <summary>
    /// At 1280 by 720 a gap of 0.1 hides the marker and 0.16 shows it, with the side taken from
    /// which value is larger. At double the width 0.16 falls inside the margin.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.4f, 1280, 720, 0)]
    [InlineData(0.5f, 0.66f, 1280, 720, 1)]
    [InlineData(0.66f, 0.5f, 1280, 720, 2)]
    [InlineData(0.5f, 0.66f, 2560, 720, 0)]
    public void TheMarkerHidesWithinAMarginThatGrowsWithWiderScreens(float p, float q, int w, int h, int side)
        => Assert.Equal(side, CharSpotlighter.Side(p, q, w, h));
}
