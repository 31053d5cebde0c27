/*
 * Plays the time-over banner once from OnStart: the backdrop fades in while the words pulse and
 * the timer hops and tilts, all on one sequence that ends at 1 s. The banner then stays up, since
 * nothing in the class closes it; the caller has to run PopupClose.
 */
using Zuppets.Engine.Core;
using System.Numerics;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>The time-over banner shown for 1.5 s when the clock runs out.</summary>
public sealed class PopupStageTimeoverCtr : Behaviour
{
    public UiRect rect, timeOverTextRect, timerRect;
    public Image BackGround;
    public Sequence timeOverMainSequence;

    protected override void OnStart()
    {
        BackGround.Color = BackGround.Color.WithAlpha(0f);
        var seq = Tweens.Sequence();
        seq.Insert(0f, Tweens.FadeTo(BackGround, 200f / 255f, 1f).SetEase(Ease.Linear));
        seq.Insert(0f, Tweens.ScaleTo(timeOverTextRect, 1.1f, 0.5f).SetEase(Ease.Linear));
        seq.Insert(0.5f, Tweens.ScaleTo(timeOverTextRect, 1f, 0.5f).SetEase(Ease.Linear));
        // Three moves end to end: 30 at 0.3 s, overshoot to 61 at 0.5 s, rest at 51 at 0.7 s, the
        // moment the tilt below also returns to zero.
        seq.Insert(0f, Tweens.AnchorYTo(timerRect, 30f, 0.3f).SetEase(Ease.Linear));
        seq.Insert(0.3f, Tweens.AnchorYTo(timerRect, 61f, 0.2f).SetEase(Ease.Linear));
        seq.Insert(0.5f, Tweens.AnchorYTo(timerRect, 51f, 0.2f).SetEase(Ease.Linear));
        seq.Insert(0.1f, Tweens.LocalRotateTo(timerRect, new Vector3(0, 0, 10), 0.2f).SetEase(Ease.Linear));
        seq.Insert(0.3f, Tweens.LocalRotateTo(timerRect, new Vector3(0, 0, -6), 0.2f).SetEase(Ease.Linear));
        seq.Insert(0.5f, Tweens.LocalRotateTo(timerRect, Vector3.Zero, 0.2f).SetEase(Ease.Linear));
        timeOverMainSequence = seq;
    }

    /// <summary>
    /// The entity is deactivated only on completion, so it stays active through the 0.5 s shrink.
    /// </summary>
    public void PopupClose() =>
        Tweens.ScaleTo(rect, new Vector3(0.3f, 0.3f, 1f), 0.5f).SetEase(Ease.InBack).OnComplete(() => Entity.SetActive(false));
}
