/*
 * Checks that Progress changes the static state in GameMgr and writes the matching record to the
 * user's JSON file. Each test opens a fresh GameState, calls Progress, then reads back either the
 * statics or the file. Indexes outside the arrays must leave no file behind.
 */
using Zuppets.Game.Core;
using Zuppets.Game.Tests.Save;

namespace Zuppets.Game.Tests.Core;

[Collection(GameStateCollection.Name)]
public class ProgressTests
{
    /// <summary>
    /// The best result is kept and the earlier one returned: 2 stars followed by 1 keeps 2. A
    /// result of 9 is cut to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2, 0)]
    [InlineData(2, 1, 2, 2)]
    [InlineData(1, 3, 3, 1)]
    [InlineData(1, 9, 3, 1)]
    public void StageStarsKeepTheBestAndSaveTheChapterRecord(int before, int cleared, int kept, int returned)
    {
        using var state = new GameState();
        GameMgr.stage_stars[1][6] = (byte)before;
        Assert.Equal(returned, Progress.SetStageStars(1, 6, cleared));
        Assert.Equal(kept, GameMgr.stage_stars[1][6]);
        var saved = UserDataFiles.ReadJson(state.UserFile)["chapter_data"]["chapter_stars"][1]["stage_stars"][6];
        Assert.Equal(kept, (int)saved);
    }

    [Fact]
    public void WritesOutsideTheArraysChangeNothing()
    {
        // Each call misses by one index: chapter 7, stage 20, creature 9, mission 3, album group
        // -1.
        using var state = new GameState();
        Assert.Equal(0, Progress.SetStageStars(7, 0, 3));
        Assert.Equal(0, Progress.SetStageStars(0, 20, 3));
        Progress.SetCaught(9);
        Progress.SetMissionRewarded(0, 3);
        Progress.SetAlbumRewarded(-1);
        Assert.False(File.Exists(state.UserFile));
    }

    [Fact]
    public void FlagsSaveTheirOwnRecord()
    {
        using var state = new GameState();
        Progress.SetCaught(2);
        Progress.SetChapterCleared(1);
        Progress.SetMissionRewarded(2, 1);
        Progress.SetAlbumRewarded(4);
        Progress.SetTutorialCleared();
        var user = UserDataFiles.ReadJson(state.UserFile);
        Assert.True((bool)user["zuppet_caught_data"]["caught_zuppet"][2]);
        Assert.True((bool)user["chapter_data"]["chapter_cleared"][1]);
        Assert.True((bool)user["chapter_data"]["chapter_mission"][2]["rewarded"][1]);
        Assert.True((bool)user["zuppet_dic_data"]["zuppet_dic_group_reward_get"][4]);
        Assert.True((bool)user["tutorial_cleard"]);
    }

    [Fact]
    public void TheCurrentStageStopsAtTheChapterEnd()
    {
        using var _ = new GameState();
        // Stage indexes end at 19: the first NextStage goes from 18 to 19 and returns true, the
        // second returns false and stays there.
        Progress.SetCurrentStage(1, 18);
        Assert.True(Progress.NextStage());
        Assert.False(Progress.NextStage());
        Assert.Equal((1, 19), (GameMgr.cur_chapter, GameMgr.cur_stage));
        Progress.EnterChapter(2, 5);
        Assert.Equal((2, 5, 5), (GameMgr.cur_chapter, GameMgr.cur_stage, GameMgr.last_stage));
        // The statics outlive this test, so they go back to zero.
        GameMgr.cur_chapter = 0;
        GameMgr.cur_stage = 0;
    }
}
