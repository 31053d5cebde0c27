/*
 * Assembles the settings popup and the coupon popup from code, creating their pictures, labels and
 * buttons and storing the ones that change later in fields of the two popup components. Build runs
 * first and passes the settings popup and its panel to the helpers that add the sound sliders, the
 * buttons and the row of figures; it then makes the coupon popup and links it to the settings.
 * Button and slider handlers are bound to methods of the popup components, so nothing here carries
 * out a setting or an account step. Both panels are handed over switched off.
 */
using System.Numerics;
using Zuppets.Art;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Accounts;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Shop;

/// <summary>
/// Builds the settings popup ("PopupSetting") and the coupon popup ("PopupQAlarmCoupon") under the lobby's popups.
/// Button names ("SettingCloseBtn", "CouponBtn", "CouponInput", "CouponYes" …) are the ones scripts tap.
/// </summary>
public static class SettingBuilder
{
    /// <summary>
    /// Captions are fetched through GameMgr.GetText while building, so the labels start with
    /// whatever it returns at that moment. The caller supplies the question popup; the resign and
    /// coupon popups are created here under the same parent.
    /// </summary>
    public static PopupSettingCtr Build(Transform popups, PopupQAlarm question)
    {
        var popup = PopupTemplates.OnLayer<PopupSettingCtr>("PopupSetting", popups, SortOrders.Setting, out Layer layer, out PopupBlackCtr black);
        popup.popup_black = black;
        popup.popup_QAlarm = question;
        // The adapter looks up GameMgr.service on each call, so it can be created before that
        // service exists. While the service is null, its calls do nothing and the sign-in type
        // reads as an empty string.
        popup.account = new ServiceAccountFlow();
        // The argument is evaluated first, so the resign popup is built under the same parent, and
        // the settings keep only the opener made from it.
        popup.open_resign = AccountPopups.ResignOpener(AccountPopups.Resign(popups));
        popup.spr_google_icon = UiBuild.Sprite("spr_google_icon");
        popup.spr_apple_icon = UiBuild.Sprite("spr_apple_icon");

        Image panel = UiBuild.Picture("Panel", layer.Transform, "ui_panel", new Vector2(0, -14), new Vector2(1000, 600), UiColors.Paper);
        panel.Sliced = true;
        panel.TouchTarget = true;
        popup.rect = panel.Transform;
        // Everything parented to p follows the panel, both in position and when the panel is
        // switched on or off.
        Transform p = panel.Transform;
        Image tag = UiBuild.Picture("TitleBg", p, "ui_name_tag", new Vector2(0, 292), new Vector2(300, 80), UiColors.Rose);
        tag.Sliced = true;
        UiBuild.Picture("WingL", p, "ui_wing_l", new Vector2(-182, 282), new Vector2(84, 74));
        UiBuild.Picture("WingR", p, "ui_wing_r", new Vector2(182, 282), new Vector2(84, 74));
        Label title = UiBuild.Text("Title", tag.Transform, GameMgr.GetText(PopupSettingCtr.TEXT_TITLE), 40, UiColors.Paper, new Vector2(0, 4), new Vector2(280, 64));
        UiBuild.CandyType(title);
        Image close = UiBuild.Picture("SettingCloseBtn", p, "ui_close", new Vector2(456, 256), new Vector2(84, 84), UiColors.Rose);
        close.TouchTarget = true;
        close.Entity.AddComponent<Button>().OnClick.AddListener(() => popup.ClosePopup());

        SoundSection(popup, p);
        Buttons(popup, p);
        popup.top_black = PopupTemplates.BlackCover("PopupSettingTop", popups, SortOrders.SettingBusy);
        // The log line hangs from the layer and not from the panel, so it is placed in layer
        // coordinates: the panel's bottom edge is at -14 - 300 = -314, and y = -320 centres the
        // text just about there. It also means that hiding the panel does not hide it, hence its
        // own switch below.
        popup.text_log = UiBuild.Text("ServiceLog", layer.Transform, "", 28, UiColors.Paper, new Vector2(0, -320), new Vector2(900, 44));
        UiBuild.Outline(popup.text_log, UiColors.Ink, 3);
        popup.text_log.Entity.SetActive(false);
        popup.popup_coupon = Coupon(popups);
        panel.Entity.SetActive(false);
        return popup;
    }

    // The sound card on the left: a section title, then music and effects, each an icon, a caption and a slider.
    static void SoundSection(PopupSettingCtr popup, Transform p)
    {
        Image card = UiBuild.Picture("SoundCard", p, "ui_panel_small", new Vector2(-232, 30), new Vector2(440, 380), UiColors.Sky);
        card.Sliced = true;
        Label head = UiBuild.Text("SoundTitle", card.Transform, GameMgr.GetText(PopupSettingCtr.TEXT_SOUND), 36, UiColors.Ink, new Vector2(0, 140), new Vector2(360, 50));
        UiBuild.Outline(head, UiColors.Paper, 3);
        // The last number is the row's base height in the card. The row puts its icon and caption
        // 30 above it and its slider 28 below, so 40 gives 70 and 12, and -100 gives -70 and -128.
        popup.slider_bg = VolumeRow(card.Transform, "Music", "settings_icon_music", PopupSettingCtr.TEXT_MUSIC, 40, popup.SetBGM);
        popup.slider_ef = VolumeRow(card.Transform, "Effect", "settings_icon_effect", PopupSettingCtr.TEXT_EFFECT, -100, popup.SetEFM);
    }

