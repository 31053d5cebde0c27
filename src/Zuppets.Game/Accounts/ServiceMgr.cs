using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Scenes;
using Zuppets.Game.Services;

namespace Zuppets.Game.Accounts;

/// <summary>
/// The account flow: remembered or first sign-in, the terms and the welcome gift, the restore offer for an account
/// with a cloud copy, sign-out, resign, linkage and the status messages of cloud saves and loads. The sign-in service
/// and the cloud report every step to it as a <see cref="SERVICE_RESULT"/>; the user id it keeps is the save file's key.
/// </summary>
public partial class ServiceMgr : Behaviour
{
    public const string GUEST = "GUEST", GOOGLE = "GOOGLE", APPLE = "APPLE";
    public const int NEW_ACCOUNT_GOLD = 500;

    /// <summary>The permissions the account manager's first update checks, in this order.</summary>
    public static readonly string[] PERMISSIONS =
        ["android.permission.CAMERA", "android.permission.READ_EXTERNAL_STORAGE", "android.permission.WRITE_EXTERNAL_STORAGE"];

    public static ServiceMgr inst;

    /// <summary>User id of the signed-in account: the save file's key. Never logged.</summary>
    public string UUID = "";
    public bool loggedin;
    public string loggedin_type = "";
    public string linkage_type = "";
    public bool logging, linkaging, logout, resigning, loading, logout_rmv_data, load_only_check, unable_logging_log;

    /// <summary>The intro of the current scene, handed over when it starts; null elsewhere.</summary>
    public IntroMgr intro_mgr;
    /// <summary>The settings popup of the current scene, handed over when it is installed; null elsewhere.</summary>
    public ISettingsPopup setting_popup;

    public string LOGIN_ING_TEXT = "", DATA_LOAD_TEXT = "", CLOUD_DATA_LOAD_TEXT = "", LOAD_COMPLETE_TEXT = "", LOGIN_FIN_TEXT = "", CONNECT_ACCOUNT_TEXT = "";

    public IAccountService account;
    public IPermissionService permissions;
    public StandInSettings service_settings = new();

    /// <summary>The sign-in type whose service gave <see cref="UUID"/> in this run; empty while there is none.</summary>
    public string uuid_type = "";
    // The type being signed in, the provider before a linkage, and whether the running cloud check is a first sign-in's.
    string signing_type = "";
    string linkage_prev_type = "";
    bool check_for_sign_in;

    // A copy that comes with a reloaded intro goes, and the registered one stays the instance.
    protected override void OnCreate()
    {
        if (GameMgr.service != null && GameMgr.service != this && Entity.IsAlive(GameMgr.service.Entity))
        {
            Entity.Destroy(Entity);
            return;
        }
        inst = this;
        GameMgr.service = this;
        loggedin_type = "";
        ServiceQueue.Clear();
        UserDataMgr.uuid_provider = () => UUID;
        Ledger.SavesSuspended = () => logout || loading;
    }

    /// <summary>Takes the account service and the permissions made at start-up with the other outside services.</summary>
    public void Use(GameServices services)
    {
        account = services.account;
        permissions = services.permissions;
        service_settings = services.account_settings;
    }

    // Asks only for what is not granted yet; the desktop grants everything and asks for nothing.
    protected override void OnStart()
    {
        if (GameMgr.service != this) return;
        foreach (string permission in PERMISSIONS)
            if (!permissions.IsGranted(permission))
                permissions.Request(permission);
    }

    protected override void OnUpdate()
    {
        if (GameMgr.service == this) ServiceQueue.Run(Zuppets.Engine.Time.Time.UnscaledDelta);
    }

    /// <summary>The scene is being left: its intro, settings popup and status line go with it.</summary>
    public void ForgetScene()
    {
        intro_mgr = null;
        setting_popup = null;
        text_log = null;
        rect_log = null;
        text_debug_log = null;
    }

    /// <summary>The new scene is up: saving may go on.</summary>
    public void ClearLoadingFlags()
    {
        logout = false;
        loading = false;
    }

    // ---- Start-up and sign-in ----

    /// <summary>Starts the cloud store and reads the remembered sign-in; a damaged guest record starts a new guest.</summary>
    public void Init()
    {
        GameMgr.cloud?.Init();
        LocalDataMgr.PPLoadLoggedin(ref loggedin, ref loggedin_type);
        if (LocalAccounts.SetAsideDamagedGuest(App.PersistentDataPath) && loggedin_type is GUEST or "")
        {
            // The progress in the user file belongs to the lost guest id and can no longer be read: keep it aside.
            UserDataMgr.SetAsideUserFile("its guest account record was damaged");
            loggedin = false;
            LocalDataMgr.PPSaveLoggedin(loggedin, loggedin_type);
        }
    }

    public bool CheckFirstLogin() => !loggedin;

    public void SetAutoLogin() => SetLogin(loggedin_type, true);

