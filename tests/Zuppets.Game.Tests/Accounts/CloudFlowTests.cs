/*
 * Drives the account service through simulated Android devices that share one temporary cloud
 * folder, and checks what ends up in the local files, the cloud folder and the loaded game state.
 * A test builds a rig with Device, walks the intro to the lobby, acts, then waits with Until,
 * Seconds or InIntroAgain before it asserts. NewGooglePlayerSaves is the common starting point: it
 * leaves a signed-in player with a known gold count and one finished cloud save. Ledger and
 * GameMgr are read through static members, so devices run one after another and the class joins
 * the game state collection.
 */
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Accounts;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.Save;

namespace Zuppets.Game.Tests.Accounts;

/// <summary>Two "devices" (data folders) sharing one cloud folder, with Google accounts on Android.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CloudFlowTests : IDisposable
{
    readonly TempFolder cloud = new();

    public void Dispose() => cloud.Dispose();

    /// <summary>
    /// Entries of more are written after cloud_dir, so they can override it; null adds nothing.
    /// Each value is cloned because a JsonNode can have only one parent, and assigning one that
    /// still belongs to more would throw.
    /// </summary>
    JsonObject Settings(JsonObject more = null)
    {
        var o = new JsonObject { ["cloud_dir"] = cloud.Path };
        foreach (var (k, v) in more ?? new JsonObject()) o[k] = v?.DeepClone();
        return o;
    }

    AccountRig Device(JsonObject more = null, string folder = null) => new(AppPlatform.Android, Settings(more), folder);

    /// <summary>
    /// Gives bare file names, and an empty array when the folder does not exist, so an emptiness
    /// check holds whether the files or the whole folder are gone.
    /// </summary>
    string[] CloudFiles() => Directory.Exists(cloud.Path) ? Directory.GetFiles(cloud.Path).Select(Path.GetFileName).ToArray()! : [];

    /// <summary>
    /// Single throws unless exactly one content file exists, so each call also checks that saves
    /// have not piled up as separate copies.
    /// </summary>
    string CloudCopy() => Directory.GetFiles(cloud.Path, "*" + FolderCloudSaveStore.ContentExt).Single();

    // A new Google player on a device: terms, gift, then some progress and a cloud save from the settings.
    static void NewGooglePlayerSaves(AccountRig rig, int gold)
    {
        rig.PastLogo();
        rig.Intro.google_btn.OnLoginBtn();
        rig.AcceptTerms();
        rig.CloseMessage();
        rig.ToLobby();
        Ledger.Set(ITEM.GOLD, gold);
        GameMgr.stage_stars[0][0] = 3;
        // The label has to be attached before the save starts, because the wait below recognises a
        // finished save only by the text written to it. On a timeout the last status becomes the
        // failure message.
        Label line = StatusLine(rig);
        rig.CloudSave();
        Assert.True(rig.Until(() => line.Text == GameMgr.GetText(568)), line.Text);
    }

    // The settings popup's status line, as the settings would hand it over.
    static Label StatusLine(AccountRig rig)
    {
        Label line = new Entity("SettingsLog").AddComponent<Label>();
        rig.Service.SetLogText(line);
        return line;
    }

    [Fact]
    public void A_second_device_is_asked_and_restores_the_cloud_copy_and_no_keeps_its_empty_progress()
    {
        // Kept outside the using blocks so the copy made by device a can still be compared after
        // device c has declined it.
        string saved;
        using (var a = Device())
        {
            NewGooglePlayerSaves(a, 777);
            saved = File.ReadAllText(CloudCopy());
            // After a save the cloud content and the local user file hold the same text.
            Assert.Equal(saved, File.ReadAllText(a.UserFile));
            // The file names say nothing of the ids.
            Assert.DoesNotContain(CloudFiles(), n => n.Contains(a.Service.UUID) || n.Contains(a.Cloud.store.LocalUserId));
        }
        // This device has no progress of its own. Signing in finds the copy left by device a, so
        // the question popup opens, and yes brings back both the 777 gold and the three stars
        // without a terms step.
        using (var b = Device())
        {
            b.PastLogo();
            b.Intro.google_btn.OnLoginBtn();
            Assert.True(b.Until(() => b.Intro.popup_QAlarm.opened));
            Assert.Equal(GameMgr.GetText(63), b.Intro.popup_QAlarm.text_lore.Text);
            b.Intro.popup_QAlarm.SelectedTrue();
            b.ToLobby();
            Assert.Equal(777, Ledger.Count(ITEM.GOLD));
            Assert.Equal(3, GameMgr.stage_stars[0][0]);
        }
        // Answering no starts at zero gold, again without the terms, and must not upload that
        // empty progress: the cloud text has to equal the one device a saved.
        using (var c = Device())
        {
            c.PastLogo();
            c.Intro.google_btn.OnLoginBtn();
            Assert.True(c.Until(() => c.Intro.popup_QAlarm.opened));
            c.Intro.popup_QAlarm.SelectedFalse();
            c.ToLobby();
            Assert.Equal(0, Ledger.Count(ITEM.GOLD));
            Assert.False(c.TermsShown);
            Assert.Equal(saved, File.ReadAllText(CloudCopy()));
        }
    }

    [Fact]
    public void A_load_from_the_settings_writes_the_cloud_text_byte_for_byte_and_restarts_from_the_intro()
    {
        using var rig = Device();
        NewGooglePlayerSaves(rig, 321);
        byte[] copy = File.ReadAllBytes(CloudCopy());
        // Makes the local file differ from the copy first; otherwise the equality after the load
        // would hold even if nothing had been loaded.
        Ledger.Set(ITEM.GOLD, 5);
        Assert.NotEqual(copy, File.ReadAllBytes(rig.UserFile));
        rig.Service.CheckCloudLoad();
        Assert.True(rig.InIntroAgain());
        Assert.Equal(copy, File.ReadAllBytes(rig.UserFile));
        // The load does not simply discard the replaced progress: a file named after the user file
        // with ".kept-" added must be in the data folder.
        Assert.Contains(Directory.GetFiles(rig.Folder), f => Path.GetFileName(f).StartsWith(UserDataMgr.USER_FILE + ".kept-"));
        rig.ToLobby();
        Assert.Equal(321, Ledger.Count(ITEM.GOLD));
    }

    [Fact]
    public void A_cloud_copy_that_does_not_open_with_the_account_leaves_the_local_file()
    {
        using var rig = Device();
        NewGooglePlayerSaves(rig, 50);
        // The replacement is properly encrypted JSON, but under another key than the account's, so
        // the load fails on opening it and not on finding it.
        File.WriteAllText(CloudCopy(), JsonAES.Encrypt("{\"chapter_data\":1}", "someone-else"));
        byte[] local = File.ReadAllBytes(rig.UserFile);
        rig.Service.CheckCloudLoad();
        // A refused load gives this test no event to wait for, so it lets a fixed two seconds pass
        // and then checks that the file is unchanged and both load flags are down.
        rig.Seconds(2f);
        Assert.Equal(local, File.ReadAllBytes(rig.UserFile));
        Assert.False(rig.Service.loading || rig.Service.load_only_check);
    }

    [Fact]
    public void A_resign_deletes_the_cloud_copy_and_both_files_and_the_account_then_is_a_new_client()
    {
        using (var rig = Device())
        {
            NewGooglePlayerSaves(rig, 10);
            Assert.NotEmpty(CloudFiles());
            rig.Service.StartResign();
            Assert.True(rig.InIntroAgain());
            Assert.Empty(CloudFiles());
            Assert.False(File.Exists(rig.UserFile));
            Assert.False(File.Exists(Path.Combine(rig.Folder, UserDataMgr.SETTING_FILE)));
            // A missing preferences file, a missing key and a stored 0 all count as signed out.
            Assert.Equal(0, AccountRig.ReadPrefs(rig.Folder)?["LOCAL_LOGGEDIN"]?.GetValue<int>() ?? 0);
            Assert.Equal("", rig.Service.UUID);
            rig.PastLogo();
            Assert.True(rig.Until(() => rig.Intro.google_btn.Entity.ActiveSelf));
            rig.Intro.google_btn.OnLoginBtn();
            // No copy any more: a new client sees the terms again.
            Assert.True(rig.Until(() => rig.TermsShown));
            Assert.False(rig.Intro.popup_QAlarm.opened);
        }
    }

    /// <summary>
    /// Covers two ways for the deletion to fail: the copy cannot be opened, or the sign-in before
    /// it fails 9 times, more than the three attempts the service makes. Either way the cloud
    /// files, the user file and the login must survive.
    /// </summary>
    [Theory]
    [InlineData("cloud_open_status", "error")]
    [InlineData("cloud_signin_fail_count", 9)]
    public void A_resign_whose_cloud_copy_cannot_be_deleted_keeps_everything(string key, object value)
    {
        using var rig = Device();
        NewGooglePlayerSaves(rig, 10);
        // The failing store is put in only after the save has succeeded, and over the same folder,
        // so there is a real copy to delete. Configure changes s in place and returns true; the
        // pattern only gives the settings a name inside the argument list, and both branches pass
        // s.
        rig.Cloud.store = new FolderCloudSaveStore(cloud.Path, StandInSettings.Read(rig.Folder) is var s && Configure(s, key, value) ? s : s,
            () => LocalAccounts.ProviderId(rig.Folder, LocalAccounts.GOOGLE, "player", 20), available: true);
        rig.Service.StartResign();
        Assert.True(rig.Until(() => !rig.Service.resigning, 15));
        Assert.NotEmpty(CloudFiles());
        Assert.True(File.Exists(rig.UserFile));
        Assert.True(rig.Service.loggedin);
    }

    /// <summary>
    /// The value comes as object because the theory mixes a string and an int. For
    /// cloud_open_status it is ignored and ERROR is set directly; any other key takes the count and
    /// needs a boxed int, or the cast throws.
    /// </summary>
    static bool Configure(StandInSettings s, string key, object value)
    {
        if (key == "cloud_open_status") s.cloud_open_status = CloudStatus.ERROR;
        else s.cloud_signin_fail_count = (int)value;
        return true;
    }

    [Fact]
    public void Cloud_sign_in_is_tried_three_times_then_the_save_fails()
    {
        // 100 failures are far more than the attempts made, so no sign-in succeeds during this
        // test.
        using var rig = Device(new JsonObject { ["cloud_signin_fail_count"] = 100 });
        rig.PastLogo();
        rig.TapGuestAndSayYes();
        rig.AcceptTerms();
        rig.ToLobby();
        Label line = StatusLine(rig);
        float start = Zuppets.Engine.Time.Time.Now;
        rig.CloudSave();
        Assert.True(rig.Until(() => line.Text == GameMgr.GetText(565), 15), line.Text);
        // Three attempts, two pauses of 2 s between them.
        Assert.InRange(Zuppets.Engine.Time.Time.Now - start, 3.9f, 5f);
        // Runs on past the failure message to show that no late attempt still writes a copy.
        rig.Seconds(3f);
        Assert.Empty(CloudFiles());
    }

    [Fact]
    public void The_played_time_only_grows_and_the_newest_write_wins()
    {
        using var rig = Device();
        NewGooglePlayerSaves(rig, 1);
        string meta = Directory.GetFiles(cloud.Path, "*" + FolderCloudSaveStore.MetaExt).Single();
        long first = JsonNode.Parse(File.ReadAllText(meta))!["played_time_ms"]!.GetValue<long>();
        // A year is 365 × 86,400,000 = 31,536,000,000 ms, which is beyond the range of int, so the
        // value is read as a long.
        Assert.True(first > TimeSpan.FromDays(365).TotalMilliseconds, "played time counts from a fixed day, not from midnight");
        Ledger.Set(ITEM.GOLD, 2);
        rig.CloudSave();
        rig.Seconds(1.5f);
        Assert.True(JsonNode.Parse(File.ReadAllText(meta))!["played_time_ms"]!.GetValue<long>() >= first);
        // The second save must replace the first: CloudCopy throws if two content files exist, and
        // the text, opened with the account's id, must hold 2 gold and not 1.
        Assert.Equal(2, UserDataFiles.ReadJson(CloudCopy(), rig.Service.UUID)["item_data"]!["item_num"]![(int)ITEM.GOLD]!.GetValue<int>());
    }

    [Fact]
    public void Sign_out_removes_both_files_and_the_preferences_and_returns_to_a_blank_intro()
    {
        using var rig = Device();
        NewGooglePlayerSaves(rig, 99);
        rig.Service.SetLogout(true, true);
        Assert.True(rig.InIntroAgain());
        Assert.False(UserDataMgr.CheckDataExists());
        JsonObject prefs = AccountRig.ReadPrefs(rig.Folder);
        // Either outcome counts as signed out: no preferences at all, or a login flag that is not
        // 1.
        Assert.True(prefs == null || prefs["LOCAL_LOGGEDIN"]?.GetValue<int>() != 1);
        Assert.Equal(0, Ledger.Count(ITEM.GOLD));
        Assert.Equal("", rig.Service.UUID);
        rig.PastLogo();
        Assert.True(rig.Until(() => rig.Intro.google_btn.Entity.ActiveSelf));
        // The cloud copy is still there for the next sign-in.
        Assert.NotEmpty(CloudFiles());
    }

    [Fact]
    public void A_guest_linking_to_a_google_account_without_a_copy_keeps_its_progress_with_500_gold_more()
    {
        using var rig = Device();
        rig.PastLogo();
        rig.TapGuestAndSayYes();
        rig.AcceptTerms();
        rig.ToLobby();
        Ledger.Set(ITEM.GOLD, 100);
        // Taken before linking, since the service's id changes with the account and the test needs
        // the old one for comparison.
        string guest = rig.Service.UUID;
        rig.Service.StartLinkage(ServiceMgr.GOOGLE);
        rig.AcceptTerms();
        rig.CloseMessage();
        Assert.True(rig.InIntroAgain());
        string google = LocalAccounts.KeptId(rig.Folder, LocalAccounts.GOOGLE);
        Assert.NotEqual(guest, google);
        // Opening the file with the Google id shows it was rewritten for the new account. The gold
        // is the guest's 100 plus the 500 for linking, 600 in all.
        Assert.Equal(600, UserDataFiles.ReadJson(rig.UserFile, google)["item_data"]!["item_num"]![(int)ITEM.GOLD]!.GetValue<int>());
        Assert.Equal("GOOGLE", rig.Service.loggedin_type);
        // Goes through the intro once more so that the 600 gold is also checked in the game state
        // after a restart, not just in the file.
        rig.PastLogo();
        rig.ToLobby();
        Assert.Equal(600, Ledger.Count(ITEM.GOLD));
    }

    [Fact]
    public void A_failed_sign_out_says_so_and_leaves_the_player_signed_in_with_the_data()
    {
        using var rig = Device(new JsonObject { ["account_signout_error"] = 3 });
        NewGooglePlayerSaves(rig, 40);
        Label line = StatusLine(rig);
        rig.Service.SetLogout(true, true);
        Assert.True(rig.Until(() => line.Text == GameMgr.GetText(565)), line.Text);
        // Lets another second pass after the error text, so a delayed wipe or return to the intro
        // would be caught by the checks below.
        rig.Seconds(1f);
        Assert.False(rig.Service.logout);
        Assert.True(rig.Service.loggedin);
        Assert.True(File.Exists(rig.UserFile));
        Assert.NotEqual("", rig.Service.UUID);
    }

    [Fact]
    public void The_settings_buttons_save_to_the_cloud_and_resign_with_the_typed_word()
    {
        using var rig = Device();
        rig.PastLogo();
        rig.Intro.google_btn.OnLoginBtn();
        rig.AcceptTerms();
        rig.CloseMessage();
        rig.ToLobby();
        var settings = Entity.Find("PopupSetting").GetComponent<Zuppets.Game.Shop.PopupSettingCtr>();
        settings.OpenPopup();
        rig.Seconds(0.4f);
        // Opening the popup must have registered this same instance with the service.
        Assert.Same(settings, rig.Service.setting_popup);
        Assert.True(settings.is_logout);
        settings.CloudDataBtn(true);
        settings.popup_QAlarm.SelectedTrue();
        // One save leaves two files in the folder, the content and its metadata.
        Assert.True(rig.Until(() => CloudFiles().Length == 2, 5));
        rig.Seconds(2.5f);

        settings.OnDataResignBtn();
        settings.popup_QAlarm.SelectedTrue();
        var resign = Entity.Find("PopupQAlarmResign").GetComponent<PopupQAlarmResign>();
        Assert.True(resign.opened);
        // The word is wrong by its case and by a trailing space. If the localised word has no
        // upper case, lowering changes nothing and the space alone makes it wrong. The popup must
        // stay open.
        resign.input_field.Text = GameMgr.GetText(586).ToLowerInvariant() + " ";
        resign.SelectedTrue();
        Assert.True(resign.opened);
        resign.input_field.Text = GameMgr.GetText(586);
        resign.SelectedTrue();
        Assert.True(rig.InIntroAgain());
        Assert.Empty(CloudFiles());
        Assert.False(File.Exists(rig.UserFile));
    }
}
