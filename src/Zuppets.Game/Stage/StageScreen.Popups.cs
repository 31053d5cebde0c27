/*
 * Builds the stage's popups and stores their controllers in StageView. A typical builder makes a
 * full-screen layer, adds the controller, fills its fields, leaves the layer inactive and returns
 * the controller. Many labels start empty because the controllers write the texts. Buttons call
 * the controller, InGameMgr, or first one and then the other. The bars must be installed before,
 * since the medal holders get their click handler here and the clear sequence reads the time bar.
 */
using Zuppets.Engine.Rendering;
using System.Numerics;
using Zuppets.Art;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Stage;

public static partial class StageScreen
{
    /// <summary>The stage's popups and the clear sequence, in the kit's popup layer.</summary>
    public static void InstallPopups(SceneKit kit, InGameMgr mgr) => BuildPopups(kit, mgr.view, mgr);

    private static void BuildPopups(SceneKit kit, StageView view, InGameMgr mgr)
    {
        var popups = kit.popups;
        view.popup_readygo = BuildReadyGo(popups, mgr);
        view.popup_ability = Zuppets.Game.Collection.AbilityBannerBuilder.Build(popups);
        view.ingame_action = BuildClearSequence(popups, mgr);
        view.popup_pause = BuildPause(popups, mgr);
        view.popup_timeover = BuildTimeOver(popups);
        view.popup_restart = BuildRefill(popups, mgr);
        view.popup_clear = BuildClearResult(popups);
        view.popup_fail = BuildFailResult(popups, mgr);
        // The banners are not stored in the view, so they can be reached just through the popup
        // layer.
        BuildBanner<PopupStageClearCtr>(popups, "PopupStageClear", Word("CLEAR!", "클리어!"));
        BuildBanner<PopupStageFailCtr>(popups, "PopupStageFail", Word("TIME OVER", "시간 초과"));
        Shop.ShopInstall.Stage(mgr, popups);
        // Sits on the popup layer itself and not on a hidden child, as it has to answer taps
        // before its popup is open. Both medal holders lead to it, so a tap works in either medal
        // state.
        var hidden = popups.Entity.AddComponent<PopupHiddenCatch>();
        hidden.popup_exception = kit.message;
        OnClick(view.obj_medal_on, hidden.OpenPopup);
        OnClick(view.obj_medal_off, hidden.OpenPopup);
    }

    /// <summary>A clear or fail banner, built hidden: the stage flow never opens them.</summary>
    private static void BuildBanner<T>(Transform popups, string name, string words) where T : StageBanner, new()
    {
        // One builder serves both banners because the fields live in the base class StageBanner.
        // For the clear banner too, the words go into stageFailTextRect.
        var e = Layer(name, popups);
        var banner = e.AddComponent<T>();
        banner.BackGround = Fill("Background", e.Transform, null, Night.WithAlpha(0f), touch: true);
        banner.zuppetRect = Pic("Zuppet", e.Transform, ArtNames.Popup(GameMgr.cur_chapter + 1, "center"), 0, 120, 220, 220).Transform;
        banner.stageFailTextRect = BigWord("Text", e.Transform, words, 0, -80, 800, 140, 100, Cream).Transform;
        e.SetActive(false);
    }

    private static PopupReadyGoCtr BuildReadyGo(Transform popups, InGameMgr mgr)
    {
        var e = Layer("PopupReadyGo", popups);
        var ctr = e.AddComponent<PopupReadyGoCtr>();
        ctr.ingame_mgr = mgr;
        // The cover takes taps while the popup is active, so nothing on the field can be caught or
        // missed during the ready-go.
        ctr.img_cover = Fill("Cover", e.Transform, null, Night.WithAlpha(0.45f), touch: true);
        ctr.img_bloomy = Pic("Bloomy", e.Transform, "spr_bloomy_1", -420, -60, 220, 220);
        ctr.rect_bloomy = ctr.img_bloomy.Transform;
        // Both mascot pictures are kept so that the controller can swap them; the image starts
        // with the first.
        ctr.spr_bloomy_1 = StageArt.Sprite("spr_bloomy_1");
        ctr.spr_bloomy_2 = StageArt.Sprite("spr_bloomy_2");
        ctr.rect_rdy = BigWord("Ready", e.Transform, Word("READY", "준비"), 0, 0, 600, 180, 120, Cream).Transform;
        ctr.rect_go = BigWord("Go", e.Transform, Word("GO!", "출발!"), 0, 0, 600, 200, 150, new Color(1f, 0.85f, 0.35f, 1f)).Transform;
        e.SetActive(false);
        return ctr;
    }

