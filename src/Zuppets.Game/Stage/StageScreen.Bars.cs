/*
 * Builds the stage's top and bottom bars and its covers as UI entities, and leaves references to
 * them in StageView and InGameUIMgr for the stage logic to drive. InstallBars creates the
 * InGameUIMgr and stores it in view.ui_mgr; BuildOverlays reads it back to store the curtain
 * halves, so the bars must be installed first. The overlays also need view.img_bg, which the field
 * install sets, as the blur's source. Taps on the pause and item buttons go straight to InGameMgr.
 */
using Zuppets.Engine.Rendering;
using Zuppets.Art;
using Zuppets.Engine.Tweens;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Stage;

public static partial class StageScreen
{
    /// <summary>
    /// Positions count from the screen's centre, with y upwards. TimeBarLeft is half of the
    /// 924-wide track, so the fill starts at the track's left edge; the bonus gauge of the clear
    /// sequence reuses it and TimeBarY to land on the same spot.
    /// </summary>
    private const float TopY = 316f, TimeBarY = -306f, TimeBarLeft = -462f;

    /// <summary>The top and bottom bars: stage label, medal, clock, catch gauge, pause, time bar, stars and item buttons.</summary>
    public static void InstallBars(SceneKit kit, InGameMgr mgr) => BuildBars(kit.canvas.Transform, mgr.view, mgr);

    /// <summary>The curtain, the warning frame, the hurry-up banner and the blurred cover over the field and bars.</summary>
    public static void InstallOverlays(SceneKit kit, InGameMgr mgr) => BuildOverlays(kit.canvas.Transform, mgr.view);

