/*
 * Runs one daily draw from opening to payout. OpenPopup puts the machine back to its rest pose and
 * SetGachaBtn checks the day's count before asking for a video. A rewarded report goes through
 * GachaComplete to SetGacha, which picks, grants and saves the prize before anything moves.
 * PlayMachine then only animates, and ShowResult hides the panel and opens the reward message. The
 * flags opened, closed, gacha_running and ad_pending gate every entry point, and the touch block
 * taken in SetGacha or ClosePopup is released when the matching animation ends.
 */
using System.Globalization;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Services;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>
/// The daily capsule machine: once a day a watched video turns the handle, a capsule drops out and its prize,
/// drawn from the machine's group by weight, is granted and shown.
/// </summary>
public sealed class PopupGacha : Behaviour, IBackPopup
{
    public const string Placement = "REWARDED_VIDEO_DAILY";
    public const int TEXT_COUNTER = 61, TEXT_NAME = 104, TEXT_TITLE = 696, TEXT_LORE = 697, TEXT_BUTTON = 698;
    public const int TEXT_USED = 47, TEXT_VIDEO_FAILED = 60, TEXT_REWARD_TITLE = 32;
    public const int NoticeOrder = SortOrders.MessageOverLobby, RewardOrder = SortOrders.MessageReport;
    public const float ResultTime = 4.4f, BalloonBob = 8;
    public static readonly Vector2 LoreEnglish = new(20, 25);

    public int selected_group_id = 1;
    public readonly GachaDraw draw = new();
    public ITEM result_item;
    public int result_item_num;
    public bool gacha_running, opened, closed;
    /// <summary>A video was asked for and has not reported yet; only its first report counts.</summary>
    public bool ad_pending;
    /// <summary>
    /// Source of the roll, called in SetGacha with 0 and the draw's total; swapping it for a fixed
    /// function makes the prize predictable.
    /// </summary>
    public Func<float, float, float> range = Rng.Range;
    /// <summary>
    /// May be null; SetGachaBtn then logs, shows the failure notice and leaves ad_pending false, so
    /// the button keeps working.
    /// </summary>
    public IAdService ads;

    // Parts wired by the builder.
    public UiRect rect, rect_handle, rect_capsule, rect_title, rect_exit, rect_bubble, rect_body, rect_reward_group, rect_effect_bg, rect_balloon;
    public UiRect[] rect_capsules = new UiRect[9];
    public Image img_capsule;
    public Label text_counter, text_name, text_title, text_lore, text_button;
    public PopupBlackCtr popup_black;
    public PopupException popup_exception;
    Sequence seq_machine;
    /// <summary>Where the description sits in Korean; English moves it.</summary>
    public Vector2 lore_pos;
    /// <summary>
    /// Set once and not cleared, because the bob loops without end and carries on across later
    /// openings.
    /// </summary>
    bool balloon_bobbing;
    /// <summary>
    /// Count last written to the label; OnUpdate compares against it, so the text is formatted
    /// again only when the count changes.
    /// </summary>
    byte shown_count = byte.MaxValue;

    public PopupGacha() => PopupStack.Track(this);

    /// <summary>
    /// False while the machine turns and also during the closing tween, when opened is still true
    /// but closed is already set.
    /// </summary>
    public bool ShownForBack => opened && !closed && !gacha_running;
    public UiRect Panel => rect;
    public void OnBack() => ClosePopup(true);

