/*
 * Holds the movable pieces of three looping item demonstrations and builds the tween sequences
 * that play them. ExplanationTemplate fills the fields once; PopupExplanation_Action builds a
 * sequence the first time its tab is shown, then keeps that object and restarts it on later
 * visits. The fields must be filled before HideEffects or a sequence method runs. Effects are
 * switched by plain callbacks, not tweens, so each sequence calls HideEffects at time 0 to clear
 * what the pass before left on.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Cutscene;

/// <summary>The pictures the three item demonstrations move, and the demonstrations themselves.</summary>
public sealed class ExplanationParts
{
    /// <summary>
    /// The button positions are shared: ExplanationTemplate places the item buttons there and the
    /// sequences send the hand there, so both move together when a value changes. The three can
    /// coincide because one tab's group is shown at a time.
    /// </summary>
    public static readonly Vector2 HandRest = new(230, -170), HintButton = new(170, -100), ClockButton = new(170, -100), BraceletButton = new(170, -100);

    // Hint pen.
    public UiRect hint_hand, hint_zuppet;
    public Image hint_hand_img, hint_pen_ghost;
    public Entity hint_fx, hint_hit_fx;
    /// <summary>
    /// Kept as a rect because its scale is tweened; it is switched on and off through its Entity.
    /// </summary>
    public UiRect hint_ring;
    // Time stop.
    public UiRect clock_hand, clock_gauge;
    public Image clock_hand_img, clock_ghost, clock_overlay;
    public Entity clock_fx;
    // Bracelet.
    public UiRect bracelet_hand, bracelet;
    public Image bracelet_hand_img;
    /// <summary>
    /// The two backgrounds are alternatives: HideEffects leaves the off one showing and
    /// BraceletSequence swaps them.
    /// </summary>
    public Entity bracelet_bg_on, bracelet_bg_off, bracelet_fx_1, bracelet_fx_2;
    public Label text_bracelet_on, text_bracelet_off;

    public void HideEffects()
    {
        // Entries are used without a null check, so one unfilled field throws here, even when its
        // tab is never opened.
        foreach (Entity e in new[] { hint_fx, hint_hit_fx, hint_ring.Entity, clock_fx, bracelet_fx_1, bracelet_fx_2, bracelet_bg_on })
            e.SetActive(false);
        bracelet_bg_off.SetActive(true);
        clock_overlay.Alpha = 0f;
        hint_pen_ghost.Alpha = 0f;
        clock_ghost.Alpha = 0f;
    }

    // A tap: the hand tips forward and back.
    static Tween Tap(UiRect hand) => hand.LocalRotateTo(new Vector3(0, 0, 20f), 0.2f).SetLoops(2, LoopType.Yoyo);

    /// <summary>
    /// An even number of yoyo loops brings the ghost back to its starting alpha. Four runs of 0.15
    /// s take 0.6 s, so a flash inserted at 0.4 s is over at 1.0 s.
    /// </summary>
    static Tween Flash(Image ghost) => ghost.FadeTo(0.8f, 0.15f).SetLoops(4, LoopType.Yoyo);

    /// <summary>The pen circles a hiding creature; the hand then taps it (3.1 s).</summary>
    public Sequence HintSequence() => Tweens.Sequence()
        .InsertCallback(0f, HideEffects)
        .Insert(0f, hint_hand_img.FadeTo(1f, 0.1f))
        .Insert(0f, hint_hand.AnchorTo(HintButton, 0.2f).SetEase(Ease.OutQuad))
        .Insert(0.4f, Tap(hint_hand))
        .Insert(0.4f, Flash(hint_pen_ghost))
        .Insert(0.8f, hint_zuppet.AnchorTo(new Vector2(-14, 10), 0.2f).SetEase(Ease.OutBack))
        .InsertCallback(0.9f, () => hint_fx.SetActive(true))
        .Insert(1.1f, hint_hand.AnchorTo(new Vector2(16, -11), 1f).SetEase(Ease.InOutSine))
        .Insert(2.3f, Tap(hint_hand))
        .InsertCallback(2.4f, () =>
        {
            // Runs 0.1 s into the tap that starts at 2.3 s, while the hand is still tipping
            // forward, so the burst and ring seem caused by the touch.
            hint_fx.SetActive(false);
            hint_hit_fx.SetActive(true);
            hint_ring.Entity.SetActive(true);
        })
        .Insert(2.4f, hint_ring.ScaleTo(1.7f, 0.15f))
        .Insert(2.55f, hint_ring.ScaleTo(1.5f, 0.15f))
        .Insert(2.7f, hint_hand_img.FadeTo(0f, 0.3f))
        .AppendInterval(0.1f);

    /// <summary>The clock freezes while the time bar stops, then runs on (4 s).</summary>
    public Sequence TimeClockSequence() => Tweens.Sequence()
        .InsertCallback(0f, HideEffects)
        .Insert(0f, clock_hand_img.FadeTo(1f, 0.1f))
        .Insert(0f, clock_hand.AnchorTo(ClockButton, 0.3f).SetEase(Ease.OutQuad))
        .Insert(0f, clock_gauge.ScaleXTo(0.5f, 0.8f).SetEase(Ease.Linear))
        .Insert(0.4f, Tap(clock_hand))
        .Insert(0.4f, Flash(clock_ghost))
        .Insert(0.7f, clock_overlay.FadeTo(0.6f, 0.3f))
        .InsertCallback(0.7f, () => clock_fx.SetActive(true))
        .Insert(1.2f, clock_hand_img.FadeTo(0f, 0.4f))
        .InsertCallback(2f, () => clock_fx.SetActive(false))
        .Insert(2f, clock_overlay.FadeTo(0f, 0.3f))
        .Insert(2.2f, clock_gauge.ScaleXTo(0.4f, 1.8f).SetEase(Ease.Linear));

    /// <summary>The bracelet goes on, and two wrong taps cost nothing (3.9 s).</summary>
    public Sequence BraceletSequence() => Tweens.Sequence()
        .InsertCallback(0f, HideEffects)
        .Insert(0f, bracelet_hand_img.FadeTo(1f, 0.1f))
        .Insert(0f, bracelet_hand.AnchorTo(BraceletButton, 0.3f).SetEase(Ease.OutQuad))
        .Insert(0.4f, Tap(bracelet_hand))
        .Insert(0.6f, bracelet.AnchorXTo(-44.2f, 0.4f).SetEase(Ease.OutBack))
        .InsertCallback(0.6f, () =>
        {
            // Swapped as the bracelet starts to slide; HideEffects at time 0 puts the off state
            // back for the next pass.
            bracelet_bg_off.SetActive(false);
            bracelet_bg_on.SetActive(true);
        })
        .Insert(1.2f, bracelet_hand.AnchorTo(new Vector2(-75.6f, 8.5f), 0.7f).SetEase(Ease.InOutSine))
        .Insert(2f, Tap(bracelet_hand))
        .InsertCallback(2.1f, () => bracelet_fx_1.SetActive(true))
        .Insert(2.4f, bracelet_hand.AnchorTo(new Vector2(125.3f, 22.6f), 0.7f).SetEase(Ease.InOutSine))
        .Insert(3.2f, Tap(bracelet_hand))
        .InsertCallback(3.3f, () => bracelet_fx_2.SetActive(true))
        .Insert(3.5f, bracelet_hand_img.FadeTo(0f, 0.3f))
        .AppendInterval(0.1f);
}