    private static void BuildBars(Transform root, StageView view, InGameMgr mgr)
    {
        var ui = Node("StageUI", root, 0, 0, 1280, 720).AddComponent<InGameUIMgr>();
        view.ui_mgr = ui;
        var t = ui.Transform;

        // Top bar: stage label, medal marker, clock, catch gauge and counter, pause. Every bar and plate catches its own
        // taps, so only a tap on the scene itself is a miss.
        ui.img_top_bg = Pic("TopBg", t, "spr_top_bg", 0, 308, 1280, 104, touch: true);
        ui.img_top_stage_bg = Pic("StageBg", t, "spr_top_label_bg", -500, TopY, 240, 70, touch: true);
        view.text_stage = Text("StageText", ui.img_top_stage_bg.Transform, "STAGE 1", 0, 2, 220, 60, 34, Cream);
        ui.text_stage_o1 = view.text_stage.Entity.GetComponent<TextOutline>();
        // Both medal holders have no sprite and a clear colour: they are invisible tap areas whose
        // children carry the pictures. InstallPopups attaches their click handler, so they must
        // exist before it runs.
        view.obj_medal_on = Pic("MedalOn", t, null, -345, TopY, 64, 64, touch: true).Entity;
        view.obj_medal_off = Pic("MedalOff", t, null, -345, TopY, 64, 64, touch: true).Entity;
        view.obj_medal_on.GetComponent<Image>().Color = Color.Clear;
        view.obj_medal_off.GetComponent<Image>().Color = Color.Clear;
        // The index matters: 0 is the larger medal of the on state, 1 the smaller one of the off
        // state, 2 its shadow, tinted just below. The shadow has the off medal's size and place
        // and comes after it, so it darkens that medal.
        view.img_medals = new[]
        {
            Pic("Medal", view.obj_medal_on.Transform, "ui_coin", 0, 0, 60, 60),
            Pic("Medal", view.obj_medal_off.Transform, "ui_coin", 0, 0, 48, 48),
            Pic("MedalShadow", view.obj_medal_off.Transform, "ui_coin", 0, 0, 48, 48),
        };
        view.img_medals[2].Color = new Color(0.3f, 0.2f, 0.3f, 0.35f);
        ui.img_top_time_bg = Pic("TimeBg", t, "spr_top_time_bg", -150, TopY, 260, 78, touch: true);
        ui.img_top_time_text_bg = Pic("TimeTextBg", ui.img_top_time_bg.Transform, "spr_top_time_text_bg", 20, 0, 160, 52);
        Pic("Clock", ui.img_top_time_bg.Transform, "spr_clock_normal", -90, 4, 70, 70);
        view.text_time = Text("TimeText", ui.img_top_time_text_bg.Transform, "0:0", 0, 2, 150, 50, 34, Cream);
        ui.text_time_o1 = view.text_time.Entity.GetComponent<TextOutline>();

        var gauge = Node("CatchGauge", t, 200, TopY, 430, 64).Transform;
        Pic("GaugeBg", gauge, "ui_catch_gauge_bg", 0, 0, 410, 44);
        // The background is 410 wide, so its left edge lies at -205, where the fill starts with no
        // width. Setting the width is enough to fill the gauge: 205 would reach the middle.
        view.rect_guage_bar = LeftBar("GaugeBar", gauge, "ui_catch_gauge_fill", -205, 0, 0, 44);
        // A soft shine along the top of the fill.
        view.rect_guage_deco = LeftBar("GaugeDeco", gauge, null, -200, 8, 0, 8);
        view.rect_guage_deco.GetComponent<Image>().Color = new Color(1, 1, 1, 0.45f);
        view.rect_guage_cover = Pic("GaugeCover", gauge, "ui_catch_gauge_cover", 0, 0, 430, 64, touch: true).Transform;
        // The count reads "(creature) x 2": a little creature says what is being counted.
        Pic("CaughtIcon", gauge, ArtNames.Popup(0, "center"), -34, 2, 54, 54);
        view.caught_text = Text("CaughtText", gauge, "x 0", 40, 0, 120, 50, 32, Cream);
        ui.text_caught_num_o1 = view.caught_text.Entity.GetComponent<TextOutline>();

        ui.img_top_pause_bg = Pic("PauseBtn", t, "spr_top_pause_bg", 584, TopY, 84, 84, touch: true);
        ui.img_top_pause_icon = Pic("PauseIcon", ui.img_top_pause_bg.Transform, "spr_top_pause_icon", 0, 0, 62, 62);
        OnClick(ui.img_top_pause_bg.Entity, mgr.GamePause);

        // Bottom bar: the time bar with its star markers, stars and ice cover.
        ui.img_under_bg_back = Pic("UnderBack", t, "spr_under_bg_back", 0, -300, 1280, 120, touch: true);
        ui.img_under_bg_front = Pic("UnderFront", t, "spr_under_bg_front", 0, -300, 1280, 120, touch: true);
        // Made after the two plates and before the time track, so the mascots stand in front of
        // the plates. The right one spans 524 to 608, clear of the time cover, which ends at 472.
        CornerMascots(t);
        ui.img_under_guage_bg = Pic("TimeTrack", t, "spr_under_guage_bg", 0, TimeBarY, 924, 64, touch: true);
        // Starts at the full StageClock.BarMax, unlike the catch gauge, which starts empty.
        view.rect_time_bar = LeftBar("TimeBar", t, "ui_time_fill", TimeBarLeft, TimeBarY, StageClock.BarMax, 64);
        view.img_guage_ice = Pic("Ice", t, "img_guage_ice", 0, TimeBarY, 924, 64);
        view.img_guage_ice.Entity.SetActive(false);
        ui.img_under_guage_cover = Pic("TimeCover", t, "spr_under_guage_cover", 0, TimeBarY, 944, 84, touch: true);
        // Both markers begin at the middle of the bar. A marker is the parent of its star and
        // burst, so moving it along the bar carries them with it.
        view.rect_star_markers = new[]
        {
            Pic("Marker2", t, "ui_star_marker", 0, TimeBarY + 6, 36, 60).Transform,
            Pic("Marker3", t, "ui_star_marker", 0, TimeBarY + 6, 36, 60).Transform,
        };
        // Star 1 stays at the bar's left end while the other two hang on the markers. They share
        // one height: -306 + 46 is -260, and so is the marker's -300 plus 40.
        view.img_stars = new[]
        {
            Pic("Star1", t, "ui_star_on", TimeBarLeft + 10, TimeBarY + 46, 52, 52),
            Pic("Star2", view.rect_star_markers[0], "ui_star_on", 0, 40, 52, 52),
            Pic("Star3", view.rect_star_markers[1], "ui_star_on", 0, 40, 52, 52),
        };
        // Star 1 has no burst, so this array runs one behind img_stars: index 0 is the burst of
        // star 2, index 1 that of star 3.
        view.obj_star_fx = new[]
        {
            Pic("Burst2", view.rect_star_markers[0], "ui_star_burst", 0, 40, 120, 120).Entity,
            Pic("Burst3", view.rect_star_markers[1], "ui_star_burst", 0, 40, 120, 120).Entity,
        };
        foreach (var fx in view.obj_star_fx) fx.SetActive(false);

        BuildItemButtons(t, view, mgr);
        // The hard sprites are fetched but not applied here, so the images start with their normal
        // look. The curtain pair is meant for images that BuildOverlays creates later.
        ui.spr_top_bg_hard = StageArt.Sprite("spr_top_bg_hard");
        ui.spr_top_label_bg_hard = StageArt.Sprite("spr_top_label_bg_hard");
        ui.spr_top_time_bg_hard = StageArt.Sprite("spr_top_time_bg_hard");
        ui.spr_top_time_text_bg_hard = StageArt.Sprite("spr_top_time_text_bg_hard");
        ui.spr_top_pause_icon_hard = StageArt.Sprite("spr_top_pause_icon_hard");
        ui.spr_under_bg_back_hard = StageArt.Sprite("spr_under_bg_back_hard");
        ui.spr_under_bg_front_hard = StageArt.Sprite("spr_under_bg_front_hard");
        ui.spr_under_guage_cover_hard = StageArt.Sprite("spr_under_guage_cover_hard");
        ui.spr_under_guage_bg_hard = StageArt.Sprite("spr_under_guage_bg_hard");
        ui.spr_curtain_l_hard = StageArt.Sprite("spr_curtain_l_hard");
        ui.spr_curtain_r_hard = StageArt.Sprite("spr_curtain_r_hard");
    }

