using System.Globalization;
using System.Numerics;
using Zuppets.Art;
using Zuppets.Art.Ui;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.Services;

/// <summary>
/// The desktop's ad service: no network, only a friendly painted card over everything (a candy television where
/// zuppets wave, a ring of stars that fills as the seconds pass, a close button once it is full). It reports
/// rewarded, closed and failed per placement as the services settings say, on later frames, and can report a reward
/// late or twice, fail to show, or have no video, so that every path of the game can be reached.
/// </summary>
public sealed class AdStandIn : Behaviour, IAdMediation, IBackPopup
{
    const float FriendSpacing = 140;

    /// <summary>Outcome per placement; placements not listed use <see cref="default_outcome"/>. Failed means no video is available.</summary>
    public readonly Dictionary<string, AdOutcome> outcomes = new();
    public AdOutcome default_outcome = AdOutcome.Rewarded;
    public float video_seconds = 3f, interstitial_seconds = 3f;
    /// <summary>Seconds the full ring waits for the close button before the card closes by itself.</summary>
    public float auto_close_seconds = 5f;
    /// <summary>What each placement pays, as an ad dashboard would be set up.</summary>
    public readonly Dictionary<string, AdReward> rewards = new()
    {
        [AdMgr.PLACEMENT_GOLD] = new("GOLD", 300),
        ["REWARDED_VIDEO_HEART"] = new("HEART", 1),
        ["REWARDED_VIDEO_HINTPEN"] = new("HINTPEN", 1),
        ["REWARDED_VIDEO_TIMESTOP"] = new("TIMESTOP", 1),
        ["REWARDED_VIDEO_BRACELET"] = new("BRACELET", 1),
        [AdMgr.PLACEMENT_DEFAULT] = new("GOLD", 100),
        [AdMgr.PLACEMENT_DAILY] = new("DAILY_GACHA", 1),
        [AdMgr.PLACEMENT_LEVEL] = new("EXTRA_TIME", 1),
    };
    /// <summary>Test hooks: the reward comes this many frames after the close; extra copies of each reward; videos fail to show.</summary>
    public int reward_late_frames, duplicate_rewards;
    public bool show_fails, interstitial_load_fails;
    /// <summary>Frames from a load until an interstitial is ready.</summary>
    public int interstitial_ready_frames = 30;

    /// <summary>What the game told the service, for tests: metadata, started kinds, pause state.</summary>
    public readonly Dictionary<string, string> metadata = new();
    public readonly HashSet<AdKind> started = new();
    public bool paused, client_callbacks, integration_checked;

    public string cur_placement;
    public bool showing, interstitial_ready;
    bool showing_interstitial, loading;

    public event Action<string, AdReward> Rewarded;
    public event Action<string> VideoClosed;
    public event Action<string> VideoShowFailed;
    public event Action InterstitialReady;
    public event Action InterstitialLoadFailed;
    public event Action InterstitialClosed;
    public event Action InterstitialShowFailed;

    // The painted card.
    Entity video;
    Image[] beads_on = Array.Empty<Image>();
    Label countdown;
    Entity done_mark;
    Entity close_btn;
    UiRect card;
    WavingZuppets friends;
    float left, length, waited;

    readonly List<(int frame, Action report)> scheduled = new();

    // Tracked once the scene that made it is up, after the back key has started its list.
    protected override void OnStart() => PopupStack.Track(this);

    public AdOutcome OutcomeFor(string placement) => outcomes.TryGetValue(placement, out var o) ? o : default_outcome;

    /// <summary>The application key read with the settings.</summary>
    public string app_key = "";

    /// <summary>Builds the service on a layer of its own that outlives scenes, with the data folder's settings.</summary>
    public static AdStandIn Build()
    {
        Layer layer = UiBuild.Canvas("CanvasAds", SortOrders.AdVideo);
        layer.Transform.Stretch();
        Entity.KeepAcrossScenes(layer.Entity);
        var ad = layer.Entity.AddComponent<AdStandIn>();
        ad.app_key = AdSettings.Read(App.PersistentDataPath, ad);
        ad.BuildCard(layer.Transform);
        return ad;
    }

