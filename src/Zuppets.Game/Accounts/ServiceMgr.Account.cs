/*
 * Runs sign-out, account deletion and linking to another service as chains of steps, each step
 * reported as a SERVICE_RESULT to OnLoggedOut, OnResigned or OnLinkage, which start the next one.
 * Sign-out and resign share RemoveData, which wipes the device's data over several frames. Linking
 * reuses sign-out without the wipe, then signs in with the new type. The chains share the flags
 * logout, logout_rmv_data, linkaging and resigning; linkaging above all decides whether a finished
 * sign-out ends there or goes on to the next sign-in.
 */
using System.Collections;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Storage;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Scenes;
using Zuppets.Game.UI;

namespace Zuppets.Game.Accounts;

// Sign-out, resign and linkage: the account operations the settings start.
public partial class ServiceMgr
{
    const int TEXT_SIGNING_OUT = 563, TEXT_SIGNED_OUT = 564, TEXT_DELETING_CLOUD = 574, TEXT_REMOVING = 575, TEXT_REMOVED = 576;
    const int TEXT_LINK_HAS_COPY = 577;
    /// <summary>How long a sign-out or resign waits for the save files to go before it gives up.</summary>
    public const float REMOVE_WAIT_SECONDS = 5f;

    /// <summary>Signs out of the service; the settings use (true, true): back to the intro with the device's data removed.</summary>
    public void SetLogout(bool goto_main_able, bool reset_data)
    {
        // Kept in a field because FinishSignOut reads it only after the service has answered.
        logout_rmv_data = reset_data;
        OnLoggedOut(SERVICE_RESULT.LOGOUT_START_ACCOUNT);
        account.SignOut(error =>
        {
            if (!account.IsSuccess(error))
            {
                Log.Error($"account sign-out failed with error {error.Code}");
                OnLoggedOut(SERVICE_RESULT.LOGOUT_FAILED_ACCOUNT);
                // A failed sign-out stops here, before the cloud store is signed out and before
                // any data is removed.
                return;
            }
            if (GameMgr.cloud != null && GameMgr.cloud.CheckLogin()) GameMgr.cloud.store.SignOut();
            OnLoggedOut(goto_main_able ? SERVICE_RESULT.LOGOUT_SUCCESS_TO_MAIN : SERVICE_RESULT.LOGOUT_SUCCESS);
        });
    }

    /// <summary>
    /// Takes each outcome of a sign-out. The two success cases differ only in how FinishSignOut
    /// ends: one continues a linkage, the other returns to the intro.
    /// </summary>
    public void OnLoggedOut(SERVICE_RESULT result)
    {
        switch (result)
        {
            case SERVICE_RESULT.LOGOUT_START_ACCOUNT:
            case SERVICE_RESULT.LOGOUT_START_GOOGLE:
                logout = true;
                SetLogDisplay(GameMgr.GetText(TEXT_SIGNING_OUT));
                break;
            case SERVICE_RESULT.LOGOUT_SUCCESS:
                // The callback is passed on every plain success, linking or not; OnLinkage ignores
                // it when no linkage is running.
                StartRoutine(FinishSignOut(false, () => OnLinkage(SERVICE_RESULT.LINKAGE_LOGOUT)));
                SetLogDisplay(GameMgr.GetText(TEXT_SIGNED_OUT));
                break;
            case SERVICE_RESULT.LOGOUT_SUCCESS_TO_MAIN:
                StartRoutine(FinishSignOut(true, null));
                SetLogDisplay(GameMgr.GetText(TEXT_SIGNED_OUT));
                break;
            case SERVICE_RESULT.LOGOUT_FAILED:
            case SERVICE_RESULT.LOGOUT_FAILED_ACCOUNT:
            case SERVICE_RESULT.LOGOUT_FAILED_GOOGLE:
                SetLogDisplay(GameMgr.GetText(TEXT_FAILED));
                CloseSettingsLog();
                // Does nothing for an ordinary sign-out, but during a linkage it puts the previous
                // account type back.
                OnLinkage(SERVICE_RESULT.LINKAGE_FAILED);
                logout = false;
                break;
        }
    }

    IEnumerator FinishSignOut(bool goto_intro, Action then)
    {
        if (logout_rmv_data)
        {
            // An iterator cannot have out parameters, so a one-element array carries the result
            // back from the nested routine.
            var removed = new bool[1];
            yield return StartRoutine(RemoveData(removed));
            if (!removed[0])
            {
                OnLoggedOut(SERVICE_RESULT.LOGOUT_FAILED);
                yield break;
            }
        }
        // During a linkage the player is only changing accounts, so the sign-in is not forgotten
        // and the intro is not loaded; only the callback runs, and it starts the new sign-in.
        if (!linkaging)
        {
            Remember(false);
            if (goto_intro) ToIntro();
        }
        then?.Invoke();
    }

