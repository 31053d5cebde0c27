using System.Collections;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Game.Core;
using Zuppets.Game.Save;

namespace Zuppets.Game.Services;

/// <summary>
/// The game's side of the ad service, made once at start-up and kept across scenes: rewarded videos for every
/// placement (each request hears exactly one outcome, and only its own reward is paid), the interstitials after
/// chosen first clears, the not-available messages, and the music muted while an ad plays.
/// </summary>
public sealed class AdMgr : Behaviour, IAdService
{
    public const string PLACEMENT_GOLD = "REWARDED_VIDEO_GOLD", PLACEMENT_DEFAULT = "DefaultRewardedVideo";
    public const string PLACEMENT_DAILY = "REWARDED_VIDEO_DAILY", PLACEMENT_LEVEL = "Level_Complete";
    public const int TEXT_NO_VIDEO = 60, TEXT_CLOSED_EARLY = 66;
    /// <summary>Frames a close waits for its reward (the reward may be reported after the close).</summary>
    public const int CLOSE_WATCH_FRAMES = 119;
    /// <summary>Frames an interstitial that was not ready gets to load.</summary>
    public const int INTERSTITIAL_WAIT_FRAMES = 239;
    public const int WARMUP_TRIES = 10;

    public static AdMgr inst;
    /// <summary>The reward of the current video has been handled; cleared when a video is asked for.</summary>
    public static bool ad_fin;
    /// <summary>A reward is being handled; later reports for the same video are ignored.</summary>
    public static bool ad_rewarding;
    /// <summary>Placement of the video shown last.</summary>
    public static string cur_placement;

    public IAdMediation mediation;
    /// <summary>The service's application key, a setting; never logged.</summary>
    public string app_key = "";

    Action<AdOutcome> pending;
    bool video_open, reward_pending, interstitial_open;
    readonly List<(Action<AdOutcome> done, AdOutcome outcome)> queued = new();

    /// <summary>The ad manager on <paramref name="host"/> (an object that outlives scenes) over a service.</summary>
    public static AdMgr Build(Entity host, IAdMediation mediation, string app_key)
    {
        var mgr = host.AddComponent<AdMgr>();
        mgr.mediation = mediation;
        mgr.app_key = app_key ?? "";
        mgr.StartUp();
        return mgr;
    }

    public bool IsShowing => video_open || interstitial_open;

    public bool IsRewardedVideoAvailable(string placement) => mediation != null && mediation.IsRewardedVideoAvailable(placement);

    /// <summary>Tells the service the game is for children, then starts it for videos and interstitials.</summary>
    void StartUp()
    {
        inst = this;
        ad_fin = ad_rewarding = false;
        cur_placement = null;
        if (mediation == null) return;
        mediation.SetMetaData("is_deviceid_optout", "true");
        mediation.SetMetaData("is_child_directed", "true");
        mediation.SetClientSideCallbacks(true);
        mediation.ValidateIntegration();
        mediation.Rewarded += OnRewarded;
        mediation.VideoClosed += OnVideoClosed;
        mediation.VideoShowFailed += OnVideoShowFailed;
        mediation.InterstitialClosed += OnInterstitialClosed;
        mediation.InterstitialShowFailed += OnInterstitialShowFailed;
        mediation.Init(app_key, AdKind.RewardedVideo);
        mediation.Init(app_key, AdKind.Interstitial);
    }

    protected override void OnStart() => StartRoutine(WarmUp());

    IEnumerator WarmUp()
    {
        for (int i = 0; i < WARMUP_TRIES && mediation != null; i++)
        {
            if (mediation.IsInterstitialReady()) yield break;
            mediation.LoadInterstitial();
            yield return Wait.Seconds(1f);
        }
    }

    protected override void OnAppPause(bool paused) => mediation?.OnApplicationPause(paused);

    protected override void OnUpdate()
    {
        if (queued.Count == 0) return;
        var due = queued.ToArray();
        queued.Clear();
        foreach (var (done, outcome) in due) done?.Invoke(outcome);
    }

    // ---- Rewarded videos ----

    /// <summary>A video for a placement whose reward the ad manager pays (shop offers, the daily draw).</summary>
    public static void ShowRewardedVideo(string placement_name)
    {
        if (Live()) inst.ShowRewardedVideo(placement_name, null);
    }

    // The manager of an earlier run (tests) is gone with its objects.
    static bool Live() => inst != null && Entity.IsAlive(inst.Entity);

