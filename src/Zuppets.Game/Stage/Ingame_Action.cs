/*
 * Plays the scenes between clearing a stage and its result popup. OnStart picks the path from
 * miracling_able and bonustime_able, so these flags and the gold figures must be set before it
 * runs. The scenes are timed sequences that start one another by callback: banner, medal scene,
 * BonusTimeAni, then ClearCoinEfOn, which sets bonustime. From then on OnUpdate drains the bar and
 * shows the gold, until the share runs out or SkipBonustime hurries it. The paths end in
 * ingame_mgr.PopupStageClearOpen.
 */
using Zuppets.Engine.Time;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>
/// The clear sequence: the banner, the medal scene on a first clear, then bonus time, in which the time
/// left drains from a bar while the gold counts up to the new total.
/// </summary>
public sealed class Ingame_Action : Behaviour
{
    /// <summary>
    /// OnStart shows prev_gold as the opening figure; final_gold is read later, when the count-up
    /// starts or is skipped.
    /// </summary>
    public int prev_gold, final_gold;
    public bool miracling_able, bonustime_able;
    /// <summary>
    /// bonustime is true just while the bar drains and gates OnUpdate. bonustime_skip hands
    /// left_per over from the gauge to a tween, and bonusgold_ani makes the count-up start once.
    /// </summary>
    public bool bonustime, bonustime_skip, bonusgold_ani;
    public BonusTimeGauge gauge;
    /// <summary>
    /// Share of time left, which sets the bar's width. The gauge writes it in normal play, the skip
    /// tween after a skip, and the end of bonus time sets it to -1.
    /// </summary>
    public float left_per;
    public float shown_gold;
    private Tween gold_tween;
    private Sequence hammer_loop;

    public InGameMgr ingame_mgr;
    public UiRect rect_banner, rect_clear_zuppet, zuppetMedarRect, rect_heroine, rect_balloon, rect_layer;
    public Entity fx_first_clear, fx_second_clear, fx_star, fx_medal_burst, fx_coin;
    public Label text_balloon_name, text_balloon, text_skip, text_gold;
    public UiRect rect_words, rect_bonus_words, rect_coin_group, rect_coin_icon, rect_hammer, rect_gauge_bar, rect_bonus_zuppet;
    public Entity obj_gauge, obj_skip_btn, obj_stage_gauge;

    protected override void OnStart()
    {
        text_gold.Text = GameMgr.ToCommaText(prev_gold);
        shown_gold = prev_gold;
        text_balloon_name.Text = GameMgr.GetText(303);
        text_balloon.Text = GameMgr.GetText(743);
        text_skip.Text = GameMgr.GetText(735);
        var seq = Tweens.Sequence();
        if (miracling_able)
        {
            // The short banner is gone at 0.9 + 0.3 = 1.2 s, so it overlaps the opening hops of
            // the medal scene that starts at 0.5 s.
            seq.InsertCallback(0f, () => ClearAction(false));
            seq.InsertCallback(0.5f, MedalScene);
        }
        else
        {
            zuppetMedarRect.Entity.SetActive(false);
            seq.InsertCallback(0f, () => ClearAction(true));
            // Banner and creature have shrunk away at 1.3 + 0.5 = 1.8 s, just before the popup at
            // 1.9 s. Bonus time may start earlier, at 1.4 s, because its words begin to grow 0.6 s
            // later, at 2.0 s.
            if (!bonustime_able) seq.InsertCallback(1.9f, ingame_mgr.PopupStageClearOpen);
            else seq.InsertCallback(1.4f, BonusTimeAni);
        }
    }

