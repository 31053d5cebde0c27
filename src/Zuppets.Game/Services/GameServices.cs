namespace Zuppets.Game.Services;

/// <summary>The outside services, made once at start-up and handed to each scene's installs.</summary>
public sealed class GameServices
{
    public IAdService ads;
    public IWebClock clock;
    public IAccountService account;
    public ICloudSaveStore cloud;
    public IPermissionService permissions;
    /// <summary>The settings of the account and cloud stand-ins (the application id among them).</summary>
    public StandInSettings account_settings = new();

    /// <summary>
    /// The desktop stand-ins: the painted ad card with the game's ad manager over it, on a layer that outlives scenes,
    /// the web clock over HTTP,
    /// the local accounts and the cloud folder of <paramref name="dataFolder"/>, and permissions that need no asking.
    /// </summary>
    /// <param name="userId">An id every sign-in gives instead of the kept one (the developer's --user-id).</param>
    public static GameServices Desktop(string dataFolder, string userId = null)
    {
        StandInSettings settings = StandInSettings.Read(dataFolder);
        AdStandIn stand_in = AdStandIn.Build();
        return new GameServices
        {
            ads = AdMgr.Build(stand_in.Entity, stand_in, stand_in.app_key),
            clock = new HttpWebClock(),
            account = new LocalAccountService(dataFolder, settings, userId),
            cloud = DesktopCloud(dataFolder, settings),
            permissions = new DesktopPermissions(),
            account_settings = settings,
        };
    }

    // The platform user is the device's Google account on Android, its Apple account on iOS; the desktop has no platform.
    static FolderCloudSaveStore DesktopCloud(string dataFolder, StandInSettings settings)
    {
        bool ios = Zuppets.Engine.Core.App.Platform == Zuppets.Engine.Core.AppPlatform.IOS;
        string provider = ios ? LocalAccounts.APPLE : LocalAccounts.GOOGLE;
        string name = ios ? settings.apple_account : settings.google_account;
        bool available = Zuppets.Engine.Core.App.Platform != Zuppets.Engine.Core.AppPlatform.Other || settings.cloud_everywhere;
        return new FolderCloudSaveStore(settings.CloudFolder(dataFolder), settings,
            () => LocalAccounts.ProviderId(dataFolder, provider, name, settings.account_id_length), available);
    }
}
