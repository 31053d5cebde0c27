/*
 * Assembles the shop and its helpers from code: a background, a buy confirmation, a tab bar, a
 * scrolling strip and a factory for offer cards, plus a separate status bar for the stage. Build
 * makes the background and the confirmation first, then the shop component, and links them so that
 * the shop knows its confirmation and the confirmation knows its shop. The helpers store what they
 * create in fields of the shop, which drives it from then on. No cards are made during the build;
 * the shop calls slot_template when it needs one.
 */
using System.Numerics;
using Zuppets.Art.Items;
using Zuppets.Art.Ui;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Stage;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Shop;

/// <summary>
/// Builds the shop under a scene's popups: the shared background, the awning, title and tab bar, the card strip
/// with its arrows, the card template and the buy confirmation. Object names are the ones scripts tap.
/// </summary>
public static class ShopBuilder
{
    /// <summary>
    /// The strip is exactly as wide as CardsVisible cards at CardSpacing, so changing either
    /// constant also moves the arrows, which are placed from this width. The height of 372 leaves
    /// 14 above and below a card of 344.
    /// </summary>
    static readonly Vector2 StripPos = new(0, -112), StripSize = new(PopupShop.CardSpacing * PopupShop.CardsVisible, 372);

    /// <summary>The shop of a scene; <paramref name="lobby"/> is null in the stage scene.</summary>
    public static PopupShop Build(Transform popups, LobbyMgr lobby)
    {
        PopupBG background = Background(popups);
        PopupShopBuy buy = BuyPopup(popups);
        Layer layer = UiBuild.Canvas("PopupShop", SortOrders.Shop, parent: popups);
        layer.Transform.Stretch();
        Entity root = UiBuild.Fill("Shop", layer.Transform);
        var shop = layer.Entity.AddComponent<PopupShop>();
        shop.rect = root.Transform;
        shop.lobby_mgr = lobby;
        shop.background = background;
        shop.popup_buy = buy;
        shop.info = ShopLook.Info();
        shop.spr_tab_on = UiBuild.Sprite("ui_tab_on");
        shop.spr_tab_off = UiBuild.Sprite("ui_tab_off");
        // The link back can only be set now, because the confirmation was built before the shop.
        // Its buy button reads this field when pressed, so the late assignment does no harm.
        buy.shop = shop;
        // Only the lobby has a centre area to show and close; without a lobby no callbacks are
        // registered, and the shop has to cope with that.
        if (lobby != null)
        {
            shop.callback_showCenterUI(lobby.showCenterUI);
            shop.callback_closeCenterUI(lobby.closeCenterUI);
        }
        Transform t = root.Transform;
        // The whole screen belongs to the shop while it is open: taps do not fall through to the map.
        UiBuild.Cover("Catcher", t, Color.Clear).TouchTarget = true;
        UiBuild.Picture("Awning", t, "shop_awning", new Vector2(0, 312), new Vector2(1280, 140));
        // The two language pictures take the same spot, and both entities go to the shop so that
        // it can show one and hide the other. The video balloons on the tab bar work the same way.
        shop.obj_title_kr = UiBuild.Picture("TitleKR", t, ShopArt.Title(true), new Vector2(0, 214), new Vector2(390, 112)).Entity;
        shop.obj_title_en = UiBuild.Picture("TitleEN", t, ShopArt.Title(false), new Vector2(0, 214), new Vector2(390, 112)).Entity;
        Image exit = UiBuild.Picture("ShopExitBtn", t, "ui_close", new Vector2(576, 214), new Vector2(88, 88), UiColors.Rose);
        exit.TouchTarget = true;
        exit.Entity.AddComponent<Button>().OnClick.AddListener(shop.Exit);
        shop.obj_exit = exit.Entity;
        TabBar(shop, t);
        Strip(shop, t);
        // The lambda reads shop.scroll when a card is made and not now. Strip has already set it
        // by this point, so each card gets the strip's scroll view.
        shop.slot_template = parent => Card(parent, shop.scroll);
        // Only the root with the visible parts is switched off; the shop component sits on the
        // layer above it and is not switched off with it.
        root.SetActive(false);
        return shop;
    }