    public void ClearAction(bool zuppet_able)
    {
        fx_first_clear.SetActive(true);
        var seq = Tweens.Sequence();
        // The banner is full grown at a, starts to shrink at b and takes e seconds to vanish: 0.6,
        // 1.3 and 0.5 with the creature, 0.2, 0.9 and 0.3 without.
        float a = zuppet_able ? 0.6f : 0.2f, b = zuppet_able ? 1.3f : 0.9f, e = zuppet_able ? 0.5f : 0.3f;
        rect_clear_zuppet.Entity.SetActive(zuppet_able);
        if (zuppet_able)
        {
            rect_clear_zuppet.LocalScale = Vector3.Zero;
            seq.Insert(0f, Tweens.ScaleTo(rect_clear_zuppet, 1f, 0.6f).SetEase(Ease.OutBack));
            seq.Insert(1.3f, Tweens.ScaleTo(rect_clear_zuppet, 0f, 0.5f).SetEase(Ease.InBack));
            var fx = fx_first_clear.GetComponent<UiRect>();
            fx.LocalScale = Vector3.One;
            seq.Insert(1.4f, Tweens.ScaleTo(fx, 0f, 0.5f));
            seq.InsertCallback(1.9f, () => fx_first_clear.SetActive(false));
        }
        rect_banner.Entity.SetActive(true);
        rect_banner.LocalScale = Vector3.Zero;
        seq.Insert(0f, Tweens.ScaleTo(rect_banner, 1.02f, a).SetEase(Ease.InOutSine));
        seq.Insert(a, Tweens.ScaleTo(rect_banner, 1f, 0.1f));
        seq.Insert(0f, Tweens.LocalRotateTo(rect_banner, new Vector3(0, 0, 5), 0.2f));
        seq.Insert(a, Tweens.LocalRotateTo(rect_banner, new Vector3(0, 0, -3), 0.2f));
        seq.Insert(a + 0.2f, Tweens.LocalRotateTo(rect_banner, Vector3.Zero, 0.1f));
        seq.Insert(b, Tweens.ScaleTo(rect_banner, 0f, e).SetEase(Ease.InBack));
    }

    /// <summary>The chapter medal hops, flies, meets the heroine and is struck; then bonus time.</summary>
    private void MedalScene()
    {
        var m = zuppetMedarRect;
        m.Entity.SetActive(true);
        m.LocalScale = Vector3.One;
        var seq = Tweens.Sequence();
        seq.InsertCallback(0f, () => fx_star.SetActive(true));
        // Both hops are laid out now, at 0 and 0.5 s; the second ends at 1.1 s, before the flight
        // takes over the position at 1.25 s.
        Hop(seq, m, 0f);
        seq.InsertCallback(0.3f, ingame_mgr.PopupBlackOpen);
        Hop(seq, m, 0.5f);
        seq.Insert(1.25f, Tweens.AnchorTo(m, new Vector2(276, -120), 0.6f).SetEase(Ease.OutQuad));
        seq.Insert(1.85f, Tweens.AnchorTo(m, Vector2.Zero, 0.6f).SetEase(Ease.InQuad));
        seq.Insert(1.25f, Tweens.ScaleTo(m, 3f, 0.6f));
        // The medal is down to a speck at 2.35 s and reaches the centre at 2.45 s, so it swells up
        // again there from 2.6 s on.
        seq.Insert(1.85f, Tweens.ScaleTo(m, 0.01f, 0.5f));
        // Fourteen half turns of 0.1 s fill 1.25 to 2.65 s. The last target is 14 × 180 = 2520°,
        // seven full turns, so the medal faces front when the angle is then set back to zero.
        for (int i = 0; i < 14; i++)
            seq.Insert(1.25f + 0.1f * i, Tweens.LocalRotateTo(m, new Vector3(0, 180 * (i + 1), 0), 0.1f, RotateMode.Beyond360));
        seq.Insert(2.65f, Tweens.LocalRotateTo(m, Vector3.Zero, 0.05f));
        seq.Insert(2.5f, Tweens.AnchorXTo(rect_heroine, 403f, 1f).SetEase(Ease.OutExpo));
        seq.InsertCallback(2.6f, () => fx_star.SetActive(false));
        seq.Insert(2.6f, Tweens.ScaleTo(m, 3.1f, 0.4f));
        seq.Insert(3.0f, Tweens.ScaleTo(m, 3f, 0.1f));
        seq.InsertCallback(2.8f, () => fx_first_clear.SetActive(true));
        rect_balloon.LocalScale = Vector3.Zero;
        seq.Insert(3.2f, Tweens.ScaleTo(rect_balloon, 0.9f, 0.3f));
        seq.Insert(3.5f, Tweens.ScaleTo(rect_balloon, 0.8f, 0.1f));
        seq.Insert(3.8f, Tweens.ScaleTo(rect_words, 1.1f, 0.5f));
        seq.Insert(4.3f, Tweens.ScaleTo(rect_words, 1f, 0.3f));
        seq.InsertCallback(4.5f, () => { StageFx.Burst(fx_medal_burst); StageSound.Play("So_Miracle"); });
        // Two yoyo passes go out and back, so the knock leaves the medal at the height and scale
        // it had before.
        seq.Insert(4.5f, Tweens.AnchorYTo(m, 37f, 0.1f).SetLoops(2, LoopType.Yoyo));
        seq.Insert(4.5f, Tweens.ScaleTo(m, new Vector3(2.9f, 3.1f, 1f), 0.1f).SetLoops(2, LoopType.Yoyo));
        // BonusTimeAni runs first and the medal layer slides off over it. The slide takes 0.3 + 1
        // = 1.3 s, which is why the layer is switched off at 1.3 s and not sooner.
        seq.InsertCallback(5.5f, () =>
        {
            BonusTimeAni();
            var slide = Tweens.Sequence();
            slide.Append(Tweens.AnchorXTo(rect_layer, 24f, 0.3f));
            slide.Append(Tweens.AnchorXTo(rect_layer, -1513f, 1f).SetEase(Ease.OutCubic));
            slide.InsertCallback(1.3f, () => rect_layer.Entity.SetActive(false));
        });
    }

