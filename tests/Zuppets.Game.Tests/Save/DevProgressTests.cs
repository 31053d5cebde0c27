/*
 * Applies developer progress to a temporary folder, then reads the user file back through the
 * normal loading code, so the result must be a file the game itself accepts. The GameState in each
 * test is separate from the folder being written.
 */
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Save;

/// <summary>The developer progress: what it writes into the data folder before the game starts.</summary>
[Collection(GameStateCollection.Name)]
public sealed class DevProgressTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Decrypts with the guest id kept in the folder, so it also proves that the file was saved
    /// under that id.
    /// </summary>
    static UserDataTable Read(string dir)
    {
        string id = Zuppets.Game.Services.LocalAccounts.ReadGuestId(dir);
        Assert.Equal(UserFileStatus.OK, UserDataMgr.ReadUserFile(Path.Combine(dir, UserDataMgr.USER_FILE), id, out var table, out _, out _));
        return table;
    }

    [Fact]
    public void Every_stage_before_the_given_one_has_three_stars_the_tutorial_is_done_and_earlier_creatures_are_caught()
    {
        using var state = new GameState();
        Assert.True(DevProgress.Apply(folder.Path, null, 1, 5));
        UserDataTable t = Read(folder.Path);
        Assert.True(t.tutorial_cleard);
        Assert.All(t.chapter_data.chapter_stars[0].stage_stars, s => Assert.Equal(3, s));
        // Stage 5 of chapter 1 is the target: indexes 0 to 4 get three stars, index 5 stays at
        // zero.
        Assert.Equal([3, 3, 3, 3, 3, 0], t.chapter_data.chapter_stars[1].stage_stars.Take(6));
        Assert.All(t.chapter_data.chapter_stars[2].stage_stars, s => Assert.Equal(0, s));
        Assert.Equal([true, true, false, false], t.zuppet_caught_data.caught_zuppet);
        Assert.Equal(1, t.chapter_data.cur_chapter);
    }

    [Fact]
    public void A_later_run_keeps_what_the_player_already_had()
    {
        using var state = new GameState();
        // Stage 20 covers all of chapter 0; the later, lower target of 3 must not take those stars
        // away.
        Assert.True(DevProgress.Apply(folder.Path, null, 0, 20));
        Assert.True(DevProgress.Apply(folder.Path, null, 0, 3));
        UserDataTable t = Read(folder.Path);
        Assert.All(t.chapter_data.chapter_stars[0].stage_stars, s => Assert.Equal(3, s));
        Assert.False(t.zuppet_caught_data.caught_zuppet[1]);
    }
}
