/*
 * Runs a paid claw play from opening to result on timed tween sequences. OpenPopup resets the
 * panel through Init and starts the idle loop; SetGacha charges the price, has dic_mgr draw, stops
 * the idle tweens and starts PlaySequence, which ends by calling ClosePopup. The opened and closed
 * flags gate opening and closing: closed stays true during a play, so neither a back press nor
 * ClosePopup can cut it short. The price fields, dic_mgr and the wired parts must be set
 * beforehand.
 */
using System.Globalization;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Collection;

/// <summary>
/// The claw machine: idles with a wandering claw, asks and charges at a price button, then plays the claw's
/// grab of the prize box that was already drawn, and hands over to the album's result.
/// </summary>
public sealed class PopupCharGacha : Behaviour, IBackPopup
{
    public const int TEXT_CAPTION = 725, TEXT_BUTTON = 721;
    public const int ORDER_OPEN = SortOrders.ClawMachine, ORDER_PLAYING = SortOrders.ClawMachinePlaying, ORDER_RESULT = SortOrders.ClawMachineBehindResult;
    /// <summary>
    /// Seconds into PlaySequence at which the box is revealed; the tongs finish opening at 3.65,
    /// and the result steps are timed from here.
    /// </summary>
    public const float PlayEnd = 3.85f;
    public static readonly float[] RowY = { -138, -100 };
    public const float ClawLeft = -136, ClawRight = 153, ClawTop = 150, ClawBottom = -60;

    /// <summary>
    /// 0 pays in gold, any other value in stars. The refund in SetGacha reads both price fields
    /// again, so they must not change between charge and draw.
    /// </summary>
    public byte buy_type;
    public int buy_price;
    /// <summary>
    /// opened holds from OpenPopup to the end of ClosePopup. closed is true only while a play or
    /// the teardown is under way, so both are false once the popup is shut.
    /// </summary>
    public bool opened, closed;
    public CharDicMgr dic_mgr;
    public Layer layer;
    public PopupBlackCtr popup_bg;
    public CharGachaBox cur_char_box;

    // Parts wired by the builder.
    public UiRect rect, rect_row_front, rect_row_back, rect_tongs, rect_tong_l, rect_tong_r, rect_rope, rect_joystick;
    public UiRect rect_title, rect_exit, rect_counters, rect_box;
    public Label text_caption, text_button, text_gold, text_star;
    public Image img_black_screen;
    public Entity fx_tongs_l, fx_tongs_r, fx_box_front;
    Sequence seq_attract, seq_rows, seq_play;

    public PopupCharGacha() => PopupStack.Track(this);

    public bool ShownForBack => opened && !closed;
    public UiRect Panel => rect;
    public void OnBack() => ClosePopup();

    /// <summary>
    /// Changes made while this is disabled are missed, so Init refreshes the counters on each
    /// opening.
    /// </summary>
    protected override void OnEnable() => Ledger.Changed += OnLedger;
    protected override void OnDisable() => Ledger.Changed -= OnLedger;

    void OnLedger(ITEM id)
    {
        if (id == ITEM.GOLD || id == ITEM.STAR) UpdateCounters();
    }

    public void UpdateCounters()
    {
        text_gold.Text = GameMgr.ToCommaText(Ledger.Count(ITEM.GOLD));
        text_star.Text = GameMgr.ToCommaText(Ledger.Count(ITEM.STAR));
    }

    public void OpenPopup()
    {
        if (opened) return;
        opened = true;
        img_black_screen.Entity.SetActive(false);
        fx_tongs_l.SetActive(false);
        fx_tongs_r.SetActive(false);
        rect.LocalScale = new Vector3(0.3f, 0.3f, 1);
        Init();
        text_caption.Text = GameMgr.GetText(TEXT_CAPTION);
        text_button.Text = GameMgr.GetText(TEXT_BUTTON);
        popup_bg?.OpenPopup(0.2f);
        rect.Entity.SetActive(true);
        rect.ScaleTo(1f, 0.2f).SetEase(Ease.OutSine).SetTarget(this);
    }

    public void Init()
    {
        // This sets ORDER_RESULT, which the next line replaces with ORDER_OPEN.
        SetPlayingOrder(false);
        layer.SortingOrder = ORDER_OPEN;
        rect_box.Entity.SetActive(false);
        rect_title.AnchoredPosition = new Vector2(rect_title.AnchoredPosition.X, TitleY);
        rect_exit.AnchoredPosition = new Vector2(rect_exit.AnchoredPosition.X, ExitY);
        rect_counters.AnchoredPosition = new Vector2(rect_counters.AnchoredPosition.X, 0);
        rect_rope.Size = new Vector2(rect_rope.Size.X, RopeLength(ClawTop));
        rect_tongs.AnchoredPosition = new Vector2(0, ClawTop);
        UpdateCounters();
        StartAttract();
    }