    /// <summary>A hop of the medal from where it rests: up, down with a squash, twice as high as it is wide apart.</summary>
    private static void Hop(Sequence seq, UiRect m, float at)
    {
        // Read while the sequence is being built, not when the hop plays, so both hops come down
        // to the same resting height.
        float rest = m.AnchoredPosition.Y;
        seq.Insert(at, Tweens.AnchorYTo(m, rest + 60f, 0.2f).SetEase(Ease.OutQuad));
        seq.Insert(at + 0.2f, Tweens.AnchorYTo(m, rest - 13f, 0.2f).SetEase(Ease.InQuad));
        seq.Insert(at + 0.4f, Tweens.ScaleYTo(m, 0.9f, 0.1f));
        seq.Insert(at + 0.4f, Tweens.AnchorYTo(m, rest, 0.1f));
        seq.Insert(at + 0.5f, Tweens.ScaleYTo(m, 1f, 0.1f));
    }

    /// <summary>Bonus time: words, coins, then the draining bar with the hammer beating gold out of it.</summary>
    public void BonusTimeAni()
    {
        // MedalScene calls this without looking at the flag, so a first clear with no bonus time
        // reaches the result popup through this line.
        if (!bonustime_able) { ingame_mgr.PopupStageClearOpen(); return; }
        rect_bonus_words.Entity.SetActive(true);
        rect_bonus_words.LocalScale = Vector3.Zero;
        var seq = Tweens.Sequence();
        seq.Insert(0.6f, Tweens.ScaleTo(rect_bonus_words, 1.1f, 0.5f));
        seq.InsertCallback(0.6f, () => fx_second_clear.SetActive(true));
        rect_coin_group.Entity.SetActive(true);
        float[] drop = { 203, 217, 207, 215, 210 };
        // Start times that chain the moves: the first drop takes 0.4 s, the later ones 0.1 s each,
        // so one begins as the last ends. The group comes to rest at 210 after 0.9 + 0.7 + 0.1 =
        // 1.7 s.
        float[] times = { 0, 0.4f, 0.5f, 0.6f, 0.7f };
        for (int i = 0; i < drop.Length; i++)
            seq.Insert(0.9f + times[i], Tweens.AnchorYTo(rect_coin_group, drop[i], i == 0 ? 0.4f : 0.1f));
        seq.InsertCallback(1.5f, ClearCoinEfOn);
        seq.InsertCallback(1.5f, StartHammer);
        // Must come after 1.1 s, when the words have finished growing, because the wobble drives
        // their scale as well.
        seq.InsertCallback(1.5f, WobbleWords);
        seq.InsertCallback(1.6f, () => Tweens.AnchorYTo(rect_coin_icon, rect_coin_icon.AnchoredPosition.Y + 8f, 0.5f).SetLoops(-1, LoopType.Yoyo));
    }