    void BuildCard(Transform layer)
    {
        video = UiBuild.Fill("AdVideo", layer);
        Image dim = UiBuild.Cover("Dim", video.Transform, UiColors.Ink.WithAlpha(0.88f));
        dim.TouchTarget = true;
        Image tv = UiBuild.Picture("Card", video.Transform, "ad_card", new Vector2(0, -6), new Vector2(920, 575), UiColors.Lilac);
        card = tv.Transform;
        Entity row = UiBuild.Node("Friends", tv.Transform, new Vector2(-40, -96), new Vector2(700, 180));
        friends = row.AddComponent<WavingZuppets>();
        friends.hop = 26;
        int[] kinds = { 1, 5, 8, 2, 11 };
        friends.zuppets = kinds.Select((kind, i) => UiBuild.Picture("Zuppet" + i, row.Transform, ArtNames.Popup(kind, "center"),
            new Vector2((i - 2) * 130, i % 2 * 20), new Vector2(150, 150)).Transform).ToArray();
        Entity ring = UiBuild.Node("Ring", tv.Transform, new Vector2(318, 146), new Vector2(180, 180));
        UiBuild.Picture("Back", ring.Transform, "ui_button_round_lemon", Vector2.Zero, new Vector2(112, 112), UiColors.Lemon);
        beads_on = new Image[ShopArt.RingBeads];
        for (int i = 0; i < ShopArt.RingBeads; i++)
        {
            // Clockwise from the top, as a clock fills.
            float a = MathF.PI / 2 - i * MathF.Tau / ShopArt.RingBeads;
            var pos = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 74;
            UiBuild.Picture("Bead" + i, ring.Transform, "ad_bead_off", pos, new Vector2(34, 34), UiColors.Lilac);
            beads_on[i] = UiBuild.Picture("BeadOn" + i, ring.Transform, "ad_bead_on", pos, new Vector2(38, 38), UiColors.Lemon);
        }
        countdown = UiBuild.Text("Count", ring.Transform, "3", 54, UiColors.Paper, new Vector2(0, 2), new Vector2(110, 80));
        UiBuild.Outline(countdown, UiColors.Ink, 4);
        done_mark = UiBuild.Picture("Done", ring.Transform, "ui_check", new Vector2(0, 2), new Vector2(78, 78), UiColors.Mint).Entity;
        Image close = UiBuild.Picture("AdClose", tv.Transform, "ui_close", new Vector2(424, 254), new Vector2(100, 100), UiColors.Rose);
        close.TouchTarget = true;
        close.Entity.AddComponent<Button>().OnClick.AddListener(Close);
        close_btn = close.Entity;
        video.SetActive(false);
    }

    // ---- Start-up, recorded ----

    public void SetMetaData(string key, string value) => metadata[key] = value;
    public void SetClientSideCallbacks(bool enabled) => client_callbacks = enabled;
    public void ValidateIntegration() => integration_checked = true;
    public void Init(string app_key, AdKind kind) => started.Add(kind);
    public void OnApplicationPause(bool paused) => this.paused = paused;

    // ---- Rewarded videos ----

    public bool IsRewardedVideoAvailable(string placement) => OutcomeFor(placement) != AdOutcome.Failed;

    public void ShowRewardedVideo(string placement)
    {
        if (showing || show_fails || !IsRewardedVideoAvailable(placement))
        {
            Later(1, () => VideoShowFailed?.Invoke(placement));
            return;
        }
        cur_placement = placement;
        Show(false, video_seconds);
    }

    // ---- Interstitials ----

    public bool IsInterstitialReady() => interstitial_ready;

    public void LoadInterstitial()
    {
        if (interstitial_ready || loading) return;
        if (interstitial_load_fails)
        {
            Later(1, () => InterstitialLoadFailed?.Invoke());
            return;
        }
        loading = true;
        Later(Math.Max(1, interstitial_ready_frames), () =>
        {
            loading = false;
            interstitial_ready = true;
            InterstitialReady?.Invoke();
        });
    }

