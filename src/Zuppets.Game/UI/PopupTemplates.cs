/*
 * Assembles the entity trees of the shared popups in code and fills the public fields through
 * which the popup behaviours reach their parts. SceneKit.InstallPopups calls Question, Message and
 * TouchBlock, and every call makes a fresh set, since nothing is kept here. Question gets its
 * layer and cover through OnLayer, Message builds both itself, and the two share AddTitle for the
 * heading. Titles and body texts start empty and the visible parts start switched off, so a popup
 * needs its texts set and must be opened before it shows anything.
 */
using System.Numerics;
using Zuppets.Art;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.UI;

/// <summary>Builders of the shared popups that every scene places: touch block, black cover, question and message popups.</summary>
public static class PopupTemplates
{
    /// <summary>The scene's full-screen touch block ("PopupTouchBlock"), off until a popup closes.</summary>
    public static PopupTouchBlock TouchBlock(Transform parent = null)
    {
        Layer layer = UiBuild.Canvas("PopupTouchBlock", SortOrders.TouchBlock, parent: parent);
        layer.Entity.Transform.Stretch();
        var img = layer.Entity.AddComponent<Image>();
        img.Color = Color.Clear;
        var block = layer.Entity.AddComponent<PopupTouchBlock>();
        // Must be set here: SetBlocking, which OnStart calls, and IsBlocking both use img without
        // a null check.
        block.img = img;
        img.TouchTarget = false;
        return block;
    }

    /// <summary>A dimming cover on its own layer, hidden until a popup opens it.</summary>
    public static PopupBlackCtr BlackCover(string name, Transform parent, int order)
    {
        Layer layer = UiBuild.Canvas(name, order, parent: parent);
        layer.Entity.Transform.Stretch();
        Image img = UiBuild.Cover("Black", layer.Transform, Color.Black.WithAlpha(0f));
        var black = layer.Entity.AddComponent<PopupBlackCtr>();
        black.img = img;
        // Only the picture is switched off; the layer entity carrying PopupBlackCtr stays active.
        img.Entity.SetActive(false);
        return black;
    }

    /// <summary>A popup's own full-screen layer named <paramref name="name"/>, over its black cover one order below.</summary>
    public static T OnLayer<T>(string name, Transform parent, int order, out Layer layer, out PopupBlackCtr black) where T : Behaviour, new()
    {
        // With order 10 the cover sorts at 9. The cover is a sibling of the popup's layer, not its
        // child, so neither moves or hides the other.
        black = BlackCover(name + "Black", parent, order - 1);
        layer = UiBuild.Canvas(name, order, parent: parent);
        layer.Transform.Stretch();
        return layer.Entity.AddComponent<T>();
    }

    /// <summary>The yes/no question popup ("PopupQAlarm") with its own black cover.</summary>
    public static PopupQAlarm Question(Transform parent)
    {
        var popup = OnLayer<PopupQAlarm>("PopupQAlarm", parent, SortOrders.Question, out Layer layer, out PopupBlackCtr black);
        popup.canvas = layer;
        popup.popup_black = black;

        Image panel = UiBuild.Picture("Panel", layer.Transform, "ui_popup_frame", Vector2.Zero, new Vector2(640, 462), UiColors.Lilac);
        // Picture turns TouchTarget off, so a panel that should catch touches itself has to turn
        // it on again.
        panel.TouchTarget = true;
        popup.rect = panel.Transform;
        AddTitle(panel.Transform, 182, out popup.text_normal_title, out popup.wing_L, out popup.wing_R);
        popup.text_lore = UiBuild.Text("Lore", panel.Transform, "", 30, UiColors.Ink, new Vector2(0, 20), new Vector2(520, 220));
        // The caption is read once, at build time; the label goes to the popup so that it can be
        // changed later. The sound is looked up at each click, and without one the answer still
        // goes through. Buttons 230 wide centred at ±130 span 15 to 245 on their side, leaving a
        // gap of 30.
        UiBuild.Button("BtnTrue", panel.Transform, "mint", new Vector2(130, -150), new Vector2(230, 88), GameMgr.GetText(29),
            () => { GameMgr.sound?.Play("So_Button_02"); popup.SelectedTrue(); }, out popup.text_btn_t);
        UiBuild.Button("BtnFalse", panel.Transform, "rose", new Vector2(-130, -150), new Vector2(230, 88), GameMgr.GetText(30),
            () => { GameMgr.sound?.Play("So_Button_03"); popup.SelectedFalse(); }, out popup.text_btn_f);
        // Only the panel goes off and the layer stays active, unlike Message, which switches off
        // its whole layer.
        panel.Entity.SetActive(false);
        return popup;
    }

