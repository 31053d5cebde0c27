/*
 * Tests the chapter map's rules as plain function calls, without building the lobby scene. Box
 * states come from star arrays passed in through the Boxes helper, which links ChapterMap.Shown
 * and ChapterMap.Box as one step. Tests that touch GameMgr's static fields hold a GameState for
 * their duration, and the shared collection keeps them from running in parallel with other tests
 * in it. Stages, boxes and chapters are counted from 0 here, while captions count from 1.
 */
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Lobby;

/// <summary>The chapter map's rules: box states, which boxes open, name tags, chapter changes, texts and scrolling.</summary>
[Collection(GameStateCollection.Name)]
public class ChapterMapTests
{
    /// <summary>
    /// Stars for stages 0 to 4, then none. The array is shared, so tests that need other stars
    /// change a clone.
    /// </summary>
    static readonly byte[] FiveCleared = { 3, 1, 2, 3, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };

    static BoxState[] Boxes(byte[] stars, int lastStage, bool firstClear, int clearedStage, int prevStars)
    {
        // Shown picks the box to present as current: with last stage 5 that is box 5, or box 4
        // while a first clear still waits for its walk.
        int shown = ChapterMap.Shown(lastStage, firstClear);
        return Enumerable.Range(0, 20).Select(j => ChapterMap.Box(j, shown, stars, clearedStage, prevStars)).ToArray();
    }

    [Fact]
    public void AChapterWithStarsInStagesOneToFiveShowsThemClearedTheSixthOpenAndTheRestLocked()
    {
        BoxState[] boxes = Boxes(FiveCleared, 5, false, GameMgr.NO_CLEARED_STAGE, 0);
        // The two star values are the stars now and the stars before; they are equal where nothing
        // was just won, so nothing animates.
        for (int j = 0; j < 5; j++) Assert.Equal(new BoxState(BoxLook.Cleared, FiveCleared[j], FiveCleared[j], false), boxes[j]);
        Assert.Equal(BoxLook.Open, boxes[5].Look);
        Assert.All(boxes.Skip(6), b => Assert.Equal(BoxLook.Locked, b.Look));
    }

    [Fact]
    public void AFirstClearStillShowsTheClearedBoxAsCurrentUntilTheWalk()
    {
        BoxState[] boxes = Boxes(FiveCleared, 5, true, 4, 0);
        Assert.Equal(BoxLook.Open, boxes[4].Look);
        Assert.Equal(BoxLook.Locked, boxes[5].Look);
        // The boxes before the current one were cleared earlier, so their stars must stand still.
        Assert.DoesNotContain(boxes.Take(4), b => b.Animate);
    }

    [Fact]
    public void AReplayAnimatesOnlyTheNewlyWonStarsOfThatBox()
    {
        byte[] stars = (byte[])FiveCleared.Clone();
        stars[1] = 3;
        BoxState[] boxes = Boxes(stars, 5, false, 1, 1);
        // Stage 1 went from one star to three: the box keeps 1 as its earlier count and animates
        // the difference.
        Assert.Equal(new BoxState(BoxLook.Cleared, 3, 1, true), boxes[1]);
        Assert.Equal(1, boxes.Count(b => b.Animate));
    }

    [Fact]
    public void AnEarlierStageWithoutStarsStaysLocked()
    {
        byte[] stars = (byte[])FiveCleared.Clone();
        stars[2] = 0;
        // Box 2 lies before the current box 5, yet zero stars make it locked: position alone does
        // not count as cleared.
        Assert.Equal(BoxLook.Locked, Boxes(stars, 5, false, GameMgr.NO_CLEARED_STAGE, 0)[2].Look);
    }

