using System.Collections;
using System.Globalization;
using System.Text;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Services;

namespace Zuppets.Game.Accounts;

/// <summary>
/// The game's side of the cloud saved games: signs the device's platform user in, writes the encrypted user file as
/// one saved game per player, reads it back into the local user file, deletes it on a resign, and tells the account
/// flow whether a copy exists. Every step is reported to the account flow as a <see cref="SERVICE_RESULT"/>.
/// </summary>
public class CloudDataMgr : Behaviour
{
    /// <summary>A cloud copy of this many bytes or fewer counts as none.</summary>
    public const int NO_COPY_BYTES = 2;
    /// <summary>Platform sign-in attempts before a request gives up, and the pause between them.</summary>
    public const int SIGN_IN_ATTEMPTS = 3;
    public const float SIGN_IN_RETRY_SECONDS = 2f;
    public const string LOGIN_FAILED_TEXT = "Login failed.";

    /// <summary>Played time counts from here, so it only grows and the newest copy wins a conflict.</summary>
    public static readonly DateTime PlayedTimeEpoch = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The game platform's store, made at start-up with the other outside services.</summary>
    public ICloudSaveStore store;
    public bool on_checking, on_load_prev_data, on_resigning;
    public string save_data = "";

    protected override void OnCreate()
    {
        if (GameMgr.cloud != null && GameMgr.cloud != this && Entity.IsAlive(GameMgr.cloud.Entity))
        {
            Entity.Destroy(Entity);
            return;
        }
        GameMgr.cloud = this;
    }

    public void Init() => store.Init();

    /// <summary>Signs the platform user in, telling the status line how it went.</summary>
    public void Login(Action<bool> done = null)
    {
        ServiceMgr service = GameMgr.service;
        service?.SetLogDisplay(service.LOGIN_ING_TEXT);
        store.SignIn(ok =>
        {
            service?.SetLogDisplay(ok ? service.LOGIN_FIN_TEXT : LOGIN_FAILED_TEXT);
            done?.Invoke(ok);
        });
    }

    public bool CheckLogin() => store.IsSignedIn;

