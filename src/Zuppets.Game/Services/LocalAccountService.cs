using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Services;

/// <summary>
/// The desktop stand-in of the account service: accounts kept in the data folder (<see cref="LocalAccounts"/>), the
/// statuses and errors chosen by <see cref="StandInSettings"/>, results delivered later through <see cref="ServiceQueue"/>.
/// </summary>
public sealed class LocalAccountService : IAccountService
{
    public const int SupportPageError = 9001;

    readonly string data_dir;
    readonly StandInSettings settings;
    readonly string override_id;

    /// <param name="overrideId">An id every sign-in gives instead of the kept one (the developer's --user-id).</param>
    public LocalAccountService(string dataDir, StandInSettings settings, string overrideId = null)
    {
        data_dir = dataDir;
        this.settings = settings;
        override_id = string.IsNullOrWhiteSpace(overrideId) ? null : overrideId;
    }

    public void Initialise(AccountInitRequest request, Action<AccountInitResult> done)
    {
        AccountInitResult result = settings.account_init_error != 0
            ? new AccountInitResult(0, "", new AccountError(settings.account_init_error, "initialisation failed"))
            : new AccountInitResult(settings.account_init_status, settings.account_init_message, null);
        Later(() => done(result));
    }

    public void SignIn(string provider, Action<string> done)
    {
        string id = settings.account_signin_fail.Contains(provider) ? null : IdFor(provider);
        if (id != null) LocalAccounts.SetLastProvider(data_dir, provider);
        Later(() => done(id));
    }

    public void SignInLastProvider(Action<string, string> done)
    {
        string last = LocalAccounts.LastProvider(data_dir);
        if (last == null)
        {
            Later(() => done(null, null));
            return;
        }
        SignIn(last, id => done(id == null ? null : last, id));
    }

    public void SignOut(Action<AccountError> done)
    {
        AccountError error = settings.account_signout_error != 0 ? new AccountError(settings.account_signout_error, "sign-out failed") : null;
        Later(() => done(error));
    }

    public void OpenSupportPage(Action<AccountError> done) =>
        Later(() => done(new AccountError(SupportPageError, "the support page is not available on this device")));

    public bool IsSuccess(AccountError error) => error == null || error.Code == 0;

    public string GetDisplayLanguageCode() => GameMgr.user_lang == (int)LANG.KR ? "ko" : "en";

    /// <summary>The id a provider signs in with; null for an unknown provider or an id that cannot be kept.</summary>
    public string IdFor(string provider)
    {
        if (override_id != null) return override_id;
        return provider switch
        {
            LocalAccounts.GUEST => LocalAccounts.GuestId(data_dir, create: true),
            LocalAccounts.GOOGLE => LocalAccounts.ProviderId(data_dir, provider, settings.google_account, settings.account_id_length),
            LocalAccounts.APPLE => LocalAccounts.ProviderId(data_dir, provider, settings.apple_account, settings.account_id_length),
            _ => null,
        };
    }

    void Later(Action result) => ServiceQueue.Post(result, settings.delay_seconds);
}