    /// <summary>The stage's status bar ("StatusMgr"): hearts, gold and the three items above the shop, hidden until it opens.</summary>
    public static StatusMgr StatusBar(Transform popups)
    {
        Layer layer = UiBuild.Canvas("StatusMgr", SortOrders.LobbyCountersTop, parent: popups);
        layer.Transform.Stretch();
        var status = layer.Entity.AddComponent<StatusMgr>();
        // The counters object belongs to StatusMgr and must exist as soon as the component is
        // added, since its fields are filled straight away.
        StatusCounters c = status.counters;
        Transform t = layer.Transform;
        c.text_heart = LobbyUi.Counter(t, "Heart", ITEM.HEART, new Vector2(-520, 316), 150);
        c.text_gold = LobbyUi.Counter(t, "Gold", ITEM.GOLD, new Vector2(-310, 316), 180);
        c.text_hintpen = LobbyUi.Counter(t, "Hintpen", ITEM.HINTPEN, new Vector2(210, 316), 130);
        c.text_timestop = LobbyUi.Counter(t, "TimeStop", ITEM.TIMESTOP, new Vector2(355, 316), 130);
        c.text_bracelet = LobbyUi.Counter(t, "Bracelet", ITEM.BRACELET, new Vector2(500, 316), 130);
        // Here the whole layer goes off, component included, so the code that shows the bar must
        // activate this entity and not a child.
        layer.Entity.SetActive(false);
        return status;
    }

    /// <summary>
    /// The background has its own layer and records its starting order in default_order, so that it
    /// can return there after being moved.
    /// </summary>
    static PopupBG Background(Transform popups)
    {
        Layer layer = UiBuild.Canvas("ShopBG", SortOrders.PopupBackground, parent: popups);
        layer.Transform.Stretch();
        var bg = layer.Entity.AddComponent<PopupBG>();
        bg.canvas = layer;
        bg.default_order = SortOrders.PopupBackground;
        bg.img = UiBuild.Cover("Image", layer.Transform, Color.White);
        // Without the picture, the white cover is tinted with a plain sky colour, so the shop
        // still has a backdrop. With it, the white set above leaves the picture's own colours
        // unchanged.
        if (UiBuild.Sprite("shop_bg") is { } sprite) bg.img.Sprite = sprite;
        else bg.img.Color = UiColors.SkyBottom;
        bg.img.TouchTarget = true;
        layer.Entity.SetActive(false);
        return bg;
    }

    /// <summary>
    /// Fills the shop's img_tabs and text_tabs by index, so both arrays must already hold at least
    /// ShopIndex.TABS entries.
    /// </summary>
    static void TabBar(PopupShop shop, Transform t)
    {
        Entity bar = UiBuild.Node("TabBar", t, new Vector2(0, 116), new Vector2(1100, 100));
        var action = bar.AddComponent<ShopAction>();
        var icons = new UiRect[ShopIndex.TABS];
        for (int k = 0; k < ShopIndex.TABS; k++)
        {
            // Each listener needs its own copy. A for loop has a single k shared by all the
            // lambdas, so every tab would otherwise call TabBtn with the final value,
            // ShopIndex.TABS.
            int tab = k;
            // The offset of 2 centres five tabs: k = 0 to 4 gives x from -428 to 428, with a gap
            // of 10 between tabs 204 wide. Another tab count needs another offset.
            Image img = UiBuild.Picture("Tab" + k, bar.Transform, "ui_tab_off", new Vector2((k - 2) * 214, 0), new Vector2(204, 92), UiColors.Lilac);
            img.TouchTarget = true;
            img.Entity.AddComponent<Button>().OnClick.AddListener(() => shop.TabBtn(tab));
            shop.img_tabs[k] = img;
            // The tab number is cast straight to SHOP_ITEM, so the order of the tabs is the
            // numeric order of that enum.
            Image icon = UiBuild.Picture("Icon", img.Transform, ItemArt.Icon((int)GameMgr.ShopItemToItem((SHOP_ITEM)k)), new Vector2(-62, 6), new Vector2(70, 70));
            icons[k] = icon.Transform;
            shop.text_tabs[k] = UiBuild.Text("Label", img.Transform, "", 26, UiColors.Ink, new Vector2(30, 4), new Vector2(130, 60));
        }
        // ShopAction uses the icons and the balloon once, in OnStart, so both have to be assigned
        // before it runs.
        action.tab_icons = icons;
        // The balloon hangs over the gold tab, whose offers are all videos.
        Entity holder = UiBuild.Node("BalloonHolder", bar.Transform, new Vector2(-300, 40), new Vector2(10, 10));
        // ShopAction moves the balloon's y to the fixed value 57 and back, so starting at 47 gives
        // a bob of 10. To place the balloon elsewhere, move the holder; changing this y changes
        // the size of the bob.
        Entity balloon = UiBuild.Node("Balloon", holder.Transform, new Vector2(0, 47), new Vector2(228, 96));
        shop.obj_video_badge_kr = UiBuild.Picture("VideoBadgeKR", balloon.Transform, ShopArt.VideoBalloon(true), Vector2.Zero, new Vector2(228, 96)).Entity;
        shop.obj_video_badge_en = UiBuild.Picture("VideoBadgeEN", balloon.Transform, ShopArt.VideoBalloon(false), Vector2.Zero, new Vector2(228, 96)).Entity;
        action.balloon = balloon.Transform;
    }

