using Zuppets.Engine.Core;
using System.Numerics;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Stage;

/// <summary>One cloud of a cloud stage: it shields what lies beneath, drifting a little, until tapped away.</summary>
public sealed class InGameCloudCtr : Behaviour
{
    public const float PuffSeconds = 0.6f;

    public UiRect rect;
    public InGameModMgr mod_mgr;
    public Entity effectObj, cloudImageObj;
    public Image img_cloud;
    /// <summary>The small puffs the cloud breaks into when it goes.</summary>
    public Image[] wisps = [];
    public Sequence cloudsSequence;
    public bool dead;

    readonly List<Tween> drift = new();

    /// <summary>Gives the cloud one of the painted shapes, mirrored or not, and its own slow drift.</summary>
    public void Dress(Sprite shape, bool mirrored, float driftSeconds)
    {
        if (shape != null) img_cloud.Sprite = shape;
        var picture = cloudImageObj.GetComponent<UiRect>();
        picture.LocalScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
        float x = picture.AnchoredPosition.X, y = picture.AnchoredPosition.Y;
        drift.Add(picture.AnchorXTo(x + (mirrored ? -9f : 9f), driftSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
        drift.Add(picture.AnchorYTo(y + 4f, driftSeconds * 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>The tap (or the cloud-removal ability): puffs the cloud away once.</summary>
    public void CloudClick()
    {
        if (dead) return;
        mod_mgr?.cur_clouds.Remove(this);
        StageSound.Play("So_CloudPoof");
        img_cloud.TouchTarget = false;
        dead = true;
        foreach (var t in drift) t.Kill();
        drift.Clear();
        var picture = cloudImageObj.GetComponent<UiRect>();
        cloudsSequence = Tweens.Sequence();
        cloudsSequence.Append(Tweens.ScaleTo(picture, new Vector3(picture.LocalScale.X * 1.2f, 1.2f, 1f), 0.1f));
        cloudsSequence.Append(Tweens.ScaleTo(picture, 0.0001f, 0.3f));
        for (int i = 0; i < wisps.Length; i++)
            Scatter(cloudsSequence, wisps[i], (i + 0.5f) / wisps.Length * MathF.Tau);
        StageFx.Burst(effectObj);
        cloudsSequence.InsertCallback(PuffSeconds, () => Entity.SetActive(false));
    }

    // One wisp flies out from the cloud's middle, swelling and fading as it goes.
    static void Scatter(Sequence seq, Image wisp, float angle)
    {
        var r = wisp.Transform;
        wisp.Entity.SetActive(true);
        wisp.Color = wisp.Color.WithAlpha(1f);
        r.AnchoredPosition = Vector2.Zero;
        r.LocalScale = new Vector3(0.6f);
        var to = new Vector2(MathF.Cos(angle) * 120f, MathF.Sin(angle) * 70f);
        seq.Insert(0.05f, r.AnchorTo(to, 0.45f).SetEase(Ease.OutQuad));
        seq.Insert(0.05f, r.ScaleTo(1.1f, 0.45f).SetEase(Ease.OutQuad));
        seq.Insert(0.25f, Tweens.FadeTo(wisp, 0f, 0.3f).SetEase(Ease.InQuad));
    }
}