    /// <summary>Signs in with a type ("GUEST", "GOOGLE", "APPLE"); the service's steps come back to the result handlers.</summary>
    public void SetLogin(string login_type, bool is_auto)
    {
        if (intro_mgr != null && !intro_mgr.active_able) return;
        // A game-platform session alone is not a sign-in: the id must come from this type's sign-in in this run.
        if (GameMgr.cloud != null && GameMgr.cloud.CheckLogin() && UUID.Length > 0 && uuid_type == login_type)
        {
            OnLoggedIn(SERVICE_RESULT.LOGIN_SUCCESS);
            return;
        }
        SetLogDisplay(true, 0.3f);
        OnLoggedIn(SERVICE_RESULT.LOGIN_START_ACCOUNT_INIT);
        string provider = Provider(login_type);
        signing_type = login_type ?? "";
        var request = new AccountInitRequest(service_settings.account_app_id, App.Version, "GG", account.GetDisplayLanguageCode());
        account.Initialise(request, result => OnAccountInit(result, provider));
    }

    /// <summary>The service's provider for a sign-in type; null for any other type.</summary>
    public static string Provider(string login_type) => login_type switch
    {
        GUEST => LocalAccounts.GUEST,
        GOOGLE => LocalAccounts.GOOGLE,
        APPLE => LocalAccounts.APPLE,
        _ => null,
    };

    void OnAccountInit(AccountInitResult result, string provider)
    {
        if (result.Error != null)
        {
            OnLoggedIn(result.IsNetworkError ? SERVICE_RESULT.LOGIN_FAILED_ACCOUNT_INIT_NETWORK : SERVICE_RESULT.LOGIN_FAILED_ACCOUNT_INIT);
            return;
        }
        if (!result.Proceeds)
        {
            // The service shows its own launching popup (maintenance, ban); the game stops here.
            Log.Error($"account service launching status {result.Status}: the sign-in stops here");
            SetLogDisplay(result.Message);
            logging = false;
            return;
        }
        OnLoggedIn(SERVICE_RESULT.LOGIN_START_ACCOUNT);
        switch (provider)
        {
            case LocalAccounts.GOOGLE:
                account.SignIn(provider, OnGoogleSignedIn);
                break;
            case LocalAccounts.APPLE:
                account.SignInLastProvider((last, id) =>
                {
                    if (last == LocalAccounts.APPLE && id != null) OnAppleSignedIn(id);
                    else account.SignIn(LocalAccounts.APPLE, OnAppleSignedIn);
                });
                break;
            case LocalAccounts.GUEST:
                if (UserDataMgr.UserFileExists()) account.SignIn(provider, OnGuestSignedIn);
                else OnLoggedIn(SERVICE_RESULT.LOGIN_START_GUSET);
                break;
            default:
                // Nothing to sign in with (a damaged remembered type): the buttons come back.
                Log.Error("the remembered sign-in names no provider; the sign-in buttons are shown");
                OnLoggedIn(SERVICE_RESULT.LOGIN_FAILED_ACCOUNT);
                break;
        }
    }

    void OnGuestSignedIn(string id)
    {
        if (!TakeUserId(id, GUEST)) return;
        loggedin_type = GUEST;
        OnLoggedIn(SERVICE_RESULT.LOGIN_SUCCESS);
    }

    void OnGoogleSignedIn(string id)
    {
        if (!TakeUserId(id, GOOGLE)) return;
        OnLoggedIn(SERVICE_RESULT.LOGIN_START_GOOGLE);
        GameMgr.cloud.Login(ok =>
        {
            if (!ok)
            {
                OnLoggedIn(SERVICE_RESULT.LOGIN_FAILED_GOOGLE);
                return;
            }
            AccountReady(GOOGLE);
        });
    }

    void OnAppleSignedIn(string id)
    {
        if (TakeUserId(id, APPLE)) AccountReady(APPLE);
    }

    // A platform account is in: remembered, then a first sign-in on this device asks the cloud for a copy.
    void AccountReady(string type)
    {
        loggedin_type = type;
        LocalDataMgr.PPSaveLoggedin(loggedin, loggedin_type);
        if (!loggedin)
        {
            check_for_sign_in = true;
            GameMgr.cloud.CheckHasLoadData();
        }
        else OnLoggedIn(SERVICE_RESULT.LOGIN_SUCCESS);
    }

    // An empty id would save nothing at all, or under the all-zero key: that is a failed sign-in.
    bool TakeUserId(string id, string type)
    {
        if (string.IsNullOrWhiteSpace(id))
        {
            OnLoggedIn(SERVICE_RESULT.LOGIN_FAILED_ACCOUNT);
            return false;
        }
        UUID = id;
        uuid_type = type;
        return true;
    }

    /// <summary>Forgets the signed-in account's id, so nothing more is saved under it.</summary>
    public void ForgetUserId()
    {
        UUID = "";
        uuid_type = "";
    }

    /// <summary>
    /// For the developer's start options (a stage or scene straight away): signs the remembered account, else the
    /// device's guest, in without questions, then runs <paramref name="done"/> with whether it worked.
    /// </summary>
    public void SignInWithoutQuestions(Action<bool> done)
    {
        LocalDataMgr.PPLoadLoggedin(ref loggedin, ref loggedin_type);
        string type = loggedin && Provider(loggedin_type) != null ? loggedin_type : GUEST;
        account.SignIn(Provider(type), id =>
        {
            bool ok = !string.IsNullOrWhiteSpace(id);
            if (ok)
            {
                UUID = id;
                uuid_type = type;
            }
            done(ok);
        });
    }
}
