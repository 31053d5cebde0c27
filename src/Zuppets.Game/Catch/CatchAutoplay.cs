/*
 * Plays the catch by setting forced_pointer and calling the screens' own methods. Each update
 * finds the active screen, restarts the clock seen_at and the step when that screen has changed,
 * and passes the time since then to the bell or medal player. Those two share step, step_at, from
 * and to, which is why a new screen must begin at Idle.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.Catch;

/// <summary>
/// With --autoplay the catch plays itself at a child's pace: the bell is dragged (sometimes let go half-way first),
/// the creature, its obstacles and carrots are tapped, the medal is flicked (sometimes too slowly first) and the
/// next button is pressed.
/// </summary>
public sealed class CatchAutoplay : Behaviour
{
    public const float BellWait = 1.6f, BellDrag = 1.1f, TapMin = 0.2f, TapMax = 0.38f, MedalWait = 1.4f, ResultWait = 1.5f;
    /// <summary>
    /// The slow flick rises 40 units in 1 second, the fast one 320 units in 0.12 seconds, about
    /// 2,667 units a second.
    /// </summary>
    public const float SlowFlick = 40f, FastFlickRise = 320f, FastFlickSeconds = 0.12f;

    public ZuppetCatchMgr mgr;
    readonly Random random = new();

    enum Step { Idle, Drag, Flick }

    Step step;
    float step_at = -1f, next_tap;
    Vector2 from, to;
    bool bell_gave_up;
    bool medal_tried_slowly;

    /// <summary>
    /// True from the start in about half the runs, which then go straight to the fast flick.
    /// </summary>
    protected override void OnCreate() => medal_tried_slowly = random.Next(2) == 0;
    float seen_at = -1f;
    Behaviour seen_screen;

    protected override void OnUpdate()
    {
        Behaviour screen = ActiveScreen();
        if (screen != seen_screen)
        {
            seen_screen = screen;
            seen_at = Time.Now;
            step = Step.Idle;
        }
        float since = Time.Now - seen_at;
        switch (screen)
        {
            case ZuppetCatch_Action_01 bell: PlayBell(bell, since); break;
            case ZuppetCatch_Action_02: PlayFight(); break;
            case ZuppetCatch_Action_03 stun: PlayStun(stun, since); break;
            // ResultWait at 1.5 cancels the 1.5 taken off, so the button is pressed once
            // EndSeconds have passed and the result is Ready.
            case ZuppetCatch_Action_04 result when since > ZuppetCatch_Action_04.EndSeconds - 1.5f + ResultWait && result.Ready: result.NextButtonClick(); break;
        }
    }

    Behaviour ActiveScreen()
    {
        // The newest screen wins while two overlap in a transition.
        if (mgr.action_4.Entity.ActiveSelf) return mgr.action_4;
        if (mgr.action_3.Entity.ActiveSelf) return mgr.action_3;
        if (mgr.action_2.Entity.ActiveSelf) return mgr.action_2;
        return mgr.action_1.Entity.ActiveSelf ? mgr.action_1 : null;
    }

    void PlayBell(ZuppetCatch_Action_01 bell, float since)
    {
        if (bell.catch_mod || since < ZuppetCatch_Action_01.OpenedAt + BellWait) return;
        if (step == Step.Idle)
        {
            step = Step.Drag;
            step_at = Time.Now;
            from = bell.rect_bell.AnchoredPosition;
            // Next leaves out its upper bound, so the target is off by -20 to 19 units on each
            // axis.
            to = bell.rect_compact.AnchoredPosition + new Vector2(random.Next(-20, 20), random.Next(-20, 20));
            bell.forced_pointer = from;
            bell.BellDragOn();
            return;
        }
        float t = (Time.Now - step_at) / BellDrag;
        // Now and then the first try lets go half-way, and the bell drifts back a little before the second.
        if (!bell_gave_up && t > 0.5f && random.Next(2) == 0)
        {
            bell_gave_up = true;
            bell.BellDragOff();
            bell.forced_pointer = null;
            step = Step.Idle;
            seen_at = Time.Now - ZuppetCatch_Action_01.OpenedAt - BellWait + 0.8f;
            return;
        }
        bell_gave_up = true;
        // The factor 1.2 brings the bell to its target at t = 0.83, about 0.92 of the 1.1 seconds;
        // the clamp then holds it there until catch_mod is set.
        bell.forced_pointer = Vector2.Lerp(from, to, Math.Clamp(t * 1.2f, 0f, 1f));
    }

    void PlayFight()
    {
        if (mgr.catch_zuppet_clear || Time.Now < next_tap) return;
        next_tap = Time.Now + TapMin + (float)random.NextDouble() * (TapMax - TapMin);
        ZuppetCatchCtr ctr = mgr.zuppet_ctr;
        // One roll from 0 to 9 serves both tests. With a blocker and a carrot patch present, 0 to
        // 2 hits the blocker, 3 and 4 a carrot, and 5 to 9 the creature; without a blocker, 0 to 4
        // goes to the carrot.
        int roll = random.Next(10);
        var blocker = ctr.zuppet_magic.Find(m => !m.Removed && m.img_zuppet_magic_atk.TouchTarget && m.obj_magic_atk.ActiveSelf);
        if (blocker != null && roll < 3)
        {
            blocker.SetTouched();
            return;
        }
        var patch = ctr.zuppet_magic.Find(m => !m.Removed && m.carrot != null)?.carrot;
        if (patch != null && roll < 5)
        {
            int left = Array.FindIndex(patch.carrots_hp, hp => hp > 0);
            // FindIndex gives -1 when no carrot has hp left, and the tap then falls through to the
            // creature.
            if (left >= 0)
            {
                patch.CarrotTouch(left);
                return;
            }
        }
        ctr.OnFx((Vector2?)null);
        mgr.ZuppetDamaged();
    }

    void PlayStun(ZuppetCatch_Action_03 stun, float since)
    {
        ZuppetCatchMedal medal = mgr.medal_ctr;
        if (stun.catched || medal.shoot || since < MedalWait) return;
        if (step == Step.Idle)
        {
            step = Step.Flick;
            step_at = Time.Now;
            from = medal.rect.AnchoredPosition;
            medal.forced_pointer = from;
            medal.Grab(from);
            return;
        }
        float t = Time.Now - step_at;
        bool slow = !medal_tried_slowly;
        float seconds = slow ? 1f : FastFlickSeconds;
        float rise = slow ? SlowFlick : FastFlickRise;
        // Min holds the pointer at full height if a frame runs past the end of the flick.
        medal.forced_pointer = from + new Vector2(0, rise * Math.Min(t / seconds, 1f));
        if (t < seconds) return;
        medal_tried_slowly = true;
        // The medal is released while forced_pointer still holds the last position of the flick;
        // only then is the pointer given back.
        medal.MouseUp();
        medal.forced_pointer = null;
        step = Step.Idle;
        // Sets the clock so that 0.8 of the 1.4 seconds count as waited: another flick, if the
        // medal is neither shot nor has caught, starts 0.6 seconds from now.
        seen_at = Time.Now - MedalWait + 0.8f;
    }
}
