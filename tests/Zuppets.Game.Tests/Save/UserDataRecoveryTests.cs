/*
 * Feeds UserDataMgr user files that are encrypted for someone else, garbled, locked, oddly shaped
 * or unwritable, and checks what survives. A file that cannot be read as a whole is copied aside
 * before saving may replace it; if it cannot be copied or opened, saving of progress stops until a
 * load succeeds. A file that decrypts but holds odd values is loaded as far as it fits, at the
 * cost of one or two error lines. Tests edit a fresh JSON tree, write it encrypted, load it and
 * then look at GameMgr, the log and the folder.
 */
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Save;

/// <summary>Damaged, foreign and ill-fitting user files: nothing is lost, nothing throws.</summary>
[Collection(GameStateCollection.Name)]
public class UserDataRecoveryTests
{
    /// <summary>
    /// Lists the copies set aside. The hyphen in the pattern leaves out the ".tmp" name that a copy
    /// is first written under, and sorting is needed because Directory.GetFiles promises no order.
    /// </summary>
    static string[] KeptCopies(GameState state)
        => Directory.GetFiles(state.Folder.Path, UserDataMgr.UNREADABLE_FILE + "-*").Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void AnUnreadableFileIsKeptAsideAndTheNextSaveWritesAWholeTree()
    {
        using var state = new GameState();
        // The content is well formed but encrypted under another id, so the failure lies in the
        // decryption and not in a damaged file.
        File.WriteAllText(state.UserFile, JsonAES.Encrypt("{\"a\":1}", "another account"));
        string original = File.ReadAllText(state.UserFile);
        // This gold is only in memory. It must outlive the failed load and then reach the file
        // with the next save.
        GameMgr.item[ITEM.GOLD] = 40;

        using (var log = new ThreadLog())
        {
            UserDataMgr.LoadUserData();
            string[] errors = log.Errors.ToArray();
            Assert.Equal(2, errors.Length);
            Assert.Equal(UserDataMgr.LOAD_FAILED_LOG, errors[0]);
            // For the people who support the game: why, where the copy is, and what the game did.
            Assert.Contains("cannot be decrypted", errors[1]);
            Assert.Contains(Path.GetFileName(Assert.Single(KeptCopies(state))), errors[1]);
            Assert.Contains("starts anew", errors[1]);
        }

        Assert.Equal(original, File.ReadAllText(Assert.Single(KeptCopies(state))));
        Assert.Equal(40, GameMgr.item[ITEM.GOLD]);
        // The failed load leaves no records in the tree, so even this save of dates alone has to
        // fill the others from GameMgr, which is where the 40 gold comes from.
        UserDataMgr.SaveLastDateData();
        JsonObject user = UserDataFiles.ReadJson(state.UserFile);
        Assert.All(user, p => Assert.NotNull(p.Value));
        Assert.Equal(40, (int)user["item_data"]["item_num"][0]);
    }

    [Fact]
    public void AnUnreadableFileThatCannotBeKeptAsideIsNeverOverwritten()
    {
        using var state = new GameState();
        // A folder where the copy is first written makes the copy fail.
        Directory.CreateDirectory(state.Folder.File(UserDataMgr.UNREADABLE_FILE + ".tmp"));
        File.WriteAllText(state.UserFile, "precious but damaged");
        UserDataMgr.LoadUserData();
        // Both kinds of save are tried, because with no copy made the file on disk is the only one
        // there is.
        UserDataMgr.SaveJsonData();
        UserDataMgr.SaveItemData();
        Assert.Equal("precious but damaged", File.ReadAllText(state.UserFile));
        Assert.Empty(KeptCopies(state));
        // The stop applies to the user file alone; settings are still written.
        UserDataMgr.SaveSettingData();
        Assert.True(File.Exists(state.SettingFile));
    }

