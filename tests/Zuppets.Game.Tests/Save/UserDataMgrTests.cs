/*
 * Checks how UserDataMgr moves progress and volumes between the static GameMgr state and two
 * files, the encrypted user file and the plain JSON settings file. A test typically sets GameMgr
 * fields, saves, disturbs or resets the state, loads, and compares what came back. Between the two
 * sits user_data_table, a tree of records that a one-record save refreshes in part and writes
 * whole. Because this state is static, GameState has to be created before anything else is
 * touched, and is disposed when the test ends.
 */
using System.Text.Json.Nodes;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Save;

/// <summary>
/// xUnit runs the classes of one collection one after another. That is needed here because GameMgr
/// and UserDataMgr hold static state that parallel tests would overwrite for each other.
/// </summary>
[Collection(GameStateCollection.Name)]
public class UserDataMgrTests
{
    [Fact]
    public void FreshInstallWritesBothFilesWithTheDefaultTree()
    {
        using var state = new GameState();
        using var log = new ThreadLog();
        GameMgr.inst.LoadData();
        Assert.Single(log.Lines, l => l.StartsWith("Game Data Loaded In ") && l.EndsWith(" (ms)"));
        Assert.Empty(log.Errors);
        Assert.True(File.Exists(state.UserFile));
        Assert.True(File.Exists(state.SettingFile));

        JsonObject user = UserDataFiles.ReadJson(state.UserFile);
        // Comparing sequences pins the order of the keys as well as their names. The spelling
        // "tutorial_cleard" is part of the file format, so correcting it would stop existing files
        // from matching.
        Assert.Equal(new[] { "chapter_data", "item_data", "last_date_data", "last_rewarded_date_data", "saw_ad_data",
            "zuppet_dic_data", "zuppet_caught_data", "coupon_data", "tutorial_cleard", "selected_char_id" }, user.Select(p => p.Key));
        JsonObject chapter = user["chapter_data"].AsObject();
        Assert.Equal(new[] { "chapter_stars", "chapter_mission", "last_stage", "cur_chapter", "chapter_cleared" }, chapter.Select(p => p.Key));
        JsonArray stars = chapter["chapter_stars"].AsArray();
        Assert.Equal(3, stars.Count);
        Assert.All(stars, s => Assert.Equal(Enumerable.Repeat(0, 20), s["stage_stars"].AsArray().Select(v => (int)v)));
        Assert.Equal(new[] { "item", "item_num" }, user["item_data"].AsObject().Select(p => p.Key));
        int[] counts = user["item_data"]["item_num"].AsArray().Select(v => (int)v).ToArray();
        Assert.Equal(28, counts.Length);
        // The position in item_num is the ITEM value: slot 1 is HEART, which starts at 5, and slot
        // 6 is CHAR_00, the one character owned at the start with level 1.
        Assert.Equal(5, counts[1]);
        Assert.Equal(1, counts[6]);
        Assert.Equal(Enumerable.Range(0, 28), user["item_data"]["item"].AsArray().Select(v => (int)v));
        Assert.Equal(new[] { "yy", "mm", "dd", "h", "m", "s", "ms" }, user["last_date_data"].AsObject().Select(p => p.Key));
        Assert.Equal(new[] { "saw_ad_num", "saw_daily_ad" }, user["saw_ad_data"].AsObject().Select(p => p.Key));
        Assert.Equal(6, user["saw_ad_data"]["saw_ad_num"].AsArray().Count);
        Assert.Equal(20, user["zuppet_dic_data"]["zuppet_dic_group_reward_get"].AsArray().Count);
        Assert.Equal(4, user["zuppet_caught_data"]["caught_zuppet"].AsArray().Count);
        Assert.Equal(10, user["coupon_data"]["got_coupon_items"].AsArray().Count);
        Assert.False((bool)user["tutorial_cleard"]);
        Assert.Equal(0, (int)user["selected_char_id"]);

        string setting = File.ReadAllText(state.SettingFile);
        Assert.Equal(new[] { "sound_volume_bg", "sound_volume_ef" }, JsonNode.Parse(setting).AsObject().Select(p => p.Key));
        // Dropping "\r" lets the check pass with either line ending. The two spaces before the key
        // show that the settings are written indented.
        Assert.Contains("\n  \"sound_volume_bg\": 1", setting.Replace("\r", ""));
        // 0xEF is the first byte of a UTF-8 byte order mark, so this shows that the file starts
        // directly with its text.
        Assert.NotEqual(0xEF, File.ReadAllBytes(state.SettingFile)[0]);
    }