    /// <summary>
    /// Builds one icon, caption and slider row around height y and returns the slider, which the
    /// popup keeps. No starting value is set here, so the popup has to supply the current volume.
    /// </summary>
    static Slider VolumeRow(Transform card, string name, string icon, int caption, float y, Action<float> changed)
    {
        UiBuild.Picture(name + "Icon", card, icon, new Vector2(-160, y + 30), new Vector2(64, 64));
        UiBuild.Text(name + "Caption", card, GameMgr.GetText(caption), 30, UiColors.Ink, new Vector2(10, y + 30), new Vector2(260, 44)).Alignment = TextAlignment.MiddleLeft;
        Image track = UiBuild.Picture(name + "Slider", card, "ui_slider_bg", new Vector2(0, y - 28), new Vector2(340, 40), UiColors.Lilac);
        track.Sliced = true;
        track.TouchTarget = true;
        var slider = track.Entity.AddComponent<Slider>();
        Image fill = UiBuild.Picture("Fill", track.Transform, "ui_slider_fill", Vector2.Zero, new Vector2(0, 30), UiColors.Mint);
        fill.Sliced = true;
        // With the pivot on the left edge, any width given to the fill extends to the right and
        // its left end stays put. The size is then cleared, replacing the height of 30 passed
        // above, and the slider receives the rect to drive.
        fill.Transform.Pivot = new Vector2(0, 0.5f);
        fill.Transform.Size = Vector2.Zero;
        slider.FillRect = fill.Transform;
        Image knob = UiBuild.Picture("Knob", track.Transform, "settings_knob", Vector2.Zero, new Vector2(64, 64), UiColors.Rose);
        // Both anchors sit at the middle of the track's left edge, so the knob's x counts from
        // there: on this 340 wide track, x = 170 is halfway.
        knob.Transform.AnchorMin = knob.Transform.AnchorMax = new Vector2(0, 0.5f);
        slider.HandleRect = knob.Transform;
        slider.OnChanged.AddListener(v => changed(v));
        return slider;
    }

    // The buttons on the right; the account button and the cloud pair sit on the bottom row, shown by sign-in kind.
    static void Buttons(PopupSettingCtr popup, Transform p)
    {
        (string name, string candy, int text, float x, float y, Action click)[] rows =
        {
            ("CouponBtn", "lemon", PopupSettingCtr.TEXT_COUPON, 124, 160, popup.OnCouponBtn),
            ("HelpBtn", "sky", PopupSettingCtr.TEXT_HELP, 344, 160, popup.OnCustomerCenterBtn),
            ("TermsBtn", "sky", PopupSettingCtr.TEXT_TERMS, 124, 60, popup.OnTermsBtn),
            ("QuitBtn", "lilac", PopupSettingCtr.TEXT_EXIT, 344, 60, popup.ExitGame),
            ("DeleteBtn", "cherry", PopupSettingCtr.TEXT_DELETE, 234, -40, popup.OnDataResignBtn),
        };
        // The table gives two columns centred on 124 and 344. Buttons 204 wide span 22 to 226 and
        // 242 to 446, leaving a gap of 16; the delete button, 264 wide, is centred on their
        // midpoint, 234.
        foreach (var (name, candy, text, x, y, click) in rows)
        {
            bool delete = name == "DeleteBtn";
            UiBuild.Button(name, p, candy, new Vector2(x, y), new Vector2(delete ? 264 : 204, 80), GameMgr.GetText(text), click, out Label label, 28);
            // Only the delete button's label is kept, which lets the popup change its text later;
            // the other four labels are dropped after creation.
            if (delete) popup.text_delete = label;
        }
        // The caption starts empty and the label is stored through the out argument, because the
        // text and icon depend on the sign-in kind. The label is moved 24 to the right to make
        // room for the icon at the left end.
        Button account = UiBuild.Button("AccountBtn", p, "mint", new Vector2(-232, -222), new Vector2(300, 84), "", popup.SetLogin, out popup.text_account, 28);
        popup.text_account.Transform.AnchoredPosition = new Vector2(24, 3);
        popup.img_account_icon = UiBuild.Picture("Icon", account.Transform, "spr_google_icon", new Vector2(-108, 4), new Vector2(58, 58));
        popup.obj_account_btn = account.Entity;
        Image balloon = UiBuild.Picture("LinkHint", account.Transform, "ui_balloon", new Vector2(60, 78), new Vector2(220, 80), UiColors.Paper);
        UiBuild.Text("Text", balloon.Transform, GameMgr.GetText(PopupSettingCtr.TEXT_LINK), 22, UiColors.Ink, new Vector2(0, 8), new Vector2(200, 40));
        // The hint is a child of the account button but has its own switch, so showing the button
        // does not bring the hint up with it.
        balloon.Entity.SetActive(false);
        popup.obj_hint_balloon = balloon.Entity;
        // The order is save, then load, for code that indexes the array. One handler serves both
        // buttons, and its argument tells them apart: true for save, false for load.
        popup.obj_data_btn = new[]
        {
            UiBuild.Button("CloudSaveBtn", p, "sky", new Vector2(124, -222), new Vector2(204, 80), GameMgr.GetText(PopupSettingCtr.TEXT_CLOUD_SAVE), () => popup.CloudDataBtn(true), out _, 26).Entity,
            UiBuild.Button("CloudLoadBtn", p, "sky", new Vector2(344, -222), new Vector2(204, 80), GameMgr.GetText(PopupSettingCtr.TEXT_CLOUD_LOAD), () => popup.CloudDataBtn(false), out _, 26).Entity,
        };
        // The account button and the cloud pair start hidden while the parade stays on. They
        // overlap it, with the buttons centred on y = -222 and the parade on -212, so whoever
        // shows the buttons should hide the parade.
        account.Entity.SetActive(false);
        foreach (Entity e in popup.obj_data_btn) e.SetActive(false);
        popup.obj_parade = Parade(p);
    }