    /// <summary>"4 / 4": the caught count ends where the "/ 4" begins, one space apart, the pair centred.</summary>
    private static void CatchCount(Transform t, float y, out Label caught, out Label answer)
    {
        // The caught label is centred at -69 and 100 wide, so its right edge is at -19; the answer
        // label, at 55 and 120 wide, starts at -5. That leaves the gap of 14. Aligning the texts
        // towards the seam keeps the gap the same for one digit or two.
        const float seam = -12f, gap = 14f;
        caught = Text("Catch", t, "", seam - gap / 2 - 50, y, 100, 50, 40, Cream);
        caught.Alignment = TextAlignment.MiddleRight;
        answer = Text("Answer", t, "", seam + gap / 2 + 60, y, 120, 50, 40, Cream);
        answer.Alignment = TextAlignment.MiddleLeft;
    }

    /// <summary>The title in the frame's pink pill, which sits 46/520 of the frame's height below its top edge.</summary>
    private static Label PanelTitle(Transform frame, float frameHeight, string name = "Title") =>
        Text(name, frame, "", 0, frameHeight * (0.5f - 46f / 520f), 500, 64, 44, Cream);

    /// <summary>
    /// Returns the frame and gives out the holder around it. The caller puts the controller on the
    /// holder and deactivates it, while the frame becomes the controller's rect, so the panel can
    /// be animated apart from the layer.
    /// </summary>
    private static Image Panel(string name, Transform popups, float w, float h, out Entity holder)
    {
        holder = Layer(name, popups);
        var frame = Pic("Frame", holder.Transform, "ui_popup_frame", 0, 0, w, h, touch: true);
        return frame;
    }

    /// <summary>The button back to the lobby: a candy button with the little house on it.</summary>
    private static void HomeButton(Transform t, string candy, float x, float y, float w, Action click)
    {
        // The text is empty and the label is discarded, because the house picture takes its place.
        var btn = CandyButton("Lobby", t, candy, "", x, y, w, 86, click, out _);
        Pic("Home", btn.Transform, "ui_icon_home", 0, 4, 64, 64);
    }

    private static PopupGamePauseCtr BuildPause(Transform popups, InGameMgr mgr)
    {
        var frame = Panel("PopupGamePause", popups, 620, 460, out var holder);
        var ctr = holder.AddComponent<PopupGamePauseCtr>();
        ctr.ingame_mgr = mgr;
        ctr.rect = frame.Transform;
        var t = frame.Transform;
        // For a height of 460 the title lands at about 189, some 41 below the frame's top edge at
        // 230.
        ctr.text_title = PanelTitle(t, 460);
        // Play and Replay run the popup's own step first and then tell the manager; Exit goes to
        // the manager directly.
        CandyButton("Play", t, "mint", "", 0, 60, 300, 90, () => { ctr.ClosePopup(); mgr.GamePlaying(); }, out ctr.text_play);
        CandyButton("Replay", t, "sky", "", 0, -45, 300, 90, () => { ctr.Restart(); mgr.GameRestart(); }, out ctr.text_replay);
        CandyButton("Exit", t, "rose", "", 0, -150, 300, 90, mgr.GameStop, out ctr.text_exit);
        holder.SetActive(false);
        return ctr;
    }