    [Fact]
    public void EachUnreadableFileIsKeptUnderItsOwnNameAndAnEmptyOneIsNotCopied()
    {
        using var state = new GameState();
        File.WriteAllText(state.UserFile, "first garbage");
        UserDataMgr.LoadUserData();
        // The content differs from the first file, so a second copy that replaced the first would
        // be noticed below.
        File.WriteAllText(state.UserFile, "second garbage");
        UserDataMgr.LoadUserData();
        File.WriteAllText(state.UserFile, "");
        using (var log = new ThreadLog())
        {
            UserDataMgr.LoadUserData();
            Assert.Contains(log.Errors, l => l.Contains("empty"));
        }

        // The contents are sorted and not the names, so the test does not depend on how the names
        // of the copies order.
        Assert.Equal(new[] { "first garbage", "second garbage" }, KeptCopies(state).Select(File.ReadAllText).Order(StringComparer.Ordinal));
        Assert.Empty(Directory.GetFiles(state.Folder.Path, "*.tmp"));
        // Nothing of worth was in the empty file: saving goes on.
        UserDataMgr.SaveItemData();
        Assert.NotEmpty(File.ReadAllText(state.UserFile));
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsTriedAgainAndIfStillLockedNeverOverwritten()
    {
        using var state = new GameState();
        GameMgr.item[ITEM.GOLD] = 777;
        UserDataMgr.SaveJsonData();
        // The encrypted text is kept to prove later that the file was not rewritten, not even with
        // equal values.
        string good = File.ReadAllText(state.UserFile);

        // A lock held for a moment (a virus scanner, a sync tool): the retry reads the file.
        GameMgr.inst.Init();
        // FileShare.None makes other attempts to open the file fail for as long as this handle
        // lives.
        var scanner = new FileStream(state.UserFile, FileMode.Open, FileAccess.Read, FileShare.None);
        var release = new Thread(() =>
        {
            // The lock lasts 50 ms longer than READ_RETRY_MS, so a load that gave up after a
            // single wait of that length would normally still find the file locked.
            Thread.Sleep(UserDataMgr.READ_RETRY_MS + 50);
            scanner.Dispose();
        });
        release.Start();
        UserDataMgr.LoadUserData();
        // Waiting for the thread ensures that the handle is gone before the file is opened again
        // below.
        release.Join();
        Assert.Equal(777, GameMgr.item[ITEM.GOLD]);

        // A lock that stays: the game plays on from a new state, copies nothing aside and writes nothing over the file.
        GameMgr.inst.Init();
        using (new FileStream(state.UserFile, FileMode.Open, FileAccess.Read, FileShare.None))
        using (var log = new ThreadLog())
        {
            UserDataMgr.LoadUserData();
            Assert.Equal(UserDataMgr.LOAD_FAILED_LOG, log.Errors.First());
            Assert.Contains(log.Errors, l => l.Contains("could not be opened") && l.Contains("does not save progress"));
        }
        // Init has just reset the gold and the load read nothing, so the 777 in the file must not
        // appear.
        Assert.Equal(0, GameMgr.item[ITEM.GOLD]);
        // The lock has been released by now, so the disk would accept these writes. What holds
        // them back is that UserDataMgr remembers the failed load.
        UserDataMgr.SetStartData();
        UserDataMgr.SaveItemData();
        UserDataMgr.SaveLastDateData();
        Assert.Equal(good, File.ReadAllText(state.UserFile));
        Assert.Empty(KeptCopies(state));

        // Once the file has been read, the state comes from it again and saving resumes.
        UserDataMgr.LoadUserData();
        Assert.Equal(777, GameMgr.item[ITEM.GOLD]);
        // The successful load ends the stop, and a value other than 777 proves that this save
        // really wrote.
        GameMgr.item[ITEM.GOLD] = 778;
        UserDataMgr.SaveItemData();
        Assert.Equal(778, (int)UserDataFiles.ReadJson(state.UserFile)["item_data"]["item_num"][0]);
    }

    [Fact]
    public void WithoutAnAccountTheFileIsNeitherLoadedNorKeptAside()
    {
        using var state = new GameState();
        UserDataMgr.uuid_provider = null;
        File.WriteAllText(state.UserFile, "cipher of someone");
        UserDataMgr.LoadUserData();
        Assert.Empty(KeptCopies(state));
        // 5 is the starting number of hearts, so the state is as new. Without an id nobody can
        // tell whether the file is damaged, so no copy is made.
        Assert.Equal(5, GameMgr.item[ITEM.HEART]);
    }

    /// <summary>
    /// The cast gives the sequence the element type that the JsonArray constructor takes, and a
    /// separate node is made for each slot, since a node can have only one parent.
    /// </summary>
    static JsonArray Ones(int n) => new(Enumerable.Range(0, n).Select(_ => (JsonNode)1).ToArray());

    /// <summary>
    /// Each case holds a name, an edit to a fresh tree and a check to run after the load. For the
    /// selected character, 5 is a valid id that a fresh state does not own and 40 is no id at all;
    /// both fall back to CHAR_00.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, Action> FitCases => new()
    {
        { "short stars", j => j["chapter_data"]["chapter_stars"][0]["stage_stars"] = new JsonArray(3, 2), () =>
            {
                // The two values given are kept and the rest is filled with 0 up to the full 20
                // stages.
                Assert.Equal(new byte[] { 3, 2, 0 }, GameMgr.stage_stars[0][..3]);
                Assert.Equal(20, GameMgr.stage_stars[0].Length);
            } },
        { "long stars and chapters", j =>
            {
                // Of 30 stars the first 20 are kept, and the fourth chapter added below is
                // dropped, since the game has three.
                j["chapter_data"]["chapter_stars"][1]["stage_stars"] = Ones(30);
                j["chapter_data"]["chapter_stars"].AsArray().Add(new JsonObject { ["stage_stars"] = new JsonArray(3) });
            }, () =>
            {
                Assert.All(GameMgr.stage_stars[1], s => Assert.Equal(1, s));
                Assert.Equal(3, GameMgr.stage_stars.Length);
            } },
        { "stars out of range", j => j["chapter_data"]["chapter_stars"][0]["stage_stars"] = new JsonArray(9, -4, 3), () =>
                Assert.Equal(new byte[] { 3, 0, 3 }, GameMgr.stage_stars[0][..3]) },
        { "chapter and stage out of range", j =>
            {
                // Chapters count from 0, so 7 becomes 2, the last of three. The stage is capped at
                // the number of stages, so 300 becomes 20.
                j["chapter_data"]["cur_chapter"] = 7;
                j["chapter_data"]["last_stage"] = 300;
            }, () =>
            {
                Assert.Equal(2, GameMgr.cur_chapter);
                Assert.Equal(20, GameMgr.last_stage);
            } },
        { "character levels and counts", j =>
            {
                var counts = j["item_data"]["item_num"].AsArray();
                // Gold has 0 as its floor, so -50 becomes 0. Character levels are held to 0..3, so
                // 9 becomes 3 and -1 becomes 0. The added 29th count has no item and is dropped.
                counts[0] = -50;
                counts[6] = 9;
                counts[7] = -1;
                counts.Add(5);
            }, () =>
            {
                Assert.Equal(0, GameMgr.item[ITEM.GOLD]);
                Assert.Equal(3, GameMgr.item[ITEM.CHAR_00]);
                Assert.Equal(0, GameMgr.item[ITEM.CHAR_01]);
                Assert.Equal(28, GameMgr.item.Count);
            } },
        { "short item counts", j => j["item_data"]["item_num"] = new JsonArray(900), () =>
            {
                // Just the first count is in the file. The items after it keep what Init gave
                // them, 5 hearts and one CHAR_00, and are not set to 0.
                Assert.Equal(900, GameMgr.item[ITEM.GOLD]);
                Assert.Equal(5, GameMgr.item[ITEM.HEART]);
                Assert.Equal(1, GameMgr.item[ITEM.CHAR_00]);
            } },
        { "selected character not owned", j => j["selected_char_id"] = 5, () =>
                Assert.Equal(CHARACTER.CHAR_00, GameMgr.selected_char_id) },
        { "selected character out of range", j => j["selected_char_id"] = 40, () =>
                Assert.Equal(CHARACTER.CHAR_00, GameMgr.selected_char_id) },
        { "missing records", j =>
            {
                // A record can be absent in two ways, with its key removed or with null as its
                // value. The 64 gold shows that the records which are present still load.
                j.Remove("chapter_data");
                j.Remove("zuppet_caught_data");
                j["saw_ad_data"] = null;
                j["item_data"]["item_num"][0] = 64;
            }, () =>
            {
                Assert.Equal(64, GameMgr.item[ITEM.GOLD]);
                Assert.Equal(3, GameMgr.stage_stars.Length);
                Assert.Equal(4, GameMgr.catched_zuppet.Length);
                Assert.Equal(6, GameMgr.saw_ad_num.Count);
            } },
        { "long coupon and caught arrays", j =>
            {
                // The arrays hold 14, 6 and 8 values for 10, 4 and 6 slots. The surplus at the end
                // is dropped, so slot 5 gets the 6 and the 300 never arrives.
                j["coupon_data"]["got_coupon_items"] = Ones(14);
                j["zuppet_caught_data"]["caught_zuppet"] = new JsonArray(true, true, true, true, true, true);
                j["saw_ad_data"]["saw_ad_num"] = new JsonArray(1, 2, 3, 4, 5, 6, 7, 300);
            }, () =>
            {
                Assert.Equal(10, GameMgr.got_coupon_items.Length);
                Assert.All(GameMgr.got_coupon_items, v => Assert.Equal(1, v));
                Assert.Equal(4, GameMgr.catched_zuppet.Length);
                Assert.Equal(6, GameMgr.saw_ad_num.Count);
                Assert.Equal(6, GameMgr.saw_ad_num[(SHOP_ITEM)5]);
            } },
    };

    [Theory]
    [MemberData(nameof(FitCases))]
    public void AnIllFittingFileLoadsWhatFitsAndClampsTheRest(string name, Action<JsonObject> edit, Action check)
    {
        Assert.NotNull(name);
        using var state = new GameState();
        JsonObject json = UserDataFiles.FreshJson();
        edit(json);
        UserDataFiles.WriteJson(state.UserFile, json);
        // Init gives a known start, since values that the file lacks are left as they were before
        // the load.
        GameMgr.inst.Init();
        using (var log = new ThreadLog())
        {
            UserDataMgr.LoadUserData();
            // Misfits of this kind share one line for the whole file: the case with four bad
            // counts logs as much as the case with one.
            Assert.Single(log.Errors);
            Assert.Contains(log.Lines, l => l.StartsWith("GameMgr.cur_chapter : "));
        }
        check();
        Assert.Empty(KeptCopies(state));

        // Whatever was loaded, the next one-record save writes a whole tree the game reads back exactly.
        UserDataMgr.SaveItemData();
        JsonObject rewritten = UserDataFiles.ReadJson(state.UserFile);
        Assert.All(rewritten, p => Assert.NotNull(p.Value));
        // Three chapters are written back even where the loaded file had four or no chapter
        // record.
        Assert.Equal(3, rewritten["chapter_data"]["chapter_stars"].AsArray().Count);
    }

    // Each case: the edit, how many error lines it costs, and the check; the stars of chapter 1 and the star count
    // in every file must survive whatever the odd value is.
    public static TheoryData<string, Action<JsonObject>, int, Action> OddValueCases => new()
    {
        { "stage as text", j => j["chapter_data"]["last_stage"] = "15", 1, () => Assert.Equal(15, GameMgr.last_stage) },
        { "star as text", j => j["chapter_data"]["chapter_stars"][0]["stage_stars"][0] = "3", 1, () => Assert.Equal(3, GameMgr.stage_stars[0][0]) },
        { "gold with a fraction", j => j["item_data"]["item_num"][0] = 3260.5, 1, () => Assert.Equal(3260, GameMgr.item[ITEM.GOLD]) },
        { "gold far too large", j => j["item_data"]["item_num"][0] = 1e12, 1, () => Assert.Equal(Ledger.MaxCount, GameMgr.item[ITEM.GOLD]) },
        { "tutorial as a number", j => j["tutorial_cleard"] = 1, 1, () => Assert.True(GameMgr.inst.cleared_tutorial) },
        { "a record given as a list", j => j["zuppet_caught_data"] = new JsonArray(true, true), 2, () => Assert.All(GameMgr.catched_zuppet, c => Assert.False(c)) },
        { "a star that is no number", j => j["chapter_data"]["chapter_stars"][0]["stage_stars"][1] = "three", 1, () =>
            {
                // An unreadable star counts as 0, while its neighbour keeps the 2 that the test
                // method put there before the edit.
                Assert.Equal(0, GameMgr.stage_stars[0][1]);
                Assert.Equal(2, GameMgr.stage_stars[0][0]);
            } },
        { "a flag that is no flag", j => j["chapter_data"]["chapter_cleared"][0] = new JsonObject(), 1, () => Assert.False(GameMgr.chapter_cleared[0]) },
        { "heart count unreadable keeps the current one", j => j["item_data"]["item_num"][1] = "lots", 1, () => Assert.Equal(5, GameMgr.item[ITEM.HEART]) },
    };

    /// <summary>
    /// A value that can be converted is: "15" loads as 15, 3260.5 loses its fraction, 1 means true
    /// and 1e12 is capped at Ledger.MaxCount. One that cannot be converted leaves a star at 0, a
    /// flag at false and the hearts at the 5 they had.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddValueCases))]
    public void OneOddValueCostsOnlyThatValue(string name, Action<JsonObject> edit, int errors, Action check)
    {
        Assert.NotNull(name);
        using var state = new GameState();
        JsonObject json = UserDataFiles.FreshJson();
        json["chapter_data"]["chapter_stars"][0]["stage_stars"][0] = 2;
        // These ones and the 41 stars below are set before the edit, and no case touches them, so
        // they show whether one odd value spoils its surroundings.
        json["chapter_data"]["chapter_stars"][1]["stage_stars"] = Ones(20);
        json["item_data"]["item_num"][(int)ITEM.STAR] = 41;
        edit(json);
        UserDataFiles.WriteJson(state.UserFile, json);
        using (var log = new ThreadLog())
        {
            UserDataMgr.LoadUserData();
            Assert.Equal(errors, log.Errors.Count());
            // Odd values are reported one by one but do not make the load a failed one, which is
            // also why no copy is set aside.
            Assert.DoesNotContain(UserDataMgr.LOAD_FAILED_LOG, log.Errors);
        }
        check();
        Assert.All(GameMgr.stage_stars[1], s => Assert.Equal(1, s));
        Assert.Equal(41, GameMgr.item[ITEM.STAR]);
        Assert.Empty(KeptCopies(state));
    }

    [Fact]
    public void TheUserIdIsNeverLogged()
    {
        using var state = new GameState();
        using var log = new ThreadLog();
        // The log spans three paths: a first start, a damaged file and a load while signed out.
        // The id must appear in none of their lines.
        GameMgr.inst.LoadData();
        File.WriteAllText(state.UserFile, "damaged");
        UserDataMgr.LoadUserData();
        UserDataMgr.uuid_provider = () => "";
        UserDataMgr.LoadUserData();
        Assert.NotEmpty(log.Lines);
        Assert.DoesNotContain(log.Lines, l => l.Contains(GameState.UserId));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileAndTheState()
    {
        using var state = new GameState();
        UserDataMgr.SaveJsonData();
        string before = File.ReadAllText(state.UserFile);
        // A folder in place of the settings file makes the rename fail.
        Directory.CreateDirectory(state.SettingFile);
        GameMgr.sound_volume_bg = 0.3f;
        UserDataMgr.SaveSettingData();
        Assert.True(Directory.Exists(state.SettingFile));
        // The volume in memory stays as the player set it, although it could not be stored.
        Assert.Equal(0.3f, GameMgr.sound_volume_bg);
        Assert.Equal(before, File.ReadAllText(state.UserFile));
        Assert.Empty(Directory.GetFiles(state.Folder.Path, "*.tmp"));
    }

    [Fact]
    public void AnUnusableDataFolderIsLoggedAndNothingThrows()
    {
        using var host = new Zuppets.Engine.Hosting.HeadlessHost();
        using var state = new GameState();
        // No folder can be created beneath a plain file, so each path under this one is unusable
        // for reading and writing alike.
        string blocker = state.Folder.File("a-file");
        File.WriteAllText(blocker, "");
        App.PersistentDataPath = Path.Combine(blocker, "Zuppets");
        // A new, empty array leaves no path of the old folder behind, so paths have to be built
        // from the blocked one.
        UserDataMgr.data_path = new string[(int)USERDATA_TYPE.MAX];
        using var log = new ThreadLog();
        GameMgr.inst.LoadData();
        UserDataMgr.SaveItemData();
        UserDataMgr.LoadSettingData();
        Assert.False(UserDataMgr.CheckDataExists());
        Assert.NotEmpty(log.Errors);
        App.PersistentDataPath = host.DataPath;
    }

    [Fact]
    public void WritesLeaveNoTemporaryFilesBehind()
    {
        using var state = new GameState();
        for (int i = 0; i < 5; i++)
            UserDataMgr.SaveJsonData();
        UserDataMgr.SaveSettingData();
        // Both sides are sorted because the order of Directory.GetFiles is not fixed.
        Assert.Equal(new[] { UserDataMgr.USER_FILE, UserDataMgr.SETTING_FILE }.OrderBy(n => n),
            Directory.GetFiles(state.Folder.Path).Select(Path.GetFileName).OrderBy(n => n));
    }
}