    // Friends hopping along the bottom edge, where the account row stands for a signed-in account.
    static Entity Parade(Transform p)
    {
        Entity row = UiBuild.Node("Parade", p, new Vector2(0, -212), new Vector2(900, 100));
        var wave = row.AddComponent<WavingZuppets>();
        int[] kinds = { 1, 5, 2, 8, 3, 11, 7 };
        // Centres the row for a list of any length: with seven kinds, i - 3 times 128 runs from
        // -384 to 384. Dividing by 2f keeps the half step an even count needs. ToArray makes the
        // lazy query run at once, so each picture is created a single time.
        wave.zuppets = kinds.Select((kind, i) => UiBuild.Picture("Zuppet" + i, row.Transform, ArtNames.Popup(kind, "center"),
            new Vector2((i - (kinds.Length - 1) / 2f) * 128, 0), new Vector2(96, 96)).Transform).ToArray();
        return row;
    }

    /// <summary>The coupon popup: title with wings, the instructions, the ticket with the code field, the notice and yes/no.</summary>
    static PopupQAlarmCoupon Coupon(Transform popups)
    {
        var popup = PopupTemplates.OnLayer<PopupQAlarmCoupon>("PopupQAlarmCoupon", popups, SortOrders.Coupon, out Layer layer, out PopupBlackCtr black);
        popup.canvas = layer;
        popup.popup_black = black;
        Image panel = UiBuild.Picture("Panel", layer.Transform, "ui_popup_frame", Vector2.Zero, new Vector2(700, 506), UiColors.Lilac);
        panel.TouchTarget = true;
        popup.rect = panel.Transform;
        Transform p = panel.Transform;
        PopupTemplates.AddTitle(p, 200, out popup.text_title, out popup.wing_L, out popup.wing_R);
        // These replace the wing positions AddTitle has just set, so they must come after that
        // call.
        popup.wing_L.AnchoredPosition = new Vector2(-64, 184);
        popup.wing_R.AnchoredPosition = new Vector2(64, 184);
        popup.text_lore = UiBuild.Text("Lore", p, "", 30, UiColors.Ink, new Vector2(0, 110), new Vector2(560, 50));
        Image ticket = UiBuild.Picture("Ticket", p, "coupon_ticket", new Vector2(0, 8), new Vector2(560, 150), UiColors.Lemon);
        ticket.Sliced = true;
        Image field = UiBuild.Picture("CouponInput", ticket.Transform, "ui_input", new Vector2(40, 0), new Vector2(380, 76), UiColors.Paper);
        field.Sliced = true;
        field.TouchTarget = true;
        var input = field.Entity.AddComponent<TextField>();
        // A coupon code longer than 20 characters needs this limit raised.
        input.CharacterLimit = 20;
        popup.text_input = UiBuild.Text("Text", field.Transform, "", 34, UiColors.Ink, new Vector2(0, 2), new Vector2(340, 60));
        // The field and the popup share one label: the field gets it as its text label, and the
        // popup reaches it through text_input.
        input.TextLabel = popup.text_input;
        popup.input_field = input;
        popup.text_notice = UiBuild.Text("Notice", p, "", 28, Color.FromBytes(0xE2, 0x3E, 0x62), new Vector2(0, -92), new Vector2(560, 44));
        // Both captions start empty and their labels go to the popup, which has to fill them
        // before the buttons are shown.
        UiBuild.Button("CouponYes", p, "mint", new Vector2(130, -170), new Vector2(230, 88), "", popup.SelectedTrue, out popup.text_btn_t);
        UiBuild.Button("CouponNo", p, "rose", new Vector2(-130, -170), new Vector2(230, 88), "", popup.SelectedFalse, out popup.text_btn_f);
        panel.Entity.SetActive(false);
        return popup;
    }
}
