using Zuppets.Engine.Rendering;
using Zuppets.Engine.Time;
using System.Globalization;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Services;

/// <summary>
/// A stand-in for rewarded videos: a visible full-screen placeholder "video" with a countdown and a close
/// button, which reports rewarded, closed or failed as configured per placement.
/// </summary>
public sealed class AdStandIn : Behaviour
{
    public static AdStandIn inst;

    /// <summary>Outcome per placement; placements not listed use <see cref="DefaultOutcome"/>.</summary>
    public static readonly Dictionary<string, AdOutcome> Outcomes = new();
    public static AdOutcome DefaultOutcome = AdOutcome.Rewarded;
    public static float VideoSeconds = 3f;
    private static bool settings_read;

    /// <summary>Placement of the last video asked for.</summary>
    public string cur_placement;
    /// <summary>Set when a video paid its reward; the asker clears it when it takes the reward.</summary>
    public bool ad_fin;
    public bool showing;
    public event Action<string, AdOutcome> Reported;

    private float left;
    private Label countdown, caption;

    public static AdOutcome OutcomeFor(string placement) =>
        Outcomes.TryGetValue(placement, out var o) ? o : DefaultOutcome;

    /// <summary>Builds the overlay (hidden) under <paramref name="root"/>; the last one built serves the scene.</summary>
    public static AdStandIn Build(Transform root)
    {
        if (!settings_read)
        {
            settings_read = true;
            AdSettings.Read(App.PersistentDataPath);
        }
        var e = new Entity("AdVideo", root);
        e.Transform.Stretch();
        var back = e.AddComponent<Image>();
        back.Color = new Color(0.08f, 0.06f, 0.14f, 1f);
        back.TouchTarget = true;
        var ad = e.AddComponent<AdStandIn>();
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
        inst = ad;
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

    /// <summary>Shows the placeholder video for a placement; a placement set to fail reports at once.</summary>
    public void ShowRewardedVideo(string placement)
    {
        if (showing) return;
        cur_placement = placement;
        ad_fin = false;
        if (!IsRewardedVideoAvailable(placement))
        {
            Log.Info($"rewarded video not available: {placement}");
            Reported?.Invoke(placement, AdOutcome.Failed);
            return;
        }
        showing = true;
        left = VideoSeconds;
        caption.Text = $"VIDEO · {placement}";
        Entity.SetActive(true);
        Entity.Transform.SetLastSibling();
    }

    protected override void OnUpdate()
    {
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
        Entity.SetActive(false);
        ad_fin = outcome == AdOutcome.Rewarded;
        Log.Info($"rewarded video {cur_placement}: {outcome}");
        Reported?.Invoke(cur_placement, outcome);
    }
}