    /// <summary>The message popup ("PopupException"), hidden until opened, with its black cover and ring effect.</summary>
    public static PopupException Message(Transform parent)
    {
        // OnLayer does not fit here: the cover has a sorting order of its own, and the layer is
        // sized to the frame instead of stretched, because it is also the popup's rect.
        PopupBlackCtr black = BlackCover("PopupExceptionBlack", parent, SortOrders.MessageBlack);
        Layer layer = UiBuild.Canvas("PopupException", SortOrders.Message, parent: parent);
        var popup = layer.Entity.AddComponent<PopupException>();
        popup.canvas = layer;
        popup.canvas_popup_black = black.Entity.GetComponent<Layer>();
        popup.popup_black = black;
        popup.rect = layer.Transform;
        layer.Transform.Size = new Vector2(478, 400);

        // Made before the frame so that the rings lie behind it; siblings draw in the order they
        // are made.
        popup.popup_fx = RingFx(layer.Transform);
        Image bg = UiBuild.Picture("Bg", layer.Transform, "ui_message_frame", Vector2.Zero, new Vector2(478, 400), UiColors.Paper);
        bg.TouchTarget = true;
        popup.rect_bg = bg.Transform;
        UiBuild.Picture("TitleBg", layer.Transform, "ui_name_tag", new Vector2(0, 176), new Vector2(230, 62));
        AddTitle(layer.Transform, 176, out popup.text_normal_title, out popup.wing_L, out popup.wing_R);
        popup.text_title = UiBuild.Text("Title", layer.Transform, "", 32, UiColors.Ink, new Vector2(0, 110), new Vector2(420, 48));
        popup.text_lore = UiBuild.Text("Lore", layer.Transform, "", 28, UiColors.Ink, new Vector2(0, 40), new Vector2(420, 150));

        popup.obj_item_cont = UiBuild.Node("Items", layer.Transform, new Vector2(0, -5), new Vector2(420, 140));
        // The popup's four item arrays must already hold at least three elements. Slots sit at x =
        // -136, 0 and 136; being 128 wide, they leave gaps of 8.
        for (int i = 0; i < 3; i++)
        {
            Entity slot = UiBuild.Node("Item" + i, popup.obj_item_cont.Transform, new Vector2((i - 1) * 136, 0), new Vector2(128, 140));
            popup.obj_items[i] = slot;
            // With neither sprite nor fallback the picture starts in Color.Clear, so showing an
            // item takes a colour as well as a sprite.
            popup.img_item[i] = UiBuild.Picture("Img", slot.Transform, null, new Vector2(0, 12), new Vector2(112, 112));
            popup.text_item_name[i] = UiBuild.Text("Name", slot.Transform, "", 20, UiColors.Ink, new Vector2(0, -58), new Vector2(128, 28));
            // Hangs below its slot: its lower edge is at -5 - 84 - 15 = -104 in the popup, just 4
            // above the top of the OK button at -108.
            popup.text_item_num[i] = UiBuild.Text("Num", slot.Transform, "", 22, UiColors.Rose, new Vector2(0, -84), new Vector2(128, 30));
            UiBuild.Outline(popup.text_item_num[i], UiColors.Ink, 1.5f);
        }
        popup.obj_item_cont.SetActive(false);

        // Stands above the frame, whose top edge is at 200: this row spans 215 to 335.
        popup.obj_zuppet_group = UiBuild.Node("Zuppets", layer.Transform, new Vector2(0, 275), new Vector2(420, 120));
        for (int i = 0; i < 3; i++)
            UiBuild.Picture("Zuppet" + i, popup.obj_zuppet_group.Transform, ArtNames.Popup(i, "center"), new Vector2((i - 1) * 130, 0), new Vector2(110, 110));
        popup.obj_zuppet_group.SetActive(false);

        UiBuild.Button("BtnOk", layer.Transform, "mint", new Vector2(0, -150), new Vector2(230, 84), GameMgr.GetText(29),
            () => { GameMgr.sound?.Play("So_Button_02"); popup.ClosePopup(); }, out popup.text_btn);
        layer.Entity.SetActive(false);
        return popup;
    }

    /// <summary>The title line with its two wings, as every question-style popup has it.</summary>
    // The wings sit close to a Korean title; English titles are longer and move them out to ±90 when opened.
    public static void AddTitle(Transform panel, float y, out Label title, out UiRect wing_L, out UiRect wing_R)
    {
        // The wings ignore y, so a title at 182 sits 15 above them and one at 176 sits 9 above.
        const float wingY = 167;
        wing_L = UiBuild.Picture("WingL", panel, "ui_wing_l", new Vector2(-64, wingY), new Vector2(56, 50)).Transform;
        wing_R = UiBuild.Picture("WingR", panel, "ui_wing_r", new Vector2(64, wingY), new Vector2(56, 50)).Transform;
        title = UiBuild.Text("NormalTitle", panel, "", 30, UiColors.Paper, new Vector2(0, y), new Vector2(200, 50));
        // Comes after Text has set the font size, from which the ring width is taken: max(3, 30 /
        // 10) = 3.
        UiBuild.CandyType(title);
    }

    /// <summary>
    /// Builds two ring groups under one root, the second 120 higher, and leaves the root off, so
    /// both appear only once the root is activated.
    /// </summary>
    static PopupFx RingFx(Transform parent)
    {
        Entity root = UiBuild.Node("PopupFx", parent, Vector2.Zero, new Vector2(600, 600));
        var fx = root.AddComponent<PopupFx>();
        fx.obj_rings_cont = UiBuild.Node("Rings", root.Transform, Vector2.Zero, new Vector2(600, 600));
        fx.obj_rings_top_cont = UiBuild.Node("RingsTop", root.Transform, new Vector2(0, 120), new Vector2(600, 600));
        UiBuild.Picture("Glow", fx.obj_rings_cont.Transform, "ui_glow", Vector2.Zero, new Vector2(560, 560)).Alpha = 0.45f;
        UiBuild.Picture("Ring", fx.obj_rings_cont.Transform, "ui_ring", Vector2.Zero, new Vector2(640, 640));
        UiBuild.Picture("Ring", fx.obj_rings_top_cont.Transform, "ui_ring", Vector2.Zero, new Vector2(420, 420));
        root.SetActive(false);
        return fx;
    }
}