    /// <summary>
    /// Shows a video; <paramref name="done"/> hears once how it ended, on a later frame. With none available the
    /// player is told (not for extra stage time, whose popup stays up to try again).
    /// </summary>
    public void ShowRewardedVideo(string placement, Action<AdOutcome> done)
    {
        if (video_open || mediation == null)
        {
            queued.Add((done, AdOutcome.Failed));
            return;
        }
        // A close still waiting for its reward ends here: the new video is the one that may pay.
        if (pending != null) Resolve(AdOutcome.Closed);
        ad_fin = false;
        ad_rewarding = false;
        if (!mediation.IsRewardedVideoAvailable(placement))
        {
            Log.Info($"rewarded video not available: {placement}");
            if (!placement.Contains(PLACEMENT_LEVEL, StringComparison.Ordinal)) GameMgr.inst?.UnableAdComplete("");
            queued.Add((done, AdOutcome.Failed));
            return;
        }
        Mute();
        cur_placement = placement;
        pending = done;
        video_open = true;
        reward_pending = true;
        mediation.ShowRewardedVideo(placement);
    }

    /// <summary>A reward report: paid once, only for the video that is waiting for it, and only a positive amount.</summary>
    public void OnRewarded(string placement, AdReward reward)
    {
        if (!reward_pending || placement != cur_placement || ad_rewarding)
        {
            Log.Info($"reward report for {placement} ignored: no video of it is waiting");
            return;
        }
        if (reward.amount <= 0 || string.IsNullOrEmpty(reward.name))
        {
            Log.Error($"reward report for {placement} ignored: '{reward.name}' x {reward.amount}");
            return;
        }
        reward_pending = false;
        ad_rewarding = true;
        if (CatalogEnum.TryParse(reward.name, out ITEM item) && item < ITEM.MAX)
        {
            Ledger.Add(item, reward.amount);
            SHOP_ITEM kind = GameMgr.ItemToShopItem(item);
            GameMgr.saw_ad_num[kind] = (byte)Math.Min(byte.MaxValue, GameMgr.saw_ad_num.GetValueOrDefault(kind) + 1);
            UserDataMgr.SaveSawAdData();
            GameMgr.inst?.BuyItemComplete();
        }
        else if (!reward.name.Contains("DAILY", StringComparison.Ordinal)) ad_rewarding = false;
        ad_fin = true;
        RestoreVolumes();
        Resolve(AdOutcome.Rewarded);
    }

    /// <summary>The video closed: the sound comes back, and the reward gets a few frames to arrive before the player is told it was not earned.</summary>
    public void OnVideoClosed(string placement)
    {
        if (placement != cur_placement) return;
        video_open = false;
        RestoreVolumes();
        if (pending != null || reward_pending) StartRoutine(WatchReward());
    }

    IEnumerator WatchReward()
    {
        for (int frame = 0; frame < CLOSE_WATCH_FRAMES; frame++)
        {
            if (ad_fin || !reward_pending) yield break;
            yield return Wait.NextFrame;
        }
        if (ad_fin || !reward_pending) yield break;
        reward_pending = false;
        Resolve(AdOutcome.Closed);
        if (!cur_placement.Contains(PLACEMENT_LEVEL, StringComparison.Ordinal) && !cur_placement.Contains(PLACEMENT_DAILY, StringComparison.Ordinal))
            GameMgr.inst?.PopupUnable(TEXT_CLOSED_EARLY, "");
    }

    public void OnVideoShowFailed(string placement)
    {
        if (placement != cur_placement) return;
        video_open = false;
        reward_pending = false;
        RestoreVolumes();
        Resolve(AdOutcome.Failed);
        GameMgr.inst?.UnableAdComplete("");
    }

    void Resolve(AdOutcome outcome)
    {
        var done = pending;
        pending = null;
        done?.Invoke(outcome);
    }

    // ---- Interstitials ----

    /// <summary>An interstitial now if one is ready, else after a short load if it becomes ready; else none.</summary>
    public static void ShowInterstitial()
    {
        if (Live()) inst.StartRoutine(inst.Interstitial());
    }

    IEnumerator Interstitial()
    {
        if (mediation == null || interstitial_open || video_open) yield break;
        if (!mediation.IsInterstitialReady())
        {
            mediation.LoadInterstitial();
            for (int frame = 0; frame < INTERSTITIAL_WAIT_FRAMES; frame++) yield return Wait.NextFrame;
            if (!mediation.IsInterstitialReady() || video_open) yield break;
        }
        Mute();
        interstitial_open = true;
        mediation.ShowInterstitial(PLACEMENT_LEVEL);
    }

    public void OnInterstitialClosed()
    {
        interstitial_open = false;
        RestoreVolumes();
        if (!mediation.IsInterstitialReady()) mediation.LoadInterstitial();
    }

    public void OnInterstitialShowFailed()
    {
        interstitial_open = false;
        RestoreVolumes();
        mediation.LoadInterstitial();
    }

    // ---- Sound ----

    static void Mute()
    {
        GameMgr.sound?.SetMasterVolumn(true, 0f);
        GameMgr.sound?.SetMasterVolumn(false, 0f);
    }

    /// <summary>Back to the player's volumes; after every way an ad can end, so none leaves the game silent.</summary>
    static void RestoreVolumes()
    {
        GameMgr.sound?.SetMasterVolumn(true, GameMgr.sound_volume_bg);
        GameMgr.sound?.SetMasterVolumn(false, GameMgr.sound_volume_ef);
    }
}
