/*
 * Turns the results of sign-ins, cloud saves and cloud loads into status texts, flags and popups.
 * OnLoggedIn, OnSaved and OnLoaded take the results; flows that end well pass through
 * OnDataLoaded, which gives the intro its start button, and failed sign-ins end in FailedSignIn,
 * which brings the sign-in buttons back. The flags load_only_check, check_for_sign_in and
 * linkaging tell whether an answer belongs to the settings' cloud check, a first sign-in or a
 * linkage, so they must be set before the request goes out. Popup answers and short routines
 * finish some steps after the handler has returned.
 */
using System.Collections;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Scenes;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Accounts;

// The answers to the sign-in, cloud save and cloud load steps, and what a new or returning account sees.
public partial class ServiceMgr
{
    /// <summary>
    /// Ids handed to GameMgr.GetText. TEXT_FAILED serves failed sign-ins, saves and loads alike, so
    /// another id here changes all three messages.
    /// </summary>
    const int TEXT_INIT = 555, TEXT_FAILED = 565, TEXT_NETWORK = 587, TEXT_NEW_ACCOUNT = 567, TEXT_HAS_COPY = 566;
    const int TEXT_GIFT = 582, TEXT_GOLD = 16, TEXT_LOAD_QUESTION = 63, TEXT_YES = 29, TEXT_NO = 30;
    const int TEXT_SAVE_START = 569, TEXT_OPEN = 570, TEXT_READ = 571, TEXT_UPDATE = 572, TEXT_SAVED = 568;
    const float GiftHeight = 460f;

    /// <summary>
    /// The start results leave logging as it is; the success and failure results clear it, as their
    /// attempt is over by then.
    /// </summary>
    public void OnLoggedIn(SERVICE_RESULT result)
    {
        switch (result)
        {
            case SERVICE_RESULT.LOGIN_START_ACCOUNT_INIT:
                SetLogDisplay(GameMgr.GetText(TEXT_INIT));
                break;
            case SERVICE_RESULT.LOGIN_START_ACCOUNT:
            case SERVICE_RESULT.LOGIN_START_GOOGLE:
                // unable_logging_log mutes one start and is cleared right after, so a Google
                // sign-in that mutes LOGIN_START_ACCOUNT still shows the text at
                // LOGIN_START_GOOGLE.
                if (!unable_logging_log)
                {
                    SetLogDisplay(LOGIN_ING_TEXT);
                    SetLogDisplay(true, 0.3f);
                }
                unable_logging_log = false;
                break;
            case SERVICE_RESULT.LOGIN_START_GUSET:
                SetLogDisplay(LOGIN_ING_TEXT);
                SetLogDisplay(true, 0.3f);
                // OnAccountInit sends a guest here when there is no user file yet. The sign-in
                // itself waits in the terms' callback, and OnGuestSignedIn then reports
                // LOGIN_SUCCESS.
                GameMgr.inst.PopupTermsOpen(true, () =>
                {
                    account.SignIn(Services.LocalAccounts.GUEST, OnGuestSignedIn);
                    return true;
                });
                break;
            case SERVICE_RESULT.LOGIN_SUCCESS_NEW_CLIENT:
                // The cloud has answered, so a load that fails later must not be taken by
                // LoadFailed for an unfinished first sign-in.
                check_for_sign_in = false;
                // CheckCloudLoad sets load_only_check before it asks the cloud. Such an answer
                // goes to the settings popup only: no terms, no gold and no blank start for an
                // account already in use.
                if (load_only_check)
                {
                    load_only_check = false;
                    setting_popup?.GetCloudFailed();
                }
                else
                {
                    SetLogDisplay(GameMgr.GetText(TEXT_NEW_ACCOUNT));
                    // The callback runs later, when linkaging may have changed, so its value is
                    // fixed now. A wrong choice would cost a guest the progress, because Welcome
                    // starts blank and LinkageWelcome does not.
                    bool linking = linkaging;
                    GameMgr.inst.PopupTermsOpen(true, () => linking ? LinkageWelcome() : Welcome());
                }
                logging = false;
                break;
            case SERVICE_RESULT.LOGIN_SUCCESS_NEW_CLIENT_OLDER_USER:
                check_for_sign_in = false;
                if (load_only_check)
                {
                    load_only_check = false;
                    GameMgr.cloud.LoadFromCloud();
                }
                else
                {
                    SetLogDisplay(string.Format("{0} {1}", LOGIN_FIN_TEXT, GameMgr.GetText(TEXT_HAS_COPY)));
                    // The sign-in is remembered before the question is asked, so it counts
                    // whichever answer is given. A linkage gets no question here and goes on from
                    // LINKAGE_HASDATA.
                    Remember(true);
                    if (!linkaging) OfferOlderData();
                    OnLinkage(SERVICE_RESULT.LINKAGE_HASDATA);
                }
                logging = false;
                break;
            case SERVICE_RESULT.LOGIN_SUCCESS:
                if (!unable_logging_log) SetLogDisplay(LOGIN_FIN_TEXT);
                load_only_check = false;
                Remember(true);
                OnDataLoaded();
                OnLinkage(SERVICE_RESULT.LINKAGE_LOGIN);
                unable_logging_log = false;
                logging = false;
                break;
            case SERVICE_RESULT.LOGIN_FAILED_GOOGLE:
            case SERVICE_RESULT.LOGIN_FAILED_ACCOUNT:
            case SERVICE_RESULT.LOGIN_FAILED_ACCOUNT_INIT:
                FailedSignIn(TEXT_FAILED);
                break;
            case SERVICE_RESULT.LOGIN_FAILED_ACCOUNT_INIT_NETWORK:
                FailedSignIn(TEXT_NETWORK);
                break;
        }
    }

