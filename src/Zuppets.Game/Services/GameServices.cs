namespace Zuppets.Game.Services;

/// <summary>The outside services, made once at start-up and handed to each scene's installs.</summary>
public sealed class GameServices
{
    public IAdService ads;
    public IWebClock clock;

    /// <summary>The desktop stand-ins: the placeholder videos on their own layer that outlives scenes, and the web clock over HTTP.</summary>
    public static GameServices Desktop() => new() { ads = AdStandIn.Build(), clock = new HttpWebClock() };
}
