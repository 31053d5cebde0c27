using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Catch;

public static partial class CatchScreens
{
    public const float ResultMedalSize = 60f;

    static ZuppetCatch_Action_04 BuildResult(ZuppetCatchMgr mgr, Transform parent, UiRect album)
    {
        Entity screen = Screen(mgr, parent, "CatchResult", out ZuppetCatch_Action_04 a, out Entity back);
        Transform t = screen.Transform;
        a.mgr = mgr;
        a.rect_album = album;
        // The button's position is relative to its parent, so the two are added: a button at (10,
        // 5) in a parent at (500, -300) gives (510, -295). Without an album button the anchor
        // keeps its default.
        if (album != null) a.album_anchor = album.AnchoredPosition + ((UiRect)album.Parent).AnchoredPosition;
        // Everything behind the medal fades in and out together.
        a.group_backdrop = back.AddComponent<Group>();
        // A celebration in full light: a warm wash over the meadow, golden rays behind the medal.
        Cover("Light", back.Transform, UiColors.Paper.WithAlpha(0.3f));
        Entity rays = Fx("Rays", back.Transform, "catch_sun", new Vector2(0, 40), new Vector2(640, 640), UiColors.Lemon.WithAlpha(0.6f));
        // Fx returns its entity switched off; the rays are turned on here to show whenever the
        // backdrop does.
        rays.SetActive(true);
        rays.AddComponent<CatchSpin>().speed = new Vector3(0, 0, 20);
        // Made on the screen, not the backdrop, so the group's fade does not reach this glow or
        // the picture after it.
        a.img_glow = Pic("BottomGlow", t, "ui_glow", new Vector2(0, -330), new Vector2(1100, 420));
        a.img_glow.Color = UiColors.Lemon.WithAlpha(0.8f);
        a.img_zuppet_bg = Pic("ZuppetBG", t, null, new Vector2(0, 40), new Vector2(300, 300));
        a.img_zuppet_bg.Color = Color.White;
        Entity stars = UiBuild.Node("StarFx", back.Transform, Vector2.Zero, new Vector2(10, 10));
        a.rect_star_fx = stars.Transform;
        (float x, float y, float s)[] spots = [(-420, 250, 60), (-250, 330, 40), (300, 300, 56), (470, 220, 44), (-500, 40, 36), (520, 60, 50), (-330, -80, 30), (360, -60, 34)];
        // The third number of each spot is the star's width and height.
        foreach (var (x, y, s) in spots) Pic("Star", stars.Transform, "catch_star", new Vector2(x, y), new Vector2(s, s));

        a.fx_flash = Fx("FxFlash", t, "catch_flash", new Vector2(0, 40), new Vector2(700, 700));
        Entity medal = UiBuild.Node("Medal", t, new Vector2(0, 40), new Vector2(ResultMedalSize, ResultMedalSize));
        a.rect_medal = medal.Transform;
        mgr.img_result_medal = Pic("Pic", medal.Transform, null, Vector2.Zero, new Vector2(ResultMedalSize, ResultMedalSize));
        mgr.img_result_medal.Color = Color.White;

        // Body and lid are separate pictures so that the lid can move alone; FxCube is made before
        // them and lies behind, FxCube2 after them and lies in front.
        Entity cube = UiBuild.Node("Cube", t, new Vector2(0, -40), new Vector2(220, 200));
        a.rect_cube = cube.Transform;
        a.fx_cube = Fx("FxCube", cube.Transform, "ui_sparkle", Vector2.Zero, new Vector2(360, 360));
        a.rect_cube_body = Pic("Body", cube.Transform, "catch_cube_body", new Vector2(0, -60), new Vector2(220, 200)).Transform;
        a.rect_cube_lid = Pic("Lid", cube.Transform, "catch_cube_lid", new Vector2(0, 60), new Vector2(240, 110)).Transform;
        a.fx_cube2 = Fx("FxCube2", cube.Transform, "catch_tap_1", Vector2.Zero, new Vector2(300, 300));
        cube.SetActive(false);
        // Needs album_anchor, so it must come after the sum above.
        a.fx_album_glow = Fx("FxAlbumGlow", t, "ui_glow", a.album_anchor, new Vector2(220, 220), UiColors.Lemon);

        // Drawn small: the screen grows the caption to one and a half times.
        a.caption = Caption(mgr, t, "result", 0, 0.66f);
        a.fx_next = Fx("FxNext", t, "ui_glow", new Vector2(0, -272), new Vector2(320, 170), UiColors.Lemon.WithAlpha(0.7f));
        // The label starts empty and is kept in text_next, to be filled in later.
        Button next = UiBuild.Button("BtnCatchNext", t, "mint", new Vector2(0, -272), new Vector2(210, 80), "", a.NextButtonClick, out a.text_next, 34);
        a.rect_next = next.Transform;
        return a;
    }
}