    private static PopupStageTimeoverCtr BuildTimeOver(Transform popups)
    {
        var e = Layer("PopupStageTimeover", popups);
        var ctr = e.AddComponent<PopupStageTimeoverCtr>();
        // Starts fully transparent, so the controller has to fade it in, but it is a touch target
        // from the moment the layer is active. The popup has no buttons and needs no manager.
        ctr.BackGround = Fill("Background", e.Transform, null, Night.WithAlpha(0f), touch: true);
        var content = Node("Content", e.Transform, 0, 0, 700, 400);
        ctr.rect = content.Transform;
        ctr.timerRect = Pic("Clock", content.Transform, "spr_clock_normal", 0, 51, 150, 150).Transform;
        ctr.timeOverTextRect = BigWord("Text", content.Transform, Word("TIME OVER", "시간 초과"), 0, -90, 700, 130, 100, new Color(1f, 0.55f, 0.55f, 1f)).Transform;
        e.SetActive(false);
        return ctr;
    }

    private static PopupReStart BuildRefill(Transform popups, InGameMgr mgr)
    {
        var e = Layer("PopupReStart", popups);
        var ctr = e.AddComponent<PopupReStart>();
        ctr.ingame_mgr = mgr;
        // Fills the screen, so a tap anywhere reaches OnTouch, not just one on the words.
        var touch = Fill("Touch", e.Transform, null, Night.WithAlpha(0.35f), touch: true);
        OnClick(touch.Entity, ctr.OnTouch);
        var content = Node("Content", e.Transform, 0, 0, 800, 400);
        ctr.rect = content.Transform;
        ctr.start_txt_rect = BigWord("Start", content.Transform, Word("START!", "다시 시작!"), 0, 40, 600, 160, 120, new Color(1f, 0.85f, 0.35f, 1f)).Transform;
        ctr.touch_txt = Text("TouchLine", content.Transform, "", 0, -100, 760, 70, 46, Cream);
        e.SetActive(false);
        return ctr;
    }

    private static PopupGameClearCtr BuildClearResult(Transform popups)
    {
        var frame = Panel("PopupGameClear", popups, 720, 540, out var holder);
        var ctr = holder.AddComponent<PopupGameClearCtr>();
        ctr.rect = frame.Transform;
        var t = frame.Transform;
        ctr.text_stage = PanelTitle(t, 540, "Stage");
        // Both fields point to one label in the panel's title pill, so a text written through one
        // replaces what the other wrote.
        ctr.text_stage_title = ctr.text_stage;
        ctr.rect_stars = new UiRect[3];
        ctr.fx_hits = new Entity[3];
        for (int j = 0; j < 3; j++)
        {
            // The stars stand at x -130, 0 and 130, with the middle one raised by 20.
            float x = (j - 1) * 130, y = j == 1 ? 120 : 100;
            Pic("StarSlot", t, "ui_star_off", x, y, 110, 110);
            // The lit star lies on top of an unlit slot that stays in place, so the slot shows
            // while the star is hidden or scaled down.
            ctr.rect_stars[j] = Pic("Star" + j, t, "ui_star_on", x, y, 110, 110).Transform;
            ctr.fx_hits[j] = Pic("StarBurst" + j, t, "ui_star_burst", x, y, 200, 200).Entity;
            ctr.fx_hits[j].SetActive(false);
        }
        CatchCount(t, 20, out ctr.text_catch, out ctr.text_answer);
        ctr.text_list = Text("RewardHeading", t, "", 0, -40, 500, 44, 30, Cream);
        ctr.obj_items = new Entity[3];
        ctr.rect_items = new UiRect[3];
        // There are two counts for three rewards, since the medal is shown without a number; the
        // check on i in the loop keeps the index within this array.
        ctr.text_items = new Label[2];
        string[] icons = { ArtRequests.ItemIcon((int)ITEM.GOLD), "ui_star_on", ArtNames.Medal(GameMgr.cur_chapter + 1, 0) };
        for (int i = 0; i < 3; i++)
        {
            var item = Node("Reward" + i, t, (i - 1) * 170, -110, 150, 90);
            Pic("Icon", item.Transform, icons[i], -34, 0, 70, 70);
            if (i < 2) ctr.text_items[i] = Text("Count", item.Transform, "", 36, 0, 100, 50, 34, Cream);
            ctr.obj_items[i] = item;
            ctr.rect_items[i] = item.Transform;
        }
        // Relies on the icon being the first child of the third reward. Anything added to that
        // node before the icon would make this pick the wrong entity.
        ctr.img_item_zuppet_medal = ctr.obj_items[2].Transform.GetChild(0).Entity.GetComponent<Image>();
        ctr.deco1Rect = Pic("WingL", t, "ui_wing_l", -390, 150, 140, 122).Transform;
        ctr.deco2Rect = Pic("WingR", t, "ui_wing_r", 390, 150, 140, 122).Transform;
        HomeButton(t, "sky", -150, -215, 200, () => ctr.ClosePopup());
        CandyButton("Next", t, "mint", "", 110, -215, 280, 86, ctr.NextStage, out ctr.text_btn);
        holder.SetActive(false);
        return ctr;
    }

