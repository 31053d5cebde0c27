using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Cutscene;

// The focus mask over the screen and the hand that points, wiggles or shows a drag or a flick.
public sealed partial class CutsceneView
{
    /// <summary>Canvas units per unit of the mask's place; one unit of the mask's scale in canvas units.</summary>
    public const float MaskUnit = 144f, MaskScaleUnit = 100f, FocusPadding = 26f;
    static readonly Vector2 HandOffset = new(18f, -14f);
    UiRect followed;
    bool follow_hand;

    public void ShowFocusBackground(bool coverTaps, bool hand)
    {
        cover_tween?.Kill();
        SetTouchCover(coverTaps);
        if (coverTaps) touch_cover.Alpha = 0f;
        focus_bg.SetActive(true);
        if (hand) ShowHand();
        else HideHand();
    }

    public void ShowHand()
    {
        if (hand.Entity.ActiveSelf) return;
        hand.Entity.SetActive(true);
        img_hand.Alpha = 1f;
    }

    public void HideHand()
    {
        StopHand();
        hand.Entity.SetActive(false);
    }

    public void HideFocus()
    {
        focus_bg.SetActive(false);
        HideHand();
    }

    void StopHand()
    {
        hand_tween?.Kill();
        hand_path?.Kill();
        hand.LocalEuler = Vector3.Zero;
        img_hand.Alpha = 1f;
    }

    /// <summary>
    /// Opens the mask over the focused part (or at the place the focus type gives when the screen lacks it) and sets the
    /// hand moving.
    /// </summary>
    public void PlaceFocus(FOCUS_TYPE type, Vector2 scale, Vector2 pos, UiRect target, HandMotion motion)
    {
        Vector2 center = pos * MaskUnit;
        Vector2 size = scale * MaskScaleUnit;
        followed = motion is HandMotion.AtMask or HandMotion.Wiggle ? target : null;
        follow_hand = motion == HandMotion.AtMask || target != null;
        if (target != null) (center, size) = Around(target);
        if (motion != HandMotion.DragPath)
        {
            mask_tween?.Kill();
            focus_mask.AnchoredPosition = center;
            focus_mask.Size = size;
            focus_mask.LocalScale = new Vector3(0.2f, 1f, 1f);
            mask_tween = Tweens.Sequence()
                .Append(focus_mask.ScaleXTo(1.05f, 0.2f).SetEase(Ease.OutBack))
                .Append(focus_mask.ScaleXTo(1f, 0.1f).SetEase(Ease.OutBack));
        }
        StopHand();
        switch (motion)
        {
            case HandMotion.AtMask:
                hand.AnchoredPosition = center + HandOffset;
                Wiggle();
                break;
            case HandMotion.Wiggle:
                if (target != null) hand.AnchoredPosition = center + HandOffset;
                Wiggle();
                break;
            case HandMotion.DragPath: DragPath(); break;
            case HandMotion.TapPath: TapPath(); break;
        }
    }

    /// <summary>The mask and the hand keep to a part that moves or still grows in (a popup opening under the hand).</summary>
    public void FollowTarget()
    {
        if (followed == null || !focus_bg.ActiveSelf) return;
        if (!Entity.IsAlive(followed.Entity))
        {
            followed = null;
            return;
        }
        (Vector2 center, Vector2 size) = Around(followed);
        focus_mask.AnchoredPosition = center;
        focus_mask.Size = size;
        if (follow_hand) hand.AnchoredPosition = center + HandOffset;
    }

    static (Vector2 center, Vector2 size) Around(UiRect target)
    {
        Vector3[] c = target.GetWorldCorners();
        return (new Vector2((c[0].X + c[2].X) / 2f, (c[0].Y + c[2].Y) / 2f),
            new Vector2(MathF.Abs(c[2].X - c[0].X), MathF.Abs(c[2].Y - c[0].Y)) + new Vector2(FocusPadding));
    }

    void Wiggle() => hand_tween = hand.LocalRotateTo(new Vector3(0, 0, 25f), 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    /// <summary>Where the drag hand's fingertip starts (on the catch's waiting bell) and ends (on its compact).</summary>
    public static readonly Vector2 DragFrom = new(380f, 80f), DragTo = new(0f, -170f);

    // From the bell to the compact, again and again.
    void DragPath()
    {
        hand.AnchoredPosition = DragFrom;
        hand_path = Tweens.Sequence()
            .InsertCallback(0f, () => { hand.AnchoredPosition = DragFrom; img_hand.Alpha = 1f; })
            .Insert(0.1f, hand.AnchorTo(DragTo, 2f).SetEase(Ease.InOutSine))
            .Insert(2.3f, img_hand.FadeTo(0f, 0.5f))
            .SetLoops(-1);
    }

    // Up at the middle of the medal, then at its left and right, each time tapping.
    void TapPath()
    {
        var seq = Tweens.Sequence();
        (Vector2 from, Vector2 to)[] taps = { (new(42, -276), new(42, 14)), (new(-199, -290), new(-199, 0)), (new(219, -290), new(219, 0)) };
        float t = 0f;
        foreach ((Vector2 from, Vector2 to) in taps)
        {
            Vector2 f = from;
            seq.InsertCallback(t, () => hand.AnchoredPosition = f);
            seq.Insert(t, img_hand.FadeTo(1f, 0.25f));
            seq.Insert(t + 0.1f, hand.AnchorTo(to, 0.8f).SetEase(Ease.OutQuad));
            seq.Insert(t + 1f, hand.LocalRotateTo(new Vector3(0, 0, 20f), 0.15f).SetLoops(2, LoopType.Yoyo));
            seq.Insert(t + 1.55f, img_hand.FadeTo(0f, 0.4f));
            t += 2.2f;
        }
        seq.AppendInterval(6.65f - seq.Duration);
        hand_path = seq.SetLoops(-1);
    }
}
