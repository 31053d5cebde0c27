/*
 * Runs the bell screen from two timed sequences with a drag between them. Begin resets the state
 * and plays the opening; once the bell starts to fade in, BellDragOn may start a drag. OnUpdate
 * then eases rect_bell toward the point from Finger until it comes within ReachDistance of the
 * compact, and BellOn plays the ring-out and ends in mgr.ShowFight. Setting catch_mod in BellOn
 * stops OnUpdate and refuses new drags until the next Begin. Tweens go through Track, alone or
 * inside a tracked sequence, so that Kill can end a phase, endless loops included.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Input;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Catch;

/// <summary>
/// The bell screen: the compact opens, the bell appears bobbing; the player drags it onto the compact, which rings
/// the creature out in a flash of light before the fight begins.
/// </summary>
public class ZuppetCatch_Action_01 : Behaviour
{
    /// <summary>
    /// HeldFollow and RestFollow are the share of the remaining gap that the bell closes on each
    /// update: 100 units from the finger it moves 30, then 21 of the 70 left, while the drift home
    /// from the same distance starts with 2.5.
    /// </summary>
    public const float ReachDistance = 100f, HeldFollow = 0.3f, RestFollow = 0.025f, DarkAlpha = 200f / 255f;
    public const float OpenedAt = 2.2f, SuccessSeconds = 6f, LidTurn = 147f, BodyGrowth = 7.5f, LidHinge = 100f;
    public static readonly Vector2 BellPlaced = new(-2f, -191.8f);

    public ZuppetCatchMgr mgr;
    public bool catch_mod, bell_drag;
    public Vector2 vec2_bell_start;
    public UiRect rect_bell, rect_bell_body, rect_bell_l, rect_bell_r, rect_compact, rect_compact_lid, rect_compact_body;
    public Image img_dark, img_white, img_bell, img_card;
    public Group group_bell;
    public Sprite spr_card_front, spr_card_back;
    public Entity fx_bell_start, fx_heart_flash, fx_heart_compect, fx_bell, fx_bell_silhouette, fx_compect_touch, fx_white_flash, fx_sun, obj_hand;
    public CatchCaption caption;
    /// <summary>Set by the autoplay: the finger's point on the screen, used instead of the real pointer.</summary>
    public Vector2? forced_pointer;

    readonly CatchTweens running = new();
    float lid_angle;

    /// <summary>The opening: dark backdrop, the compact opens, the bell comes and waits for the player.</summary>
    public void Begin()
    {
        Kill();
        catch_mod = bell_drag = false;
        forced_pointer = null;
        rect_bell.AnchoredPosition = vec2_bell_start;
        rect_bell.LocalScale = Vector3.One;
        rect_bell_body.AnchoredPosition = Vector2.Zero;
        group_bell.Alpha = 0f;
        img_dark.Alpha = 0f;
        img_white.Alpha = 0f;
        img_card.Sprite = spr_card_front;
        mgr.img_zuppet_compect.Alpha = 0f;
        SetLid(0f);
        // The body starts at 1/7.5, about 0.13 of full size, and the sequence grows it to 1 as the
        // lid opens.
        rect_compact_body.LocalScale = new Vector3(1f / BodyGrowth, 1f / BodyGrowth, 1f);
        rect_compact.LocalScale = Vector3.One;
        rect_compact_lid.AnchoredPosition = new Vector2(0, LidHinge);
        foreach (var fx in new[] { fx_bell_start, fx_heart_flash, fx_heart_compect, fx_bell, fx_bell_silhouette, fx_compect_touch, fx_white_flash, fx_sun, obj_hand })
            fx.SetActive(false);
        fx_sun.Transform.LocalScale = Vector3.One;
        caption.ShowLanguage();
        caption.HideMascot();

        // Insert times count from the start of the sequence, so the numbers hang together: lid
        // turn, lid rise and body growth all run from 1.8 to 2.2, and OpenedAt is the moment they
        // finish.
        var seq = Track(Tweens.Sequence());
        seq.Insert(0f, img_dark.FadeTo(DarkAlpha, 1.35f));
        seq.InsertCallback(0.65f, () => { fx_bell_start.SetActive(true); GameMgr.sound?.Play("So_Compect"); });
        seq.InsertCallback(1.7f, () => fx_bell_start.SetActive(false));
        seq.Insert(1.8f, Tweens.To(() => lid_angle, SetLid, LidTurn, 0.4f).SetEase(Ease.OutBack));
        seq.Insert(1.8f, rect_compact_lid.AnchorYTo(LidHinge + 30f, 0.4f).SetEase(Ease.OutQuad));
        seq.Insert(1.8f, rect_compact_body.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack));
        seq.InsertCallback(1.9f, () => CatchFx.Pop(fx_heart_flash, 0.6f));
        seq.InsertCallback(2.1f, () => CatchFx.Pop(fx_heart_compect, 0.8f));
        seq.Insert(2.1f, group_bell.FadeTo(1f, 1f));
        seq.InsertCallback(2.1f, StartBellIdle);
        seq.InsertCallback(OpenedAt, () =>
        {
            fx_bell.SetActive(true);
            fx_bell_silhouette.SetActive(true);
            CutsceneSignals.Raise(CutsceneSignal.CatchOpened);
        });
        caption.MascotIn(seq, 2.7f, 2.9f);
        // The conditions are read when the callback fires at 3.4 s, so a bell already placed or a
        // guiding story keeps the hand hidden.
        seq.InsertCallback(3.4f, () => { if (!catch_mod && !caption.StoryGuides) obj_hand.SetActive(true); });
    }

    // The lid turns about its hinge; past half-way the card behind it shows its back.
    void SetLid(float angle)
    {
        // The turn is faked by scaling Y with the cosine: 1 at 0 degrees, 0 at 90 and about -0.84
        // at 147, where the lid is mirrored. The card swaps sprites above 73.5 degrees, when the
        // scale is still about 0.28.
        lid_angle = angle;
        rect_compact_lid.LocalScale = new Vector3(1f, MathF.Cos(angle * MathF.PI / 180f), 1f);
        img_card.Sprite = angle > LidTurn / 2f ? spr_card_back : spr_card_front;
    }

    void StartBellIdle()
    {
        // The bob moves rect_bell_body while OnUpdate writes rect_bell, so bobbing and dragging do
        // not overwrite each other. The two side parts start at opposite angles and swing in
        // mirror image.
        Track(rect_bell_body.AnchorYTo(32f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
        rect_bell_l.LocalEuler = new Vector3(0, 0, -7);
        rect_bell_r.LocalEuler = new Vector3(0, 0, 7);
        Track(rect_bell_l.LocalRotateTo(new Vector3(0, 0, 7), 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
        Track(rect_bell_r.LocalRotateTo(new Vector3(0, 0, -7), 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
    }

    T Track<T>(T tween) where T : Tween => running.Track(tween);

    void Kill() => running.KillAll();

    public void BellDragOn()
    {
        // The group's alpha stays 0 until the fade at 2.1 s, so a press before the bell shows is
        // ignored.
        if (!catch_mod && group_bell.Alpha > 0f) bell_drag = true;
    }

    public void BellDragOff() => bell_drag = false;

    protected override void OnUpdate()
    {
        if (catch_mod) return;
        // Ends the drag when the pointer is no longer held, even if BellDragOff was not called. A
        // forced pointer has no held state, so its drag lasts until BellDragOff or BellOn.
        if (bell_drag && forced_pointer == null && !Input.PointerHeld) BellDragOff();
        Vector2 pos = rect_bell.AnchoredPosition;
        if (bell_drag)
        {
            if (Finger() is { } finger) pos += (finger - pos) * HeldFollow;
        }
        else pos += (vec2_bell_start - pos) * RestFollow;
        rect_bell.AnchoredPosition = pos;
        // Only a held bell can ring; one drifting home does not, however near it passes. The
        // anchored positions are compared directly, so both rects must be laid out in the same
        // space.
        if (bell_drag && Vector2.Distance(pos, rect_compact.AnchoredPosition) < ReachDistance) BellOn();
    }

    Vector2? Finger()
    {
        // A forced point is returned unconverted and must already be in the local space of the
        // bell's parent. If the real pointer cannot be converted the result is null, and the held
        // bell stays where it is for that update.
        if (forced_pointer is { } f) return f;
        return UiSpace.ScreenToLocal((UiRect)rect_bell.Parent, Input.PointerPosition, out Vector2 local) ? local : null;
    }

    /// <summary>The bell has reached the compact: it rings, the creature shows in the compact and the light takes it to the fight. Once.</summary>
    void BellOn()
    {
        if (catch_mod) return;
        catch_mod = true;
        bell_drag = false;
        // The idle loops and any rest of the opening must stop first, or they would go on moving
        // the parts that are reset and animated below.
        Kill();
        obj_hand.SetActive(false);
        rect_bell_body.AnchoredPosition = Vector2.Zero;
        rect_bell_l.LocalEuler = rect_bell_r.LocalEuler = Vector3.Zero;
        var seq = Track(Tweens.Sequence());
        seq.Insert(0f, rect_bell.AnchorTo(BellPlaced, 1.25f).SetEase(Ease.OutQuart));
        seq.InsertCallback(0.3f, () =>
        {
            CatchFx.Pop(fx_compect_touch, 0.8f);
            GameMgr.sound?.Play("So_BellMagic");
            CutsceneSignals.Raise(CutsceneSignal.CatchBellOn);
        });
        // An even number of yoyo loops ends at the starting scale: four of 0.12 s bring the bell
        // back to normal at 0.78 s. The compact's six loops of 0.35 s likewise end at 4.1 s, just
        // before the sun appears.
        seq.Insert(0.3f, rect_bell.ScaleTo(new Vector3(1.15f, 0.9f, 1f), 0.12f).SetLoops(4, LoopType.Yoyo));
        seq.InsertCallback(0.5f, () => CatchFx.Pop(fx_white_flash, 0.6f));
        seq.Insert(1.3f, group_bell.FadeTo(0f, 0.3f));
        seq.Insert(1.5f, mgr.img_zuppet_compect.FadeTo(1f, 0.1f));
        // The creature peeks out of the compact, bigger and bouncing, with hearts, until the light takes it.
        UiRect peek = mgr.img_zuppet_compect.Transform;
        peek.LocalScale = Vector3.One;
        peek.AnchoredPosition = new Vector2(0, 8);
        seq.Insert(1.5f, peek.ScaleTo(1.45f, 0.5f).SetEase(Ease.OutBack));
        seq.Insert(1.5f, peek.AnchorYTo(60f, 0.5f).SetEase(Ease.OutBack));
        // Starts when the rise to 60 has finished, and swings between 60 and 80. It is endless, so
        // it is tracked separately for the final Kill.
        seq.InsertCallback(2.0f, () => Track(peek.AnchorYTo(80f, 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)));
        foreach (float at in new[] { 2.2f, 2.9f, 3.6f }) seq.InsertCallback(at, () => CatchFx.Pop(fx_heart_compect, 0.7f));
        seq.Insert(2.0f, rect_compact.ScaleTo(new Vector3(1.06f, 0.94f, 1f), 0.35f).SetEase(Ease.InOutSine).SetLoops(6, LoopType.Yoyo));
        seq.InsertCallback(4.2f, () =>
        {
            fx_sun.SetActive(true);
            Track(((UiRect)fx_sun.Transform).LocalRotateTo(new Vector3(0, 0, 360), 4f, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1));
        });
        seq.Insert(4.2f, ((UiRect)fx_sun.Transform).ScaleTo(2.5f, 1.5f).SetEase(Ease.OutQuad));
        seq.Insert(4.9f, img_white.FadeTo(1f, 0.5f));
        // The white has been full since 5.4 s, so the switch to the fight is hidden. Kill comes
        // first to end the endless peek and sun loops before this entity is turned off.
        seq.InsertCallback(SuccessSeconds, () =>
        {
            Kill();
            mgr.ShowFight();
            Entity.SetActive(false);
        });
    }
}