    /// <summary>
    /// Builds the clipped window and the wider content that slides inside it. The arrows are
    /// parented outside the strip, because the clip would cut them off.
    /// </summary>
    static void Strip(PopupShop shop, Transform t)
    {
        Entity strip = UiBuild.Node("Strip", t, StripPos, StripSize);
        strip.AddComponent<RectClip>();
        // An invisible image makes the whole strip touchable, so a drag can also begin in the gaps
        // between cards.
        var hit = strip.AddComponent<Image>();
        hit.Color = Color.Clear;
        hit.TouchTarget = true;
        var scroll = strip.AddComponent<ScrollView>();
        scroll.Vertical = false;
        Entity content = UiBuild.Node("Content", strip.Transform, Vector2.Zero, new Vector2(StripSize.X, StripSize.Y));
        // Anchors and pivot are at the middle of the left edge, so content made wider for more
        // cards grows to the right and the first card keeps its place. The width set above is just
        // one window's worth.
        content.Transform.AnchorMin = content.Transform.AnchorMax = new Vector2(0, 0.5f);
        content.Transform.Pivot = new Vector2(0, 0.5f);
        scroll.Content = content.Transform;
        shop.scroll = scroll;
        shop.content = content.Transform;
        // The argument gives the direction: 1 for previous, 0 for next. Each arrow is centred 70
        // beyond the strip's edge, which leaves 22 between the strip and an arrow 96 wide.
        shop.obj_arrow_prev = Arrow("ArrowPrev", t, "ui_arrow_l", -StripSize.X / 2 - 70, () => shop.SlideBtn(1));
        shop.obj_arrow_next = Arrow("ArrowNext", t, "ui_arrow_r", StripSize.X / 2 + 70, () => shop.SlideBtn(0));
    }

    static Entity Arrow(string name, Transform t, string sprite, float x, Action click)
    {
        Image img = UiBuild.Picture(name, t, sprite, new Vector2(x, StripPos.Y), new Vector2(96, 96), UiColors.Lemon);
        img.TouchTarget = true;
        img.Entity.AddComponent<Button>().OnClick.AddListener(click);
        // Arrows start hidden; the shop holds both entities and decides when there is something to
        // slide to.
        img.Entity.SetActive(false);
        return img.Entity;
    }

