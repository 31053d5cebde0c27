using Zuppets.Game.Services;
using System.Collections;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Stage;

public sealed partial class InGameMgr
{
    public static readonly Color BlurLost = new(1, 1, 1, 1);
    public static readonly Color BlurLostAfterRefill = new(0, 0, 0, 0);
    public static readonly Color BlurPaused = new(0.1f, 0.1f, 0.1f, 0.025f);
    public const string RefillPlacement = "Level_Complete";

    /// <summary>The rewarded videos, handed over at install; without them the refill offers nothing.</summary>
    public IAdService ads;
    private bool refill_asked;

    /// <summary>Start of play: the curtain opens, the clock runs, the start abilities play.</summary>
    public void GameStart(float delay) => StartRoutine(GameStartRoutine(delay));

    private IEnumerator GameStartRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        StartRoutine(SetCurtain(true));
        yield return Wait.Seconds(delay * 0.5f);
        flow.ingame_running = true;
        yield return Wait.Seconds(0.4f);
        PlayGameStartAbility();
        PlayAbilityEachPart();
        if (flow.HiddenInPart == 0) StageClear(flow.PartDone());
    }

    public IEnumerator SetCurtain(bool open)
    {
        var curtain = view.rect_curtain;
        curtain.Entity.SetActive(true);
        if (open) Tweens.AnchorYTo(curtain, 800f, 1f).SetEase(Ease.InOutBack);
        else Tweens.AnchorYTo(curtain, 0f, 1f).SetEase(Ease.InOutQuart);
        yield return Wait.Seconds(1f);
        if (open) curtain.Entity.SetActive(false);
    }

    private void SetStarMarkers()
    {
        for (int i = 0; i < 2; i++)
            view.rect_star_markers[i].AnchoredPosition = new Vector2(StarTracker.MarkerX(info.star_data[i]), view.rect_star_markers[i].AnchoredPosition.Y);
        for (int i = 0; i < 3; i++) view.img_stars[i].Color = Color.White;
    }

    /// <summary>The time bar follows the clock every frame in play; the clock text changes with the seconds.</summary>
    private void UpdateTimeBar() => view.rect_time_bar.Size = new Vector2(flow.clock.BarWidthNow, 64f);

    private void UpdateTimeDisplay()
    {
        UpdateTimeBar();
        view.text_time.Text = StageClock.ClockText(left_delta);
    }

    private void LoseStar(int n)
    {
        Tweens.FadeTo(view.img_stars[n - 1], 0f, 0.2f).SetEase(Ease.Linear);
        if (n >= 2)
        {
            var marker = view.rect_star_markers[n - 2];
            var seq = Tweens.Sequence();
            seq.Append(Tweens.LocalRotateTo(marker, new Vector3(0, 0, -3), 0.1f).SetEase(Ease.Linear));
            seq.Append(Tweens.LocalRotateTo(marker, new Vector3(0, 0, 3), 0.1f).SetEase(Ease.Linear));
            seq.Append(Tweens.LocalRotateTo(marker, Vector3.Zero, 0.1f).SetEase(Ease.Linear));
            StageFx.Burst(view.obj_star_fx[n - 2]);
        }
        accel_val = flow.accel_val;
    }

    public void SetHurryUp()
    {
        var banner = view.rect_hurryup;
        banner.AnchoredPosition = new Vector2(800, -235);
        banner.Entity.SetActive(true);
        var seq = Tweens.Sequence();
        seq.InsertCallback(0f, SetHurryUpOutline);
        seq.Insert(0f, Tweens.AnchorXTo(banner, 60f, 0.5f));
        seq.Insert(0.5f, Tweens.AnchorXTo(banner, -60f, 1f).SetEase(Ease.Linear));
        seq.Insert(1.5f, Tweens.AnchorXTo(banner, -800f, 0.5f));
        seq.InsertCallback(1.75f, () => banner.Entity.SetActive(false));
    }

    /// <summary>Blinks the warning frame until the refill kills it.</summary>
    public void SetHurryUpOutline()
    {
        view.img_wronganswer.Entity.SetActive(true);
        var seq = Tweens.Sequence();
        seq.Append(Tweens.FadeTo(view.img_wronganswer, 0.7f, 0.4f));
        seq.Append(Tweens.FadeTo(view.img_wronganswer, 0f, 0.4f));
        seq.InsertCallback(1f, SetHurryUpOutline);
        seq_hurryup = seq;
    }

    /// <summary>The full-screen warning frame is only kept while it blinks or flashes, so it costs nothing otherwise.</summary>
    private void HideWarningFrame() => view.img_wronganswer.Entity.SetActive(seq_hurryup?.IsActive == true);

    /// <summary>A tap on the stage background: three seconds off the clock unless forgiven or absorbed.</summary>
    public void CheckMissTouch(Vector2 screenPoint)
    {
        if (GameProtectMiss(screenPoint)) return;
        ShowAtTap(view.pref_misstouch, screenPoint);
        StageSound.Play("So_WrongAnswer");
        SoftShake();
        UpdateTimeDisplay();
    }

    /// <summary>A miss nudges the picture a few pixels side to side: felt, not frightening (no red flash).</summary>
    private void SoftShake()
    {
        UiRect field = view.rect_field;
        if (field == null) return;
        shake?.Kill();
        field.AnchoredPosition = Vector2.Zero;
        var seq = Tweens.Sequence();
        float[] xs = { 7f, -6f, 4f, -2f, 0f };
        for (int i = 0; i < xs.Length; i++)
            seq.Insert(0.06f * i, Tweens.AnchorXTo(field, xs[i], 0.06f).SetEase(Ease.InOutSine));
        shake = seq;
    }

    /// <summary>Places an effect just below where the player tapped, in the effect layer.</summary>
    private Entity ShowAtTap(Template template, Vector2 screenPoint)
    {
        UiSpace.ScreenToLocal(view.trans_effect, screenPoint, out var local);
        var fx = Entity.Instantiate(template, view.trans_effect);
        fx.Transform.AnchoredPosition = new Vector2(local.X, local.Y - 38f);
        return fx;
    }

    /// <summary>A creature reports its tap.</summary>
    public void CaughtZuppet(Transform zuppet)
    {
        var result = flow.Catch();
        if (result == CatchResult.Ignored) return;
        view.caught_text.Text = $"x {flow.LeftInPart}";
        foreach (var r in new[] { view.rect_guage_bar, view.rect_guage_deco, view.rect_guage_cover })
        {
            var seq = Tweens.Sequence();
            seq.Append(Tweens.ScaleYTo(r, 1.15f, 0.2f).SetEase(Ease.OutQuint));
            seq.Append(Tweens.ScaleYTo(r, 1f, 0.2f).SetEase(Ease.InOutSine));
        }
        float width = flow.total_answer > 0 ? (float)flow.total_caught_num / flow.total_answer * 410f : 410f;
        // Both keep the height the screen gives them; the deco shine stops short of the bar's rounded end.
        Tweens.SizeTo(view.rect_guage_bar, new Vector2(width, view.rect_guage_bar.Size.Y), 0.3f).SetEase(Ease.OutQuart);
        Tweens.SizeTo(view.rect_guage_deco, new Vector2(Math.Max(width - 12f, 0f), view.rect_guage_deco.Size.Y), 0.3f).SetEase(Ease.OutQuart);
        zuppet.SetParent(view.trans_found_con, true);
        if (result != CatchResult.Counted) StageClear(result);
    }

    private void StageClear(CatchResult result)
    {
        if (result == CatchResult.PartCleared) StartRoutine(InGameReset());
        else StartRoutine(FinalClear());
    }

    /// <summary>The part change: curtain closes, part 1 is laid out, curtain opens, play resumes.</summary>
    private IEnumerator InGameReset()
    {
        StartRoutine(SetCurtain(false));
        yield return Wait.Seconds(1f);
        ClearField();
        flow.BeginPartOne();
        GenBgs();
        GenZuppets();
        ApplyStageMode();
        StartRoutine(SetCurtain(true));
        yield return Wait.Seconds(0.5f);
        flow.EndPartChange();
        PlayAbilityEachPart();
        if (flow.HiddenInPart == 0) StageClear(flow.PartDone());
    }

    private IEnumerator FinalClear()
    {
        if (flow.retried) Ledger.Set(ITEM.HEART, StageHearts.AfterClear(Ledger.Count(ITEM.HEART), true));
        GameMgr.inst.SetLastStage();
        res_star_num = (byte)flow.stars.Held;
        int prev = Progress.SetStageStars(cur_chapter, cur_stage, res_star_num);
        GameMgr.cleared_stage_star_prev = (byte)prev;
        GameMgr.cleared_stage = cur_stage;

        var reward = new StageReward(prev, res_star_num, rew_gold_max, rew_bonusgold_max, abil_bonus_gold);
        rew_gold_fin = reward.rew_gold_fin;
        rew_bonusgold_fin = reward.rew_bonusgold_fin;
        rew_gold_result = reward.rew_gold_result;
        if (reward.Improved)
        {
            Ledger.Add(ITEM.STAR, reward.StarGain);
            prev_gold = Ledger.Count(ITEM.GOLD) + reward.Boosted;
            Ledger.Add(ITEM.GOLD, rew_gold_result);
        }
        else prev_gold = Ledger.Count(ITEM.GOLD);
        result = new StageResult(cur_chapter, cur_stage, res_star_num, (byte)reward.StarGain, rew_gold_result, flow.total_caught_num, flow.total_answer);

        var action = view.ingame_action;
        action.prev_gold = prev_gold;
        action.final_gold = Ledger.Count(ITEM.GOLD);
        action.bonustime_able = reward.Improved;
        action.miracling_able = prev == 0;
        yield return Wait.Seconds(0.25f);
        view.popup_black.OpenPopup(1f, CelebrationVeil);
        action.Entity.SetActive(true);
    }

    public void PopupStageClearOpen()
    {
        var p = view.popup_clear;
        p.result = result;
        p.SetDisplay(GameMgr.cleared_stage_star_prev == 0);
        view.ingame_action.Entity.SetActive(false);
        p.OpenPopup();
    }

    /// <summary>The clear plays under a sunny veil, not a dark one: it quiets the scene and keeps the party bright.</summary>
    public const float CelebrationVeil = 0.5f;

    public void PopupBlackOpen() => view.popup_black.OpenPopup(1.5f, CelebrationVeil);

    /// <summary>The time-over routine, started once by the clock.</summary>
    private IEnumerator StageFail()
    {
        if (flow.retried)
        {
            ShowBlurCover(BlurLostAfterRefill);
            view.popup_fail.SetOffReplay();
            PopupStageFailOpen();
            yield break;
        }
        Ledger.Set(ITEM.HEART, StageHearts.AfterTimeOver(Ledger.Count(ITEM.HEART), false));
        ShowBlurCover(BlurLost);
        yield return Wait.Seconds(0.5f);
        view.popup_timeover.Entity.SetActive(true);
        yield return Wait.Seconds(1.5f);
        view.popup_timeover.PopupClose();
        yield return Wait.Seconds(0.5f);
        PopupStageFailOpen();
    }

    public void PopupStageFailOpen()
    {
        if (GameMgr.inst != null) GameMgr.inst.check_stage_failed = true;
        var p = view.popup_fail;
        p.result = new StageResult(cur_chapter, cur_stage, 0, 0, 0, flow.total_caught_num, flow.total_answer);
        p.SetDisplay();
        view.ingame_action.Entity.SetActive(false);
        p.OpenPopup();
    }

    /// <summary>The refill button: a rewarded video, then the refill offer. One video asked at a time.</summary>
    public void GameChargeTime()
    {
        if (flow.retried || flow.clear_type != StageMode.Lost || refill_asked || ads == null) return;
        refill_asked = true;
        ads.ShowRewardedVideo(RefillPlacement, OnRefillVideo);
    }

    // A video closed early or not shown leaves the fail popup as it was; the player may ask again.
    private void OnRefillVideo(AdOutcome outcome)
    {
        refill_asked = false;
        if (outcome == AdOutcome.Rewarded && Entity.IsAlive(Entity)) StartRoutine(OpenRefill());
    }

    private IEnumerator OpenRefill()
    {
        view.popup_fail.ClosePopup(false);
        yield return WaitCache.Seconds(0.2f);
        view.popup_restart.OpenPopup();
    }

    public void OnChargeTimeAccept()
    {
        flow.Refill();
        view.blur_cover.Entity.SetActive(false);
        for (int i = 0; i < 3; i++) view.img_stars[i].Color = Color.White;
        seq_hurryup?.Rewind();
        seq_hurryup?.Kill();
        view.img_wronganswer.Color = view.img_wronganswer.Color.WithAlpha(0f);
        HideWarningFrame();
        view.rect_hurryup.Entity.SetActive(false);
        UpdateTimeDisplay();
    }

    /// <summary>Shows the blurred backdrop behind the stage popups in the given tint.</summary>
    private void ShowBlurCover(Color color)
    {
        view.blur_cover.Entity.SetActive(true);
        view.blur_cover.SetColor(color.R, color.G, color.B, color.A);
    }

    public void GamePause()
    {
        if (flow.clear_type != StageMode.Playing) return;
        flow.ingame_running = false;
        ShowBlurCover(BlurPaused);
        view.popup_pause.OpenPopup();
    }

    public void GamePlaying()
    {
        flow.ingame_running = true;
        view.blur_cover.Entity.SetActive(false);
        view.popup_pause.ClosePopup();
    }

    /// <summary>Back to the lobby, which reopens this stage's start popup. A lost stage has paid its heart already.</summary>
    public void GameRestart()
    {
        Ledger.Set(ITEM.HEART, StageHearts.AfterRestart(Ledger.Count(ITEM.HEART), flow.clear_type));
        view.popup_pause.ClosePopup();
        LeaveStage();
        GameMgr.inst.check_nextstage = true;
    }

    public void GameStop()
    {
        Ledger.Set(ITEM.HEART, StageHearts.AfterExit(Ledger.Count(ITEM.HEART)));
        view.popup_pause.ClosePopup();
        LeaveStage();
    }

    /// <summary>Every way out: the loading view, the stage music stops, the map pictures are released.</summary>
    public void LeaveStage()
    {
        StageSound.Stop("So_상쾌한하루");
        releaseFunction();
        StageScenes.GoLobby();
    }

    /// <summary>The shop badges and the fail popup's buy buttons open the shop on their good's tab.</summary>
    public void ItemShopBtn(int shop_type) => OpenPopupShop(shop_type);

    /// <summary>The clock stops while the shop is open; the status bar shows the counts above it.</summary>
    public void OpenPopupShop(int shop_type)
    {
        if (popup_shop == null || popup_shop.opened) return;
        shop_resume_clock = flow.ingame_running;
        flow.ingame_running = false;
        status_bar?.SetActive(true);
        GameMgr.inst?.UpdateLobbyStatus();
        popup_shop.OpenPopup();
        popup_shop.SelectTap(shop_type);
    }

    /// <summary>The shop's exit: badges refreshed, the clock goes on only if it ran before (not after a time-over).</summary>
    public void ClosePopupShop()
    {
        for (int i = 0; i < 3; i++) ItemDisplayUpdate(ItemOfBadge(i));
        if (popup_shop == null || !popup_shop.opened) return;
        flow.ingame_running = shop_resume_clock;
        popup_shop.ClosePopup();
        status_bar?.SetActive(false);
    }
}