    // Removes the device's progress and preferences; false (the player stays signed in) when the files will not go.
    IEnumerator RemoveData(bool[] removed)
    {
        SetLogDisplay(GameMgr.GetText(TEXT_REMOVING));
        // Read before the flag is cleared below, so that a failed removal can pass the earlier
        // state back to Remember.
        bool was_loggedin = loggedin;
        Prefs.DeleteAll();
        loggedin = false;
        UserDataMgr.RemoveAllData();
        float waited = 0f;
        // The first removal has already been tried above; while files remain it is repeated once a
        // frame, for up to 5 seconds. Unscaled time keeps the limit working when game time is
        // slowed or paused.
        while (UserDataMgr.CheckDataExists() && waited < REMOVE_WAIT_SECONDS)
        {
            yield return Wait.NextFrame;
            waited += Zuppets.Engine.Time.Time.UnscaledDelta;
            UserDataMgr.RemoveAllData();
        }
        // The loop ends on success or on timeout, so the files are checked once more to tell the
        // two apart.
        if (UserDataMgr.CheckDataExists())
        {
            Log.Error("the save files could not be removed; the player stays signed in");
            Remember(was_loggedin);
            removed[0] = false;
            yield break;
        }
        // Nothing of the removed account may be written back: no key, an empty tree, no remembered type.
        ForgetUserId();
        UserDataMgr.user_data_table = new UserDataTable();
        loggedin_type = "";
        SetLogDisplay(GameMgr.GetText(TEXT_REMOVED));
        // Leaves the "removed" text on screen for a second; the caller resumes only after that and
        // then reads the result.
        yield return Wait.Seconds(1f);
        removed[0] = true;
    }

    void ToIntro()
    {
        GameMgr.inst.Init();
        GameMgr.loading.LoadScene(GameBoot.IntroSceneName);
    }

    public void OnResigned(SERVICE_RESULT result)
    {
        switch (result)
        {
            case SERVICE_RESULT.RESIGN_START:
                resigning = true;
                // The type is checked before anything is deleted. Returning here also clears
                // resigning, which was set just above.
                if (string.IsNullOrEmpty(loggedin_type))
                {
                    // Nobody to delete: the settings must not stay covered.
                    Log.Error("resign asked for with no signed-in account");
                    resigning = false;
                    CloseSettingsLog();
                    return;
                }
                // An account without a platform user has no cloud copy to delete.
                if (loggedin_type == GUEST || GameMgr.cloud == null || !GameMgr.cloud.store.IsAvailable)
                {
                    // With no cloud copy to delete, the chain skips straight to its success step:
                    // a guest, for example, goes from RESIGN_START to FinishResign in the same
                    // call.
                    OnResigned(SERVICE_RESULT.RESIGN_SUCCESS);
                    return;
                }
                SetLogDisplay(GameMgr.GetText(TEXT_DELETING_CLOUD));
                // Nothing more happens here until OnResigned is called again with one of the
                // success results.
                GameMgr.cloud.ResignCloud();
                break;
            case SERVICE_RESULT.RESIGN_SUCCESS:
            case SERVICE_RESULT.RESIGN_SUCCESS_GOOGLE:
                SetLogDisplay(GameMgr.GetText(TEXT_SIGNING_OUT));
                StartRoutine(FinishResign());
                SetLogDisplay(GameMgr.GetText(TEXT_READ));
                break;
        }
    }

    /// <summary>
    /// Signs out and wipes the device, then returns to the intro. Unlike SetLogout it does not wait
    /// for the sign-out's answer, and an error there is only logged, so the removal goes ahead
    /// regardless.
    /// </summary>
    IEnumerator FinishResign()
    {
        logout = true;
        account.SignOut(error =>
        {
            if (!account.IsSuccess(error)) Log.Error($"account sign-out during a resign failed with error {error.Code}; the data is removed anyway");
        });
        if (GameMgr.cloud != null && GameMgr.cloud.CheckLogin()) GameMgr.cloud.store.SignOut();
        var removed = new bool[1];
        yield return StartRoutine(RemoveData(removed));
        if (!removed[0])
        {
            // The wipe failed, so both flags are cleared and the settings are uncovered, which
            // leaves the player where the resign began.
            resigning = false;
            logout = false;
            SetLogDisplay(GameMgr.GetText(TEXT_FAILED));
            CloseSettingsLog();
            yield break;
        }
        if (linkaging) yield break;
        Remember(false);
        resigning = false;
        ToIntro();
    }

