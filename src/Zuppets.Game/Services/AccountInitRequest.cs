namespace Zuppets.Game.Services;

/// <summary>What the game passes to the account service at initialisation.</summary>
/// <param name="AppId">The game's application id on the service (a setting of 8 characters).</param>
/// <param name="Version">The application's version text.</param>
/// <param name="StoreCode">The store code, "GG".</param>
/// <param name="LanguageCode">The display language code the service reported.</param>
/// <param name="LaunchingPopup">The service may show its own launching-status popup.</param>
/// <param name="BanPopup">The service may show its own ban popup.</param>
/// <param name="KickOutPopup">The service may show its own kick-out popup.</param>
public sealed record AccountInitRequest(string AppId, string Version, string StoreCode, string LanguageCode,
    bool LaunchingPopup = true, bool BanPopup = true, bool KickOutPopup = true);