    [Fact]
    public void AGameWrittenFileLoadsExactly()
    {
        using var state = new GameState();
        // Several of these writes hit the last slot of their array, such as index 19 of 20, 9 of
        // 10 and 3 of 4, so a loop that stops one short on save or load fails the test.
        GameMgr.stage_stars[1][4] = 3;
        GameMgr.chapter_mission_rewarded[2][1] = true;
        GameMgr.cur_chapter = 1;
        GameMgr.last_stage = 4;
        GameMgr.chapter_cleared[0] = true;
        GameMgr.item[ITEM.GOLD] = 12345;
        GameMgr.item[ITEM.CHAR_03] = 2;
        GameMgr.saw_ad_num[SHOP_ITEM.TIMESTOP] = 2;
        GameMgr.saw_daily_ad[0] = 1;
        GameMgr.zuppet_dic_group_reward_get[19] = true;
        GameMgr.catched_zuppet[3] = true;
        GameMgr.got_coupon_items[9] = 1;
        GameMgr.selected_char_id = CHARACTER.CHAR_03;
        GameMgr.inst.cleared_tutorial = true;
        UserDataMgr.SaveJsonData();
        string written = UserDataMgr.GetJsonDataText(USERDATA_TYPE.USER);

        // Init clears the live state and the new table clears the tree, so the values asserted
        // below must come from the file and not from memory.
        GameMgr.inst.Init();
        UserDataMgr.user_data_table = new UserDataTable();
        UserDataMgr.LoadUserData();

        Assert.Equal(3, GameMgr.stage_stars[1][4]);
        Assert.True(GameMgr.chapter_mission_rewarded[2][1]);
        Assert.Equal(1, GameMgr.cur_chapter);
        Assert.Equal(4, GameMgr.last_stage);
        Assert.True(GameMgr.chapter_cleared[0]);
        Assert.Equal(12345, GameMgr.item[ITEM.GOLD]);
        Assert.Equal(2, GameMgr.item[ITEM.CHAR_03]);
        Assert.Equal(2, GameMgr.saw_ad_num[SHOP_ITEM.TIMESTOP]);
        Assert.Equal(1, GameMgr.saw_daily_ad[0]);
        Assert.True(GameMgr.zuppet_dic_group_reward_get[19]);
        Assert.True(GameMgr.catched_zuppet[3]);
        Assert.Equal(1, GameMgr.got_coupon_items[9]);
        Assert.Equal(CHARACTER.CHAR_03, GameMgr.selected_char_id);
        Assert.True(GameMgr.inst.cleared_tutorial);
        Assert.True(GameMgr.inst.loaded_heart_time);
        // Comparing the whole text also covers the fields that have no assertion of their own
        // above.
        Assert.Equal(written, UserDataMgr.GetJsonDataText(USERDATA_TYPE.USER));
    }

    [Fact]
    public void TheClockDatesGoThroughTheClockManager()
    {
        using var state = new GameState();
        var clock = new Zuppets.Game.Services.TimeMgr();
        GameMgr.time = clock;
        // The two dates differ in the day, 22 against 21, so mixing up the two records on save
        // would show.
        clock.LastDate = new LastDateData { yy = 2026, mm = 12, dd = 22, h = 19, m = 5, s = 30, ms = 250 };
        clock.LastRewardedDate = new LastRewardedDateData { yy = 2026, mm = 12, dd = 21 };
        UserDataMgr.SaveLastDateData();
        JsonObject user = UserDataFiles.ReadJson(state.UserFile);
        Assert.Equal(250, (int)user["last_date_data"]["ms"]);
        Assert.Equal(21, (int)user["last_rewarded_date_data"]["dd"]);

        // A second clock starts without the dates set above. Finding them in it proves that
        // LoadUserData hands them to whatever clock GameMgr.time holds at that moment.
        var restored = new Zuppets.Game.Services.TimeMgr();
        GameMgr.time = restored;
        UserDataMgr.LoadUserData();
        Assert.Equal(19, restored.LastDate.h);
        Assert.Equal(12, restored.LastRewardedDate.mm);
        Assert.True(GameMgr.inst.loaded_heart_time);
    }

    [Fact]
    public void WithoutAClockTheLoadedDatesAreKept()
    {
        using var state = new GameState();
        JsonObject json = UserDataFiles.FreshJson();
        // The year is put only into the file. With no clock to supply dates, the save has to write
        // back what the load left in the tree, so 2025 survives both steps.
        json["last_date_data"]["yy"] = 2025;
        UserDataFiles.WriteJson(state.UserFile, json);
        UserDataMgr.LoadUserData();
        UserDataMgr.SaveLastDateData();
        Assert.Equal(2025, (int)UserDataFiles.ReadJson(state.UserFile)["last_date_data"]["yy"]);
    }

