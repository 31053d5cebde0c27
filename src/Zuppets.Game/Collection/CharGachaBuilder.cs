/*
 * Assembles the claw machine once, hidden, and hands each moving part to PopupCharGacha, which
 * works them afterwards. Build links the popup and the album manager to each other, so dic must
 * exist before the call; the price buttons call straight into dic. Later siblings lie over earlier
 * ones, so the order of the calls in Build is also the stacking order, corrected by SetLastSibling
 * where needed. The helpers each make one kind of part and return or pass out what the popup or
 * the prize box has to keep.
 */
using System.Numerics;
using Zuppets.Art.Ui;
using Zuppets.Engine.Core;
using Zuppets.Engine.Figures;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>Builds the claw machine popup with its claw, prize box, price buttons and the class list.</summary>
public static class CharGachaBuilder
{
    public static PopupCharGacha Build(CharDicMgr dic, Transform parent)
    {
        // The cover sits one order below the machine's canvas, so it darkens what is behind
        // without covering the machine.
        PopupBlackCtr black = PopupTemplates.BlackCover("CharGachaBlack", parent, PopupCharGacha.ORDER_OPEN - 1);
        Layer layer = UiBuild.Canvas("PopupCharGacha", PopupCharGacha.ORDER_OPEN, parent: parent);
        layer.Transform.Stretch();
        Entity root = UiBuild.Fill("Machine", layer.Transform);
        // Added before the class list is built further down, because the back key's order depends
        // on which popup was made first.
        var m = root.AddComponent<PopupCharGacha>();
        m.layer = layer;
        m.popup_bg = black;
        m.dic_mgr = dic;
        dic.popup_char_gacha = m;
        m.rect = root.Transform;
        Transform r = root.Transform;

        Image cabinet = UiBuild.Picture("Cabinet", r, "claw_cabinet", new Vector2(0, -20), new Vector2(600, 675), UiColors.Sky);
        cabinet.TouchTarget = true;
        // The clip keeps both rows of boxes inside the 440 by 400 opening. The back row is added
        // first so that the front row overlaps it.
        Entity window = UiBuild.Node("Window", r, new Vector2(0, 0), new Vector2(440, 400));
        window.AddComponent<RectClip>();
        m.rect_row_back = BoxRow(window.Transform, "RowBack", PopupCharGacha.RowY[1], new[] { 1, 3, 0, 2, 1 }, 0.8f);
        m.rect_row_front = BoxRow(window.Transform, "RowFront", PopupCharGacha.RowY[0], new[] { 0, 2, 3, 1 }, 1f);

        Entity claw = UiBuild.Node("Claw", r, new Vector2(0, PopupCharGacha.ClawTop), new Vector2(140, 110));
        m.rect_tongs = claw.Transform;
        Image rope = UiBuild.Picture("Rope", claw.Transform, "claw_rope", new Vector2(0, 40), new Vector2(24, 70), UiColors.Ink);
        rope.Sliced = true;
        // With the pivot on its lower edge, the rope grows upward from the claw when its height is
        // raised; slicing stretches the middle and not the ends.
        rope.Transform.Pivot = new Vector2(0.5f, 0);
        m.rect_rope = rope.Transform;
        m.rect_tong_l = Tong(claw.Transform, "TongL", "claw_tong_l", -30, out m.fx_tongs_l);
        m.rect_tong_r = Tong(claw.Transform, "TongR", "claw_tong_r", 30, out m.fx_tongs_r);
        // Added after the tongs, so the head covers the upper ends where they turn.
        UiBuild.Picture("Head", claw.Transform, "claw_head", new Vector2(0, 8), new Vector2(130, 100), UiColors.Lilac);

        m.cur_char_box = Box(r, out m.rect_box, out m.fx_box_front);
        // Made after the claw and the prize box, so the glass lies in front of both until the box
        // is raised below.
        UiBuild.Picture("Glass", r, "claw_glass", new Vector2(0, 0), new Vector2(450, 400));

        Image joystick = UiBuild.Picture("Joystick", r, "claw_joystick", new Vector2(-150, -285), new Vector2(64, 96), UiColors.Rose);
        // The pivot near the foot lets the stick lean from its base and not spin about its middle.
        joystick.Transform.Pivot = new Vector2(0.5f, 0.1f);
        m.rect_joystick = joystick.Transform;

        m.rect_title = UiBuild.Node("Title", r, new Vector2(0, PopupCharGacha.TitleY), new Vector2(560, 100)).Transform;
        m.text_caption = CollectionUi.Ribbon(m.rect_title, Vector2.Zero, 560);
        Entity exit = UiBuild.Node("Exit", r, new Vector2(560, PopupCharGacha.ExitY), new Vector2(84, 84));
        m.rect_exit = exit.Transform;
        CollectionUi.CloseButton(exit.Transform, Vector2.Zero, m.ClosePopup);

        // An empty parent at the centre, so both counters can be moved together through
        // rect_counters.
        Entity counters = UiBuild.Node("Counters", r, Vector2.Zero, new Vector2(10, 10));
        m.rect_counters = counters.Transform;
        m.text_gold = Counter(counters.Transform, "Gold", (int)ITEM.GOLD, new Vector2(-520, 316));
        m.text_star = Counter(counters.Transform, "Star", (int)ITEM.STAR, new Vector2(-330, 316));

        m.text_button = CollectionUi.Outlined("PlayCaption", r, "", 30, UiColors.Paper, new Vector2(450, 40), new Vector2(300, 44));
        // The price given here is only printed on the button; a tap just calls the dic method, and
        // nothing in this builder looks at the balance.
        PriceButton(r, "GoldBtn", "lemon", new Vector2(450, -40), (int)ITEM.GOLD, CharDicMgr.GOLD_PRICE, dic.GetGachaGold);
        PriceButton(r, "StarBtn", "sky", new Vector2(450, -150), (int)ITEM.STAR, CharDicMgr.STAR_PRICE, dic.GetGachaStar);

        m.img_black_screen = UiBuild.Cover("Flash", r, UiColors.Ink.WithAlpha(0.5f));
        m.img_black_screen.Entity.SetActive(false);
        // Lifts the prize box above the glass and the half-dark flash, so the prize stays bright
        // while the flash is on.
        m.rect_box.SetLastSibling();

        dic.gacha_list_mgr = CharGachaListBuilder.Build(r);
        Image listBtn = UiBuild.Picture("ListBtn", r, "ui_button_round_lilac", new Vector2(-450, -40), new Vector2(120, 120), UiColors.Lilac);
        UiBuild.Picture("Icon", listBtn.Transform, "ui_icon_album", new Vector2(0, 4), new Vector2(76, 76));
        CollectionUi.Tap(listBtn, dic.gacha_list_mgr.OpenList);
        // The list button was added after the list and would otherwise lie over its panel.
        // OpenList raises the dim cover and the panel again each time.
        dic.gacha_list_mgr.Transform.SetLastSibling();
        root.SetActive(false);
        return m;
    }

