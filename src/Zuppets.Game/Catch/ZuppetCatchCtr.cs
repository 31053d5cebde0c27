/*
 * Drives the creature of the fight frame by frame: OnUpdate tries a hop first, then an ability
 * use, then a regeneration tick. Hops and abilities exclude each other through the shared flag
 * moving, and the next_..._t fields hold the clock times from which the next hop, ability or tick
 * may come. A hop is a tween sequence that ends in SetDelay, while an ability is a pair of
 * routines that raise the shield, throw a batch of obstacles and lower the shield again. SetUp has
 * to run before a catch, as it loads the table row and clears what the last creature left running.
 * KnockDown breaks off hop and ability, and Revive then resets the flags they leave raised.
 */
using System.Collections;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Input;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.Catch;

/// <summary>
/// The creature of the fight screen: hops about, regenerates, now and then shields itself and throws obstacles,
/// flashes white when hit and tumbles when knocked out.
/// </summary>
public partial class ZuppetCatchCtr : Behaviour
{
    public static readonly Vector2 HomePos = new(0, -190);
    public const float FxSeconds = 1f, HealSeconds = 1.5f;

    public int zuppet_id;
    public ZuppetCatchMgr mgr;
    public UiRect rect, rect_shadow;
    public Image img, img_skin;
    public readonly List<Entity> Fx_touch = new();
    public Entity fx_shield, fx_zuppet_heal;
    /// <summary>
    /// Indices into Fx_touch whose effect is still showing; OnFx adds one and the effect's end
    /// takes it out.
    /// </summary>
    public readonly List<byte> cur_fx_list = new();
    public Sequence seq_movement, seq_damaged;
    public float regen_num, regen_spd, move_spd;
    /// <summary>
    /// Pairs of lowest and highest value, replaced by the table row in SetUp.
    /// </summary>
    public float[] move_delay = [1, 2], move_len = [100, 200], abil_delay = [5, 7];
    public byte ability;
    public byte[] abil_num = [1, 1];
    public bool move_able;
    public Sprite spr_move_l, spr_atk, spr_stun;
    public Vector2 start_pos;
    /// <summary>
    /// Times on the Time.Now clock, not durations; 0 means due at once.
    /// </summary>
    public float next_move_t, next_ability_t, next_regen_t;
    /// <summary>
    /// moving is true during an ability as well as a hop, so neither can start while the other
    /// runs.
    /// </summary>
    public bool moving, shield_mod;
    /// <summary>
    /// Counts knock-outs, not hits, and goes back to 0 at the third.
    /// </summary>
    public byte damaged_check;
    public float cur_move_len;
    public Routine cur_cor;
    Routine ability_cor;

    /// <summary>A fresh creature for a new catch: table values, looks, obstacle slots, home position.</summary>
    public void SetUp(int id, CatchRow row)
    {
        zuppet_id = id;
        move_spd = row.move_spd;
        move_delay = row.move_delay;
        regen_num = row.regen_num;
        regen_spd = row.regen_spd;
        move_len = row.move_len;
        ability = row.ability;
        abil_delay = row.abil_delay;
        abil_num = row.abil_num;
        spr_move_l = ZuppetCatchMgr.ZuppetPic(id, "left");
        spr_atk = ZuppetCatchMgr.ZuppetPic(id, "atk");
        spr_stun = ZuppetCatchMgr.ZuppetPic(id, "stun");
        // Stopped before the resets below, as a routine or tween still running would write over
        // the fresh position, scale and flags.
        StopAll();
        // Discarding obstacles does not give their slots back, so BuildMagicSlots then refills the
        // free list with every key.
        ClearMagic();
        BuildMagicSlots();
        rect.AnchoredPosition = rect_shadow.AnchoredPosition = start_pos = HomePos;
        rect.LocalScale = rect_shadow.LocalScale = Vector3.One;
        move_able = true;
        moving = shield_mod = false;
        damaged_check = 0;
        next_move_t = next_ability_t = next_regen_t = 0f;
        fx_shield.SetActive(false);
        fx_zuppet_heal.SetActive(false);
        img_skin.Color = Color.White.WithAlpha(0f);
        ShowLook(spr_move_l);
    }

    void ShowLook(Sprite sprite)
    {
        // Without a picture the last look stays. Both images take the same sprite so that the
        // white flash keeps the creature's outline.
        if (sprite == null) return;
        img.Sprite = sprite;
        img_skin.Sprite = sprite;
    }

    void StopAll()
    {
        StopRoutine(cur_cor);
        StopRoutine(ability_cor);
        cur_cor = ability_cor = null;
        seq_movement?.Kill();
        seq_damaged?.Kill();
        // Also ends tweens that seq_movement does not hold, such as the stretch in SetAtkDisplay.
        Tweens.KillTarget(rect);
        Tweens.KillTarget(rect_shadow);
    }

    protected override void OnUpdate()
    {
        UpdateMovement();
        if (CheckAilityAble())
        {
            // Raised before the routine starts, so the flag does not depend on when its first step
            // runs.
            moving = true;
            ability_cor = StartRoutine(UpdateAbility());
        }
        UpdateRegen();
    }

