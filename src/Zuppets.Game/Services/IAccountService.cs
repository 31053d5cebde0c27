namespace Zuppets.Game.Services;

/// <summary>
/// The outside account service: initialisation with a launching status, sign-in per provider ("guest", "google",
/// "appleid") giving a stable user id, sign-out and the support page. Every result arrives later, on the main thread.
/// </summary>
public interface IAccountService
{
    /// <summary>Starts the service; <paramref name="done"/> gets a launching status, or an error.</summary>
    void Initialise(AccountInitRequest request, Action<AccountInitResult> done);

    /// <summary>Signs in with a provider; <paramref name="done"/> gets the user id, or null on failure.</summary>
    void SignIn(string provider, Action<string> done);

    /// <summary>Signs in again with the provider used last time; that provider and the user id, or nulls on failure.</summary>
    void SignInLastProvider(Action<string, string> done);

    /// <summary>Signs out; <paramref name="done"/> gets null on success, else the error.</summary>
    void SignOut(Action<AccountError> done);

    /// <summary>Opens the customer-support page; the error it reports is only logged.</summary>
    void OpenSupportPage(Action<AccountError> done);

    /// <summary>Whether an error result means success.</summary>
    bool IsSuccess(AccountError error);

    /// <summary>The display language code the service itself reports ("ko", "en").</summary>
    string GetDisplayLanguageCode();
}