    /// <summary>
    /// Lays out a decorative row, one box front for each class number, centred on the row. Scale
    /// shrinks both the boxes and their spacing.
    /// </summary>
    static UiRect BoxRow(Transform parent, string name, float y, int[] classes, float scale)
    {
        Entity row = UiBuild.Node(name, parent, new Vector2(0, y), new Vector2(440, 90));
        for (int i = 0; i < classes.Length; i++)
        {
            // Five boxes at scale 0.8 stand 70.4 apart and run from -110.8 to 170.8, since a
            // shrunken row is shifted 30 to the right to show between the front boxes. Four at
            // scale 1 run from -132 to 132.
            float x = (i - (classes.Length - 1) / 2f) * 88 * scale + (scale < 1 ? 30 : 0);
            Image box = UiBuild.Picture("Box", row.Transform, $"spr_box_front_{classes[i]}", new Vector2(x, (i % 2) * 8), new Vector2(96 * scale, 96 * scale), UiColors.Rose);
            // The tilt repeats as -8, 0, 8 degrees along the row, while odd places are also raised
            // by 8, so the boxes look loosely piled.
            box.Transform.LocalEuler = new Vector3(0, 0, (i % 3 - 1) * 8);
        }
        return row.Transform;
    }

    static UiRect Tong(Transform claw, string name, string sprite, float x, out Entity fx)
    {
        Image tong = UiBuild.Picture(name, claw, sprite, new Vector2(x, -30), new Vector2(60, 110), UiColors.Lilac);
        // Each tong turns near its top and on the side facing the claw's middle: 0.8 across for
        // the left one, whose x is negative, and 0.2 for the right.
        tong.Transform.Pivot = new Vector2(x < 0 ? 0.8f : 0.2f, 0.95f);
        fx = UiBuild.Picture("Fx", tong.Transform, "ui_sparkle", new Vector2(0, -50), new Vector2(60, 60)).Entity;
        fx.SetActive(false);
        return tong.Transform;
    }

