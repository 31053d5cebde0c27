/*
 * Builds the screen on which the stunned creature waits for the medal, with its countdown, drag
 * hints and the medal itself. Most of the wiring goes into ZuppetCatchMedal, which receives the
 * physics body, the camera, the creature's rect, the mascot's rects and the effects. The creature
 * and caption must therefore be built before the medal.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Physics;
using Zuppets.Engine.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Catch;

public static partial class CatchScreens
{
    public static readonly Vector2 StunZuppetPos = new(0, 30);

    static ZuppetCatch_Action_03 BuildStun(ZuppetCatchMgr mgr, Transform parent)
    {
        Entity screen = Screen(mgr, parent, "CatchStun", out ZuppetCatch_Action_03 a);
        Transform t = screen.Transform;
        a.mgr = mgr;
        a.img_dark = Cover("Dark", t, Color.Black.WithAlpha(0f));
        mgr.img_zuppet_stun = Pic("Zuppet", t, null, StunZuppetPos, new Vector2(280, 280));
        mgr.img_zuppet_stun.Color = Color.White;
        // A child of the creature, so the stars follow it; they start hidden and are handed to the
        // medal below.
        Entity stars = Fx("FxStun", mgr.img_zuppet_stun.Transform, "catch_stun_stars", new Vector2(0, 140), new Vector2(240, 120));
        stars.AddComponent<CatchSpin>().speed = new Vector3(0, 120, 0);

        Image badge = Pic("CountBadge", t, "ui_ring", new Vector2(470, 120), new Vector2(150, 150));
        mgr.text_revival_count = Outlined(UiBuild.Text("Count", badge.Transform, "10", 72, UiColors.Paper, new Vector2(0, 4), new Vector2(150, 100)));
        a.caption = Caption(mgr, t, "stun", TEXT_STUN);

        // Moving this group moves ring, arrow, hand and medal as one. Ring and medal share
        // RestPos, so the ring marks where the medal lies at rest.
        Entity group = UiBuild.Node("MedalGroup", t, new Vector2(0, -320), new Vector2(10, 10));
        a.rect_medal_group = group.Transform;
        a.rect_medal_hint = Pic("MedalHint", group.Transform, "ui_ring", ZuppetCatchMedal.RestPos, new Vector2(400, 400), 0.8f).Transform;
        a.rect_arrow = Pic("Arrow", group.Transform, "catch_arrow", new Vector2(0, -110), new Vector2(90, 120)).Transform;
        a.rect_hand = Pic("Hand", group.Transform, "ui_hand", new Vector2(90, -270), new Vector2(110, 110)).Transform;

        Entity medal = UiBuild.Node("Medal", group.Transform, ZuppetCatchMedal.RestPos, new Vector2(150, 150));
        var body = medal.AddComponent<Body>();
        medal.AddComponent<BoxCollider>();
        var m = medal.AddComponent<ZuppetCatchMedal>();
        mgr.medal_ctr = m;
        m.action3 = a;
        m.rigid = body;
        // Both fields take the manager's camera as it is now, so Install has to set mgr.cam before
        // it builds this screen.
        m.cam = m.targetCamera = mgr.cam;
        m.rect = medal.Transform;
        m.rect_zuppet = mgr.img_zuppet_stun.Transform;
        // These exist because TEXT_STUN is above zero; Caption makes no mascot for a line of zero
        // or less.
        m.rect_bloomy = a.caption.rect_bloomy;
        m.rect_text_ballon = a.caption.rect_text_panel;
        // A function rather than a stored value, so each call reads the manager's present state.
        m.cutscene_running = () => mgr.CutsceneNow;
        m.fx_energy = Fx("FxEnergy", medal.Transform, "ui_glow", Vector2.Zero, new Vector2(260, 260), UiColors.Lemon);
        m.img_body = Pic("Body", medal.Transform, null, Vector2.Zero, new Vector2(150, 150));
        // Medal and manager share this one picture, so a sprite set through either shows on the
        // draggable medal.
        mgr.img_zuppet_medal = m.img_body;
        m.img_cover = Pic("Cover", medal.Transform, "catch_flash", Vector2.Zero, new Vector2(170, 170));
        m.fx_star = Fx("FxStar", medal.Transform, "catch_tap_1", Vector2.Zero, new Vector2(260, 260));
        m.fx_pink = Fx("FxPink", medal.Transform, "catch_pink", Vector2.Zero, new Vector2(300, 300));
        // This effect and the heart hang on the creature, not the medal, so they stay with it
        // wherever the medal is.
        m.fx_hider = Fx("FxHider", mgr.img_zuppet_stun.Transform, "catch_flash", Vector2.Zero, new Vector2(420, 420));
        m.fx_heart = Fx("FxHeart", mgr.img_zuppet_stun.Transform, "catch_tap_3", Vector2.Zero, new Vector2(380, 380));
        m.fx_zuppet_stun = stars;
        return a;
    }
}
