/*
 * Builds the entities of the clear sequence and hands them to Ingame_Action, which plays them.
 * BuildPopups calls it and keeps the result in view.ingame_action. The opening pieces hang under
 * ClearLayer, while the bonus-time pieces are direct children of the root, so the layer can move
 * or vanish without them. The bars must already be installed, because the stage's time bar is read
 * from mgr.view.
 */
using System.Numerics;
using Zuppets.Art;
using Zuppets.Art.People;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

public static partial class StageScreen
{
    /// <summary>The clear sequence: banner, medal scene, bonus time with its bar, gold and skip button.</summary>
    private static Ingame_Action BuildClearSequence(Transform popups, InGameMgr mgr)
    {
        var e = Layer("Ingame_Action", popups);
        var a = e.AddComponent<Ingame_Action>();
        a.ingame_mgr = mgr;
        var t = e.Transform;
        int creature = GameMgr.cur_chapter + 1;

        var layer = Node("ClearLayer", t, 0, 0, 1280, 720);
        a.rect_layer = layer.Transform;
        a.fx_first_clear = Pic("FirstClearFx", layer.Transform, "ui_glow", 0, 40, 700, 700).Entity;
        a.fx_first_clear.SetActive(false);
        a.rect_clear_zuppet = Pic("ClearZuppet", layer.Transform, ArtNames.Popup(creature, "center"), 0, 150, 220, 220).Transform;
        var banner = Pic("Banner", layer.Transform, "ui_clear_banner", 0, 0, 720, 220);
        BigWord("Clear", banner.Transform, Word("CLEAR!", "클리어!"), 0, 8, 600, 130, 96, Cream);
        banner.Entity.SetActive(false);
        a.rect_banner = banner.Transform;
        a.fx_star = Pic("StarFx", layer.Transform, "ui_sparkle", 0, -160, 110, 110).Entity;
        a.fx_star.SetActive(false);
        // The burst is a child of the medal, so it follows wherever the medal moves.
        a.zuppetMedarRect = Pic("Medal", layer.Transform, ArtNames.Medal(creature, 0), 0, -240, 90, 90).Transform;
        a.fx_medal_burst = Pic("MedalBurst", a.zuppetMedarRect, "ui_star_burst", 0, 0, 140, 140).Entity;
        a.fx_medal_burst.SetActive(false);
        // The heroine is the princess of the clear balloon (character 15, speaker 46).
        // Her bust is cut flat at the bottom, so that edge sits below the screen's.
        a.rect_heroine = Pic("Heroine", layer.Transform, PeopleArt.Portrait((int)DL_SPEAKER.SPK_46, 0), 900, -210, 340, 340).Transform;
        var balloon = Pic("Balloon", layer.Transform, "ui_balloon", 300, 70, 320, 220);
        a.rect_balloon = balloon.Transform;
        // The balloon, like the two words below, is hidden by zero scale and not by being
        // inactive: scaling it up is what reveals it.
        a.rect_balloon.LocalScale = Vector3.Zero;
        a.text_balloon_name = Text("Name", balloon.Transform, "", 0, 60, 280, 40, 26, Plum, outline: false);
        a.text_balloon = Text("Line", balloon.Transform, "", 0, 0, 280, 90, 24, Plum, outline: false);
        a.rect_words = BigWord("Words", layer.Transform, Word("MIRACLE!", "미라클!"), 0, 250, 700, 110, 80, new Color(1f, 0.85f, 0.35f, 1f)).Transform;
        a.rect_words.LocalScale = Vector3.Zero;

        a.rect_bonus_words = BigWord("BonusWords", t, Word("BONUS TIME", "보너스 타임"), 0, 80, 800, 120, 90, new Color(1f, 0.85f, 0.35f, 1f)).Transform;
        a.rect_bonus_words.Entity.SetActive(false);
        a.fx_second_clear = Pic("SecondClearFx", t, "ui_glow", 0, 80, 600, 300).Entity;
        a.fx_second_clear.SetActive(false);
        // The coin is 80 high and centred at 400, so its lower edge touches the screen's top at
        // 360. The group has to be activated and moved down to be seen.
        var coins = Node("CoinGroup", t, 0, 400, 420, 100);
        a.rect_coin_group = coins.Transform;
        a.rect_coin_icon = Pic("Coin", coins.Transform, "ui_coin", -130, 0, 80, 80).Transform;
        a.text_gold = BigWord("Gold", coins.Transform, "0", 50, 0, 300, 80, 60, Cream);
        coins.SetActive(false);
        a.rect_bonus_zuppet = Pic("BonusZuppet", t, ArtNames.Popup(creature, "center"), 250, -215, 170, 170).Transform;
        a.rect_bonus_zuppet.Entity.SetActive(false);
        a.rect_hammer = Pic("Hammer", t, "ui_hammer", 380, -200, 150, 150).Transform;
        a.rect_hammer.Entity.SetActive(false);
        a.fx_coin = Pic("CoinFx", t, "ui_sparkle", 380, -230, 90, 90).Entity;
        a.fx_coin.SetActive(false);

        var gauge = Node("BonusGauge", t, 0, TimeBarY, 944, 84);
        Pic("Track", gauge.Transform, "spr_under_guage_bg", 0, 0, 924, 64);
        // The parent node carries TimeBarY, so y is 0 here. Left end, full width and height match
        // the stage's time bar, so the same width looks the same on both.
        a.rect_gauge_bar = LeftBar("Bar", gauge.Transform, "ui_time_fill", TimeBarLeft, 0, StageClock.BarMax, 64);
        Pic("Cover", gauge.Transform, "spr_under_guage_cover", 0, 0, 944, 84);
        a.obj_gauge = gauge;
        gauge.SetActive(false);
        // The stage's own bar, which this gauge covers; it belongs to the bars and is just
        // referenced here.
        a.obj_stage_gauge = mgr.view.rect_time_bar.Entity;
        a.obj_skip_btn = CandyButton("Skip", t, "lemon", "", 0, -200, 220, 80, a.SkipBonustime, out a.text_skip);
        a.obj_skip_btn.SetActive(false);
        // Hidden last, as a whole. The pieces left active above appear together with the root,
        // while those switched off one by one need their own activation.
        e.SetActive(false);
        return a;
    }
}