    public const float TitleY = 300, ExitY = 300, RopeTop = 220;

    /// <summary>
    /// The rope hangs from a fixed height of 220, so it is 70 long with the claw at ClawTop (150)
    /// and 280 at ClawBottom (-60).
    /// </summary>
    static float RopeLength(float clawY) => RopeTop - clawY;

    void StartRows()
    {
        // Both rows restart 6 below their resting height and bob up and back, 1 s each way; the
        // old loop is killed first so two never drive the same rows.
        seq_rows?.Kill();
        rect_row_front.AnchoredPosition = new Vector2(0, RowY[0] - 6);
        rect_row_back.AnchoredPosition = new Vector2(0, RowY[1] - 6);
        seq_rows = Tweens.Sequence().SetTarget(this);
        seq_rows.Insert(0, rect_row_front.AnchorYTo(RowY[0], 1f).SetEase(Ease.Linear));
        seq_rows.Insert(0, rect_row_back.AnchorYTo(RowY[1], 1f).SetEase(Ease.Linear));
        seq_rows.SetLoops(-1, LoopType.Yoyo);
    }

    // The idle claw wanders left, right and back to the middle every 7 s while the joystick follows.
    void StartAttract()
    {
        StartRows();
        seq_attract?.Kill();
        Sequence seq = Tweens.Sequence().SetTarget(this);
        (float at, float x, float tilt)[] moves = { (0, ClawLeft, 8), (2, ClawRight, -8), (4, 0, 4) };
        // Each slide lasts 1 s and is followed by a pause. The claw leans for the first half and
        // straightens in the second, while the joystick leans twice as far with the opposite sign:
        // 8 for the claw gives -16 for the stick.
        foreach (var (at, x, tilt) in moves)
        {
            seq.Insert(at, rect_tongs.AnchorXTo(x, 1f).SetEase(Ease.InOutSine));
            seq.Insert(at, rect_tongs.LocalRotateTo(new Vector3(0, 0, tilt), 0.5f).SetEase(Ease.InOutSine));
            seq.Insert(at + 0.5f, rect_tongs.LocalRotateTo(Vector3.Zero, 0.5f).SetEase(Ease.InOutSine));
            seq.Insert(at, rect_joystick.LocalRotateTo(new Vector3(0, 0, -tilt * 2), 0.5f).SetEase(Ease.InOutSine));
            seq.Insert(at + 0.5f, rect_joystick.LocalRotateTo(Vector3.Zero, 0.5f).SetEase(Ease.InOutSine));
            seq.Insert(at, rect_tong_l.LocalRotateTo(new Vector3(0, 0, -10), 0.5f).SetEase(Ease.InOutSine));
            seq.Insert(at + 0.5f, rect_tong_l.LocalRotateTo(Vector3.Zero, 0.5f).SetEase(Ease.InOutSine));
            seq.Insert(at, rect_tong_r.LocalRotateTo(new Vector3(0, 0, 10), 0.5f).SetEase(Ease.InOutSine));
            seq.Insert(at + 0.5f, rect_tong_r.LocalRotateTo(Vector3.Zero, 0.5f).SetEase(Ease.InOutSine));
        }
        // The last slide ends at 5 s, so the claw rests for two. Each round builds a new sequence
        // and resets the rows; unless SeqStop kills this one before a play, the callback would
        // start a new round in the middle of it.
        seq.InsertCallback(7f, StartAttract);
        seq_attract = seq;
    }

    /// <summary>
    /// False means the order behind the result, not the idle one; only Init sets ORDER_OPEN.
    /// </summary>
    public void SetPlayingOrder(bool playing) => layer.SortingOrder = playing ? ORDER_PLAYING : ORDER_RESULT;

    /// <summary>Pays the price when there is enough; false (and nothing taken) otherwise.</summary>
    public bool CheckEnoughMoney()
    {
        bool paid = Ledger.Spend(buy_type == 0 ? ITEM.GOLD : ITEM.STAR, buy_price);
        // The save and the lobby refresh run even when the payment is refused.
        Save.UserDataMgr.SaveItemData();
        GameMgr.inst?.UpdateLobbyStatus();
        return paid;
    }

