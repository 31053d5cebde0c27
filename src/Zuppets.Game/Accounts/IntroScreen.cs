/*
 * Builds the intro's whole screen in code and hands each piece to an IntroMgr, which is created
 * first so that the helpers can store their entities, labels and rects in its fields. Install is
 * the way in: it builds titles, buttons and status line, then the popups, then the logo layer.
 * Much of it is built in its hidden state: the start and sign-in buttons are inactive, the status
 * plate has zero scale and its text zero alpha, so later code has to reveal them. Missing title or
 * logo art is replaced with outlined text.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Accounts;

/// <summary>Builds the intro's screen on its canvas: title, sign-in buttons, start button, status line, logo intro and popups.</summary>
public static class IntroScreen
{
    /// <summary>
    /// The start button and the three sign-in buttons share StartY and x 0, so they overlap
    /// completely if they are active together; whoever shows them must also place them.
    /// </summary>
    const float TitleY = 172f, StatusY = -138f, StartY = -52f;

    /// <param name="illusts">The backdrop's five bobbing illustrations (missing ones are null).</param>
    public static IntroMgr Install(SceneKit kit, UiRect[] illusts)
    {
        Transform canvas = kit.canvas.Transform;
        var intro = new Entity("IntroMgr").AddComponent<IntroMgr>();
        // ElementAtOrDefault gives null for an index past the end, so a short array leaves the
        // later fields null instead of throwing. The order matters: indexes 0 to 4 go to
        // illustrations 3, 4, 6, 7 and 8.
        intro.illust3Rect = illusts.ElementAtOrDefault(0);
        intro.illust4Rect = illusts.ElementAtOrDefault(1);
        intro.illust6Rect = illusts.ElementAtOrDefault(2);
        intro.illust7Rect = illusts.ElementAtOrDefault(3);
        intro.illust8Rect = illusts.ElementAtOrDefault(4);

        // Both language titles are built at the same position and both are left active here;
        // choosing one is left to the holder of these two fields.
        intro.title_KR = Title(canvas, "TitleKR", "ui_title_ko", "주펫", "숨바꼭질 대소동");
        intro.title_EN = Title(canvas, "TitleEN", "ui_title_en", "Zuppets", "Hide and Seek!");
        StartButton(intro, canvas);
        intro.google_btn = LoginButton(intro, canvas, "GoogleBtn", ServiceMgr.GOOGLE, "sky", "spr_google_icon", out intro.google_text, out intro.rect_google_btn);
        intro.apple_btn = LoginButton(intro, canvas, "AppleBtn", ServiceMgr.APPLE, "lilac", "spr_apple_icon", out intro.apple_text, out intro.rect_apple_btn);
        intro.guest_btn = LoginButton(intro, canvas, "GuestBtn", ServiceMgr.GUEST, "mint", "spr_guest_icon", out intro.guest_text, out intro.rect_guest_btn);
        StatusLine(intro, canvas);
        intro.text_version = UiBuild.Text("Version", canvas, "", 20, UiColors.Ink, new Vector2(540, -335), new Vector2(200, 30));

        // Runs before kit.popups, kit.question and kit.message are read below; keep that order.
        kit.InstallPopups();
        intro.popup_black = PopupTemplates.BlackCover("IntroBlack", kit.popups, SortOrders.IntroBlack);
        intro.popup_QAlarm = kit.question;
        intro.popup_exception = kit.message;
        AccountPopups.Terms(kit.popups, SortOrders.Terms);
        // The buttons get the same popup instances as the intro. The loop copies references, so it
        // must come after the buttons are built and after both popup fields are set, or the
        // buttons would keep null.
        foreach (IntroLoginBtn b in new[] { intro.google_btn, intro.apple_btn, intro.guest_btn })
        {
            b.popup_QAlarm = intro.popup_QAlarm;
            b.popup_exception = intro.popup_exception;
        }
        LogoIntro(intro, canvas);
        return intro;
    }

    // The painted title; without the art, the same words in the outlined type.
    static Entity Title(Transform parent, string name, string sprite, string title, string subtitle)
    {
        Entity root = UiBuild.Node(name, parent, new Vector2(0, TitleY), new Vector2(660, 275));
        // The sprite is looked up first to choose between the picture and the two text labels.
        // Either way the caller gets a root of the same size and position, so it can move or hide
        // the title without knowing which was built.
        if (UiBuild.Sprite(sprite) != null)
        {
            UiBuild.Picture("Picture", root.Transform, sprite, Vector2.Zero, new Vector2(660, 275));
            return root;
        }
        Label big = UiBuild.Text("Title", root.Transform, title, 120, UiColors.Rose, new Vector2(0, 30), new Vector2(900, 160));
        UiBuild.Outline(big, UiColors.Ink, 4);
        Label small = UiBuild.Text("Subtitle", root.Transform, subtitle, 36, UiColors.Paper, new Vector2(0, -80), new Vector2(900, 50));
        UiBuild.Outline(small, UiColors.Ink, 2);
        return root;
    }

    /// <summary>
    /// Builds one hidden sign-in button and ties it to its service through login_type. The label
    /// and the rect go out separately because IntroMgr keeps them in fields of their own beside the
    /// component.
    /// </summary>
    static IntroLoginBtn LoginButton(IntroMgr intro, Transform parent, string name, string type, string candy, string icon,
        out Label label, out UiRect rect)
    {
        var size = new Vector2(320, 96);
        // The click handler needs the component, but the component can only be added once the
        // button's entity exists. The lambda captures the variable, not its present null, so a
        // click finds the component assigned just after the button is built.
        IntroLoginBtn login = null;
        Button button = UiBuild.Button(name, parent, candy, new Vector2(0, StartY), size, "", () => login.OnLoginBtn(), out label, 32);
        login = button.Entity.AddComponent<IntroLoginBtn>();
        login.login_type = type;
        login.intro_mgr = intro;
        login.button = button;
        login.img_bg = button.Entity.GetComponent<Image>();
        login.text = label;
        // The label makes room for the icon. Taken as offsets between centres, the button spans
        // -160 to 160, the icon -116 ± 37, so -153 to -79, and the label 34 ± 115, so -81 to 149.
        label.Transform.AnchoredPosition = new Vector2(34, 3);
        label.Transform.Size = new Vector2(230, 80);
        login.img_icon = UiBuild.Picture("Icon", button.Transform, icon, new Vector2(-116, 2), new Vector2(74, 74), UiColors.Paper);
        rect = button.Transform;
        button.Entity.SetActive(false);
        return login;
    }

    /// <summary>
    /// Builds the hidden start button: a clear image takes the touches, while glow, wings,
    /// backgrounds and text are children that only decorate it.
    /// </summary>
    static void StartButton(IntroMgr intro, Transform parent)
    {
        Entity root = UiBuild.Node("GameStartBtn", parent, new Vector2(0, StartY), new Vector2(360, 124));
        var hit = root.AddComponent<Image>();
        // The image is invisible but still the touch target, so the touch area is the root's 360
        // by 124 whatever the size of the art; the glow, for one, is 560 by 300.
        hit.Color = Color.Clear;
        hit.TouchTarget = true;
        var button = root.AddComponent<Button>();
        button.OnClick.AddListener(intro.OnStartButton);
        var feedback = root.AddComponent<PopupBtnCtr>();
        // The rect is assigned before Bind, so the press feedback already has its target when it
        // is attached to the button.
        feedback.rect = root.Transform;
        feedback.Bind(button);
        intro.obj_gamestart_btn = root;
        intro.rect_gamestart_btn = root.Transform;

        intro.img_gamestart_glow = UiBuild.Picture("Glow", root.Transform, "ui_glow", Vector2.Zero, new Vector2(560, 300));
        intro.img_gamestart_glow.Alpha = 0.7f;
        // Each side has two wings at the same x. The "2" pair is larger and fainter: 1.35 times
        // 112 by 100 gives 151.2 by 135, at alpha 0.55.
        intro.wing_L2 = Wing(root.Transform, "WingL2", "ui_wing_l", -190, 1.35f, 0.55f);
        intro.wing_R2 = Wing(root.Transform, "WingR2", "ui_wing_r", 190, 1.35f, 0.55f);
        intro.wing_L1 = Wing(root.Transform, "WingL1", "ui_wing_l", -190, 1f, 1f);
        intro.wing_R1 = Wing(root.Transform, "WingR1", "ui_wing_r", 190, 1f, 1f);
        // Both backgrounds use the same sprite, but the English one is 20 wider. Both stay active
        // under the root, so one has to be switched off by language.
        intro.gameStart_btn_bg_kr = UiBuild.Picture("BgKR", root.Transform, "ui_button_rose", Vector2.Zero, new Vector2(320, 116), UiColors.Rose).Entity;
        intro.gameStart_btn_bg_en = UiBuild.Picture("BgEN", root.Transform, "ui_button_rose", Vector2.Zero, new Vector2(340, 116), UiColors.Rose).Entity;
        intro.img_gamestart_text = UiBuild.Text("Text", root.Transform, "", 50, UiColors.Paper, new Vector2(0, 4), new Vector2(320, 110));
        UiBuild.CandyType(intro.img_gamestart_text);
        root.SetActive(false);
    }

    /// <summary>
    /// Scale multiplies the picture's size and leaves the transform's own scale alone, so the
    /// returned rect can be animated from its normal scale.
    /// </summary>
    static UiRect Wing(Transform parent, string name, string sprite, float x, float scale, float alpha)
    {
        Image wing = UiBuild.Picture(name, parent, sprite, new Vector2(x, -3), new Vector2(112, 100) * scale);
        wing.Alpha = alpha;
        return wing.Transform;
    }

    static void StatusLine(IntroMgr intro, Transform parent)
    {
        Image plate = UiBuild.Picture("StatusLine", parent, "ui_input", new Vector2(0, StatusY), new Vector2(640, 66), UiColors.Paper);
        intro.rect_log = plate.Transform;
        intro.text_log = UiBuild.Text("Text", plate.Transform, "", 26, UiColors.Ink, new Vector2(0, 1), new Vector2(590, 52));
        // Zero scale and zero alpha are the state from which ServiceMgr.SetLogDisplay(true, ...)
        // brings a line in: it scales the plate to 1 and fades the text to 1. Text written before
        // that stays unseen.
        plate.Transform.LocalScale = Vector3.Zero;
        intro.text_log.Alpha = 0f;
    }

    // The studio logo on a paper page, under a black layer that fades in and out.
    static void LogoIntro(IntroMgr intro, Transform parent)
    {
        // The logo gets a canvas of its own with its own sort order, stretched over the parent.
        Layer layer = UiBuild.Canvas("CiIntro", SortOrders.LogoIntro, parent: parent);
        layer.Transform.Stretch();
        intro.obj_ci_intro = layer.Entity;
        Image page = UiBuild.Cover("Page", layer.Transform, UiColors.Paper);
        // The page and the black cover both take touches, so a tap during the logo does not reach
        // the buttons beneath.
        page.TouchTarget = true;
        intro.backGround_Obj = page.Entity;
        Image logo = UiBuild.Picture("Logo", layer.Transform, "ui_logo", new Vector2(0, 10), new Vector2(640, 360));
        // The picture exists even when its sprite was not found; the studio's name is then written
        // as its child, so moving or hiding the logo entity also carries the text.
        if (logo.Sprite == null)
        {
            Label name = UiBuild.Text("Name", logo.Transform, Zuppets.Art.Ui.TitleArt.StudioName, 64, UiColors.Rose, Vector2.Zero, new Vector2(640, 120));
            UiBuild.Outline(name, UiColors.Ink, 3);
        }
        intro.img_company_logo = logo;
        intro.obj_company_logo = logo.Entity;
        intro.backGround_BlackRect = UiBuild.Cover("Black", layer.Transform, Color.Black);
        intro.backGround_BlackRect.TouchTarget = true;
        intro.backGround_BlackObj = intro.backGround_BlackRect.Entity;
    }
}