    // Every failed sign-in: the text, then the buttons again; an id half taken is dropped.
    void FailedSignIn(int text)
    {
        load_only_check = false;
        check_for_sign_in = false;
        // During a linkage the id is not dropped here. The flag is read before OnLinkage receives
        // the failure.
        if (!linkaging) ForgetUserId();
        OnLinkage(SERVICE_RESULT.LINKAGE_FAILED);
        CloseSettingsLog();
        SetLogDisplay(GameMgr.GetText(text));
        SetLogDisplay(false, 1.5f, 0.5f, () => intro_mgr?.SetShowLoginBtns());
        logging = false;
    }

    /// <summary>
    /// Keeps the field and the stored preference in step. loggedin_type is stored along with it, so
    /// it must already name the new type, as OnGuestSignedIn and AccountReady see to.
    /// </summary>
    void Remember(bool signed_in)
    {
        loggedin = signed_in;
        LocalDataMgr.PPSaveLoggedin(loggedin, loggedin_type);
    }

    /// <summary>The account is ready: the status line goes and the intro brings up its start button.</summary>
    public void OnDataLoaded()
    {
        // A linkage goes on through OnLinkage, so its status line stays and no start button
        // appears.
        if (linkaging) return;
        SetLogDisplay(false, 0.5f);
        if (intro_mgr == null) return;
        if (UUID.Length == 0)
        {
            // Without a user id nothing the child plays would be kept.
            Log.Error("no account is signed in; the start button waits for a sign-in");
            intro_mgr.SetShowLoginBtns();
            return;
        }
        intro_mgr.SetGameStartAble();
    }

    /// <summary>
    /// The answer that keeps the data on this device. OfferOlderData also calls it when there is no
    /// popup to ask with, so the start button still comes.
    /// </summary>
    public bool CloseBlackCover()
    {
        intro_mgr?.popup_black?.ClosePopup();
        OnDataLoaded();
        return true;
    }

    /// <summary>
    /// The answer that takes the cloud copy. OnDataLoaded is not called here: the start button has
    /// to wait until the load reports to OnLoaded.
    /// </summary>
    public bool LoadPrevData()
    {
        intro_mgr?.popup_black?.ClosePopup();
        GameMgr.cloud.LoadPrevData();
        return true;
    }

