/*
 * Works the lobby's settings popup and the coupon popup inside it the way a player would, then
 * checks the controls, the item counts and the files written. OpenSettings opens the lobby and
 * then the settings with a guest account; Type goes on from there to enter a code and confirm it.
 * Popups open and close over time, so each action is followed by a few tenths of a second of host
 * time before anything is read.
 */
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Shop;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.Save;
using Zuppets.Game.UI;

using Zuppets.Game.Tests.Lobby;

namespace Zuppets.Game.Tests.Shop;

/// <summary>The lobby's settings popup and its coupon popup: volumes, account buttons by platform, codes and their rewards.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SettingsAndCouponTests : IDisposable
{
    readonly LobbyRig rig = new();

    public void Dispose()
    {
        // App.Platform is static and one test changes it, so it is put back for the tests that
        // follow.
        App.Platform = AppPlatform.Other;
        rig.Dispose();
    }

    // A guest is signed in: the settings ask the account flow which kind of account it is.
    sealed class GuestFlow : IAccountFlow
    {
        public string loggedin_type => PopupSettingCtr.GUEST;
        public void SetLogText(Label text) { }
        public void SetLogout(bool goto_main_able, bool reset_data) { }
        public void StartLinkage(string linkage_type) { }
        public void StartResign() { }
        public void SaveToCloud(string data) { }
        public void CheckCloudLoad() { }
        public void OpenTerms() { }
        public void OpenSupportPage() { }
    }

    PopupSettingCtr OpenSettings()
    {
        rig.Open();
        PopupSettingCtr settings = rig.Lobby.popup_setting;
        // Set before OpenPopup, because the popup asks the account flow as it opens.
        settings.account = new GuestFlow();
        settings.OpenPopup();
        rig.Host.StepSeconds(0.4f);
        return settings;
    }

    /// <summary>
    /// Returns the same popup in either case: after a refusal it is still open with a notice, after
    /// a success it has closed.
    /// </summary>
    PopupQAlarmCoupon Type(PopupSettingCtr settings, string code)
    {
        settings.OnCouponBtn();
        rig.Host.StepSeconds(0.3f);
        settings.popup_coupon.input_field.Text = code;
        settings.popup_coupon.SelectedTrue();
        rig.Host.StepSeconds(0.4f);
        return settings.popup_coupon;
    }

    [Fact]
    public void SlidersApplyAtOnceAndTheSettingsFileIsWrittenOnClose()
    {
        var sounds = new Entity("Sounds");
        // The entity stays inactive until the sound list is filled and the old GameMgr.sound is
        // cleared, so the manager does not start on an empty list.
        sounds.SetActive(false);
        var mgr = sounds.AddComponent<SoundMgr>();
        // One background and one effect sound, so that each slider has a volume of its own to
        // move.
        mgr.sounds = [new Sound { name = "So_Zuppet", is_bgm = true, Volumn = 1 }, new Sound { name = "So_Button_02", Volumn = 1 }];
        GameMgr.sound = null;
        sounds.SetActive(true);
        PopupSettingCtr settings = OpenSettings();
        settings.slider_bg.Value = 0.25f;
        settings.slider_ef.Value = 0.75f;
        Assert.Equal(0.25f, mgr.sounds[0].setting_volumn);
        Assert.Equal(0.75f, mgr.sounds[1].setting_volumn);
        // Passes when the file is missing or does not hold the new value yet; the && keeps a
        // missing file from being read.
        Assert.False(File.Exists(rig.State.SettingFile) && File.ReadAllText(rig.State.SettingFile).Contains("0.25"));

        settings.ClosePopup();
        rig.Host.StepSeconds(0.4f);
        var file = JsonNode.Parse(File.ReadAllText(rig.State.SettingFile));
        Assert.Equal(0.25f, (float)file["sound_volume_bg"]);
        Assert.Equal(0.75f, (float)file["sound_volume_ef"]);
        settings.OpenPopup();
        rig.Host.StepSeconds(0.4f);
        // The value survives closing and opening again, so the slider is filled from the setting
        // and not from a default.
        Assert.Equal(0.25f, settings.slider_bg.Value);
        GameMgr.sound = null;
    }

    [Theory]
    [InlineData(AppPlatform.Other, false)]
    [InlineData(AppPlatform.Android, true)]
    [InlineData(AppPlatform.IOS, true)]
    public void AGuestSeesTheLinkButtonOnlyOnPhonesAndNeverTheCloudButtons(AppPlatform platform, bool linkable)
    {
        // The platform has to be chosen before the popup opens, since the buttons and login_type
        // follow from it.
        App.Platform = platform;
        PopupSettingCtr settings = OpenSettings();
        Assert.Equal(linkable, settings.obj_account_btn.ActiveSelf);
        Assert.All(settings.obj_data_btn, b => Assert.False(b.ActiveSelf));
        Assert.False(settings.is_logout);
        Assert.Equal(platform switch { AppPlatform.Android => "GOOGLE", AppPlatform.IOS => "APPLE", _ => "" }, settings.login_type);
        if (linkable) Assert.Equal(GameMgr.GetText(PopupSettingCtr.TEXT_LINK), settings.text_account.Text);
    }

    [Fact]
    public void AKoreanPlayerTypingTheEnglishCodeIsTold741()
    {
        GameMgr.user_lang = (int)LANG.KR;
        PopupQAlarmCoupon coupon = Type(OpenSettings(), "HEARTFULL");
        Assert.Equal(GameMgr.GetText(PopupQAlarmCoupon.TEXT_UNKNOWN), coupon.text_notice.Text);
        Assert.True(coupon.opened);
        // Five is the untouched starting count: the refused code has paid nothing.
        Assert.Equal(5, GameMgr.item[ITEM.HEART]);
    }

    [Fact]
    public void ACouponPaysOnceAndTheSecondTryIsTold742()
    {
        GameMgr.user_lang = (int)LANG.EN;
        PopupSettingCtr settings = OpenSettings();
        PopupQAlarmCoupon coupon = Type(settings, "FREEZETIME");
        Assert.False(coupon.opened);
        Assert.Equal(3, GameMgr.item[ITEM.TIMESTOP]);
        // Entry 3 of the list marks this coupon as used; the same index is read back from the save
        // below.
        Assert.Equal(1, GameMgr.got_coupon_items[3]);
        Assert.Equal("Time Stop Gift", rig.Message());
        // Read from disk, to show that the reward and the used mark were saved together. Saving
        // only the reward would let the code pay again after a restart.
        JsonObject saved = UserDataFiles.ReadJson(rig.State.UserFile);
        Assert.Equal(1, (int)saved["coupon_data"]["got_coupon_items"][3]);
        Assert.Equal(3, (int)saved["item_data"]["item_num"][(int)ITEM.TIMESTOP]);
        rig.CloseMessage();

        Type(settings, "FREEZETIME");
        Assert.True(coupon.opened);
        Assert.Equal(GameMgr.GetText(PopupQAlarmCoupon.TEXT_USED), coupon.text_notice.Text);
        // Still 3 and not 6: the used mark is checked before anything is paid.
        Assert.Equal(3, GameMgr.item[ITEM.TIMESTOP]);
    }

    [Theory]
    [InlineData("", "code[]", "[:]")]
    [InlineData("BROKEN", "reward[]", "[NOTHING]")]
    [InlineData("BROKEN", "count", "0")]
    public void AnEmptyCodeOrABrokenRowIsNeverASuccess(string typed, string column, string cell)
    {
        DataMgr tables = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
        // The tables are loaded afresh for this test, because the broken row would otherwise stay
        // in the shared LobbyRig.Tables.
        var row = tables.table[TABLE_TYPE.COUPON][2];
        row["code[]"] = new object[] { "BROKEN", "BROKEN" };
        // The cell text is used only for the reward column, where "[NOTHING]" becomes the single
        // entry "NOTHING". The code column gets two blank codes, which an empty input would match
        // if blanks were compared, and the count column gets the number 0.
        row[column] = column == "code[]" ? new object[] { "", "" } : column == "count" ? new object[] { 0 } : new object[] { cell.Trim('[', ']') };
        // Built after the class's own rig, so its GameMgr is the current one, and disposed before
        // it.
        using var broken = new LobbyRig(tables);
        broken.Open();
        PopupSettingCtr settings = broken.Lobby.popup_setting;
        settings.OpenPopup();
        broken.Host.StepSeconds(0.4f);
        settings.OnCouponBtn();
        broken.Host.StepSeconds(0.3f);
        settings.popup_coupon.input_field.Text = typed;
        settings.popup_coupon.SelectedTrue();
        broken.Host.StepSeconds(0.4f);
        Assert.Equal(GameMgr.GetText(PopupQAlarmCoupon.TEXT_UNKNOWN), settings.popup_coupon.text_notice.Text);
        // The row must not be marked as used either.
        Assert.All(GameMgr.got_coupon_items, n => Assert.Equal(0, n));
        Assert.Null(broken.Message());
    }
}