    // ---- Hops ----

    public void UpdateMovement()
    {
        // The speed test also keeps Jump from dividing by zero.
        if (moving || !move_able || Time.Now < next_move_t || move_spd <= 0f) return;
        moving = true;
        start_pos = rect.AnchoredPosition;
        cur_move_len = Rng.Range(move_len[0], move_len[1] + 0.1f);
        var types = AllowedHops(start_pos, cur_move_len);
        // With no way open it waits out a new pause instead of trying again each frame.
        if (types.Count == 0) SetDelay();
        else SetMovement(types[Rng.Range(0, types.Count)]);
    }

    /// <summary>The hop types open from a position: 0/1 level, 2/3 up, 4/5 down; even left, odd right.</summary>
    public static List<int> AllowedHops(Vector2 p, float length)
    {
        // Keeps the landing point within 590 of the middle: for a length of 150, b is 440, so from
        // x = 450 only hops to the left are open. The height tests let y run from -280 to -50, as
        // a hop changes it by 30 at most.
        float b = 640f - (length + 50f);
        bool left = p.X >= -b, right = p.X <= b, up = p.Y <= -80f, down = p.Y >= -250f;
        var types = new List<int>(6);
        if (left) types.Add(0);
        if (right) types.Add(1);
        if (up && left) types.Add(2);
        if (up && right) types.Add(3);
        if (down && left) types.Add(4);
        if (down && right) types.Add(5);
        return types;
    }

    public void SetMovement(int type)
    {
        float v = type switch { 2 or 3 => 30f, 4 or 5 => -30f, _ => 0f };
        if (type % 2 == 0) JumpLeft(v);
        else JumpRight(v);
    }

    public void JumpLeft(float v) => Jump(-1f, v);

    public void JumpRight(float v) => Jump(1f, v);

    void Jump(float dir, float v)
    {
        // All times shrink with speed. At s = 1 the creature crouches, leaves the ground at 0.5,
        // starts falling at 0.8, lands at 1.2 and stops sliding at 1.5; at s = 2 it is done after
        // 0.75 seconds.
        float s = move_spd, t0 = 0.5f / s, t1 = t0 + 0.3f / s;
        Vector2 p = start_pos;
        var seq = Tweens.Sequence();
        seq.Insert(0f, rect.ScaleYTo(0.925f, 0.4f / s).SetEase(Ease.OutSine));
        seq.Insert(t0, rect.ScaleYTo(1f, 0.3f / s).SetEase(Ease.OutBack));
        seq.Insert(t0, rect.AnchorXTo(p.X + dir * cur_move_len, 1f / s).SetEase(Ease.OutSine));
        seq.Insert(t0, rect_shadow.AnchorXTo(p.X + dir * cur_move_len, 1f / s).SetEase(Ease.OutSine));
        seq.Insert(t0, rect.AnchorYTo(p.Y + 50f + v, 0.4f / s).SetEase(Ease.OutCubic));
        seq.Insert(t1, rect.AnchorYTo(p.Y + v, 0.4f / s).SetEase(Ease.InCubic));
        seq.Insert(t0, rect_shadow.ScaleTo(0.7f, 0.4f / s).SetEase(Ease.OutCubic));
        seq.Insert(t1, rect_shadow.ScaleTo(1f, 0.4f / s).SetEase(Ease.InCubic));
        seq.Insert(t1, rect_shadow.AnchorYTo(p.Y + v, 0.4f / s).SetEase(Ease.InCubic));
        // Mirrored for a hop to the right, so the creature looks where it goes.
        img.Transform.LocalScale = img_skin.Transform.LocalScale = new Vector3(-dir, 1, 1);
        seq.OnComplete(SetDelay);
        seq_movement = seq;
    }

    public void SetDelay()
    {
        moving = false;
        next_move_t = Time.Now + Rng.Range(move_delay[0], move_delay[1] + 0.1f);
    }

    // ---- Ability ----

    /// <summary>Only while waiting between hops, free to move, and once the pause between uses has passed.</summary>
    public bool CheckAilityAble() => !moving && move_able && Time.Now > next_ability_t && Time.Now <= next_move_t;

    public IEnumerator UpdateAbility()
    {
        moving = true;
        shield_mod = true;
        fx_shield.SetActive(true);
        // The last use left the bubble thinned to 0.25.
        if (fx_shield.GetComponent<Image>() is { } bubble) bubble.Alpha = 1f;
        // Runs beside this routine, so stopping an ability means stopping both cur_cor and
        // ability_cor.
        cur_cor = StartRoutine(SetAtkDisplay(2f));
        yield return Wait.Seconds(0.5f);
        SetMagic();
    }