    /// <summary>The confirm popup's yes button.</summary>
    public void SetGacha()
    {
        if (!CheckEnoughMoney())
        {
            dic_mgr.CloseFrontBlackCover();
            dic_mgr.ShowNotEnoughMoney(buy_type);
            return;
        }
        // From here ClosePopup returns at once and ShownForBack is false, until the draw fails or
        // the play's last step clears the flag.
        closed = true;
        bool drawn = dic_mgr.StartGacha();
        dic_mgr.CloseFrontBlackCover();
        if (!drawn)
        {
            // Nothing could come out: the price goes back, so no play is paid for without a prize.
            Ledger.Add(buy_type == 0 ? ITEM.GOLD : ITEM.STAR, buy_price);
            GameMgr.inst?.UpdateLobbyStatus();
            closed = false;
            return;
        }
        // The idle loop moves the same claw, tongs and joystick as the play, so it has to stop
        // first.
        SeqStop();
        PlaySequence();
    }

    public void SetCharDisplay(CHARACTER id, byte cls)
    {
        // PlaySequence only animates the box and never sets its contents, so this must run before
        // the box appears 0.2 s into the play.
        cur_char_box.SetDisplay(id, cls);
        dic_mgr.figure_result_popup?.SetDisplay(id);
    }

    void PlaySequence()
    {
        // Times are absolute seconds: centre by 0.2, down by 0.9, grip by 1.15, lift 1.2 to 2.4,
        // slide right 2.6 to 3.4, release by 3.65, reveal at 3.85, close at 5.85. Lengthening one
        // step means shifting the later ones.
        Sequence seq = Tweens.Sequence().SetTarget(this);
        UiRect claw = rect_tongs;
        seq.Insert(0, claw.AnchorXTo(0, 0.2f).SetEase(Ease.InOutSine));
        seq.Insert(0, claw.LocalRotateTo(Vector3.Zero, 0.2f).SetEase(Ease.InOutSine));
        seq.Insert(0, rect_tong_l.LocalRotateTo(Vector3.Zero, 0.2f).SetEase(Ease.InOutSine));
        seq.Insert(0, rect_tong_r.LocalRotateTo(Vector3.Zero, 0.2f).SetEase(Ease.InOutSine));
        seq.InsertCallback(0.2f, () =>
        {
            rect_box.Entity.SetActive(true);
            rect_box.SetParent(rect, false);
            // The box waits at y -155, 95 below the claw's lowest point, and at zero scale so that
            // the pop below grows it from nothing. SeqStop also stopped the rows, hence the
            // restart.
            rect_box.AnchoredPosition = new Vector2(0, ClawBottom - 95);
            rect_box.LocalScale = Vector3.Zero;
            cur_char_box.text_name.Entity.SetActive(false);
            fx_box_front.SetActive(true);
            StartRows();
        });
        seq.Insert(0.2f, rect_box.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack));
        seq.Insert(0.2f, rect_title.AnchorYTo(TitleY + 200, 0.3f).SetEase(Ease.InBack));
        seq.Insert(0.2f, rect_exit.AnchorYTo(ExitY + 200, 0.3f).SetEase(Ease.InBack));
        seq.Insert(0.2f, rect_counters.AnchorYTo(200, 0.3f).SetEase(Ease.InBack));
        // Four swings of 0.15 s fill 0.2 to 0.8, where the stick returns to centre.
        for (int i = 0; i < 4; i++)
            seq.Insert(0.2f + i * 0.15f, rect_joystick.LocalRotateTo(new Vector3(0, 0, i % 2 == 0 ? 18 : -18), 0.15f).SetEase(Ease.InOutSine));
        seq.Insert(0.8f, rect_joystick.LocalRotateTo(Vector3.Zero, 0.1f));
        // Down it goes, opening its tongs, then closes on the box.
        seq.Insert(0.2f, claw.AnchorYTo(ClawBottom, 0.7f).SetEase(Ease.InOutSine));
        // Same start, length and ease as the claw's descent, so the rope's end stays with the
        // claw; the lift pairs them the same way.
        seq.Insert(0.2f, Tweens.To(() => rect_rope.Size.Y, v => rect_rope.Size = new Vector2(rect_rope.Size.X, v), RopeLength(ClawBottom), 0.7f).SetEase(Ease.InOutSine));
        seq.Insert(0.2f, rect_tong_l.LocalRotateTo(new Vector3(0, 0, -28), 0.4f).SetEase(Ease.OutQuad));
        seq.Insert(0.2f, rect_tong_r.LocalRotateTo(new Vector3(0, 0, 28), 0.4f).SetEase(Ease.OutQuad));
        seq.InsertCallback(0.45f, () => fx_tongs_l.SetActive(true));
        seq.InsertCallback(0.85f, () => fx_tongs_r.SetActive(true));
        seq.InsertCallback(0.7f, () => GameMgr.sound?.Play("So_Button_01"));
        seq.Insert(0.9f, rect_tong_l.LocalRotateTo(new Vector3(0, 0, 12), 0.25f).SetEase(Ease.InQuad));
        seq.Insert(0.9f, rect_tong_r.LocalRotateTo(new Vector3(0, 0, -12), 0.25f).SetEase(Ease.InQuad));
        // Up with the box in its grip, a wobble on the way, then to the prize chute.
        seq.InsertCallback(1.15f, () =>
        {
            // As the claw's child the box follows the lift, the wobble and the slide without
            // tweens of its own, so this must come before the lift starts at 1.2.
            rect_box.SetParent(claw, true);
            rect_box.SiblingIndex = 0;
        });
        seq.Insert(1.2f, claw.AnchorYTo(ClawTop, 1.2f).SetEase(Ease.InOutSine));
        seq.Insert(1.2f, Tweens.To(() => rect_rope.Size.Y, v => rect_rope.Size = new Vector2(rect_rope.Size.X, v), RopeLength(ClawTop), 1.2f).SetEase(Ease.InOutSine));
        // Six swings of 0.12 s end at 2.42; the claw then straightens by 2.54, before the slide
        // begins.
        for (int i = 0; i < 6; i++)
            seq.Insert(1.7f + i * 0.12f, claw.LocalRotateTo(new Vector3(0, 0, i % 2 == 0 ? 6 : -6), 0.12f).SetEase(Ease.InOutSine));
        seq.Insert(2.42f, claw.LocalRotateTo(Vector3.Zero, 0.12f));
        seq.Insert(2.6f, claw.AnchorXTo(ClawRight, 0.8f).SetEase(Ease.InOutSine));
        seq.Insert(3.45f, rect_tong_l.LocalRotateTo(new Vector3(0, 0, -28), 0.2f));
        seq.Insert(3.45f, rect_tong_r.LocalRotateTo(new Vector3(0, 0, 28), 0.2f));
        seq.InsertCallback(PlayEnd, Reveal);
        seq.InsertCallback(PlayEnd + 0.1f, () => GameMgr.sound?.Play("So_CharGacha"));
        // Runs at 4.15 s, ahead of the close at 5.85, where ClosePopup reads gacha_complete to
        // choose between the result and a plain close.
        seq.InsertCallback(PlayEnd + 0.3f, dic_mgr.FinishGacha);
        seq.InsertCallback(PlayEnd + 2.0f, () =>
        {
            // ClosePopup would return at once if the flag were still set.
            closed = false;
            ClosePopup();
        });
        seq_play = seq;
    }

    // The box drops out of the machine to the front and glows with its class.
    void Reveal()
    {
        // Leaves the claw first, because the position and scale targets below are meant relative
        // to the panel.
        rect_box.SetParent(rect, true);
        cur_char_box.text_name.Entity.SetActive(true);
        img_black_screen.Entity.SetActive(true);
        img_black_screen.Alpha = 0.8f;
        img_black_screen.FadeTo(0.45f, 0.4f).SetTarget(this);
        rect_box.SetLastSibling();
        // These tweens are not part of seq_play, so SeqStop2 does not end them; they finish within
        // 0.4 s, well before the close.
        rect_box.AnchorTo(new Vector2(0, -20), 0.4f).SetEase(Ease.OutBack).SetTarget(this);
        rect_box.ScaleTo(1.8f, 0.4f).SetEase(Ease.OutBack).SetTarget(this);
        rect_box.LocalRotateTo(Vector3.Zero, 0.2f).SetTarget(this);
    }

    public void SeqStop()
    {
        seq_attract?.Kill();
        seq_rows?.Kill();
    }

    /// <summary>
    /// Also reached from the play's own last callback through ClosePopup, when no later step is
    /// left to lose.
    /// </summary>
    public void SeqStop2() => seq_play?.Kill();

    public void ClosePopup()
    {
        if (closed || !opened) return;
        GameMgr.OnTouchBlock();
        closed = true;
        rect.LocalScale = Vector3.Zero;
        SeqStop();
        SeqStop2();
        // With a finished draw, ShowResultGacha takes over without the touch block being lifted or
        // the backdrop closed here; only a plain close does both.
        if (dic_mgr.gacha_complete) dic_mgr.ShowResultGacha();
        else
        {
            GameMgr.OffTouchBlock();
            popup_bg?.ClosePopup();
        }
        rect_box.SetParent(rect, false);
        rect.Entity.SetActive(false);
        img_black_screen.Entity.SetActive(false);
        // Clearing both flags lets OpenPopup run again.
        opened = false;
        closed = false;
    }

    /// <summary>
    /// Groups thousands with commas whatever the device's language: 1500 gives "1,500" and 0 gives
    /// "0".
    /// </summary>
    public static string PriceText(int price) => price.ToString("#,0", CultureInfo.InvariantCulture);
}