    /// <summary>
    /// The last stage itself is included, so 5 of 5 is tappable and 6 of 5 is not. The last stage
    /// can be 20, one past the final box, when a chapter is finished.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(5, 5, true)]
    [InlineData(3, 5, true)]
    [InlineData(6, 5, false)]
    [InlineData(19, 20, true)]
    public void BoxesUpToTheLastStageAreTappable(int stage, int lastStage, bool tappable)
        => Assert.Equal(tappable, ChapterMap.IsTappable(stage, lastStage));

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(1, 0, "spr_nametag_hard")]
    [InlineData(1, 1, "spr_nametag_cloud")]
    [InlineData(0, 2, "spr_nametag_focus")]
    public void TheModeTagWinsOverTheHardTag(int hard, int mod, string tag) => Assert.Equal(tag, ChapterMap.NameTag(hard, mod));

    [Fact]
    public void TheChapterButtonsRefuseUntilTheLastStageIsClearedAndTheCreatureCaught()
    {
        using var state = new GameState();
        // Refusals come in a fixed order: first the stars of stage 19, then the creature, which
        // for chapter 0 is entry 1. A result of 0 means the way is open.
        Assert.Equal(ChapterMap.TEXT_NOT_CLEARED, ChapterMap.NextChapterRefusal(0, ChapterBtn.TYPE_NEXT));
        GameMgr.stage_stars[0][19] = 1;
        Assert.Equal(ChapterMap.TEXT_NOT_CAUGHT, ChapterMap.NextChapterRefusal(0, ChapterBtn.TYPE_NEXT));
        GameMgr.catched_zuppet[1] = true;
        Assert.Equal(0, ChapterMap.NextChapterRefusal(0, ChapterBtn.TYPE_NEXT));
        // The end button refuses with its own text.
        Assert.Equal(ChapterMap.TEXT_END_OF_CONTENT, ChapterMap.NextChapterRefusal(2, ChapterBtn.TYPE_END));
        Assert.Equal(ChapterBtn.TYPE_NEXT, ChapterMap.ForwardType(1));
        Assert.Equal(ChapterBtn.TYPE_END, ChapterMap.ForwardType(2));
    }

    [Fact]
    public void TheNextChapterOpensAtItsFirstUnstarredStage()
    {
        using var state = new GameState();
        Assert.Equal(0, ChapterMap.GetStageData(1));
        GameMgr.stage_stars[1][0] = 2;
        GameMgr.stage_stars[1][1] = 1;
        GameMgr.stage_stars[1][3] = 3;
        // Stage 3 has stars, but stage 2 is the first gap, so 2 is the answer.
        Assert.Equal(2, ChapterMap.GetStageData(1));
        for (int j = 0; j < 20; j++) GameMgr.stage_stars[1][j] = 1;
        // With no gap left the result is 20, one past the last stage.
        Assert.Equal(20, ChapterMap.GetStageData(1));
        // Chapter 7 lies beyond the three chapters of the stage table and gives 0 instead of
        // failing.
        Assert.Equal(0, ChapterMap.GetStageData(7));
    }

    [Theory]
    [InlineData(1, 5, "01 : 5")]
    [InlineData(1, 0, "01 : 00")]
    [InlineData(3, 30, "03 : 30")]
    [InlineData(12, 30, "12 : 30")]
    public void TheStartPopupTimeTextPadsTheMinutesAndKeepsTheSecondsAsWritten(int minutes, int seconds, string text)
        => Assert.Equal(text, PopupGameStart.TimeText(minutes, seconds));

    [Theory]
    [InlineData(CHARACTER.CHAR_00, 0, 650)]
    [InlineData(CHARACTER.CHAR_15, 1, 681)]
    [InlineData(CHARACTER.CHAR_16, 0, 0)]
    [InlineData(CHARACTER.CHAR_21, 1, 0)]
    public void BalloonLinesStayInTheirOwnTextRange(CHARACTER who, int k, int text) => Assert.Equal(text, LobbyMgr.BalloonText(who, k));

    /// <summary>
    /// The expected values fit (x - view / 2) / (content - view), held between 0 and 1: (2640 -
    /// 640) / (5280 - 1280) = 0.5, and 9000 would give 2.09 and stops at 1. Content no wider than
    /// the view must give 0, which also avoids dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(640, 1280, 1280, 0f)]
    [InlineData(640, 1280, 1000, 0f)]
    [InlineData(2640, 1280, 5280, 0.5f)]
    [InlineData(9000, 1280, 5280, 1f)]
    public void TheScrollTargetCentresTheBoxAndIsZeroWhenNothingScrolls(float x, float view, float content, float target)
        => Assert.Equal(target, LobbyMgr.ViewTarget(x, view, content), 4);

    [Theory]
    [InlineData(ChapterBtn.TYPE_NEXT, 0, LANG.KR, "2 장")]
    [InlineData(ChapterBtn.TYPE_PREV, 1, LANG.KR, "1 장")]
    [InlineData(ChapterBtn.TYPE_NEXT, 0, LANG.EN, "Chapter 2")]
    [InlineData(ChapterBtn.TYPE_PREV, 1, LANG.EN, "Chapter 1")]
    public void ChapterButtonsNameTheChapterTheyLeadToInTheLanguagesOrder(byte type, int chapter, LANG lang, string caption)
    {
        // The caption comes from the language table, so this state needs the real data.
        using var state = new GameState(DataMgr.LoadFrom(DataMgr.DefaultDataFolder));
        GameMgr.user_lang = (int)lang;
        Assert.Equal(caption, ChapterBtn.Caption(type, chapter));
    }

    /// <summary>
    /// A match of 1 scales by height, 0 by width. 1280 by 720 has a ratio of 1.78 and stays at 0;
    /// 2560 by 1280 has exactly 2 and already gives 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(2340, 1080, 1f)]
    [InlineData(2560, 1280, 1f)]
    [InlineData(1024, 768, 0f)]
    public void WideScreensScaleTheUIByHeight(int width, int height, float match) => Assert.Equal(match, LobbyMgr.UiMatch(width, height));
}