    public IEnumerator SetAtkDisplay(float delay)
    {
        ShowLook(spr_atk);
        var seq = Tweens.Sequence();
        seq.Insert(0.2f, rect.ScaleYTo(1.1f, 0.25f).SetEase(Ease.InQuad));
        seq.Insert(0.45f, rect.ScaleYTo(1f, 0.25f).SetEase(Ease.OutBack));
        // With a delay of 2 the shield blocks for one second, then the creature stays open but
        // still for another; the batch is thrown at 0.5, behind the shield.
        yield return Wait.Seconds(delay * 0.5f);
        shield_mod = false;
        // Taps get through again: the bubble thins out so a child sees it.
        if (fx_shield.GetComponent<Image>() is { } bubble) bubble.FadeTo(0.25f, delay * 0.5f);
        yield return Wait.Seconds(delay * 0.5f);
        fx_shield.SetActive(false);
        ShowLook(spr_move_l);
        moving = false;
    }

    // ---- Regeneration ----

    public void UpdateRegen()
    {
        if (regen_spd <= 0f || Time.Now < next_regen_t) return;
        // Counted from now, so a long frame gives one tick and no catching up; a regen_spd of 2
        // ticks every half second.
        next_regen_t = Time.Now + 1f / regen_spd;
        mgr.RegenHp(regen_num);
    }

    /// <summary>A damaging tap moves the next regeneration tick two intervals away.</summary>
    public void PostponeRegen()
    {
        if (regen_spd > 0f) next_regen_t = Time.Now + 2f / regen_spd;
    }

    // ---- Hits ----

    /// <summary>The white flash of a hit.</summary>
    public void Damaged()
    {
        // A quick second hit restarts the flash from the present colour, and the new sequence
        // still ends fully clear.
        seq_damaged?.Kill();
        var seq = Tweens.Sequence();
        seq.Append(img_skin.ColorTo(Color.White, 0.075f));
        seq.Append(img_skin.ColorTo(Color.White.WithAlpha(0f), 0.075f));
        seq_damaged = seq;
    }

    /// <summary>Knocked out: up, a stunned fall, and a slide back to the middle.</summary>
    public void KnockDown()
    {
        StopRoutine(cur_cor);
        StopRoutine(ability_cor);
        cur_cor = ability_cor = null;
        fx_shield.SetActive(false);
        start_pos = rect.AnchoredPosition;
        // The third knock-out puts the hop time in the past, so the creature hops as soon as it is
        // free again instead of waiting out its pause.
        if (++damaged_check > 2)
        {
            damaged_check = 0;
            next_move_t = Time.Now - 0.1f;
        }
        seq_movement?.Kill();
        Vector2 p = start_pos;
        var seq = Tweens.Sequence();
        seq.Insert(0f, rect.AnchorYTo(p.Y + 60f, 0.3f).SetEase(Ease.OutCubic));
        seq.Insert(0f, rect_shadow.ScaleTo(0.7f, 0.3f).SetEase(Ease.OutCubic));
        seq.InsertCallback(0.3f, () => ShowLook(spr_stun));
        seq.Insert(0.3f, rect.AnchorYTo(p.Y, 0.3f).SetEase(Ease.InCubic));
        seq.Insert(0.3f, rect_shadow.ScaleTo(1f, 0.3f).SetEase(Ease.InCubic));
        seq.Insert(0.6f, rect.AnchorTo(HomePos, 0.5f).SetEase(Ease.OutSine));
        seq.Insert(0.6f, rect_shadow.AnchorTo(HomePos, 0.5f).SetEase(Ease.OutSine));
        // Undoes a crouch or stretch that the knock-out cut short.
        seq.Insert(0f, rect.ScaleTo(Vector3.One, 0.2f));
        seq_movement = seq;
    }

    /// <summary>Back from the stun: no shield, free to hop, the normal look and a moment of healing glow.</summary>
    public void Revive(bool free)
    {
        // The routines and the hop that would have lowered these flags were stopped by KnockDown.
        shield_mod = false;
        move_able = free;
        moving = false;
        fx_shield.SetActive(false);
        ShowLook(spr_move_l);
        fx_zuppet_heal.SetActive(true);
        CatchFx.Pulse(fx_zuppet_heal, HealSeconds);
    }

    /// <summary>The press's tap effect (not while shielded): the first free of five, shown for a second.</summary>
    public void OnFx(PointerEvent e) => OnFx(e?.ScreenPosition);

    /// <summary>The tap effect where the screen was touched (the creature's middle when not known).</summary>
    public void OnFx(Vector2? screen)
    {
        if (shield_mod || Fx_touch.Count == 0) return;
        // Stays 0 when every effect is busy, so the first one is used again and its index is
        // listed twice; each ending removes one entry.
        byte slot = 0;
        for (byte i = 0; i < Fx_touch.Count; i++)
            if (!cur_fx_list.Contains(i)) { slot = i; break; }
        cur_fx_list.Add(slot);
        Entity fx = Fx_touch[slot];
        var parent = (UiRect)fx.Transform.Parent;
        Vector2 at = screen ?? UiSpace.CenterOnScreen(rect);
        // If the point cannot be converted, the effect shows where it last stood.
        if (UiSpace.ScreenToLocal(parent, at, out Vector2 local)) fx.Transform.AnchoredPosition = local;
        CatchFx.Pop(fx, FxSeconds, () => cur_fx_list.Remove(slot));
    }
}
