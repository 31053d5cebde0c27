namespace Zuppets.Game.Services;

/// <summary>The outside services, made once at start-up and handed to each scene's installs.</summary>
public sealed class GameServices
{
    public IAdService ads;
    public IWebClock clock;

    /// <summary>The desktop stand-ins: the painted ad card with the game's ad manager over it, on a layer that outlives scenes, and the web clock over HTTP.</summary>
    public static GameServices Desktop()
    {
        AdStandIn stand_in = AdStandIn.Build();
        return new() { ads = AdMgr.Build(stand_in.Entity, stand_in, stand_in.app_key), clock = new HttpWebClock() };
    }
}
