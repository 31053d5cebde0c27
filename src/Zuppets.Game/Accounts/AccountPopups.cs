/*
 * Builds two popups in code as trees of pictures, labels and buttons, and stores the parts in
 * fields of a popup component that runs them afterwards. Install goes through Terms, which calls
 * Part once per agreement, and Part calls Body once per language. Resign builds the typed-word
 * question, and its result must exist before ResignOpener can wrap it in a function for callers.
 * Nothing is kept here: state lives in the components. Titles and captions start empty, so only
 * the agreement texts are present from the start.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Accounts;

/// <summary>Builders of the account popups a scene places: the terms ("PopupTerms") and the resign question ("PopupQAlarmResign").</summary>
public static class AccountPopups
{
    /// <summary>Height of the resign popup's wings beside its title.</summary>
    public const float ResignWingY = 196;

    /// <summary>The lobby's terms popup, to read from the settings or to accept during a linkage.</summary>
    public static PopupTerms Install(SceneKit kit) => Terms(kit.popups, SortOrders.Terms);

    /// <summary>Opens the resign question with a question, the word to type and what yes does; no only closes.</summary>
    public static Func<string, string, Func<bool>, bool> ResignOpener(PopupQAlarmResign resign) => (lore, word, yes) =>
    {
        // Runs at each call of the returned function, replacing the word, actions and question of
        // the call before, so one popup can serve several questions. The true returned only says
        // that the question was put up; the child's answer comes later, through yes.
        GameMgr.sound?.Play("So_Button_02");
        resign.SetInputCondition(word);
        resign.SetSelectedFunc(() => true, yes);
        resign.OpenPopup(true);
        resign.SetDisplay(lore);
        return true;
    };

    /// <summary>The terms popup with its black cover, hidden until opened; it registers as the scene's terms.</summary>
    public static PopupTerms Terms(Transform parent, int order)
    {
        // The cover is a sibling of the popup's canvas, not its child, and sits one sorting order
        // lower so that it darkens the scene but not the panel. Callers must leave order - 1 free.
        PopupBlackCtr black = PopupTemplates.BlackCover("PopupTermsBlack", parent, order - 1);
        Layer layer = UiBuild.Canvas("PopupTerms", order, parent: parent);
        layer.Transform.Stretch();
        var terms = layer.Entity.AddComponent<PopupTerms>();
        terms.popup_black = black;

        Image panel = UiBuild.Picture("Panel", layer.Transform, "ui_panel", Vector2.Zero, new Vector2(1080, 650), UiColors.Lilac);
        panel.TouchTarget = true;
        terms.rect = panel.Transform;
        // The two halves mirror each other at x = -262 and 262. A sheet is 446 wide, so its inner
        // edge is at 262 - 223 = 39, leaving 78 between the sheets, and its outer edge at 485 of
        // the panel's 540. The out arguments fill the popup's fields directly, so these must stay
        // fields: C# does not accept a property there.
        Part(terms, panel.Transform, -262, "L", out terms.obj_Title_L_text, out terms.obj_btn_area_L, out terms.obj_btn_check_L,
            out terms.obj_btn_L_text, out terms.text_L_KR, out terms.text_L_EN, TermsTexts.TermsKR, TermsTexts.TermsEN, terms.OnAcceptBtnL);
        Part(terms, panel.Transform, 262, "R", out terms.obj_Title_R_text, out terms.obj_btn_area_R, out terms.obj_btn_check_R,
            out terms.obj_btn_R_text, out terms.text_R_KR, out terms.text_R_EN, TermsTexts.PrivacyKR, TermsTexts.PrivacyEN, terms.OnAcceptBtnR);
        Button ok = UiBuild.Button("BtnOk", panel.Transform, "mint", new Vector2(0, -272), new Vector2(230, 84), "",
            () => { GameMgr.sound?.Play("So_Button_02"); terms.ClosePopup(); }, out terms.ok_btn);
        terms.rect_okay_btn = ok.Transform;
        // Only the panel is switched off; the layer that carries the component is left on.
        panel.Entity.SetActive(false);
        return terms;
    }

    // One agreement: its title, its text on a paper sheet, and a box to tick with its label.
    static void Part(PopupTerms terms, Transform panel, float x, string side, out Label title, out Entity area, out Entity check,
        out Label checkLabel, out Label bodyKR, out Label bodyEN, string textKR, string textEN, Action toggle)
    {
        Image tag = UiBuild.Picture("Title" + side, panel, "ui_name_tag", new Vector2(x, 250), new Vector2(340, 66), UiColors.Rose);
        title = UiBuild.Text("Text", tag.Transform, "", 28, UiColors.Paper, new Vector2(0, 2), new Vector2(320, 56));
        UiBuild.CandyType(title);
        // Inside the panel's pink rim, a gap between the two sheets.
        Image sheet = UiBuild.Picture("Sheet" + side, panel, "ui_dialog_box", new Vector2(x, 12), new Vector2(446, 380), UiColors.Paper);
        // Both languages are built in the same spot, one over the other, so only one should be
        // switched on at a time.
        bodyKR = Body(sheet.Transform, "BodyKR", textKR);
        bodyEN = Body(sheet.Transform, "BodyEN", textEN);

        area = UiBuild.Node("CheckArea" + side, panel, new Vector2(x, -205), new Vector2(420, 70));
        // The box spans -182 to -118 in its area and the label starts at 40 - 150 = -110, so
        // left-aligned text begins 8 past the box. Moving one means moving the other.
        Image box = UiBuild.Picture("Check" + side, area.Transform, "ui_input", new Vector2(-150, 0), new Vector2(64, 64), UiColors.Paper);
        box.TouchTarget = true;
        // The click only calls toggle; the mark starts hidden, and showing it is left to the
        // popup.
        box.Entity.AddComponent<Button>().OnClick.AddListener(() => { GameMgr.sound?.Play("So_Button_02"); toggle(); });
        check = UiBuild.Picture("Mark", box.Transform, "ui_check", new Vector2(4, 6), new Vector2(62, 62), UiColors.Mint).Entity;
        check.SetActive(false);
        checkLabel = UiBuild.Text("Label", area.Transform, "", 26, UiColors.Ink, new Vector2(40, 0), new Vector2(300, 60));
        checkLabel.Alignment = TextAlignment.MiddleLeft;
    }

    /// <summary>
    /// Returns the label switched off. Its top edge lies at -24 + 140 = 116 while the sheet's is at
    /// 190, which leaves 74 free above the first line.
    /// </summary>
    static Label Body(Transform sheet, string name, string text)
    {
        // Clear of the sheet's thick rim, so the first line does not touch it.
        Label body = UiBuild.Text(name, sheet, text, 19, UiColors.Ink, new Vector2(0, -24), new Vector2(380, 280));
        body.Alignment = TextAlignment.UpperLeft;
        body.Entity.SetActive(false);
        return body;
    }

    /// <summary>The resign question with its input field and black cover, hidden until opened.</summary>
    public static PopupQAlarmResign Resign(Transform parent, int order = SortOrders.Resign)
    {
        PopupBlackCtr black = PopupTemplates.BlackCover("PopupQAlarmResignBlack", parent, order - 1);
        Layer layer = UiBuild.Canvas("PopupQAlarmResign", order, parent: parent);
        layer.Transform.Stretch();
        var popup = layer.Entity.AddComponent<PopupQAlarmResign>();
        popup.canvas = layer;
        popup.popup_black = black;

        Image panel = UiBuild.Picture("Panel", layer.Transform, "ui_popup_frame", Vector2.Zero, new Vector2(660, 520), UiColors.Lilac);
        panel.TouchTarget = true;
        popup.rect = panel.Transform;
        popup.wing_L = UiBuild.Picture("WingL", panel.Transform, "ui_wing_l", new Vector2(-64, ResignWingY), new Vector2(56, 50)).Transform;
        popup.wing_R = UiBuild.Picture("WingR", panel.Transform, "ui_wing_r", new Vector2(64, ResignWingY), new Vector2(56, 50)).Transform;
        popup.text_title = UiBuild.Text("Title", panel.Transform, "", 30, UiColors.Paper, new Vector2(0, 211), new Vector2(200, 50));
        // Both title fields hold the same label, so a text set through either one replaces the
        // other's.
        popup.text_normal_title = popup.text_title;
        UiBuild.CandyType(popup.text_title);
        popup.text_lore = UiBuild.Text("Lore", panel.Transform, "", 28, UiColors.Ink, new Vector2(0, 80), new Vector2(540, 150));

        Image box = UiBuild.Picture("InputField", panel.Transform, "ui_input", new Vector2(0, -40), new Vector2(440, 80), UiColors.Paper);
        box.TouchTarget = true;
        popup.input_field = box.Entity.AddComponent<TextField>();
        popup.input_field.CharacterLimit = 40;
        popup.text_input = UiBuild.Text("Text", box.Transform, "", 30, UiColors.Ink, new Vector2(0, 2), new Vector2(400, 60));
        popup.text_showInput = UiBuild.Text("Hint", box.Transform, "", 28, UiColors.Lilac.WithAlpha(1f), new Vector2(0, 2), new Vector2(400, 60));
        popup.text_showInput.Color = Color.FromBytes(0xA8, 0x8C, 0xC0);
        // The typed text and the hint share one position and size, so the field needs both labels
        // to tell which is which.
        popup.input_field.TextLabel = popup.text_input;
        popup.input_field.Placeholder = popup.text_showInput;

        // The handlers are fixed here, but what an answer does is set at each opening, through
        // SetSelectedFunc.
        UiBuild.Button("BtnTrue", panel.Transform, "cherry", new Vector2(140, -175), new Vector2(240, 88), "",
            () => { GameMgr.sound?.Play("So_Button_02"); popup.SelectedTrue(); }, out popup.text_btn_t);
        UiBuild.Button("BtnFalse", panel.Transform, "mint", new Vector2(-140, -175), new Vector2(240, 88), "",
            () => { GameMgr.sound?.Play("So_Button_03"); popup.SelectedFalse(); }, out popup.text_btn_f);
        panel.Entity.SetActive(false);
        return popup;
    }
}
