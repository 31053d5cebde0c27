/*
 * Builds the popup's entity tree in code and stores the created rects, labels and images in the
 * fields of PopupGameStart, the component that works with them afterwards. Install makes the
 * dimming cover first, then the popup, and hands both to the LobbyMgr. BuildStartPopup goes from
 * the layer to the panel and then to the panel's rows, since each picture needs its parent's
 * transform. Taps are wired here too: buy buttons call the lobby, the others call the popup. Apart
 * from the item counts and the start button, labels are created empty.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;
using static Zuppets.Game.Lobby.LobbyUi;

namespace Zuppets.Game.Lobby;

/// <summary>The stage start popup: title, time limit, item row with buy buttons, bracelet switch, start and close buttons.</summary>
public static class PopupGameStartBuilder
{
    /// <summary>The lobby's dimming cover and the start popup in front of it.</summary>
    public static void Install(SceneKit kit, LobbyMgr lobby)
    {
        lobby.popup_black = PopupTemplates.BlackCover("LobbyBlack", kit.popups, SortOrders.LobbyBlack);
        lobby.popup_game_start = BuildStartPopup(lobby, kit.popups, kit.question);
    }

    static PopupGameStart BuildStartPopup(LobbyMgr lobby, Transform parent, PopupQAlarm question)
    {
        // This second cover hangs under the same parent as the popup's layer, not inside it, and
        // has its own sort order, so hiding the panel does not hide it.
        PopupBlackCtr front = PopupTemplates.BlackCover("PopupGameStartFront", parent, SortOrders.StartPopupFront);
        Layer layer = UiBuild.Canvas("PopupGameStart", SortOrders.StartPopup, parent: parent);
        layer.Entity.Transform.Stretch();
        var popup = layer.Entity.AddComponent<PopupGameStart>();
        popup.lobby_mgr = lobby;
        popup.popup_QAlarm = question;
        popup.front_black = front;

        Image panel = UiBuild.Picture("Panel", layer.Transform, "ui_popup_frame", new Vector2(0, -10), new Vector2(700, 540), UiColors.Lilac);
        panel.TouchTarget = true;
        popup.rect = panel.Transform;
        Transform p = panel.Transform;

        // The wings mirror each other at x -390 and 390. The panel is 700 wide, so each 140-wide
        // wing overlaps its edge at 350 by 30 and sticks out by 110.
        popup.deco1Rect = UiBuild.Picture("WingL", p, "ui_wing_l", new Vector2(-390, 120), new Vector2(140, 122)).Transform;
        popup.deco2Rect = UiBuild.Picture("WingR", p, "ui_wing_r", new Vector2(390, 120), new Vector2(140, 122)).Transform;
        Label title = UiBuild.Text("Title", p, "", 56, UiColors.Paper, new Vector2(0, 225), new Vector2(500, 80));
        UiBuild.CandyType(title, 4);
        popup.text_titles[0] = title;

        Image timeRow = UiBuild.Picture("TimeRow", p, "ui_panel_small", new Vector2(0, 120), new Vector2(420, 92), UiColors.Paper);
        popup.img_clock = UiBuild.Picture("Clock", timeRow.Transform, "spr_clock_normal", new Vector2(-165, 4), new Vector2(84, 84), UiColors.Sky);
        popup.text_time_caption = UiBuild.Text("TimeCaption", timeRow.Transform, "", 28, UiColors.Ink, new Vector2(-70, 0), new Vector2(110, 50));
        popup.text_time = UiBuild.Text("Time", timeRow.Transform, "", 50, UiColors.Paper, new Vector2(90, 0), new Vector2(220, 70));
        popup.time_outlines[0] = UiBuild.Outline(popup.text_time, PopupGameStart.NormalOutline, 4);
        var shadow = popup.text_time.Entity.AddComponent<TextShadow>();
        shadow.Distance = new Vector2(0, -5);
        popup.time_shadow = shadow;
        popup.text_mission_caption = UiBuild.Text("MissionCaption", p, "", 24, UiColors.Ink, new Vector2(-110, 48), new Vector2(180, 36));
        // Starts hidden because it shares its band with the item caption below: centred at y 48
        // and 40, the two texts would overlap if both were shown.
        popup.text_mission_caption.Entity.SetActive(false);

        popup.text_item_caption = UiBuild.Text("ItemCaption", p, "", 30, UiColors.Ink, new Vector2(0, 40), new Vector2(440, 44));
        // The order here fixes the index used in rect_items, rect_items_shadow, text_item_nums and
        // text_buy, and the shop tab below, so reordering it shifts them all.
        ITEM[] items = { ITEM.HINTPEN, ITEM.TIMESTOP, ITEM.BRACELET };
        for (int i = 0; i < items.Length; i++)
        {
            // Spreads three slots evenly around the panel's centre: x is -190, 0 and 190.
            float x = -190 + 190 * i;
            Entity slot = UiBuild.Node("Item" + i, p, new Vector2(x, -55), new Vector2(150, 150));
            Image ground = Slot("Shadow", slot.Transform, new Vector2(0, -52), new Vector2(90, 20));
            ground.Sprite = UiBuild.Ellipse();
            ground.Color = UiColors.Ink.WithAlpha(0.2f);
            // The icon's drop shadow sits 4 below it and bounces with it.
            Image drop = UiBuild.Picture("IconShadow", slot.Transform, ArtRequests.ItemIcon((int)items[i]), new Vector2(0, 1), new Vector2(104, 104), UiColors.Rose);
            drop.Color = UiColors.Ink.WithAlpha(0.22f);
            popup.rect_items_shadow[i] = drop.Transform;
            Image icon = UiBuild.Picture("Icon", slot.Transform, ArtRequests.ItemIcon((int)items[i]), new Vector2(0, 5), new Vector2(104, 104), UiColors.Rose);
            popup.rect_items[i] = icon.Transform;
            Image badge = UiBuild.Picture("CountBg", slot.Transform, null, new Vector2(48, -38), new Vector2(56, 40), UiColors.Rose);
            popup.text_item_nums[i] = UiBuild.Text("Count", badge.Transform, "0", 26, UiColors.Paper, Vector2.Zero, new Vector2(56, 40));
            UiBuild.CandyType(popup.text_item_nums[i], 2.5f);
            // Relies on SHOP_ITEM listing its entries from HINTPEN on in the same order as items.
            // Being declared inside the loop, tab is a separate variable for each button's lambda;
            // capturing i instead would give every button its final value, 3.
            int tab = (int)SHOP_ITEM.HINTPEN + i;
            UiBuild.Button("BuyBtn" + i, slot.Transform, "sky", new Vector2(0, -90), new Vector2(120, 48), "",
                () => { GameMgr.sound?.Play("So_Button_02"); lobby.ShowShop(tab); }, out popup.text_buy[i], 24);
        }

        Image bracelet = UiBuild.Picture("BraceletBalloon", p, "ui_balloon", new Vector2(250, 40), new Vector2(150, 80), UiColors.Paper);
        bracelet.TouchTarget = true;
        bracelet.Entity.AddComponent<Button>().OnClick.AddListener(popup.SwitchBraceletMode);
        popup.obj_bracelet_balloon = bracelet.Entity;
        popup.text_bracelet_caption = UiBuild.Text("Caption", bracelet.Transform, "", 20, UiColors.Ink, new Vector2(-22, 6), new Vector2(90, 36));
        // On and Off have the same place and size, so one covers the other; both are stored to be
        // switched separately.
        popup.obj_bracelet_on = UiBuild.Picture("On", bracelet.Transform, "ui_bracelet_on", new Vector2(40, 6), new Vector2(44, 44), UiColors.Mint).Entity;
        popup.obj_bracelet_off = UiBuild.Picture("Off", bracelet.Transform, "ui_bracelet_off", new Vector2(40, 6), new Vector2(44, 44), UiColors.Lilac).Entity;

        // Text 682 is read once, at build time, and the label is discarded, so the popup keeps no
        // reference for rewriting it.
        Button start = UiBuild.Button("StartBtn", p, "rose", new Vector2(0, -205), new Vector2(280, 100), GameMgr.GetText(682), popup.GameStart, out _, 44);
        popup.rect_start_btn = start.Transform;
        Image close = UiBuild.Picture("CloseBtn", p, "ui_close", new Vector2(310, 235), new Vector2(76, 76), UiColors.Rose);
        close.TouchTarget = true;
        close.Entity.AddComponent<Button>().OnClick.AddListener(() => popup.ClosePopup());
        // Only the panel is switched off; the layer's entity, which carries the PopupGameStart
        // component, is left as it is.
        panel.Entity.SetActive(false);
        return popup;
    }
}