    public void ShowInterstitial(string placement)
    {
        if (!interstitial_ready || showing)
        {
            Later(1, () => InterstitialShowFailed?.Invoke());
            return;
        }
        interstitial_ready = false;
        cur_placement = placement;
        Show(true, interstitial_seconds);
    }

    // ---- The card ----

    void Show(bool interstitial, float seconds)
    {
        showing = true;
        showing_interstitial = interstitial;
        length = left = Math.Max(seconds, 0.01f);
        waited = 0;
        close_btn.SetActive(false);
        // Videos show three friends, interstitials the whole band, centred on the screen either way.
        int band = interstitial ? friends.zuppets.Length : 3;
        for (int i = 0; i < friends.zuppets.Length; i++)
        {
            friends.zuppets[i].Entity.SetActive(i < band);
            friends.zuppets[i].AnchoredPosition = new Vector2((i - (band - 1) / 2f) * FriendSpacing, i % 2 * 20);
        }
        friends.Rest();
        video.SetActive(true);
        card.LocalScale = new Vector3(0.7f, 0.7f, 1);
        card.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(this);
        ShowCountdown();
    }

    protected override void OnUpdate()
    {
        Deliver();
        if (!showing) return;
        if (left <= 0)
        {
            // Nobody taps the close button (a demo, a child who just waits): the card goes by itself a little later.
            waited += Time.UnscaledDelta;
            if (waited >= auto_close_seconds) Close();
            return;
        }
        left -= Time.UnscaledDelta;
        ShowCountdown();
        if (left > 0) return;
        // Full: the close button pops in.
        close_btn.SetActive(true);
        close_btn.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        close_btn.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetTarget(this);
    }

    void ShowCountdown()
    {
        float done = Math.Clamp(1 - left / length, 0, 1);
        int lit = (int)MathF.Floor(done * beads_on.Length + 0.001f);
        for (int i = 0; i < beads_on.Length; i++) beads_on[i].Entity.SetActive(i < lit);
        countdown.Text = Math.Max((int)MathF.Ceiling(left), 0).ToString(CultureInfo.InvariantCulture);
        // A full ring shows a tick instead of a zero.
        countdown.Entity.SetActive(left > 0);
        done_mark.SetActive(left <= 0);
    }

    /// <summary>The close button after the countdown pays the video as configured; before it (the back key) pays nothing.</summary>
    public void Close()
    {
        if (!showing) return;
        showing = false;
        video.SetActive(false);
        string placement = cur_placement;
        if (showing_interstitial)
        {
            Later(1, () => InterstitialClosed?.Invoke());
            return;
        }
        bool paid = left <= 0 && OutcomeFor(placement) == AdOutcome.Rewarded;
        Log.Info($"rewarded video {placement}: {(paid ? "watched" : "closed early")}");
        if (!paid)
        {
            Later(1, () => VideoClosed?.Invoke(placement));
            return;
        }
        AdReward reward = rewards.TryGetValue(placement, out var r) ? r : new AdReward("GOLD", 100);
        int rewardFrame = 1 + Math.Max(reward_late_frames, 0);
        if (reward_late_frames > 0) Later(1, () => VideoClosed?.Invoke(placement));
        for (int copy = 0; copy <= duplicate_rewards; copy++) Later(rewardFrame + copy, () => Rewarded?.Invoke(placement, reward));
        if (reward_late_frames <= 0) Later(rewardFrame + duplicate_rewards, () => VideoClosed?.Invoke(placement));
    }

    void Later(int frames, Action report) => scheduled.Add((Time.FrameCount + frames, report));

    // Reports in the order they were made, never inside the call that asked.
    void Deliver()
    {
        if (scheduled.Count == 0) return;
        var due = scheduled.Where(s => s.frame <= Time.FrameCount).ToList();
        if (due.Count == 0) return;
        scheduled.RemoveAll(s => s.frame <= Time.FrameCount);
        foreach (var (_, report) in due) report();
    }

    // ---- Back key: closes the card, early or not ----

    public bool ShownForBack => showing;
    public UiRect Panel => card;
    public void OnBack() => Close();
}