    /// <summary>A bar that grows to the right from its left end.</summary>
    private static UiRect LeftBar(string name, Transform parent, string sprite, float left, float y, float w, float h)
    {
        var img = Pic(name, parent, sprite, left, y, w, h);
        // With the pivot on the left edge, x is the bar's left end instead of its centre, so a
        // change of width moves the right end alone.
        img.Transform.Pivot = new Vector2(0f, 0.5f);
        return img.Transform;
    }

    /// <summary>Hint pen, time stop and bracelet buttons down the right edge, each with its count or shop badge.</summary>
    private static void BuildItemButtons(Transform t, StageView view, InGameMgr mgr)
    {
        // These three arrays run in parallel with the loop index: 0 hint pen, 1 time stop, 2
        // bracelet. A reordering must touch them together, along with the bracelet case and the
        // shop number below.
        string[] icons = { ArtRequests.ItemIcon((int)ITEM.HINTPEN), ArtRequests.ItemIcon((int)ITEM.TIMESTOP), "ui_bracelet_on" };
        string[] candies = { "peach", "sky", "lilac" };
        Action[] uses = { mgr.GamePlayHint, mgr.GameTimeFreezing, mgr.GameSwitchProtectMod };
        view.text_items_num = new Label[3];
        view.obj_item_badge_counts = new Entity[3];
        view.obj_item_badge_shops = new Entity[3];
        for (int i = 0; i < 3; i++)
        {
            // The buttons sit at y 190, 86 and -18; a step of 104 leaves 12 between buttons 92
            // high.
            var btn = Pic("Item" + i, t, "ui_button_round_" + candies[i], 586, 190 - i * 104, 92, 92, touch: true);
            // Gives shop numbers 2, 3 and 4. The copy is needed because the click lambda below
            // captures the variable: a for loop shares one i, which would be 3 by the time of a
            // tap.
            int shop = i + 2;
            OnClick(btn.Entity, uses[i]);
            var icon = Pic("Icon", btn.Transform, icons[i], 0, 2, 64, 64);
            // The bracelet has three pictures on one spot, for on, off and free. None is hidden
            // here, so showing one state means switching off the other two.
            if (i == 2)
            {
                view.obj_bracelet_on = icon.Entity;
                view.obj_bracelet_off = Pic("Off", btn.Transform, "ui_bracelet_off", 0, 2, 64, 64).Entity;
                view.obj_bracelet_free = Pic("Free", btn.Transform, "ui_bracelet_on", 0, 2, 64, 64).Entity;
                Pic("FreeGlow", view.obj_bracelet_free.Transform, "ui_glow", 0, 0, 90, 90);
            }
            var count = Pic("Count", btn.Transform, "ui_button_round_rose", 30, -30, 40, 40);
            view.obj_item_badge_counts[i] = count.Entity;
            view.text_items_num[i] = Text("Num", count.Transform, "0", 0, 1, 40, 36, 24, Cream);
            // Shares its place with the count badge. It takes its own taps, so pressing the plus
            // opens the shop instead of using the item.
            var shopBadge = Pic("Shop", btn.Transform, "ui_button_round_mint", 30, -30, 40, 40, touch: true);
            Text("Plus", shopBadge.Transform, "+", 0, 2, 40, 40, 34, Cream, outline: false);
            OnClick(shopBadge.Entity, () => mgr.ItemShopBtn(shop));
            view.obj_item_badge_shops[i] = shopBadge.Entity;
        }
    }