    /// <summary>One offer card, named "Card" with its "BuyBtn" and "InfoBtn".</summary>
    static ShopItemSlot Card(Transform content, ScrollView scroll)
    {
        Entity e = UiBuild.Node("Card", content, Vector2.Zero, new Vector2(264, 344));
        // Matches the content's left anchor, so a card's x counts from the content's left edge.
        // Cards are created at zero, and the caller must space them out.
        e.Transform.AnchorMin = e.Transform.AnchorMax = new Vector2(0, 0.5f);
        var slot = e.AddComponent<ShopItemSlot>();
        Image card = UiBuild.Picture("Frame", e.Transform, "shop_card", Vector2.Zero, new Vector2(254, 340), UiColors.Paper);
        card.Sliced = true;
        card.TouchTarget = true;
        // The frame takes touches itself, so it is given the strip's scroll view to let a drag
        // that begins on a card move the strip. The buy button gets the same for the same reason.
        card.Entity.AddComponent<ItemBtnDragCtr>().scrollrect = scroll;
        // Inside the card's stitched border, above the item's glow.
        slot.text_title = UiBuild.Text("Title", e.Transform, "", 27, UiColors.Ink, new Vector2(0, 112), new Vector2(210, 44));
        slot.text_title.Font = "bold";
        Entity fx = UiBuild.Node("Effects", e.Transform, ShopItemSlot.EffectCentre, new Vector2(240, 240));
        slot.obj_effect_root = fx;
        slot.effects = new[]
        {
            Effect(fx.Transform, "Glow", "ui_glow", 230),
            Effect(fx.Transform, "Sparkle", "ui_sparkle", 230),
            Effect(fx.Transform, "Burst", "ui_star_burst", 220),
        };
        // The slot and ShopSparkle receive the same array, so reordering or adding effects
        // concerns both.
        fx.AddComponent<ShopSparkle>().effects = slot.effects;
        // Created without a sprite, like the price icon below; the slot fills in pictures and
        // texts for its offer.
        slot.img_icon = UiBuild.Picture("Icon", e.Transform, null, ShopItemSlot.EffectCentre, new Vector2(187, 170));
        slot.text_limit = UiBuild.Text("Limit", e.Transform, "", 24, UiColors.Ink.WithAlpha(0.8f), new Vector2(0, -72), new Vector2(230, 36));
        Button buy = UiBuild.Button("BuyBtn", e.Transform, "mint", new Vector2(0, -126), new Vector2(214, 78), "", slot.BuyBtn, out slot.text_btn, 30);
        buy.Entity.AddComponent<ItemBtnDragCtr>().scrollrect = scroll;
        slot.img_btn_icon = UiBuild.Picture("PriceIcon", buy.Transform, null, new Vector2(-66, 4), new Vector2(54, 54));
        Image info = UiBuild.Picture("InfoBtn", e.Transform, "shop_info", new Vector2(106, -60), new Vector2(50, 50), UiColors.Sky);
        info.TouchTarget = true;
        info.Entity.AddComponent<Button>().OnClick.AddListener(slot.ShowItemBtn);
        return slot;
    }

    /// <summary>
    /// Creates a square picture centred on its parent and switched off, so an effect stays unseen
    /// until something turns it on.
    /// </summary>
    static Entity Effect(Transform parent, string name, string sprite, float size)
    {
        Image img = UiBuild.Picture(name, parent, sprite, Vector2.Zero, new Vector2(size, size));
        img.Entity.SetActive(false);
        return img.Entity;
    }

    /// <summary>The confirmation: title with wings, the question, buy and cancel, over its own black cover.</summary>
    static PopupShopBuy BuyPopup(Transform popups)
    {
        var popup = PopupTemplates.OnLayer<PopupShopBuy>("PopupShopBuy", popups, PopupShopBuy.RestOrder, out Layer layer, out PopupBlackCtr black);
        popup.canvas = layer;
        popup.canvas_black = black.Entity.GetComponent<Layer>();
        // Needs canvas to be set already, because RestOrders uses it without a null check. It must
        // also follow canvas_black, or the cover would miss its resting order.
        popup.RestOrders();
        popup.popup_black = black;
        Image panel = UiBuild.Picture("Panel", layer.Transform, "ui_popup_frame", Vector2.Zero, new Vector2(640, 462), UiColors.Lilac);
        panel.TouchTarget = true;
        popup.rect = panel.Transform;
        PopupTemplates.AddTitle(panel.Transform, 182, out popup.text_title, out popup.wing_L, out popup.wing_R);
        popup.img_item = UiBuild.Picture("Item", panel.Transform, null, new Vector2(0, 62), new Vector2(154, 140));
        popup.text_lore = UiBuild.Text("Lore", panel.Transform, "", 32, UiColors.Ink, new Vector2(0, -42), new Vector2(520, 90));
        // The shop is looked up at the moment of the press; if none is linked, only the sound
        // plays. The captions of both buttons stay empty until OpenPopup fills them.
        UiBuild.Button("BtnBuy", panel.Transform, "mint", new Vector2(130, -150), new Vector2(230, 88), "",
            () => { GameMgr.sound?.Play("So_Button_02"); popup.shop?.BuyItem(); }, out popup.text_btn_buy);
        UiBuild.Button("BtnCancel", panel.Transform, "rose", new Vector2(-130, -150), new Vector2(230, 88), "",
            popup.CancelBtn, out popup.text_btn_cancel);
        panel.Entity.SetActive(false);
        return popup;
    }
}