    /// <summary>A cloud save from the settings: <paramref name="data"/> is the unencrypted user JSON.</summary>
    public void SaveToCloud(string data)
    {
        on_resigning = false;
        Report(SERVICE_RESULT.SAVE_START);
        string key = GameMgr.service?.UUID;
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("cloud save without a signed-in account; nothing is written");
            Report(SERVICE_RESULT.SAVE_FAILED);
            return;
        }
        StartRoutine(Write(string.IsNullOrEmpty(data) ? "" : JsonAES.Encrypt(data, key)));
    }

    public void LoadFromCloud()
    {
        Report(SERVICE_RESULT.LOAD_START);
        StartRoutine(Read(false));
    }

    public bool LoadPrevData()
    {
        Report(SERVICE_RESULT.LOAD_START_OLDER_DATA);
        on_load_prev_data = true;
        StartRoutine(Read(false));
        return true;
    }

    public void CheckHasLoadData() => StartRoutine(Read(true));

    /// <summary>Deletes the account's cloud copy.</summary>
    public void ResignCloud()
    {
        on_resigning = true;
        Report(SERVICE_RESULT.SAVE_START);
        StartRoutine(Write(""));
    }

    /// <summary>The saved game of the signed-in platform user.</summary>
    public string SaveName() => string.Format(CultureInfo.InvariantCulture, "{0}_data", store.LocalUserId);

    // Signs the platform in, a few times at most; false when it never worked.
    IEnumerator SignIn(bool[] ok)
    {
        for (int attempt = 0; attempt < SIGN_IN_ATTEMPTS && !store.IsSignedIn; attempt++)
        {
            if (attempt > 0) yield return Wait.Seconds(SIGN_IN_RETRY_SECONDS);
            bool answered = false;
            Login(_ => answered = true);
            while (!answered) yield return Wait.NextFrame;
        }
        ok[0] = store.IsSignedIn;
    }

    IEnumerator Write(string text)
    {
        var signed = new bool[1];
        yield return StartRoutine(SignIn(signed));
        if (!signed[0])
        {
            on_resigning = false;
            Report(SERVICE_RESULT.SAVE_FAILED_AUTHENTICATION);
            yield break;
        }
        save_data = text;
        Report(SERVICE_RESULT.SAVE_FILE_OPEN);
        if (!store.Open(SaveName(), true, OnOpenedForWrite))
        {
            on_resigning = false;
            Report(SERVICE_RESULT.SAVE_FAILED_FILE_OPEN_ERROR);
        }
    }

    void OnOpenedForWrite(CloudStatus status, CloudSavedGame game)
    {
        Report(SERVICE_RESULT.SAVE_FILE_READ);
        if (status != CloudStatus.SUCCESS)
        {
            // Nothing was opened: nothing may be written or deleted, and a resign is not done.
            on_resigning = false;
            Report(SERVICE_RESULT.SAVE_FAILED_FILE_READ_ERROR);
            return;
        }
        if (on_resigning)
        {
            store.Delete(game);
            on_resigning = false;
            Report(SERVICE_RESULT.RESIGN_SUCCESS_GOOGLE);
            return;
        }
        Report(SERVICE_RESULT.SAVE_FILE_UPDATE);
        string description = "Saved at " + DateTime.Now.ToString(CultureInfo.InvariantCulture);
        if (!store.Write(game, Encoding.UTF8.GetBytes(save_data), DateTime.UtcNow - PlayedTimeEpoch, description, OnWritten))
            Report(SERVICE_RESULT.SAVE_FAILED_UPDATE_ERROR);
    }

    void OnWritten(CloudStatus status) => Report(status switch
    {
        CloudStatus.SUCCESS => SERVICE_RESULT.SAVE_SUCCESS,
        CloudStatus.AUTHENTICATION_ERROR => SERVICE_RESULT.SAVE_FAILED_AUTHENTICATION,
        CloudStatus.TIMEOUT => SERVICE_RESULT.SAVE_FAILED_TIME_OUT,
        _ => SERVICE_RESULT.SAVE_FAILED,
    });

    IEnumerator Read(bool check)
    {
        var signed = new bool[1];
        yield return StartRoutine(SignIn(signed));
        if (!signed[0])
        {
            on_load_prev_data = false;
            Report(SERVICE_RESULT.LOAD_FAILED_AUTHENTICATION);
            yield break;
        }
        on_checking = check;
        Report(SERVICE_RESULT.LOAD_FILE_OPEN);
        if (!store.Open(SaveName(), false, OnOpenedForRead))
            ReadFailed(SERVICE_RESULT.LOAD_FAILED_FILE_OPEN_ERROR);
    }

    void OnOpenedForRead(CloudStatus status, CloudSavedGame game)
    {
        Report(SERVICE_RESULT.LOAD_FILE_OPEN);
        if (status != CloudStatus.SUCCESS || !store.Read(game, OnRead))
            ReadFailed(SERVICE_RESULT.LOAD_FAILED_FILE_OPEN_ERROR);
    }

    void OnRead(CloudStatus status, byte[] content)
    {
        Report(SERVICE_RESULT.LOAD_FILE_READ);
        if (status != CloudStatus.SUCCESS)
        {
            ReadFailed(SERVICE_RESULT.LOAD_FAILED_FILE_READ_ERROR);
            return;
        }
        string text = Encoding.UTF8.GetString(content ?? []);
        if (on_checking)
        {
            on_checking = false;
            Report((content?.Length ?? 0) > NO_COPY_BYTES ? SERVICE_RESULT.LOGIN_SUCCESS_NEW_CLIENT_OLDER_USER : SERVICE_RESULT.LOGIN_SUCCESS_NEW_CLIENT);
            return;
        }
        bool older = on_load_prev_data;
        on_load_prev_data = false;
        if (!Restore(text))
        {
            Report(SERVICE_RESULT.LOAD_FAILED_FILE_READ_ERROR);
            return;
        }
        if (older)
        {
            Report(SERVICE_RESULT.LOAD_SUCCESS);
            Report(SERVICE_RESULT.LINKAGE_LOADDATA);
            if (GameMgr.service != null) GameMgr.service.loading = false;
            return;
        }
        Report(SERVICE_RESULT.LOAD_SUCCESS_GOTO_INTRO);
    }

    // A copy replaces the user file only when it opens with this account's key; the local file is kept aside first.
    bool Restore(string text)
    {
        ServiceMgr service = GameMgr.service;
        string key = service?.UUID;
        if (string.IsNullOrEmpty(key) || !UserDataMgr.CheckUserText(text, key))
        {
            Log.Error("the cloud copy does not open with this account; the progress on this device is kept");
            return false;
        }
        if (service != null) service.loading = true;
        UserDataMgr.SetAsideUserFile("a cloud copy replaces it", copy: true);
        if (!UserDataMgr.SaveToJson(USERDATA_TYPE.USER, text))
        {
            if (service != null) service.loading = false;
            return false;
        }
        // Until the restored file is read, nothing in memory may overwrite it.
        UserDataMgr.BlockUserSavesUntilLoad();
        return true;
    }

    void ReadFailed(SERVICE_RESULT result)
    {
        on_checking = false;
        on_load_prev_data = false;
        Report(result);
    }

    /// <summary>Hands a step to the account flow's handler for its kind.</summary>
    void Report(SERVICE_RESULT result)
    {
        ServiceMgr service = GameMgr.service;
        if (service == null) return;
        if (result <= SERVICE_RESULT.SAVE_FAILED_TIME_OUT) service.OnSaved(result);
        else if (result <= SERVICE_RESULT.LOAD_FAILED_TIME_OUT) service.OnLoaded(result);
        else if (result <= SERVICE_RESULT.LOGIN_FAILED_ACCOUNT_INIT_NETWORK) service.OnLoggedIn(result);
        else if (result <= SERVICE_RESULT.LOGOUT_FAILED_GOOGLE) service.OnLoggedOut(result);
        else if (result <= SERVICE_RESULT.RESIGN_SUCCESS_GOOGLE) service.OnResigned(result);
        else service.OnLinkage(result);
    }
}
