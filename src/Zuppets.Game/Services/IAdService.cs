namespace Zuppets.Game.Services;

/// <summary>Rewarded videos. Each request gets exactly one report, on a later frame, never inside the call.</summary>
public interface IAdService
{
    bool IsRewardedVideoAvailable(string placement);

    /// <summary>Shows a video for a placement; <paramref name="done"/> hears how it ended (a request while one plays fails).</summary>
    void ShowRewardedVideo(string placement, Action<AdOutcome> done);

    /// <summary>True while a video covers the screen.</summary>
    bool IsShowing { get; }
}