    void StartBalloonBob()
    {
        // The target is taken from the current height, so a second start in mid-bob would aim
        // lower and leave two endless tweens writing the same Y.
        if (balloon_bobbing) return;
        balloon_bobbing = true;
        rect_balloon.AnchorYTo(rect_balloon.AnchoredPosition.Y - BalloonBob, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    // The daily reset can come while the machine is open; the counter follows it.
    protected override void OnUpdate()
    {
        if (opened && GameMgr.saw_daily_ad.Length > 0 && GameMgr.saw_daily_ad[0] != shown_count) UpdateCounter();
    }

    void UpdateCounter()
    {
        // An empty array counts as zero videos seen.
        shown_count = GameMgr.saw_daily_ad.Length > 0 ? GameMgr.saw_daily_ad[0] : (byte)0;
        text_counter.Text = string.Format(CultureInfo.InvariantCulture, GameMgr.GetText(TEXT_COUNTER), shown_count);
    }

    public void OpenPopup()
    {
        // Also ignores a call during the closing tween, since opened stays true until that tween
        // completes.
        if (opened) return;
        opened = true;
        GameMgr.sound?.Play("So_Button_02");
        rect.LocalScale = new Vector3(0.6f, 0.6f, 1);
        rect_effect_bg.Entity.SetActive(true);
        rect_effect_bg.AnchorYTo(0, 0.1f).SetEase(Ease.OutSine).SetTarget(this);
        rect.Entity.SetActive(true);
        popup_black?.OpenPopup(0.15f);
        rect.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack).SetTarget(this);
        // A finished run leaves the title, exit and bubble off to the sides, the body enlarged and
        // the reward group at scale 0, so the pose must be reset on each opening.
        RewindMachine();
        UpdateCounter();
        text_name.Text = GameMgr.GetText(TEXT_NAME);
        text_title.Text = GameMgr.GetText(TEXT_TITLE);
        text_lore.Text = GameMgr.GetText(TEXT_LORE);
        // Set on each opening, so a language changed in between takes effect; every language but
        // English uses lore_pos.
        text_lore.Transform.AnchoredPosition = GameMgr.user_lang == (int)LANG.EN ? LoreEnglish : lore_pos;
        text_button.Text = GameMgr.GetText(TEXT_BUTTON);
        // SetGacha hides the counter balloon after a successful draw, so it has to be switched on
        // again here.
        rect_balloon.Entity.SetActive(true);
        StartBalloonBob();
    }

    /// <summary>
    /// Rest positions shared with the builder, which places the parts here; RewindMachine returns
    /// them to the same values after a run.
    /// </summary>
    public static readonly Vector2 TitleStart = new(0, 300), ExitStart = new(560, 240), BubbleStart = new(-330, 80), BodyStart = new(280, -20);
    /// <summary>The chute of the machine once it has moved to the middle and grown.</summary>
    public static readonly Vector2 CapsuleStart = new(74, -140);

    void RewindMachine()
    {
        // Killed first, otherwise a sequence still playing would overwrite the positions set
        // below. The small capsules need no reset, because their shaking ends where it began.
        seq_machine?.Kill();
        rect_title.AnchoredPosition = TitleStart;
        rect_exit.AnchoredPosition = ExitStart;
        rect_bubble.AnchoredPosition = BubbleStart;
        rect_body.AnchoredPosition = BodyStart;
        rect_body.LocalScale = Vector3.One;
        rect_reward_group.LocalScale = Vector3.One;
        rect_handle.LocalEuler = Vector3.Zero;
        img_capsule.Entity.SetActive(false);
    }

    /// <summary>The draw button: used up today, or a video for the draw.</summary>
    public void SetGachaBtn(int _id)
    {
        if (gacha_running || ad_pending) return;
        GameMgr.sound?.Play("So_Button_02");
        // Any count other than zero means today's draw is used.
        if (GameMgr.saw_daily_ad.Length > 0 && GameMgr.saw_daily_ad[0] != 0)
        {
            Notice(GameMgr.GetText(TEXT_USED));
            return;
        }
        selected_group_id = _id;
        if (ads == null)
        {
            Log.Error("광고를 보여줄 수 없습니다: " + Placement);
            Notice(GameMgr.GetText(TEXT_VIDEO_FAILED));
            return;
        }
        // Set before the call, so that a report arriving while ShowRewardedVideo is still running
        // is accepted by OnVideoReported.
        ad_pending = true;
        ads.ShowRewardedVideo(Placement, OnVideoReported);
    }

    void OnVideoReported(AdOutcome outcome)
    {
        if (!ad_pending) return;
        // Cleared for every outcome, so the button works again; an outcome that is neither
        // Rewarded nor Failed ends here without a notice.
        ad_pending = false;
        if (outcome == AdOutcome.Rewarded) GachaComplete();
        else if (outcome == AdOutcome.Failed) Notice(GameMgr.GetText(TEXT_VIDEO_FAILED));
    }

    /// <summary>The daily video was watched to the end.</summary>
    public void GachaComplete() => SetGacha(selected_group_id);

    void Notice(string text)
    {
        if (popup_exception == null) return;
        popup_exception.SetOrderLayer(NoticeOrder);
        popup_exception.OpenPopup(true);
        popup_exception.SetDisplay(text);
    }

    /// <summary>Turns the handle and drops a capsule; the prize is drawn by weight among every row of the group.</summary>
    public void SetGacha(int _id)
    {
        if (gacha_running) return;
        gacha_running = true;
        // Held until the callback in ShowResult. Both the found and the not-found path go through
        // PlayMachine, so both reach the release.
        GameMgr.OnTouchBlock();
        selected_group_id = _id;
        draw.Clear();
        List<GachaRow> rows = GachaRow.ReadAll();
        // The row index is stored with each weight, so that Pick's result can index rows directly;
        // the list must not be reordered in between.
        for (int r = 0; r < rows.Count; r++)
            if (rows[r].Named && rows[r].Group == _id) draw.Add(r, rows[r].Chance);
        bool found = draw.group_num > 0;
        if (!found) Log.Error(GachaDraw.NoGroupError);
        else
        {
            GachaRow prize = rows[draw.Pick(range(0f, draw.total))];
            result_item = prize.Item;
            result_item_num = prize.Num;
            // The prize is added and the day's count saved before the animation starts, so neither
            // depends on the sequence playing to its end.
            Ledger.Add(result_item, result_item_num);
            GameMgr.inst?.UpdateLobbyStatus();
            // Stops at 255: a plain cast of 255 + 1 = 256 would wrap to 0, which SetGachaBtn reads
            // as not yet used.
            GameMgr.saw_daily_ad[0] = (byte)Math.Min(byte.MaxValue, GameMgr.saw_daily_ad[0] + 1);
            UserDataMgr.SaveSawAdData();
            rect_balloon.Entity.SetActive(false);
            // The picture is chosen now but stays unseen until PlayMachine activates the capsule
            // at 2.4 s.
            img_capsule.Sprite = UiBuild.Sprite(ArtRequests.ItemCapsule((int)result_item));
        }
        // Played even without a prize, because its last callback is what closes the panel and
        // gives touches back.
        PlayMachine(found);
    }

    /// <summary>
    /// Lays the whole run on one timeline in seconds: a short wind-up from 0, the side parts
    /// leaving from 0.2, the handle's turn from 0.4, the capsule from 2.4 and the result at
    /// ResultTime. The capsule steps are added only when a prize was found.
    /// </summary>
    void PlayMachine(bool found)
    {
        seq_machine?.Kill();
        Sequence seq = Tweens.Sequence().SetTarget(this);
        seq.Insert(0, rect_title.AnchorYTo(240, 0.2f).SetEase(Ease.InOutSine));
        seq.Insert(0, rect_exit.AnchorYTo(180, 0.2f).SetEase(Ease.InOutSine));
        seq.Insert(0, rect_bubble.AnchorXTo(-375, 0.2f).SetEase(Ease.InOutSine));
        // The handle leans 5 degrees one way, swings to -92 between 0.4 and 0.7 s, and is back at
        // 0 by 1.0 s.
        seq.Insert(0, rect_handle.LocalRotateTo(new Vector3(0, 0, 5), 0.4f).SetEase(Ease.Linear));
        seq.Insert(0.4f, rect_handle.LocalRotateTo(new Vector3(0, 0, -92), 0.3f).SetEase(Ease.OutQuad));
        seq.Insert(0.7f, rect_handle.LocalRotateTo(Vector3.Zero, 0.3f).SetEase(Ease.Linear));
        for (int i = 0; i < rect_capsules.Length; i++)
        {
            UiRect cap = rect_capsules[i];
            // The index spreads the capsules so they don't shake as one. For i = 4 the start is
            // 0.525 s, dx = 7, dy = 8 and the tilt 21 degrees; for i = 5 it is 0.6 s, dx = -10, dy
            // = 11 and -30 degrees.
            float at = 0.45f + 0.15f * (i % 3) / 2f;
            float dx = (i % 2 == 0 ? 1 : -1) * (4 + i % 3 * 3), dy = 8 + i % 4 * 3;
            // Four yoyo loops are two trips out and back, so each capsule ends where it started;
            // an odd number would shift it further with each draw.
            seq.Insert(at, cap.AnchorTo(cap.AnchoredPosition + new Vector2(dx, dy), 0.25f).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo));
            seq.Insert(at, cap.LocalRotateTo(new Vector3(0, 0, dx * 3), 0.25f).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo));
        }
        // Starts as the wind-up ends at 0.2 s: the title has dipped from 300 to 240 and now shoots
        // up out of view.
        seq.Insert(0.2f, rect_title.AnchorYTo(800, 0.2f).SetEase(Ease.InOutSine));
        seq.Insert(0.2f, rect_exit.AnchorYTo(700, 0.2f).SetEase(Ease.InOutSine));
        seq.Insert(0.2f, rect_bubble.AnchorXTo(-1000, 0.2f).SetEase(Ease.InOutSine));
        seq.Insert(0.2f, rect_body.ScaleTo(1.2f, 0.3f).SetEase(Ease.InOutSine));
        seq.Insert(0.2f, rect_body.AnchorTo(new Vector2(0, 54), 0.3f).SetEase(Ease.InOutSine));
        seq.Insert(0.2f, rect_reward_group.ScaleTo(0f, 0.2f));
        if (found)
        {
            // Sets the transparent, small state that the tweens starting at the same moment grow
            // from.
            seq.InsertCallback(2.4f, () =>
            {
                img_capsule.Entity.SetActive(true);
                img_capsule.Alpha = 0;
                rect_capsule.AnchoredPosition = CapsuleStart;
                rect_capsule.LocalScale = new Vector3(0.4f, 0.4f, 1);
            });
            seq.Insert(2.4f, img_capsule.FadeTo(1f, 1f).SetEase(Ease.Linear));
            seq.Insert(2.4f, rect_capsule.ScaleTo(1f, 1f).SetEase(Ease.Linear));
            seq.Insert(2.4f, rect_capsule.AnchorYTo(-240, 1f).SetEase(Ease.Linear));
            // Fall from 3.4 to 4.4 s, ending exactly at ResultTime; if these times change,
            // ResultTime has to move with them.
            seq.Insert(3.4f, rect_capsule.AnchorYTo(-500, 1f).SetEase(Ease.InQuad));
            seq.InsertCallback(3.4f, () => GameMgr.sound?.Play("So_Falldown"));
        }
        seq.InsertCallback(ResultTime, () => ShowResult(found));
        seq_machine = seq;
    }

    void ShowResult(bool found)
    {
        rect_effect_bg.AnchorYTo(-300, 0.15f).SetEase(Ease.InSine).SetTarget(this);
        rect.ScaleTo(0.4f, 0.15f).SetEase(Ease.InSine).SetTarget(this).OnComplete(() =>
        {
            rect_effect_bg.Entity.SetActive(false);
            gacha_running = false;
        });
        Sequence after = Tweens.Sequence().SetTarget(this);
        // Waits the same 0.15 s as the shrinking above, then hides the panel, resets the flags so
        // OpenPopup works again, and releases the touch block.
        after.InsertCallback(0.15f, () =>
        {
            popup_black?.ClosePopup();
            if (found) OpenReward();
            rect.Entity.SetActive(false);
            opened = false;
            closed = false;
            gacha_running = false;
            GameMgr.OffTouchBlock();
        });
    }

    void OpenReward()
    {
        // Without a message popup only the display is skipped; the prize was already granted in
        // SetGacha.
        if (popup_exception == null) return;
        popup_exception.SetOrderLayer(RewardOrder);
        popup_exception.OpenPopup(true);
        popup_exception.SetDisplay(GameMgr.GetText(TEXT_REWARD_TITLE), GetCachaLang(result_item),
            string.Format(CultureInfo.InvariantCulture, "x{0}", result_item_num), UiBuild.Sprite(ArtRequests.ItemIcon((int)result_item)));
        popup_exception.SetFx();
    }

    /// <summary>The prize names of the capsule machine.</summary>
    public static string GetCachaLang(ITEM id) => id switch
    {
        ITEM.GOLD => GameMgr.GetText(16),
        ITEM.HEART => GameMgr.GetText(17),
        ITEM.STAR => GameMgr.GetText(35),
        ITEM.HINTPEN => GameMgr.GetText(18),
        ITEM.TIMESTOP => GameMgr.GetText(19),
        ITEM.BRACELET => GameMgr.GetText(20),
        _ => "",
    };

    public void ClosePopup(bool black)
    {
        // Refused during a run, because hiding the panel would cut across the sequence that ends
        // in ShowResult.
        if (closed || !opened || gacha_running) return;
        GameMgr.OnTouchBlock();
        // Marks the closing tween as under way, which blocks a second close and the back key until
        // both flags are reset below.
        closed = true;
        if (popup_exception != null && popup_exception.opened) popup_exception.ClosePopup();
        rect_effect_bg.AnchorYTo(-300, 0.15f).SetEase(Ease.InSine).SetTarget(this);
        rect.ScaleTo(0.65f, 0.15f).SetEase(Ease.InSine).SetTarget(this).OnComplete(() =>
        {
            // With black false the dark cover stays up and is left to the caller.
            if (black) popup_black?.ClosePopup();
            rect_effect_bg.Entity.SetActive(false);
            rect.Entity.SetActive(false);
            gacha_running = false;
            opened = false;
            closed = false;
            GameMgr.OffTouchBlock();
        });
    }
}
