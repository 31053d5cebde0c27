using System.Collections;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Accounts;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Shop;

/// <summary>
/// The lobby's settings: music and effect volumes (heard while sliding, saved on close), the account button and the
/// cloud buttons by sign-in kind, terms, help centre, coupons, deleting the account and quitting.
/// </summary>
public class PopupSettingCtr : PopupCtr, ISettingsPopup
{
    public const int TEXT_TITLE = 12, TEXT_CLOUD_SAVE = 556, TEXT_CLOUD_LOAD = 557, TEXT_LINK = 558, TEXT_LOGOUT = 562, TEXT_TERMS = 559;
    public const int TEXT_EXIT = 560, TEXT_DELETE = 561, TEXT_HELP = 711, TEXT_COUPON = 712, TEXT_SOUND = 710, TEXT_MUSIC = 713, TEXT_EFFECT = 714;
    public const int TEXT_QUIT_ASK = 28, TEXT_QUIT_YES = 27, TEXT_YES = 29, TEXT_NO = 30, TEXT_SAVE_ASK = 64, TEXT_LOAD_ASK = 65;
    public const int TEXT_LOGOUT_ASK = 580, TEXT_LINK_ASK = 581, TEXT_DELETE_ASK = 573, TEXT_DELETE_AGAIN = 585, TEXT_DELETE_WORD = 586;
    public const int TEXT_LOAD_FAILED = 583, TEXT_HELP_CLOSED = 760;
    public const string GUEST = "GUEST", GOOGLE = "GOOGLE", APPLE = "APPLE";
    const int DeleteFontEN = 26;

    public bool is_logout;
    public string login_type = "";

    public Slider slider_bg, slider_ef;
    public Entity obj_account_btn, obj_hint_balloon, obj_parade;
    public Entity[] obj_data_btn = Array.Empty<Entity>();
    public Image img_account_icon;
    public Sprite spr_google_icon, spr_apple_icon;
    public Label text_account, text_log, text_delete;
    public PopupQAlarm popup_QAlarm;
    /// <summary>The second, typed confirmation of deleting the account: (question, word to type, what yes does).</summary>
    public Func<string, string, Func<bool>, bool> open_resign;
    public PopupQAlarmCoupon popup_coupon;
    public PopupBlackCtr popup_black, top_black;
    public IAccountFlow account;

    bool started;

    protected override void OnStart()
    {
        // The account flow reports to the settings of the scene it is in.
        if (GameMgr.service != null) GameMgr.service.setting_popup = this;
        SetTexts();
    }

    void SetTexts()
    {
        if (started) return;
        started = true;
        account?.SetLogText(text_log);
        // The English caption is the longer one: a size smaller keeps it inside its button.
        if (text_delete != null && GameMgr.user_lang == (int)LANG.EN) text_delete.FontSize = DeleteFontEN;
        SetElements();
    }

    // ---- Account elements ----

    /// <summary>The account button and cloud buttons for the current sign-in: a guest links, a platform account signs out.</summary>
    public void SetElements()
    {
        string type = account?.loggedin_type ?? "";
        if (type == GUEST)
        {
            is_logout = false;
            login_type = App.Platform switch { AppPlatform.Android => GOOGLE, AppPlatform.IOS => APPLE, _ => "" };
            bool linkable = login_type.Length > 0;
            obj_account_btn?.SetActive(linkable);
            SetDataButtons(false);
            if (!linkable) return;
            SetAccountIcon(login_type == GOOGLE ? spr_google_icon : spr_apple_icon, TEXT_LINK);
            if (obj_hint_balloon != null)
            {
                obj_hint_balloon.SetActive(true);
                obj_hint_balloon.Transform.LocalScale = new Vector3(0, 0, 1);
                obj_hint_balloon.Transform.ScaleTo(1f, 0.35f).SetDelay(0.25f).SetEase(Ease.OutBack).SetTarget(this);
            }
        }
        else if (type == GOOGLE || type == APPLE)
        {
            is_logout = true;
            obj_account_btn?.SetActive(true);
            obj_hint_balloon?.SetActive(false);
            SetAccountIcon(type == GOOGLE ? spr_google_icon : spr_apple_icon, TEXT_LOGOUT);
            SetDataButtons(true);
        }
    }

