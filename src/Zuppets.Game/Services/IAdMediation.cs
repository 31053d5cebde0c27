namespace Zuppets.Game.Services;

/// <summary>
/// The outside ad service as the game drives it: start-up calls, rewarded videos and interstitials by placement,
/// the pause state, and its reports. Reports come on the main thread, on a later frame, in any order; a close may
/// come before its reward.
/// </summary>
public interface IAdMediation
{
    void SetMetaData(string key, string value);
    void SetClientSideCallbacks(bool enabled);
    void ValidateIntegration();
    /// <summary>Starts the service for one kind of ad with the application key.</summary>
    void Init(string app_key, AdKind kind);

    bool IsRewardedVideoAvailable(string placement);
    void ShowRewardedVideo(string placement);
    bool IsInterstitialReady();
    void LoadInterstitial();
    void ShowInterstitial(string placement);
    void OnApplicationPause(bool paused);

    event Action<string, AdReward> Rewarded;
    event Action<string> VideoClosed;
    event Action<string> VideoShowFailed;
    event Action InterstitialReady;
    event Action InterstitialLoadFailed;
    event Action InterstitialClosed;
    event Action InterstitialShowFailed;
}

/// <summary>The two kinds of ad the game shows.</summary>
public enum AdKind { RewardedVideo, Interstitial }