    // ---- A new account ----

    // A new account starts blank with the welcome gold.
    bool Welcome()
    {
        // Init must run before the gold is added, or the blank start would take the gold away
        // again. The save comes last so that it holds both.
        GameMgr.inst.Init();
        Ledger.Add(ITEM.GOLD, NEW_ACCOUNT_GOLD);
        UserDataMgr.SaveJsonData();
        ShowGift();
        return true;
    }

    // A guest moving to a new platform account keeps the progress and gets the gold on top.
    bool LinkageWelcome()
    {
        Ledger.Add(ITEM.GOLD, NEW_ACCOUNT_GOLD);
        UserDataMgr.SaveJsonData();
        ShowGift();
        return true;
    }

    void ShowGift()
    {
        CloseSettingsLog();
        SetLogDisplay(false, 0.25f);
        PopupException popup = GameMgr.FindPopupException();
        // GiftClosed completes the sign-in, so it has to run with or without a popup; skipping it
        // would leave the account unremembered and the start button missing.
        if (popup == null)
        {
            GiftClosed();
            return;
        }
        // Above the settings when a linkage brings it.
        if (setting_popup != null && setting_popup.IsOpen) popup.SetOrderLayer(SortOrders.MessageOverSettings);
        popup.OpenPopup(true);
        popup.SetDisplay(GameMgr.GetText(TEXT_GIFT), GameMgr.GetText(TEXT_GOLD), string.Format("x{0}", NEW_ACCOUNT_GOLD),
            UiBuild.Sprite(ArtRequests.ItemIcon((int)ITEM.GOLD)), GiftHeight);
        popup.SetFx();
        popup.SetZuppetgroup();
        popup.SetFuncY(GiftClosed);
    }

    /// <summary>
    /// In a plain sign-in OnDataLoaded brings the start button; in a linkage it returns at once and
    /// LINKAGE_CONVERT_UUID carries the flow on.
    /// </summary>
    bool GiftClosed()
    {
        Remember(true);
        OnDataLoaded();
        OnLinkage(SERVICE_RESULT.LINKAGE_CONVERT_UUID);
        return true;
    }

    // The first sign-in of an account with a cloud copy: take it, or keep what is on this device.
    void OfferOlderData()
    {
        PopupQAlarm question = intro_mgr?.popup_QAlarm;
        if (question == null)
        {
            CloseBlackCover();
            return;
        }
        GameMgr.sound?.Play("So_Button_02");
        // A question that is not null proves that intro_mgr is not null either, so only the cover
        // still needs its check.
        intro_mgr.popup_black?.OpenPopup(0.3f);
        question.SetDisplay(GameMgr.GetText(TEXT_LOAD_QUESTION), GameMgr.GetText(TEXT_YES), GameMgr.GetText(TEXT_NO));
        question.SetSelectedFunc(CloseBlackCover, LoadPrevData);
        question.OpenPopup(false);
    }

    // ---- Cloud saves and loads ----

    public void OnSaved(SERVICE_RESULT result)
    {
        switch (result)
        {
            case SERVICE_RESULT.SAVE_START: SetLogDisplay(GameMgr.GetText(TEXT_SAVE_START)); break;
            case SERVICE_RESULT.SAVE_FILE_OPEN: SetLogDisplay(GameMgr.GetText(TEXT_OPEN)); break;
            case SERVICE_RESULT.SAVE_FILE_READ: SetLogDisplay(GameMgr.GetText(TEXT_READ)); break;
            case SERVICE_RESULT.SAVE_FILE_UPDATE: SetLogDisplay(GameMgr.GetText(TEXT_UPDATE)); break;
            case SERVICE_RESULT.SAVE_SUCCESS:
                StartRoutine(After(0.5f, CloseSettingsLog));
                // OnDataLoaded sends the status line away, so the result text is set after it; the
                // other way round the text would be dismissed at once. OnLoaded keeps the same
                // order.
                OnDataLoaded();
                SetLogDisplay(GameMgr.GetText(TEXT_SAVED));
                break;
            // Matches by the enum's numeric order: a value placed between these two ends counts as
            // a failed save. The load failures below work the same way.
            case >= SERVICE_RESULT.SAVE_FAILED and <= SERVICE_RESULT.SAVE_FAILED_TIME_OUT:
                // A resign whose cloud copy could not be deleted keeps the local data, so it can be tried again.
                resigning = false;
                StartRoutine(After(0.5f, CloseSettingsLog));
                SetLogDisplay(GameMgr.GetText(TEXT_FAILED));
                break;
        }
    }