    void SetAccountIcon(Sprite icon, int caption)
    {
        if (img_account_icon != null) img_account_icon.Sprite = icon;
        if (text_account != null) text_account.Text = GameMgr.GetText(caption);
    }

    void SetDataButtons(bool shown)
    {
        foreach (Entity e in obj_data_btn) e.SetActive(shown);
        // The friends along the bottom make room for the account row.
        obj_parade?.SetActive(!shown && (obj_account_btn == null || !obj_account_btn.ActiveSelf));
    }

    // ---- Opening and closing ----

    public override void OpenPopup()
    {
        if (opened) return;
        SetTexts();
        GameMgr.sound?.Play("So_Button_02");
        slider_bg.Value = GameMgr.sound_volume_bg;
        slider_ef.Value = GameMgr.sound_volume_ef;
        popup_black?.OpenPopup(0.1f);
        base.OpenPopup();
        obj_hint_balloon?.Transform.LocalScale = new Vector3(0, 0, 1);
        SetElements();
    }

    /// <summary>The close button (and back): the volumes are written to the settings file.</summary>
    public override bool ClosePopup()
    {
        if (closed || !opened) return true;
        GameMgr.sound?.Play("So_Button_03");
        UserDataMgr.SaveSettingData();
        popup_black?.ClosePopup();
        return base.ClosePopup();
    }

    // ---- Volumes ----

    public void SetBGM(float value)
    {
        GameMgr.sound_volume_bg = value;
        GameMgr.sound?.SetMasterVolumn(true, value);
    }

    public void SetEFM(float value)
    {
        GameMgr.sound_volume_ef = value;
        GameMgr.sound?.SetMasterVolumn(false, value);
    }

    // ---- Buttons ----

    public void ExitGame()
    {
        Ask(TEXT_QUIT_ASK, TEXT_QUIT_YES, TEXT_NO, () => GameMgr.inst?.ExitGame() ?? true);
        popup_QAlarm.SetBtnExchange();
    }

    /// <summary>Cloud save (true) or load (false), each after its question.</summary>
    public void CloudDataBtn(bool is_save)
    {
        Ask(is_save ? TEXT_SAVE_ASK : TEXT_LOAD_ASK, TEXT_YES, TEXT_NO, () =>
        {
            ShowBusy();
            if (is_save)
            {
                UserDataMgr.SaveJsonData();
                UserDataMgr.SaveSettingData();
                account?.SaveToCloud(UserDataMgr.GetJsonDataText(USERDATA_TYPE.USER));
            }
            else account?.CheckCloudLoad();
            return true;
        });
    }

    /// <summary>The account button: sign out of a platform account, or link the guest to one.</summary>
    public void SetLogin()
    {
        bool logout = is_logout;
        Ask(logout ? TEXT_LOGOUT_ASK : TEXT_LINK_ASK, TEXT_YES, TEXT_NO, () =>
        {
            ShowBusy();
            if (logout) account?.SetLogout(true, true);
            else account?.StartLinkage(login_type);
            return true;
        });
    }

    /// <summary>Deleting the account: a first question, then the typed confirmation of the resign popup.</summary>
    public void OnDataResignBtn()
    {
        Ask(TEXT_DELETE_ASK, TEXT_DELETE, TEXT_NO, () =>
        {
            if (open_resign == null)
            {
                Log.Info("account removal is not available in this build");
                return true;
            }
            return open_resign(GameMgr.GetText(TEXT_DELETE_AGAIN), GameMgr.GetText(TEXT_DELETE_WORD), () =>
            {
                ShowBusy();
                account?.StartResign();
                return true;
            });
        });
    }

    public void OnCouponBtn()
    {
        GameMgr.sound?.Play("So_Button_02");
        popup_coupon.SetSuccessFunc(SetCouponSuccess);
        popup_coupon.OpenPopup(true);
    }

