/*
 * Builds the screen on which the player drags a bell to the compact, and hands its parts to
 * ZuppetCatch_Action_01 and the manager. Nothing moves here: the action receives the rects and
 * effects, and a press or release on the bell picture calls its BellDragOn or BellDragOff.
 * Siblings are drawn in the order they are made, so moving a block of this method changes what
 * covers what.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Catch;

public static partial class CatchScreens
{
    public static readonly Vector2 BellStart = new(380, 90), CompactPos = new(0, -191.8f);

    static ZuppetCatch_Action_01 BuildBell(ZuppetCatchMgr mgr, Transform parent)
    {
        Entity screen = Screen(mgr, parent, "CatchBell", out ZuppetCatch_Action_01 a);
        Transform t = screen.Transform;
        a.mgr = mgr;
        a.img_dark = Cover("Dark", t, Color.Black.WithAlpha(0f));
        a.fx_sun = Fx("FxSun", t, "catch_sun", CompactPos, new Vector2(420, 420));

        // The outer node carries body, lid and effects together, while the inner body node holds
        // only the back picture, card and creature, so it can be animated without the lid.
        Entity compact = UiBuild.Node("Compact", t, CompactPos, new Vector2(260, 200));
        a.rect_compact = compact.Transform;
        Entity body = UiBuild.Node("Body", compact.Transform, Vector2.Zero, new Vector2(260, 200));
        a.rect_compact_body = body.Transform;
        Pic("BodyPic", body.Transform, "catch_compact_body", Vector2.Zero, new Vector2(260, 200));
        a.img_card = Pic("Card", body.Transform, "catch_card_front", new Vector2(0, 4), new Vector2(110, 146));
        a.spr_card_front = UiBuild.Sprite("catch_card_front");
        a.spr_card_back = UiBuild.Sprite("catch_card_back");
        mgr.img_zuppet_compect = Pic("Zuppet", body.Transform, null, new Vector2(0, 8), new Vector2(150, 150));
        // Pic sets no colour on a picture without a sprite, so it is set here: white leaves a
        // later sprite its own colours, and zero alpha keeps it unseen even then.
        mgr.img_zuppet_compect.Color = Color.White.WithAlpha(0f);
        // The lid hangs from its hinge on top of the body, covering it, and turns up and back to open.
        Image lid = Pic("Lid", compact.Transform, "catch_compact_lid", Vector2.Zero, new Vector2(260, 200));
        // The pivot moves to the middle of the top edge, so the position below places the hinge
        // and any turn works from that edge.
        lid.Transform.Pivot = new Vector2(0.5f, 1f);
        lid.Transform.AnchoredPosition = new Vector2(0, ZuppetCatch_Action_01.LidHinge);
        a.rect_compact_lid = lid.Transform;
        a.fx_heart_flash = Fx("FxHeartFlash", compact.Transform, "catch_flash", Vector2.Zero, new Vector2(360, 360), UiColors.Rose);
        a.fx_heart_compect = Fx("FxHeartCompact", compact.Transform, "catch_heart", new Vector2(0, 120), new Vector2(120, 120));
        a.fx_compect_touch = Fx("FxCompactTouch", compact.Transform, "catch_tap_2", Vector2.Zero, new Vector2(320, 320));
        a.fx_bell_silhouette = Fx("FxBellSilhouette", t, "catch_bell_silhouette", CompactPos + new Vector2(0, 60), new Vector2(150, 165));

        a.vec2_bell_start = BellStart;
        Entity bell = UiBuild.Node("Bell", t, BellStart, new Vector2(200, 220));
        a.rect_bell = bell.Transform;
        a.fx_bell = Fx("FxBell", bell.Transform, "ui_glow", Vector2.Zero, new Vector2(300, 300), UiColors.Lemon.WithAlpha(0.8f));
        a.fx_bell_start = Fx("FxBellStart", bell.Transform, "ui_sparkle", Vector2.Zero, new Vector2(260, 260));
        // The group sits on this inner node, so fading it leaves the two glow effects on the outer
        // bell node alone.
        Entity bellBody = UiBuild.Node("BellBody", bell.Transform, Vector2.Zero, new Vector2(200, 220));
        a.rect_bell_body = bellBody.Transform;
        a.group_bell = bellBody.AddComponent<Group>();
        a.rect_bell_l = Pic("BellL", bellBody.Transform, "catch_bell_l", new Vector2(-34, 86), new Vector2(64, 64)).Transform;
        a.rect_bell_r = Pic("BellR", bellBody.Transform, "catch_bell_r", new Vector2(34, 86), new Vector2(64, 64)).Transform;
        a.rect_bell_l.Pivot = new Vector2(0.9f, 0.5f);
        a.rect_bell_r.Pivot = new Vector2(0.1f, 0.5f);
        a.img_bell = Pic("BellPic", bellBody.Transform, "catch_bell", Vector2.Zero, new Vector2(170, 187));
        PointerHandlers press = Pointer(a.img_bell);
        press.Press.AddListener(_ => a.BellDragOn());
        press.Release.AddListener(_ => a.BellDragOff());
        a.obj_hand = Pic("Hand", t, "ui_hand", BellStart + new Vector2(40, -80), new Vector2(110, 110)).Entity;
        // The hint shares the bell's and compact's constants, so it follows if they move: here it
        // glides from (420, 10) to (40, -251.8).
        a.obj_hand.AddComponent<CatchHandHint>().Set(BellStart + new Vector2(40, -80), CompactPos + new Vector2(40, -60), 1.6f);

        a.fx_white_flash = Fx("FxWhiteFlash", t, "catch_flash", CompactPos, new Vector2(900, 900));
        a.caption = Caption(mgr, t, "bell", TEXT_BELL);
        // Added last to lie over the whole screen; Cover makes it no touch target, so the bell
        // beneath still gets its presses.
        a.img_white = Cover("White", t, Color.White.WithAlpha(0f));
        return a;
    }
}
