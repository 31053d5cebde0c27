/*
 * Creates the node tree of the character album and of the claw machine's result, and stores each
 * part the album needs in CharDicMgr. Build makes the backdrop, the panel and its sections, then
 * calls BuildResult for a separate canvas. Figures and row slots are not created here but through
 * the two template delegates, which the manager runs when it needs one. Most texts start empty and
 * are filled when the album opens, a character is selected or a result is shown.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Figures;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>Builds the character album popup, its slot template and the result popup of the claw machine.</summary>
public static class CharDicBuilder
{
    public static CharDicMgr Build(LobbyMgr lobby, Transform parent, int order, CollectionPopups shared)
    {
        // One order below the album's own layer, so the backdrop lies behind the panel.
        PopupBG bg = CollectionUi.Backdrop("CharDicBG", parent, order - 1);
        Layer layer = CollectionUi.Screen("CharDic", parent, order, "album_char_backdrop", out UiRect panel);
        // The manager sits on the layer's entity rather than on the panel, which is what gets
        // switched off and on.
        var mgr = layer.Entity.AddComponent<CharDicMgr>();
        mgr.lobby_mgr = lobby;
        mgr.rect = panel;
        mgr.popup_bg = bg;
        mgr.popup_qalarm = shared.question;
        mgr.popup_exception = shared.message;
        mgr.front_black = shared.front_black;
        Transform p = panel;

        mgr.text_title = CollectionUi.Ribbon(p, new Vector2(0, 310), 520);
        CollectionUi.CloseButton(p, new Vector2(580, 308), mgr.ClosePopup);

        UiBuild.Picture("Pedestal", p, "album_pedestal", new Vector2(-400, -80), new Vector2(380, 150));
        mgr.figure_holder = UiBuild.Node("FigureHolder", p, new Vector2(-400, -70), new Vector2(10, 10)).Transform;
        // Runs on the first pass of SetMainChar, which then keeps the figure and only changes its
        // look.
        mgr.figure_template = holder =>
        {
            Entity f = UiBuild.Node("BigFigure", holder, Vector2.Zero, new Vector2(10, 10));
            return f.AddComponent<Figure>();
        };
        Image plate = UiBuild.Picture("NamePlate", p, "ui_name_tag", new Vector2(-400, 218), new Vector2(280, 62), UiColors.Rose);
        plate.Sliced = true;
        mgr.text_name = CollectionUi.Outlined("Name", plate.Transform, "", 30, UiColors.Paper, new Vector2(0, 3), new Vector2(260, 50));
        // Three rows share one place; SetSelect switches on the row that matches the star count
        // and turns the others off.
        for (int k = 0; k < 3; k++) mgr.obj_stars[k] = AbilityBannerBuilder.Stars(p, "Stars" + (k + 1), k + 1, new Vector2(-400, 166), 44);

        Image storyPanel = UiBuild.Picture("StoryPanel", p, "album_lore_panel", new Vector2(190, 195), new Vector2(760, 160), UiColors.Paper);
        storyPanel.Sliced = true;
        // Inside the panel's rim: a greeting and a two-line story fit without scrolling, and no line starts under the rim.
        mgr.scroll_story = CollectionUi.List("Story", storyPanel.Transform, new Vector2(0, -2), new Vector2(672, 96), true, out UiRect storyContent);
        mgr.text_story = UiBuild.Text("StoryText", storyContent, "", 22, UiColors.Ink, Vector2.Zero, new Vector2(680, 120));
        // Anchored and pivoted at the top centre, so the text hangs from the top edge and grows
        // downwards when FitStory changes its height. The 120 given above is just a starting
        // height.
        mgr.text_story.Transform.AnchorMin = mgr.text_story.Transform.AnchorMax = new Vector2(0.5f, 1);
        mgr.text_story.Transform.Pivot = new Vector2(0.5f, 1);
        mgr.text_story.Alignment = TextAlignment.UpperLeft;
        // A child of the panel and not of the scroll content, so it stays in place while the story
        // scrolls.
        mgr.obj_story_spacers = UiBuild.Picture("StorySpacer", storyPanel.Transform, "ui_sparkle", new Vector2(350, 60), new Vector2(44, 44)).Entity;

        Image abilPanel = UiBuild.Picture("AbilityPanel", p, "album_lore_panel", new Vector2(190, 35), new Vector2(760, 150), UiColors.Paper);
        abilPanel.Sliced = true;
        UiBuild.Picture("AbilityIcon", abilPanel.Transform, "ui_star_burst", new Vector2(-320, 0), new Vector2(90, 90), UiColors.Lemon);
        mgr.text_abil = UiBuild.Text("AbilityText", abilPanel.Transform, "", 24, UiColors.Ink, new Vector2(40, 0), new Vector2(620, 120));
        mgr.text_abil.Alignment = TextAlignment.MiddleLeft;

        mgr.text_gacha_caption = CollectionUi.Outlined("GachaCaption", p, "", 24, UiColors.Paper, new Vector2(430, -80), new Vector2(300, 36));
        Button gacha = UiBuild.Button("GachaBtn", p, "lemon", new Vector2(430, -130), new Vector2(260, 80), "", mgr.GetGacha, out mgr.text_gacha_btn, 32);
        UiBuild.Picture("GachaIcon", gacha.Transform, "spr_box_3", new Vector2(-118, 14), new Vector2(86, 86));

        // The row's content width is set by GenSlot. At 170 per slot plus 40 of padding, five
        // slots need 890 and fit the 1000 wide view, while six need 1060 and can scroll.
        mgr.scroll_row = CollectionUi.List("CharRow", p, new Vector2(0, -255), new Vector2(1000, 230), false, out mgr.content_row);
        ScrollView row = mgr.scroll_row;
        // The list is passed along because each card's tap is registered together with the list it
        // scrolls in.
        mgr.slot_template = content => Slot(content, row);
        mgr.btn_prev = Arrow(p, "PrevBtn", "ui_arrow_l", new Vector2(-560, -255), () => mgr.SlideBtn(1));
        mgr.btn_next = Arrow(p, "NextBtn", "ui_arrow_r", new Vector2(560, -255), () => mgr.SlideBtn(0));

        // The result hangs under the album's parent on its own canvas, so hiding the album panel
        // below does not hide it.
        BuildResult(mgr, parent, SortOrders.ClawResult);
        // OpenPopup switches the panel on again, and ClosePopup switches it off after its shrink.
        panel.Entity.SetActive(false);
        return mgr;
    }

    static Entity Arrow(Transform parent, string name, string sprite, Vector2 pos, Action onClick)
    {
        Image img = UiBuild.Picture(name, parent, sprite, pos, new Vector2(86, 86), UiColors.Lemon);
        CollectionUi.Tap(img, onClick);
        return img.Entity;
    }

    static CharDicSlotCtr Slot(Transform content, ScrollView list)
    {
        Image card = UiBuild.Picture("CharSlot", content, "char_slot", Vector2.Zero, new Vector2(150, 190), UiColors.Paper);
        // Anchored to the middle of the content's left edge, so a slot's X counts from the start
        // of the row. GenSlot places slots and Position computes scroll values on that basis.
        card.Transform.AnchorMin = card.Transform.AnchorMax = new Vector2(0, 0.5f);
        var slot = card.Entity.AddComponent<CharDicSlotCtr>();
        CollectionUi.TapInList(card, slot.SelectChar, list);
        Transform t = card.Transform;
        // 166 by 206 against the card's 150 by 190 leaves a rim of 8 on every side.
        slot.img_outline = UiBuild.Picture("Outline", t, "char_slot_select", Vector2.Zero, new Vector2(166, 206), UiColors.Mint);
        slot.img_face = UiBuild.Picture("Face", t, null, new Vector2(0, 22), new Vector2(112, 112));
        for (int k = 0; k < 3; k++) slot.obj_stars[k] = AbilityBannerBuilder.Stars(t, "Stars" + (k + 1), k + 1, new Vector2(0, -44), 30);
        slot.text_name = UiBuild.Text("Name", t, "", 20, UiColors.Ink, new Vector2(0, -72), new Vector2(140, 28));
        // The button is built active; GenSlot hides it right after taking a slot from the
        // template.
        Button equip = UiBuild.Button("EquipBtn", t, "mint", new Vector2(0, 20), new Vector2(140, 60), "", slot.EquipSelect, out slot.text_equip_btn, 24);
        slot.rect_equip_btn = equip.Transform;
        Image balloon = UiBuild.Picture("EquipBalloon", t, "ui_balloon", new Vector2(0, 84), new Vector2(140, 58), UiColors.Paper);
        // The balloon's rect is kept besides its text because GenSlot animates its scale for the
        // equipped character.
        slot.rect_balloon = balloon.Transform;
        slot.text_balloon = UiBuild.Text("Text", balloon.Transform, "", 20, UiColors.Rose, new Vector2(0, 5), new Vector2(130, 36));
        UiBuild.Outline(slot.text_balloon, UiColors.Ink, 1.5f);
        return slot;
    }

    // The claw machine's result: the character full size with its class glow, its stars and the next button.
    static void BuildResult(CharDicMgr mgr, Transform parent, int order)
    {
        Layer layer = UiBuild.Canvas("CharGachaResult", order, parent: parent);
        layer.Transform.Stretch();
        Entity root = UiBuild.Node("ResultPopup", layer.Transform, Vector2.Zero, new Vector2(700, 620));
        mgr.rect_result_popup = root.Transform;
        Transform r = root.Transform;
        // The order is the class number: ShowResultGacha lights the glow whose index equals
        // cur_gacha_class.
        string[] fx = { "fx_normal", "fx_rare", "fx_epic" };
        for (int k = 0; k < 3; k++)
        {
            Image glow = UiBuild.Picture("ClassFx" + k, r, fx[k], new Vector2(0, 40), new Vector2(640, 640));
            glow.Entity.AddComponent<Spin>();
            mgr.fx_result_class[k] = glow.Entity;
            glow.Entity.SetActive(false);
        }
        Image stage = UiBuild.Picture("Stage", r, "album_pedestal", new Vector2(0, -130), new Vector2(360, 140));
        stage.TouchTarget = true;
        Entity figureNode = UiBuild.Node("ResultFigure", r, new Vector2(0, -120), new Vector2(10, 10));
        // The result component goes on the popup root, while its figure gets a node of its own
        // that can be placed apart from the plate and stars.
        var result = root.AddComponent<CharGachaResult>();
        result.figure = figureNode.AddComponent<Figure>();
        Image plate = UiBuild.Picture("NamePlate", r, "ui_name_tag", new Vector2(0, 256), new Vector2(300, 66), UiColors.Rose);
        plate.Sliced = true;
        result.text_name = CollectionUi.Outlined("Name", plate.Transform, "", 32, UiColors.Paper, new Vector2(0, 3), new Vector2(280, 54));
        mgr.figure_result_popup = result;
        for (int k = 0; k < 3; k++)
        {
            // The burst sits behind its star, so the star stays clear when it lights up.
            Entity holder = UiBuild.Node("Star" + k, r, new Vector2((k - 1) * 90, 160), new Vector2(76, 76));
            mgr.rect_result_stars[k] = holder.Transform;
            mgr.fx_result_stars[k] = UiBuild.Picture("Fx", holder.Transform, "ui_star_burst", Vector2.Zero, new Vector2(120, 120)).Entity;
            mgr.fx_result_stars[k].SetActive(false);
            UiBuild.Picture("Star", holder.Transform, "ui_star_on", Vector2.Zero, new Vector2(76, 76), UiColors.Lemon);
            holder.SetActive(false);
        }
        UiBuild.Button("ResultNextBtn", r, "rose", new Vector2(0, -250), new Vector2(260, 86), "", mgr.CloseCharResultPopup, out mgr.text_result_next, 32);
        // Hidden until ShowResultGacha. Glows, bursts and star holders are switched off one by one
        // as well, because showing the root would otherwise bring all of them up together.
        root.SetActive(false);
    }
}