    /// <summary>
    /// Two friends peek from the corner plates beside the time bar, facing it and bobbing out of step: the chapter's
    /// creature on the left, the flower mascot of the ready-go on the right.
    /// </summary>
    private static void CornerMascots(Transform t)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // Chapters count from 0 and their creatures from 1, so chapter 0 shows creature 1;
            // number 0 is the picture beside the caught count.
            string face = side < 0 ? ArtNames.Popup(GameMgr.cur_chapter + 1, "center") : "spr_bloomy_1";
            var mascot = Pic(side < 0 ? "CornerMascotL" : "CornerMascotR", t, face, side * 566, -312, 84, 84, touch: true);
            if (side > 0) mascot.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            // Bobs between -312 and -302 without end. A full cycle takes 1.8 seconds on the left
            // and 2.2 on the right, so the two meet in step just once in 19.8 seconds.
            mascot.Transform.AnchorYTo(-302f, side < 0 ? 0.9f : 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private static void BuildOverlays(Transform root, StageView view)
    {
        var curtain = Node("Curtain", root, 0, 0, 1280, 720);
        var ui = view.ui_mgr;
        // The halves span -640 to 20 and -20 to 640. The overlap of 40 keeps a gap from showing in
        // the middle when they are closed.
        ui.img_curtain_l = Pic("CurtainL", curtain.Transform, "spr_curtain_l", -310, 0, 660, 720, touch: true);
        ui.img_curtain_r = Pic("CurtainR", curtain.Transform, "spr_curtain_r", 310, 0, 660, 720, touch: true);
        view.rect_curtain = curtain.Transform;

        // Hidden twice, by zero alpha and by being inactive, so showing it takes both steps.
        view.img_wronganswer = Fill("WrongFrame", root, "img_wronganswer", new Color(1, 1, 1, 0));
        view.img_wronganswer.Entity.SetActive(false);
        // Its centre waits beyond the right edge at 640, but its left end, at 520, would still be
        // on screen; being inactive is what hides it.
        var hurry = Pic("HurryUp", root, "ui_hurry_banner", 800, -235, 560, 160);
        Text("HurryText", hurry.Transform, Word("HURRY UP!", "서둘러요!"), 0, 6, 500, 90, 54, Cream);
        hurry.Entity.SetActive(false);
        view.rect_hurryup = hurry.Transform;

        var blur = Fill("BlurCover", root, null, Color.White, touch: true);
        view.blur_cover = blur.Entity.AddComponent<PopupBlurCtr>();
        view.blur_cover.img = blur;
        view.blur_cover.source = view.img_bg;
        blur.Entity.SetActive(false);
        // Despite its name the cover is a pale cream, starting at zero alpha. It is a touch
        // target, so once active it keeps taps from what lies beneath.
        var black = Fill("BlackCover", root, null, new Color(1f, 0.95f, 0.8f, 0f), touch: true);
        view.popup_black = black.Entity.AddComponent<PopupBlackCtr>();
        view.popup_black.img = black;
        black.Entity.SetActive(false);
    }
}