    /// <summary>
    /// Builds the prize box from back to front: glows, box back, figure, box front, sparkle, name.
    /// The figure must stay between the two box pictures to look as if it peeks out. The class 0
    /// pictures are only a start, as CharGachaBox.SetDisplay swaps them for the prize's class.
    /// </summary>
    static CharGachaBox Box(Transform parent, out UiRect rect, out Entity fxFront)
    {
        Entity root = UiBuild.Node("PrizeBox", parent, Vector2.Zero, new Vector2(160, 160));
        rect = root.Transform;
        var box = root.AddComponent<CharGachaBox>();
        Transform t = root.Transform;
        box.fx_normal = Glow(t, "FxNormal", "fx_normal");
        box.fx_rare = Glow(t, "FxRare", "fx_rare");
        box.fx_epic = Glow(t, "FxEpic", "fx_epic");
        box.img_box_back = UiBuild.Picture("Back", t, "spr_box_back_0", new Vector2(0, 0), new Vector2(150, 150));
        box.img_box_back.Color = Color.White;
        Entity figure = UiBuild.Node("Figure", t, new Vector2(0, -10), new Vector2(10, 10));
        box.figure = figure.AddComponent<Figure>();
        box.img_box_front = UiBuild.Picture("Front", t, "spr_box_front_0", new Vector2(0, -20), new Vector2(150, 150));
        box.img_box_front.Color = Color.White;
        fxFront = UiBuild.Picture("FxFront", t, "ui_sparkle", new Vector2(50, 40), new Vector2(60, 60)).Entity;
        box.text_name = CollectionUi.Outlined("Name", t, "", 22, UiColors.Paper, new Vector2(0, -72), new Vector2(160, 30), 2);
        root.SetActive(false);
        return box;
    }

    /// <summary>
    /// Starts hidden; SetDisplay lights the glow that matches classes 0 to 2, and a box of class 3
    /// has none.
    /// </summary>
    static Entity Glow(Transform parent, string name, string sprite)
    {
        Image glow = UiBuild.Picture(name, parent, sprite, new Vector2(0, 10), new Vector2(280, 280));
        glow.Entity.AddComponent<Spin>();
        glow.Entity.SetActive(false);
        return glow.Entity;
    }

    /// <summary>
    /// Returns only the number label, which starts at 0 and is left for the popup to fill.
    /// </summary>
    static Label Counter(Transform parent, string name, int item, Vector2 pos)
    {
        Image plate = UiBuild.Picture(name, parent, "ui_panel_small", pos, new Vector2(180, 52), UiColors.Paper);
        plate.Sliced = true;
        UiBuild.Picture("Icon", plate.Transform, ArtRequests.ItemIcon(item), new Vector2(-82, 2), new Vector2(62, 62));
        return UiBuild.Text("Count", plate.Transform, "0", 28, UiColors.Ink, new Vector2(18, 0), new Vector2(130, 44));
    }

    static void PriceButton(Transform parent, string name, string candy, Vector2 pos, int item, int price, Action onClick)
    {
        Button btn = UiBuild.Button(name, parent, candy, pos, new Vector2(250, 96), PopupCharGacha.PriceText(price), onClick, out Label label, 36);
        // Moves the price right of centre to make room for the item icon at -80.
        label.Transform.AnchoredPosition = new Vector2(30, 3);
        UiBuild.Picture("Icon", btn.Transform, ArtRequests.ItemIcon(item), new Vector2(-80, 4), new Vector2(70, 70));
    }
}
