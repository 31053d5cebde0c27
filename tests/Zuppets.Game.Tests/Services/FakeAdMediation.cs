/*
 * Stands in for the ad service below the ad manager, in two halves. Calls from the manager are
 * only recorded or answered from public fields, and none of them raises an event. The test raises
 * the events itself through the helper methods, and subscribers run before the helper returns, so
 * results can be checked on the next line.
 */
using Zuppets.Game.Services;

namespace Zuppets.Game.Tests.Services;

/// <summary>An ad service whose reports a test sends by hand, in any order and as often as it likes.</summary>
public sealed class FakeAdMediation : IAdMediation
{
    public readonly Dictionary<string, string> metadata = new();
    public readonly List<string> shown = new(), interstitials = new();
    public readonly List<AdKind> started = new();
    /// <summary>
    /// These change only when a test or Ready sets them, or the pause call in the case of paused;
    /// showing or closing an interstitial leaves interstitial_ready as it was.
    /// </summary>
    public bool available = true, interstitial_ready, paused;
    public int loads;

    public event Action<string, AdReward> Rewarded;
    public event Action<string> VideoClosed;
    public event Action<string> VideoShowFailed;
    public event Action InterstitialReady;
    public event Action InterstitialLoadFailed;
    public event Action InterstitialClosed;
    public event Action InterstitialShowFailed;

    public void SetMetaData(string key, string value) => metadata[key] = value;
    public void SetClientSideCallbacks(bool enabled) { }
    public void ValidateIntegration() { }
    public void Init(string app_key, AdKind kind) => started.Add(kind);
    public bool IsRewardedVideoAvailable(string placement) => available;
    public void ShowRewardedVideo(string placement) => shown.Add(placement);
    public bool IsInterstitialReady() => interstitial_ready;
    public void LoadInterstitial() => loads++;
    public void ShowInterstitial(string placement) => interstitials.Add(placement);
    public void OnApplicationPause(bool paused) => this.paused = paused;

    /// <summary>
    /// Neither the placement nor the amount is checked, so a test can send a reward for a video
    /// never shown, or one of 0 or less.
    /// </summary>
    public void Reward(string placement, string name, int amount) => Rewarded?.Invoke(placement, new AdReward(name, amount));
    public void Close(string placement) => VideoClosed?.Invoke(placement);
    public void FailShow(string placement) => VideoShowFailed?.Invoke(placement);
    public void Ready()
    {
        // The flag is set before the event, so a handler that asks IsInterstitialReady already
        // gets true.
        interstitial_ready = true;
        InterstitialReady?.Invoke();
    }
    public void LoadFails() => InterstitialLoadFailed?.Invoke();
    public void CloseInterstitial() => InterstitialClosed?.Invoke();
    public void FailInterstitial() => InterstitialShowFailed?.Invoke();
}
