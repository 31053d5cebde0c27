using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;
using Zuppets.Game.Stage;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

/// <summary>The popup before a stage: its number and time limit, the item counts, the bracelet switch and the start button.</summary>
public class PopupGameStart : PopupCtr
{
    public const int TEXT_TIME = 691, TEXT_MISSION = 692, TEXT_BUY = 693, TEXT_BRACELET = 694, TEXT_ITEMS = 695;
    public const int TEXT_NO_HEART = 48, TEXT_YES = 29, TEXT_NO = 30;
    public static readonly Color HardOutline = Color.FromBytes(142, 27, 32), NormalOutline = Color.FromBytes(132, 36, 99);

    public byte cur_chapter, cur_stage;
    public bool ani_started;
    public LobbyMgr lobby_mgr;
    public PopupQAlarm popup_QAlarm;
    public PopupBlackCtr front_black;
    public Label[] text_titles = new Label[4];
    public Label text_time_caption, text_time, text_mission_caption, text_item_caption, text_bracelet_caption;
    public Label[] text_buy = new Label[3];
    public Label[] text_item_nums = new Label[3];
    public UiRect[] rect_items = new UiRect[3];
    public UiRect[] rect_items_shadow = new UiRect[3];
    public UiRect deco1Rect, deco2Rect;
    public UIAniMgr ani;
    public Entity obj_bracelet_balloon, obj_bracelet_on, obj_bracelet_off;
    public Image img_clock;
    public TextOutline[] time_outlines = new TextOutline[2];
    public TextShadow time_shadow;
    public UiRect rect_start_btn;

    Tween _seqStartBut;