    /// <summary>The creature swings the hammer: both rock 5° twice a beat, with a coin and a knock on each beat.</summary>
    private void StartHammer()
    {
        rect_hammer.Entity.SetActive(true);
        rect_bonus_zuppet?.Entity.SetActive(true);
        // Held in a field so that OnUpdate can kill it when bonus time ends; until then it
        // restarts itself every 0.9 s.
        hammer_loop = Tweens.Sequence();
        hammer_loop.InsertCallback(0.35f, () => { StageSound.Play("So_GoldCoin"); StageSound.Play("So_ToyHammer"); });
        // Four yoyo passes of 0.1 s end at the starting angle at 0.75 s, which leaves 0.15 s of
        // rest before the restart.
        hammer_loop.Insert(0.35f, Tweens.LocalRotateTo(rect_hammer, new Vector3(0, 0, 5), 0.1f).SetLoops(4, LoopType.Yoyo));
        if (rect_bonus_zuppet != null)
            hammer_loop.Insert(0.35f, Tweens.LocalRotateTo(rect_bonus_zuppet, new Vector3(0, 0, 5), 0.1f).SetLoops(4, LoopType.Yoyo));
        hammer_loop.InsertCallback(0.9f, () => hammer_loop.Restart());
    }

    /// <summary>The bonus-time words keep wobbling (squash), rocking and bobbing until the scene ends.</summary>
    private void WobbleWords()
    {
        UiRect w = rect_bonus_words;
        float y = w.AnchoredPosition.Y;
        // Starting from -3° makes the yoyo to +3° rock evenly about the upright.
        w.LocalEuler = new Vector3(0, 0, -3);
        Tweens.ScaleTo(w, new Vector3(1.14f, 1.06f, 1f), 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Tweens.LocalRotateTo(w, new Vector3(0, 0, 3), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Tweens.AnchorYTo(w, y + 10f, 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>
    /// Opens the draining phase. The flag and the gauge are set in the same call, so OnUpdate does
    /// not find bonustime true without a gauge to drain.
    /// </summary>
    public void ClearCoinEfOn()
    {
        fx_coin.SetActive(true);
        obj_gauge.SetActive(true);
        obj_stage_gauge?.SetActive(false);
        bonustime = true;
        obj_skip_btn.SetActive(true);
        gauge = new BonusTimeGauge(ingame_mgr.limited_delta, ingame_mgr.left_delta);
        left_per = gauge.left_per;
        rect_gauge_bar.Size = new Vector2(StageClock.BarWidth(left_per), 64f);
    }

    protected override void OnUpdate()
    {
        if (!bonustime || !bonustime_able) return;
        if (!bonusgold_ani)
        {
            // The count-up starts on the first frame of the draining phase. The tween just moves
            // shown_gold; the label is rewritten from it below on each frame.
            bonusgold_ani = true;
            gold_tween = Tweens.To(() => shown_gold, v => shown_gold = v, final_gold, BonusTimeGauge.CountUpSeconds(ingame_mgr.left_delta)).SetEase(Ease.OutCubic);
        }
        if (bonustime_skip) shown_gold = final_gold;
        text_gold.Text = GameMgr.ToCommaText(shown_gold);
        // After a skip the gauge is left alone, as the tween from SkipBonustime now moves left_per
        // and the two would overwrite each other.
        if (!bonustime_skip) left_per = gauge.Drain(Time.Delta);
        if (left_per > BonusTimeGauge.EndShare)
        {
            rect_gauge_bar.Size = new Vector2(StageClock.BarWidth(left_per), 64f);
            return;
        }
        // Cleared first so that this ending runs once; a second pass would open the result popup
        // twice.
        bonustime = false;
        left_per = -1f;
        obj_skip_btn.SetActive(false);
        var end = Tweens.Sequence();
        end.Insert(0f, Tweens.SizeTo(rect_gauge_bar, new Vector2(0f, 64f), 0.15f));
        end.Insert(0.15f, Tweens.ScaleTo(rect_coin_group, 0.3f, 0.3f));
        // Waits until the bar has closed at 0.15 s and the coins have shrunk at 0.45 s.
        end.InsertCallback(0.5f, ingame_mgr.PopupStageClearOpen);
        hammer_loop?.Kill();
    }

    /// <summary>The skip button: the bar empties quickly and the gold shows its final value at once.</summary>
    public void SkipBonustime()
    {
        if (!bonustime || bonustime_skip) return;
        bonustime_skip = true;
        // The share left also serves as the length in seconds: a bar at 0.6 empties in 0.6 s. Max
        // keeps a negative share from giving a negative duration.
        Tweens.To(() => left_per, v => left_per = v, 0f, Math.Max(left_per, 0f)).SetEase(Ease.OutQuart);
        gold_tween?.Kill(true);
        // Needed when the skip comes before the first OnUpdate, as no tween exists yet. OnUpdate
        // still starts one, but overwrites its value with final_gold while the skip flag is set.
        shown_gold = final_gold;
    }
}