    public void OnLoaded(SERVICE_RESULT result)
    {
        switch (result)
        {
            case SERVICE_RESULT.LOAD_START: SetLogDisplay(DATA_LOAD_TEXT); break;
            case SERVICE_RESULT.LOAD_START_OLDER_DATA: SetLogDisplay(CLOUD_DATA_LOAD_TEXT); break;
            case SERVICE_RESULT.LOAD_FILE_OPEN: SetLogDisplay(GameMgr.GetText(TEXT_OPEN)); break;
            case SERVICE_RESULT.LOAD_FILE_READ: SetLogDisplay(GameMgr.GetText(TEXT_READ)); break;
            case SERVICE_RESULT.LOAD_SUCCESS:
                OnDataLoaded();
                SetLogDisplay(LOAD_COMPLETE_TEXT);
                break;
            case SERVICE_RESULT.LOAD_SUCCESS_GOTO_INTRO:
                SetLogDisplay(LOAD_COMPLETE_TEXT);
                StartRoutine(RestartAfterLoad());
                break;
            case >= SERVICE_RESULT.LOAD_FAILED_FILE_OPEN_ERROR and <= SERVICE_RESULT.LOAD_FAILED_TIME_OUT:
                LoadFailed();
                break;
        }
    }

    /// <summary>
    /// The order of the checks decides who hears of the failure: a linkage first, then the settings
    /// popup, then a first sign-in. With none of them waiting, play goes on with the data on this
    /// device.
    /// </summary>
    void LoadFailed()
    {
        // Copied before it is cleared, because the flag must be down on every way out while the
        // test further below still needs it.
        bool first_sign_in = check_for_sign_in;
        check_for_sign_in = false;
        if (linkaging)
        {
            OnLinkage(SERVICE_RESULT.LINKAGE_FAILED);
            return;
        }
        // An open settings popup is told even when load_only_check is down, as its own load can
        // fail after the check has already cleared the flag.
        if (load_only_check || (setting_popup != null && setting_popup.IsOpen))
        {
            load_only_check = false;
            SetLogDisplay(GameMgr.GetText(TEXT_FAILED));
            setting_popup?.GetCloudFailed();
            return;
        }
        if (first_sign_in)
        {
            // Not knowing whether the account has a copy is not a finished sign-in.
            OnLoggedIn(SERVICE_RESULT.LOGIN_FAILED_GOOGLE);
            return;
        }
        OnDataLoaded();
        SetLogDisplay(GameMgr.GetText(TEXT_FAILED));
    }

    /// <summary>
    /// Timed from the success text: after 0.5 seconds the status line goes, and after 1 second the
    /// game is initialised anew and the intro scene loads.
    /// </summary>
    IEnumerator RestartAfterLoad()
    {
        yield return Wait.Seconds(0.5f);
        OnDataLoaded();
        yield return Wait.Seconds(0.5f);
        GameMgr.inst.Init();
        GameMgr.loading.LoadScene(GameBoot.IntroSceneName);
    }

    /// <summary>
    /// The action runs once, after the wait, and must cope with a scene that was left meanwhile;
    /// CloseSettingsLog does so by looking at setting_popup again when it runs.
    /// </summary>
    static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    void CloseSettingsLog()
    {
        if (setting_popup != null && setting_popup.IsOpen) setting_popup.CloseServiceLog();
    }
}