    /// <summary>Time text of a limit: minutes as two digits, seconds as the table writes them (no padding), "00" for none.</summary>
    public static string TimeText(int minutes, int seconds)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00} : {1}", minutes, seconds == 0 ? "00" : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public override void OpenPopup()
    {
        if (opened) return;
        opened = true;
        rect.Entity.SetActive(true);
        SetDisplay();
        // The loops stop when the popup closes, so every opening starts them again (not only the first).
        if (!ani_started)
        {
            ani_started = true;
            ani = new UIAniMgr();
            for (int i = 0; i < rect_items.Length + rect_items_shadow.Length; i++) AniItem(i);
            if (deco1Rect != null) ani.Flapping(deco1Rect, deco2Rect);
        }
        rect.LocalScale = new Vector3(0.3f, 0.3f, 1);
        rect.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack).SetTarget(this);
        StartBut();
    }

    public void SetDisplay()
    {
        string title = string.Format(System.Globalization.CultureInfo.InvariantCulture, "STAGE {0}", cur_stage + 1);
        foreach (Label t in text_titles) if (t != null) t.Text = title;
        text_time_caption.Text = GameMgr.GetText(TEXT_TIME);
        text_mission_caption.Text = GameMgr.GetText(TEXT_MISSION);
        if (GameMgr.user_lang == (int)LANG.EN) text_mission_caption.Transform.AnchoredPosition = new Vector2(-99, 38.3f);
        text_item_caption.Text = GameMgr.GetText(TEXT_ITEMS);
        foreach (Label b in text_buy) b.Text = GameMgr.GetText(TEXT_BUY);
        text_bracelet_caption.Text = GameMgr.GetText(TEXT_BRACELET);

        StageInfo info = ChapterMap.ReadStage(cur_chapter, cur_stage);
        text_time.Text = TimeText(info.time_minutes, info.time_seconds);
        ItemDisplayUpdate();

        bool isHard = info.hard == 1;
        if (UiBuild.Sprite(isHard ? "spr_clock_hard" : "spr_clock_normal") is { } clock) img_clock.Sprite = clock;
        Color edge = isHard ? HardOutline : NormalOutline;
        foreach (TextOutline o in time_outlines) if (o != null) o.Color = edge;
        if (time_shadow != null) time_shadow.Color = edge;
    }

    /// <summary>The three item counts as plain numbers: hint pens, time stops, bracelets.</summary>
    public void ItemDisplayUpdate()
    {
        text_item_nums[0].Text = Ledger.Count(ITEM.HINTPEN).ToString(System.Globalization.CultureInfo.InvariantCulture);
        text_item_nums[1].Text = Ledger.Count(ITEM.TIMESTOP).ToString(System.Globalization.CultureInfo.InvariantCulture);
        text_item_nums[2].Text = Ledger.Count(ITEM.BRACELET).ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowBraceletMark();
    }

    // Without a bracelet the balloon is hidden whatever the switch holds.
    void ShowBraceletMark()
    {
        bool has = Ledger.Count(ITEM.BRACELET) > 0;
        obj_bracelet_balloon.SetActive(has);
        obj_bracelet_on.SetActive(has && GameMgr.ingame_bracelet_on);
        obj_bracelet_off.SetActive(has && !GameMgr.ingame_bracelet_on);
    }

    /// <summary>The start button: with a heart the stage loads; without one the player is asked about the heart shop.</summary>
    public void GameStart()
    {
        GameMgr.sound?.Play("So_Button_01");
        if (Ledger.Count(ITEM.HEART) <= 0)
        {
            front_black?.OpenPopup(0.25f);
            if (popup_QAlarm == null) return;
            popup_QAlarm.SetDisplay(GameMgr.GetText(TEXT_NO_HEART), GameMgr.GetText(TEXT_YES), GameMgr.GetText(TEXT_NO));
            popup_QAlarm.SetSelectedFunc(CloseFrontBlackCover, OpenHeartShop);
            popup_QAlarm.OpenPopup(false);
            return;
        }
        if (GameMgr.loading == null || GameMgr.loading.IsLoading || !GameBoot.HasScene(GameBoot.InGameSceneName)) return;
        // The tutorial's last line points at this button: pressing it ends the tutorial before the stage loads.
        CutsceneSignals.Raise(CutsceneSignal.TouchFocus);
        GameMgr.loading.SwitchCam();
        GameMgr.cur_chapter = cur_chapter;
        GameMgr.cur_stage = cur_stage;
        GameMgr.loading.LoadScene(GameBoot.InGameSceneName);
        if (GameMgr.sound != null && GameMgr.sound.IsPlaying(LobbyMgr.MUSIC)) GameMgr.sound.Stop(LobbyMgr.MUSIC);
    }

    /// <summary>Yes to the heart question: the shop's heart tab opens over the popup; the cover closes.</summary>
    public bool OpenHeartShop()
    {
        lobby_mgr?.ShowShop((int)SHOP_ITEM.HEART);
        return CloseFrontBlackCover();
    }

    public bool CloseFrontBlackCover()
    {
        front_black?.ClosePopup();
        return true;
    }

    /// <summary>The bracelet switch: flips the mode the next stage starts with (not saved).</summary>
    public void SwitchBraceletMode()
    {
        if (Ledger.Count(ITEM.BRACELET) <= 0) return;
        GameMgr.sound?.Play("So_OnStar");
        GameMgr.ingame_bracelet_on = !GameMgr.ingame_bracelet_on;
        ShowBraceletMark();
    }

    public override bool ClosePopup()
    {
        if (closed || !opened) return true;
        GameMgr.OnTouchBlock();
        closed = true;
        GameMgr.sound?.Play("So_Button_03");
        lobby_mgr?.popup_black?.ClosePopup();
        rect.ScaleTo(0.3f, 0.15f).SetEase(Ease.InSine).SetTarget(this).OnComplete(ClosedPopup);
        return true;
    }

    public override void ClosedPopup()
    {
        StopLoops();
        base.ClosedPopup();
    }

    /// <summary>The start button's squash, every 1.8 s from one second after opening.</summary>
    public void StartBut()
    {
        _seqStartBut?.Kill();
        rect_start_btn.LocalScale = Vector3.One;
        _seqStartBut = Tweens.Sequence().SetTarget(this)
            .Insert(0f, rect_start_btn.ScaleTo(new Vector3(1.1f, 0.9f, 1), 0.1f))
            .Insert(0.1f, rect_start_btn.ScaleTo(new Vector3(0.9f, 1.1f, 1), 0.1f))
            .Insert(0.2f, rect_start_btn.ScaleTo(Vector3.One, 0.1f))
            .AppendInterval(1.5f)
            .SetDelay(1f)
            .SetLoops(-1);
    }

    /// <summary>The bounce of item <paramref name="idx"/> (0..2), or of the shadow idx − 3 (3..5), every 2.9 s.</summary>
    public void AniItem(int idx)
    {
        UiRect r = idx < rect_items.Length ? rect_items[idx] : rect_items_shadow[idx - rect_items.Length];
        if (r != null) ani.Boing(r);
    }

    protected override void OnDisable() => StopLoops();

    void StopLoops()
    {
        ani?.RemoveAll();
        ani_started = false;
        _seqStartBut?.Kill();
    }
}