    /// <summary>
    /// Drives the linkage one result at a time. The usual path is START, LOGOUT, LOGIN, then
    /// CONVERT_UUID or LOADDATA, then SUCCESS; HASDATA puts the player's choice in between.
    /// </summary>
    public void OnLinkage(SERVICE_RESULT result)
    {
        if (result == SERVICE_RESULT.LINKAGE_START)
        {
            if (linkaging) return;
            linkaging = true;
            // Remembered so that LINKAGE_FAILED can sign back in with the old type.
            linkage_prev_type = loggedin_type;
            // Both arguments are false: stay out of the intro and keep the device's data, since
            // that progress may be saved under the new account.
            SetLogout(false, false);
            return;
        }
        // Results that arrive with no linkage running are dropped, which lets the sign-out code
        // report here without checking first.
        if (!linkaging) return;
        switch (result)
        {
            case SERVICE_RESULT.LINKAGE_LOGOUT:
                GameMgr.cloud?.Init();
                SetLogin(linkage_type, false);
                break;
            case SERVICE_RESULT.LINKAGE_LOGIN:
                GameMgr.cloud.CheckHasLoadData();
                break;
            case SERVICE_RESULT.LINKAGE_HASDATA:
                AskLinkageCopy();
                break;
            case SERVICE_RESULT.LINKAGE_CONVERT_UUID:
                // The same progress, now under the new account's key.
                UserDataMgr.SaveToJson(USERDATA_TYPE.USER);
                OnLinkage(SERVICE_RESULT.LINKAGE_SUCCESS);
                break;
            case SERVICE_RESULT.LINKAGE_LOADDATA:
                OnLinkage(SERVICE_RESULT.LINKAGE_SUCCESS);
                break;
            case SERVICE_RESULT.LINKAGE_SUCCESS:
                linkaging = false;
                Remember(true);
                // The status line waits 0.5 seconds and leaves over another 0.5, so the popup is
                // told and the intro loads after one second.
                SetLogDisplay(false, 0.5f, 0.5f, () =>
                {
                    setting_popup?.OnLoginComplete();
                    GameMgr.loading.LoadScene(GameBoot.IntroSceneName);
                });
                break;
            case SERVICE_RESULT.LINKAGE_FAILED:
                unable_logging_log = true;
                // The old type is restored and linkaging cleared before SetLogin, so the sign-in
                // back uses the previous account and no longer counts as part of a linkage.
                loggedin_type = linkage_prev_type;
                linkaging = false;
                CloseSettingsLog();
                SetLogin(loggedin_type, false);
                SetLogDisplay(GameMgr.GetText(TEXT_FAILED));
                break;
        }
    }

    // The new account already has a cloud copy: take it, or keep the device's progress under the new account.
    void AskLinkageCopy()
    {
        // Without an open settings popup there is nowhere to ask, so the device's progress is kept
        // and saved under the new account.
        PopupQAlarm question = setting_popup != null && setting_popup.IsOpen ? setting_popup.Question : null;
        if (question == null)
        {
            OnLinkage(SERVICE_RESULT.LINKAGE_CONVERT_UUID);
            return;
        }
        GameMgr.sound?.Play("So_Button_02");
        setting_popup.Black?.OpenPopup(0.3f);
        question.SetDisplay(string.Format("{0}{1}", GameMgr.GetText(TEXT_LOAD_QUESTION), GameMgr.GetText(TEXT_LINK_HAS_COPY)),
            GameMgr.GetText(TEXT_YES), GameMgr.GetText(TEXT_NO));
        // The first callback keeps the device's progress, the second loads the cloud copy through
        // LoadPrevData. Each closes the black cover opened above, since the question itself is
        // opened with false.
        question.SetSelectedFunc(() =>
        {
            setting_popup?.Black?.ClosePopup();
            OnLinkage(SERVICE_RESULT.LINKAGE_CONVERT_UUID);
            return true;
        }, () =>
        {
            setting_popup?.Black?.ClosePopup();
            return LoadPrevData();
        });
        question.SetOrderLayer(SortOrders.IntroQuestionRaised);
        question.OpenPopup(false);
    }
}