    [Fact]
    public void ItemCountsComeFromItemNumWhateverTheItemArrayHolds()
    {
        using var state = new GameState();
        JsonObject json = UserDataFiles.FreshJson();
        // Three equal ids would send the counts to the wrong items if the load used them. The
        // counts go by position in item_num instead.
        json["item_data"]["item"] = new JsonArray(9, 9, 9);
        // Slots 0 to 5 get 100 to 105. From slot 6, where the characters begin, k % 4 keeps the
        // values within 0..3, because a load caps a character's level at 3 and a larger number
        // would not come back unchanged.
        json["item_data"]["item_num"] = new JsonArray(Enumerable.Range(0, 28).Select(k => (JsonNode)(k < 6 ? 100 + k : k % 4)).ToArray());
        UserDataFiles.WriteJson(state.UserFile, json);
        UserDataMgr.LoadUserData();
        for (int k = 0; k < 28; k++)
            Assert.Equal(k < 6 ? 100 + k : k % 4, GameMgr.item[(ITEM)k]);
    }

    [Fact]
    public void SavingOneRecordKeepsTheOthersAsLastLoadedOrSaved()
    {
        using var state = new GameState();
        GameMgr.stage_stars[0][0] = 2;
        UserDataMgr.SaveJsonData();
        // This star exists only in GameMgr. SaveItemData refreshes the item record alone and then
        // writes the tree, so the file gets the new gold, 77, but still the 2 stars of the full
        // save.
        GameMgr.stage_stars[0][0] = 3;
        GameMgr.item[ITEM.GOLD] = 77;
        UserDataMgr.SaveItemData();
        JsonObject user = UserDataFiles.ReadJson(state.UserFile);
        Assert.Equal(77, (int)user["item_data"]["item_num"][0]);
        Assert.Equal(2, (int)user["chapter_data"]["chapter_stars"][0]["stage_stars"][0]);
    }

    [Fact]
    public void AOneRecordSaveOnAnEmptyTreeWritesEveryRecord()
    {
        using var state = new GameState();
        // Nothing has been loaded or saved yet, so the other records are still missing from the
        // tree. The save has to fill them too, or the file would hold nulls.
        UserDataMgr.SaveItemData();
        JsonObject user = UserDataFiles.ReadJson(state.UserFile);
        Assert.All(user, p => Assert.NotNull(p.Value));
    }

    [Fact]
    public void NothingIsWrittenWhileNobodyIsSignedIn()
    {
        using var state = new GameState();
        // Being signed out takes two forms, a provider that returns an empty id and no provider at
        // all. Neither may lead to a user file.
        UserDataMgr.uuid_provider = () => "";
        UserDataMgr.SaveJsonData();
        Assert.False(File.Exists(state.UserFile));
        UserDataMgr.uuid_provider = null;
        UserDataMgr.SaveItemData();
        Assert.False(File.Exists(state.UserFile));
        // The record in memory is filled even though nothing reached the disk.
        Assert.NotNull(UserDataMgr.user_data_table.item_data);
    }

    [Fact]
    public void SetStartDataWithBothFilesPresentWritesNothing()
    {
        using var state = new GameState();
        // Neither text is a valid save, so this also shows that SetStartData goes by the existence
        // of a file and not by its content.
        File.WriteAllText(state.UserFile, "old user");
        File.WriteAllText(state.SettingFile, "old setting");
        UserDataMgr.SetStartData();
        Assert.Equal("old user", File.ReadAllText(state.UserFile));
        Assert.Equal("old setting", File.ReadAllText(state.SettingFile));
    }

    [Fact]
    public void SetStartDataCreatesOnlyTheMissingFile()
    {
        using var state = new GameState();
        File.WriteAllText(state.SettingFile, "old setting");
        UserDataMgr.SetStartData();
        Assert.True(File.Exists(state.UserFile));
        Assert.Equal("old setting", File.ReadAllText(state.SettingFile));
    }

    /// <summary>
    /// The four rows cover each mix of the two files. Either one alone makes CheckDataExists true,
    /// and the last row shows that removing when nothing is there does not throw.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void RemoveAllDataDeletesWhateverExists(bool user, bool setting)
    {
        using var state = new GameState();
        if (user) File.WriteAllText(state.UserFile, "x");
        if (setting) File.WriteAllText(state.SettingFile, "x");
        Assert.Equal(user || setting, UserDataMgr.CheckDataExists());
        UserDataMgr.RemoveAllData();
        Assert.False(File.Exists(state.UserFile));
        Assert.False(File.Exists(state.SettingFile));
        Assert.False(UserDataMgr.CheckDataExists());
    }