    public void OnTermsBtn()
    {
        GameMgr.sound?.Play("So_Button_02");
        account?.OpenTerms();
    }

    /// <summary>The help centre: the support page, which this build does not have, so the player is told.</summary>
    public void OnCustomerCenterBtn()
    {
        GameMgr.sound?.Play("So_Button_02");
        account?.OpenSupportPage();
        Message(GameMgr.GetText(TEXT_HELP_CLOSED), false);
    }

    void Ask(int lore, int yes, int no, Func<bool> onYes)
    {
        GameMgr.sound?.Play("So_Button_02");
        popup_QAlarm.SetDisplay(GameMgr.GetText(lore), GameMgr.GetText(yes), GameMgr.GetText(no));
        popup_QAlarm.SetSelectedFunc(onYes);
        popup_QAlarm.OpenPopup(true);
    }

    // ---- Service calls ----

    void ShowBusy()
    {
        top_black?.OpenPopup(0.5f);
        if (text_log == null) return;
        text_log.Entity.SetActive(true);
        text_log.Alpha = 1;
    }

    // What the account flow reads of this popup while its calls run.
    public bool IsOpen => opened && !closed;
    public PopupQAlarm Question => popup_QAlarm;
    public PopupBlackCtr Black => popup_black;

    /// <summary>The account flow is done with its status: the log fades and the cover goes.</summary>
    public void CloseServiceLog() => StartRoutine(CloseLog());

    /// <summary>A finished linkage: the popup closes and the cover goes.</summary>
    public void OnLoginComplete()
    {
        ClosePopup();
        SetLoginClose();
    }

    public void SetLoginClose()
    {
        SetElements();
        top_black?.ClosePopup();
        GameMgr.OffTouchBlock();
    }

    /// <summary>The cloud had nothing to load, or could not be read.</summary>
    public void GetCloudFailed() => Message(GameMgr.GetText(TEXT_LOAD_FAILED), true);

    /// <summary>Ends a service call: the elements refresh, the log fades and touches come back.</summary>
    public IEnumerator CloseLog()
    {
        SetElements();
        yield return Wait.Seconds(1f);
        text_log?.FadeTo(0f, 0.4f).SetTarget(this);
        yield return Wait.Seconds(0.5f);
        top_black?.ClosePopup();
        GameMgr.OffTouchBlock();
    }

    /// <summary>The coupon paid: its name, the item's name and count, and its picture, with the ring effect.</summary>
    public void SetCouponSuccess(CouponInfo info)
    {
        PopupException popup = GameMgr.FindPopupException();
        if (popup == null) return;
        popup.SetOrderLayer(SortOrders.MessageOverSettings);
        popup.OpenPopup(true);
        popup.SetDisplay(info.name, ItemName(info.item), string.Format(System.Globalization.CultureInfo.InvariantCulture, "x {0}", info.count),
            UiBuild.Sprite(ArtRequests.ItemIcon((int)info.item)));
        popup.SetFxTop();
        popup.SetFuncY(() => { StartRoutine(CloseLog()); return true; });
    }

    /// <summary>Names of the goods and of the first character; other items go without a name.</summary>
    public static string ItemName(ITEM item) => item switch
    {
        ITEM.GOLD => GameMgr.GetText(16),
        ITEM.HEART => GameMgr.GetText(17),
        ITEM.HINTPEN => GameMgr.GetText(18),
        ITEM.TIMESTOP => GameMgr.GetText(19),
        ITEM.BRACELET => GameMgr.GetText(20),
        ITEM.CHAR_00 => GameMgr.GetText(301),
        _ => "",
    };

    void Message(string text, bool closeLog)
    {
        PopupException popup = GameMgr.FindPopupException();
        if (popup == null) return;
        popup.SetOrderLayer(SortOrders.MessageOverSettings);
        popup.OpenPopup(true);
        popup.SetDisplay(text);
        if (closeLog) popup.SetFuncY(() => { StartRoutine(CloseLog()); return true; });
    }
}
