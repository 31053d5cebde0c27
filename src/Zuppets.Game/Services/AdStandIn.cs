using Zuppets.Engine.Rendering;
using Zuppets.Engine.Time;
using System.Globalization;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Services;

/// <summary>
/// The desktop's rewarded videos: a visible full-screen placeholder "video" with a countdown and a close
/// button, on its own layer above every scene, which reports rewarded, closed or failed as the services
/// settings say per placement.
/// </summary>
public sealed class AdStandIn : Behaviour, IAdService
{
    /// <summary>Outcome per placement; placements not listed use <see cref="default_outcome"/>.</summary>
    public readonly Dictionary<string, AdOutcome> outcomes = new();
    public AdOutcome default_outcome = AdOutcome.Rewarded;
    public float video_seconds = 3f;

    /// <summary>Placement of the video showing or last shown.</summary>
    public string cur_placement;
    public bool showing;

    public bool IsShowing => showing;

    private float left;
    private Entity video;
    private Label countdown, caption;
    private Action<AdOutcome> report;
    // Reports waiting for the next frame, so that none arrives inside the call that asked.
    private readonly List<(Action<AdOutcome> done, AdOutcome outcome)> queued = new();

    public AdOutcome OutcomeFor(string placement) =>
        outcomes.TryGetValue(placement, out var o) ? o : default_outcome;

    /// <summary>Builds the overlay (hidden) on a layer of its own that outlives scenes, with the data folder's settings.</summary>
    public static AdStandIn Build()
    {
        var layer = UiBuild.Canvas("CanvasAds", SortOrders.AdVideo);
        layer.Transform.Stretch();
        Entity.KeepAcrossScenes(layer.Entity);
        // The layer's manager stays on to deliver reports; only the video comes and goes.
        var ad = layer.Entity.AddComponent<AdStandIn>();
        AdSettings.Read(App.PersistentDataPath, ad);
        var e = ad.video = new Entity("AdVideo", layer.Transform);
        e.Transform.Stretch();
        var back = e.AddComponent<Image>();
        back.Color = new Color(0.08f, 0.06f, 0.14f, 1f);
        back.TouchTarget = true;
        ad.caption = Line(e.Transform, "Caption", 0, 60, 56, "VIDEO");
        ad.countdown = Line(e.Transform, "Countdown", 0, -40, 120, "3");
        var close = new Entity("Close", e.Transform);
        close.Transform.AnchoredPosition = new Vector2(560, 290);
        close.Transform.Size = new Vector2(90, 90);
        var closeImg = close.AddComponent<Image>();
        closeImg.Sprite = Stage.StageArt.Sprite("ui_close");
        closeImg.TouchTarget = true;
        close.AddComponent<Button>().OnClick.AddListener(ad.CloseEarly);
        e.SetActive(false);
        return ad;
    }

    private static Label Line(Transform parent, string name, float x, float y, int size, string text)
    {
        var e = new Entity(name, parent);
        e.Transform.AnchoredPosition = new Vector2(x, y);
        e.Transform.Size = new Vector2(900, size + 20);
        var label = e.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Color.White;
        label.Alignment = TextAlignment.MiddleCenter;
        return label;
    }

    public bool IsRewardedVideoAvailable(string placement) => OutcomeFor(placement) != AdOutcome.Failed;

    /// <summary>Shows the placeholder video for a placement; a placement set to fail, or a second request, reports a failure next frame.</summary>
    public void ShowRewardedVideo(string placement, Action<AdOutcome> done)
    {
        if (showing || !IsRewardedVideoAvailable(placement))
        {
            Log.Info($"rewarded video not available: {placement}");
            queued.Add((done, AdOutcome.Failed));
            return;
        }
        cur_placement = placement;
        report = done;
        showing = true;
        left = video_seconds;
        caption.Text = $"VIDEO · {placement}";
        video.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (queued.Count > 0)
        {
            var due = queued.ToArray();
            queued.Clear();
            foreach (var (done, outcome) in due) done?.Invoke(outcome);
        }
        if (!showing) return;
        left -= Time.Delta;
        countdown.Text = Math.Max((int)Math.Ceiling(left), 0).ToString(CultureInfo.InvariantCulture);
        if (left > 0) return;
        Finish(OutcomeFor(cur_placement) == AdOutcome.Closed ? AdOutcome.Closed : AdOutcome.Rewarded);
    }

    /// <summary>The close button: before the countdown ends the video pays nothing.</summary>
    public void CloseEarly()
    {
        if (showing) Finish(left > 0 ? AdOutcome.Closed : AdOutcome.Rewarded);
    }

    private void Finish(AdOutcome outcome)
    {
        showing = false;
        video.SetActive(false);
        Log.Info($"rewarded video {cur_placement}: {outcome}");
        var done = report;
        report = null;
        done?.Invoke(outcome);
    }
}