    [Fact]
    public void SettingsRoundTripWithInvariantNumbers()
    {
        using var state = new GameState();
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes 0.25 with a comma, which would not be a valid JSON number, so a save
            // that followed the current culture would fail here.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            // 0.25 and 0.5 have exact binary forms, so they can be compared without a tolerance
            // after the trip through text.
            GameMgr.sound_volume_bg = 0.25f;
            GameMgr.sound_volume_ef = 0.5f;
            UserDataMgr.SaveSettingData();
            Assert.Contains("0.25", File.ReadAllText(state.SettingFile));
            GameMgr.sound_volume_bg = GameMgr.sound_volume_ef = 1f;
            UserDataMgr.LoadSettingData();
            Assert.Equal(0.25f, GameMgr.sound_volume_bg);
            Assert.Equal(0.5f, GameMgr.sound_volume_ef);
        }
        finally
        {
            // The culture outlives the test body on this thread, so it is put back even when an
            // assertion fails.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The rows are text that is no JSON, a value of the wrong kind, and valid JSON that holds no
    /// object. In each case the volume set before the load must remain.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"sound_volume_bg\": \"loud\"}")]
    [InlineData("null")]
    public void ABrokenSettingsFileKeepsTheVolumes(string text)
    {
        using var state = new GameState();
        File.WriteAllText(state.SettingFile, text);
        GameMgr.sound_volume_bg = 0.75f;
        UserDataMgr.LoadSettingData();
        Assert.Equal(0.75f, GameMgr.sound_volume_bg);
    }

    [Fact]
    public void OutOfRangeVolumesAreClampedAndSaid()
    {
        using var state = new GameState();
        File.WriteAllText(state.SettingFile, "{\"sound_volume_bg\": 7, \"sound_volume_ef\": -2}");
        using var log = new ThreadLog();
        UserDataMgr.LoadSettingData();
        Assert.Equal(1f, GameMgr.sound_volume_bg);
        Assert.Equal(0f, GameMgr.sound_volume_ef);
        // Assert.Collection also fixes the number and order of the lines: one for each clamped
        // volume, background first.
        Assert.Collection(log.Errors,
            l => Assert.Contains("sound_volume_bg is 7, outside 0..1; it is set to 1", l),
            l => Assert.Contains("sound_volume_ef is -2, outside 0..1; it is set to 0", l));
    }

    /// <summary>
    /// Of two equal keys the first wins, 0.3 over 0.9, with one error. Text cut off inside the
    /// second key still yields 0.3 and also costs one error. A number given as text, "0.4", is
    /// accepted silently, and a missing key is no error either.
    /// </summary>
    [Theory]
    [InlineData("{\"sound_volume_bg\": 0.3, \"sound_volume_bg\": 0.9, \"sound_volume_ef\": 0.2}", 0.3f, 0.2f, 1)]
    [InlineData("{\"sound_volume_bg\": 0.3, \"sound_vol", 0.3f, 0.75f, 1)]
    [InlineData("{\"sound_volume_bg\": \"0.4\", \"sound_volume_ef\": 1}", 0.4f, 1f, 0)]
    [InlineData("{\"sound_volume_bg\": 0.5}", 0.5f, 0.75f, 0)]
    public void ADamagedSettingsFileIsReadAsFarAsItGoes(string text, float bg, float ef, int errors)
    {
        using var state = new GameState();
        File.WriteAllText(state.SettingFile, text);
        // 0.75 appears in no row's text, so wherever a row expects it, the volume was left
        // untouched by the load.
        GameMgr.sound_volume_bg = GameMgr.sound_volume_ef = 0.75f;
        using var log = new ThreadLog();
        UserDataMgr.LoadSettingData();
        Assert.Equal((bg, ef), (GameMgr.sound_volume_bg, GameMgr.sound_volume_ef));
        Assert.Equal(errors, log.Errors.Count());
    }

    [Fact]
    public void FreshSettingTreeHoldsZeros()
    {
        // A bare table holds 0, while a first settings file holds 1, so the starting volume does
        // not come from this type.
        var table = new SettingDataTable();
        Assert.Equal(0f, table.sound_volume_bg);
        Assert.Equal(0f, table.sound_volume_ef);
    }
}
