/*
 * Plays sign-in flows through the real intro scene and checks what reaches the screen, the ledger
 * and the data folder. An AccountRig prepares the folder, service settings and platform and starts
 * the scenes. A test then waits with PastLogo, presses a sign-in button, accepts the terms if the
 * account is new, closes the gift message of a new Google or Apple account and may go on with
 * ToLobby. These helpers run frames until a condition holds and fail if it does not, so their
 * order matters. Game state is static, and the shared collection keeps these tests from running
 * beside others in it.
 */
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;
using Zuppets.Game.Accounts;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Scenes;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.Save;

namespace Zuppets.Game.Tests.Accounts;

[Collection(GameStateCollection.Name)]
public class AccountFlowTests
{
    /// <summary>
    /// Reads the gold from the saved file and not from the ledger, so it shows that a save took
    /// place. The key must be the account id the file was written with.
    /// </summary>
    static int Gold(string file, string key) => UserDataFiles.ReadJson(file, key)["item_data"]!["item_num"]![(int)ITEM.GOLD]!.GetValue<int>();

    [Fact]
    public void A_new_guest_accepts_the_terms_gets_no_gift_and_is_remembered_for_the_next_start()
    {
        string folder;
        using (var rig = new AccountRig())
        {
            // A second folder that outlives the first rig and carries its state into the next
            // start.
            folder = rig.Folder + "-kept";
            rig.PastLogo();
            Assert.True(rig.Intro.guest_btn.Entity.ActiveSelf);
            Assert.False(rig.Intro.google_btn.Entity.ActiveSelf || rig.Intro.apple_btn.Entity.ActiveSelf);
            rig.TapGuestAndSayYes();
            rig.AcceptTerms();
            rig.ToLobby();
            Assert.Equal(0, Ledger.Count(ITEM.GOLD));
            Assert.Equal(0, Gold(rig.UserFile, rig.Service.UUID));
            // Read from the prefs on disk, because that is what the next start has to go by.
            Assert.Equal("GUEST", AccountRig.ReadPrefs(rig.Folder)!["LOCAL_LOGGEDIN_TYPE"]!.GetValue<string>());
            Assert.DoesNotContain(rig.Lines, l => l.Contains(rig.Service.UUID));
            // Copied while the rig is alive, because it disposes its own temporary folder at the
            // end of the block.
            CopyFolder(rig.Folder, folder);
        }
        try
        {
            // The next start signs the remembered guest in and goes straight to the start button.
            using var again = new AccountRig(folder: folder);
            again.PastLogo();
            again.Seconds(0.1f);
            Assert.False(again.Intro.guest_btn.Entity.ActiveSelf);
            Assert.True(again.Until(() => again.StartShown));
            Assert.False(again.TermsShown || again.Intro.popup_QAlarm.opened);
        }
        finally
        {
            // A rig that is given a folder does not own it, so the test deletes it. The using
            // inside the try has disposed the rig by then.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_guest_question_no_leaves_the_buttons_and_a_tap_during_a_sign_in_does_nothing()
    {
        using var rig = new AccountRig(settings: new JsonObject { ["delay_seconds"] = 0.5 });
        rig.PastLogo();
        rig.Intro.guest_btn.OnLoginBtn();
        rig.Intro.popup_QAlarm.SelectedFalse();
        rig.Seconds(0.5f);
        Assert.True(rig.Intro.guest_btn.Entity.ActiveSelf);
        Assert.False(rig.Service.logging);

        // Login skips the question that OnLoginBtn opens and starts the sign-in at once.
        rig.Intro.guest_btn.Login();
        Assert.True(rig.Service.logging);
        // Shorter than the 0.5 s answer delay, so the first sign-in is still under way when the
        // second call comes.
        rig.Seconds(0.35f);
        int pending = ServiceQueue.Pending;
        // The second call returns true as well, so the result does not tell whether a request was
        // made; the unchanged queue length does.
        Assert.True(rig.Intro.guest_btn.Login());
        Assert.Equal(pending, ServiceQueue.Pending);
    }

    [Fact]
    public void The_terms_ok_works_only_with_both_boxes_ticked()
    {
        using var rig = new AccountRig();
        rig.PastLogo();
        rig.TapGuestAndSayYes();
        Assert.True(rig.Until(() => rig.TermsShown));
        PopupTerms terms = rig.Terms;
        // The OK button is hidden by a scale of 0 and shown at 1 once both boxes are ticked. The
        // 0.3 s waits below let the change of scale finish.
        Assert.Equal(0f, terms.rect_okay_btn.LocalScale.X);
        terms.OnAcceptBtnL();
        Assert.False(terms.ClosePopup());
        terms.OnAcceptBtnR();
        rig.Seconds(0.3f);
        Assert.Equal(1f, terms.rect_okay_btn.LocalScale.X, 2);
        // A second tap on the same box takes its tick away again.
        terms.OnAcceptBtnR();
        rig.Seconds(0.3f);
        Assert.Equal(0f, terms.rect_okay_btn.LocalScale.X, 2);
        Assert.False(terms.ClosePopup());
        Assert.True(terms.opened);
        // The expression is null just when the id is empty, so this asserts that no account is set
        // before the terms are accepted.
        Assert.Null(rig.Service.UUID.Length > 0 ? rig.Service.UUID : null);
    }

    [Fact]
    public void A_new_google_account_sees_the_terms_and_gets_500_gold()
    {
        using var rig = new AccountRig(AppPlatform.Android);
        rig.PastLogo();
        Assert.True(rig.Intro.google_btn.Entity.ActiveSelf && rig.Intro.guest_btn.Entity.ActiveSelf);
        // Unlike the guest button, this one leads to the terms without a question first.
        rig.Intro.google_btn.OnLoginBtn();
        rig.AcceptTerms();
        rig.CloseMessage();
        // The gift is in the saved file before the lobby opens; the ledger is checked once the
        // lobby has loaded.
        Assert.Equal(ServiceMgr.NEW_ACCOUNT_GOLD, Gold(rig.UserFile, rig.Service.UUID));
        Assert.Equal("GOOGLE", rig.Service.loggedin_type);
        rig.ToLobby();
        Assert.Equal(ServiceMgr.NEW_ACCOUNT_GOLD, Ledger.Count(ITEM.GOLD));
    }

    [Fact]
    public void An_old_data_folder_of_todays_game_keeps_its_progress()
    {
        using var rig = new AccountRig();
        // Today's game: a guest id and a user file, no remembered sign-in.
        string id = "0b7a2f7e-2c1d-4c55-9f43-3c5d1e0a9b11";
        // Both files must be in place before the sign-in, and the user file is written with the id
        // that this file holds, since that id is its key.
        File.WriteAllText(Path.Combine(rig.Folder, LocalAccounts.GUEST_FILE), id);
        JsonObject state = UserDataFiles.FreshJson();
        state["item_data"]!["item_num"]![(int)ITEM.GOLD] = 1234;
        UserDataFiles.WriteJson(rig.UserFile, state, id);
        rig.PastLogo();
        rig.TapGuestAndSayYes();
        rig.ToLobby();
        // Reaching the lobby without AcceptTerms, and with the gold still at 1234, shows that the
        // account counts as known: no terms and no gift.
        Assert.False(rig.TermsShown);
        Assert.Equal(1234, Ledger.Count(ITEM.GOLD));
        Assert.Equal(id, rig.Service.UUID);
    }

    /// <summary>
    /// The first argument just labels the case. Null content means a directory in the place of the
    /// guest file, which cannot be read as a file.
    /// </summary>
    [Theory]
    [InlineData("empty", "")]
    [InlineData("blank", "  \n")]
    [InlineData("folder", null)]
    public void A_damaged_guest_record_is_kept_aside_with_the_user_file_and_a_new_guest_starts(string _, string content)
    {
        using var rig = new AccountRig();
        string guest = Path.Combine(rig.Folder, LocalAccounts.GUEST_FILE);
        if (content == null) Directory.CreateDirectory(guest);
        else File.WriteAllText(guest, content);
        File.WriteAllText(rig.UserFile, "old progress");
        rig.PastLogo();
        rig.TapGuestAndSayYes();
        rig.AcceptTerms();
        rig.ToLobby();
        Assert.NotNull(LocalAccounts.ReadGuestId(rig.Folder));
        // Lists directories as well as files, since in the folder case the record kept aside is a
        // directory. The names are compared by prefix, which leaves their endings open.
        string[] kept = Directory.GetFileSystemEntries(rig.Folder).Select(Path.GetFileName).ToArray()!;
        Assert.Contains(kept, n => n.StartsWith(LocalAccounts.GUEST_FILE + ".damaged-"));
        Assert.Contains(kept, n => n.StartsWith(UserDataMgr.USER_FILE + ".kept-"));
        Assert.Contains(rig.Lines, l => l.Contains("new guest account"));
    }

    /// <summary>
    /// The value goes into the service setting as a number, but is ignored for the two keys that
    /// take an array or a word. The text is the id of the message expected in the intro: init error
    /// 110 has its own, 587, and the other cases end in 565.
    /// </summary>
    [Theory]
    [InlineData("account_init_error", 110, 587)]
    [InlineData("account_init_error", 7, 565)]
    [InlineData("account_signin_fail", 0, 565)]
    [InlineData("cloud_signin_fail_count", 5, 565)]
    [InlineData("cloud_open_status", 0, 565)]
    public void Each_failed_sign_in_ends_in_its_text_and_brings_the_buttons_back(string key, int value, int text)
    {
        JsonNode setting = key switch
        {
            "account_signin_fail" => new JsonArray("google"),
            "cloud_open_status" => JsonValue.Create("error"),
            _ => JsonValue.Create(value),
        };
        using var rig = new AccountRig(AppPlatform.Android, new JsonObject { [key] = setting });
        rig.PastLogo();
        rig.Intro.google_btn.OnLoginBtn();
        // The last argument puts the text shown at that moment into the failure report.
        Assert.True(rig.Until(() => rig.Intro.text_log.Text == GameMgr.GetText(text), 15), rig.Intro.text_log.Text);
        // The buttons may come back later than the text, so they get a wait of their own.
        Assert.True(rig.Until(() => rig.Intro.google_btn.Entity.ActiveSelf, 5));
        Assert.False(rig.Service.logging);
        Assert.False(rig.StartShown);
        Assert.Equal("", rig.Service.UUID);
        Assert.False(rig.Service.loggedin);
    }

    [Fact]
    public void A_launching_status_that_does_not_go_on_shows_the_services_message_and_stops()
    {
        using var rig = new AccountRig(settings: new JsonObject { ["account_init_status"] = 503, ["account_init_message"] = "Back soon" });
        rig.PastLogo();
        rig.TapGuestAndSayYes();
        // Stopping gives no event to wait for, so the intro gets a second of frames and must not
        // have gone further by then.
        rig.Seconds(1f);
        Assert.Equal("Back soon", rig.Intro.text_log.Text);
        Assert.False(rig.TermsShown || rig.StartShown);
    }

    [Fact]
    public void The_desktop_asks_for_no_permission()
    {
        using var rig = new AccountRig();
        var permissions = (DesktopPermissions)rig.Service.permissions;
        // The names are looked up but none is requested. This has happened by the end of the rig's
        // constructor, so the test needs no wait for the logo.
        Assert.Equal(ServiceMgr.PERMISSIONS, permissions.checked_names);
        Assert.Empty(permissions.requested);
    }

    /// <summary>
    /// Copies the files at the top of the folder and overwrites existing ones; subfolders are left
    /// out.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
    }

    [Fact]
    public void A_guest_button_after_a_google_session_signs_the_guest_in_not_the_google_account()
    {
        using var rig = new AccountRig(AppPlatform.Android);
        rig.PastLogo();
        rig.Intro.google_btn.OnLoginBtn();
        rig.AcceptTerms();
        rig.CloseMessage();
        // Kept now, because the second sign-in replaces the id in the service.
        string google = rig.Service.UUID;
        Assert.True(rig.Cloud.CheckLogin());
        // The platform is still signed in; a guest sign-in must still come from the guest account.
        rig.Service.SetLogin(ServiceMgr.GUEST, false);
        rig.Seconds(0.5f);
        Assert.NotEqual(google, rig.Service.UUID);
        // The id on disk is the reference: the session must belong to the guest stored there.
        Assert.Equal(LocalAccounts.ReadGuestId(rig.Folder), rig.Service.UUID);
    }

    [Fact]
    public void An_apple_account_on_ios_signs_in_and_gets_the_welcome_gold()
    {
        using var rig = new AccountRig(AppPlatform.IOS, new JsonObject { ["account_id_length"] = 40 });
        rig.PastLogo();
        Assert.True(rig.Intro.apple_btn.Entity.ActiveSelf && !rig.Intro.google_btn.Entity.ActiveSelf);
        rig.Intro.apple_btn.OnLoginBtn();
        rig.AcceptTerms();
        rig.CloseMessage();
        Assert.Equal("APPLE", rig.Service.loggedin_type);
        // The id must arrive at its full 40 characters and still work as the key of the user file
        // below.
        Assert.Equal(40, rig.Service.UUID.Length);
        Assert.Equal(ServiceMgr.NEW_ACCOUNT_GOLD, Gold(rig.UserFile, rig.Service.UUID));
    }

    [Fact]
    public void Nothing_is_saved_between_a_sign_out_and_the_new_intro()
    {
        using var rig = new AccountRig();
        rig.PastLogo();
        rig.TapGuestAndSayYes();
        rig.AcceptTerms();
        rig.ToLobby();
        rig.Service.SetLogout(true, true);
        // The id is cleared while the old lobby is still running, and the calls below fall into
        // that gap.
        Assert.True(rig.Until(() => rig.Service.UUID.Length == 0));
        // What the old lobby still does before it goes: a ledger change, a full save.
        Ledger.Add(ITEM.GOLD, 5);
        UserDataMgr.SaveJsonData();
        Assert.True(rig.InIntroAgain());
        // Neither the ledger change nor the save may bring the file back, or the next sign-in
        // would find data of the account that left.
        Assert.False(File.Exists(rig.UserFile));
    }
}