    private static PopupResultFailCtr BuildFailResult(Transform popups, InGameMgr mgr)
    {
        var frame = Panel("PopupResultFail", popups, 720, 540, out var holder);
        var ctr = holder.AddComponent<PopupResultFailCtr>();
        ctr.rect = frame.Transform;
        var t = frame.Transform;
        ctr.text_title = PanelTitle(t, 540);
        ctr.text_stage = Text("Stage", t, "", 0, 160, 400, 50, 36, Cream);
        CatchCount(t, 110, out ctr.text_catch, out ctr.text_answer);
        string[] icons = { ArtRequests.ItemIcon((int)ITEM.HINTPEN), ArtRequests.ItemIcon((int)ITEM.TIMESTOP), ArtRequests.ItemIcon((int)ITEM.BRACELET) };
        ctr.text_items = new Label[3];
        ctr.text_buy_btn = new Label[3];
        ctr.rect_items = new UiRect[3];
        ctr.rect_items_shadow = new UiRect[3];
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 180;
            // The shadow is a sibling of the item and not its parent, so the item can be moved or
            // scaled while the panel behind it stays still.
            ctr.rect_items_shadow[i] = Pic("Shadow" + i, t, "ui_panel_small", x, 25, 150, 100).Transform;
            var item = Node("Item" + i, t, x, 25, 150, 100);
            Pic("Icon", item.Transform, icons[i], -30, 0, 70, 70);
            ctr.text_items[i] = Text("Count", item.Transform, "", 40, 0, 70, 50, 36, Cream);
            ctr.rect_items[i] = item.Transform;
            // The same numbers as on the stage's item buttons: 2 hint pen, 3 time stop, 4
            // bracelet. The local copy gives each click lambda its own value.
            int shop = i + 2;
            CandyButton("Buy" + i, t, "lemon", "", x, -55, 150, 56, () => mgr.ItemShopBtn(shop), out ctr.text_buy_btn[i]);
        }
        var retry = CandyButton("Retry", t, "sky", "", -200, -205, 220, 86, mgr.GameRestart, out ctr.text_retry_btn);
        // Shown while the player still has a heart to start the stage again with.
        ctr.obj_retry_lock = Pic("RetryHeart", retry.Transform, "ui_heart", 92, 30, 44, 44).Entity;
        ctr.obj_recharge_time_btn = CandyButton("Refill", t, "mint", "", 60, -205, 240, 86, mgr.GameChargeTime, out ctr.text_time_btn);
        // A child of the refill button, so the balloon disappears with it.
        var balloon = Pic("Balloon", ctr.obj_recharge_time_btn.Transform, "ui_balloon", 0, 86, 250, 80);
        ctr.text_time_balloon = Text("Text", balloon.Transform, "", 0, 6, 220, 60, 20, Plum, outline: false);
        // Lies on the button's spot but hangs on the frame, so the lock can stay visible when the
        // refill button is hidden.
        ctr.obj_recharge_time_lock = Pic("RefillLock", t, "ui_lock", 60, -205, 60, 72).Entity;
        ctr.obj_recharge_time_lock.SetActive(false);
        HomeButton(t, "rose", 250, -205, 120, () => ctr.ClosePopup(true));
        holder.SetActive(false);
        return ctr;
    }
}
