/*
 * Builds the lobby's counters, its round buttons, the play button and the catch panel, and stores
 * what it builds in LobbyMgr and its StatusCounters. Install has to run first, because it creates
 * center_ui, the parent that InstallButtons and InstallCatchPanel use. The counters hang from the
 * canvas instead, on layers of their own. LobbyStory.Install later reads btn_play,
 * btn_zuppet_album, btn_mission, catch_panel and layer_items, and passes over those still null, so
 * these methods have to run before it for the tutorial to find its targets. Taps are wired here
 * straight to LobbyMgr's methods.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;
using static Zuppets.Game.Lobby.LobbyUi;

namespace Zuppets.Game.Lobby;

/// <summary>The lobby's status bar (on the canvas, so it can stay over the shop), its buttons and the catch panel in the lobby's centre layer ("CenterUI").</summary>
public static class LobbyStatusBuilder
{
    /// <summary>The centre layer, then the counters beside it.</summary>
    public static void Install(SceneKit kit, LobbyMgr lobby)
    {
        // Set before anything else, since the buttons and the catch panel take their parent from
        // this field and would fail on null.
        lobby.center_ui = UiBuild.Fill("CenterUI", kit.canvas.Transform);
        // The counters stay up when the centre UI hides: the shop raises them above itself.
        BuildStatus(lobby, kit.canvas.Transform);
    }

    /// <summary>
    /// Captions are read through GameMgr.GetText once, while building, so the texts must be ready
    /// by then.
    /// </summary>
    public static void InstallButtons(SceneKit kit, LobbyMgr lobby) => BuildButtons(lobby, lobby.center_ui.Transform);

    /// <summary>
    /// The stored panel is later moved by LobbyStory onto a layer of its own, so that the tutorial
    /// can lift it above the mask.
    /// </summary>
    public static void InstallCatchPanel(SceneKit kit, LobbyMgr lobby) => lobby.catch_panel = BuildCatchPanel(lobby, lobby.center_ui.Transform);

    /// <summary>
    /// Counter returns only the count label. Its plate is reached below as the label's parent, so
    /// putting another node between the two would break the tap wiring.
    /// </summary>
    static void BuildStatus(LobbyMgr lobby, Transform parent)
    {
        StatusCounters c = lobby.counters;
        lobby.layer_heart = CounterLayer(lobby, parent, "HeartLayer", new Vector2(-520, 316));
        c.text_heart = Counter(lobby.layer_heart.Transform, "Heart", ITEM.HEART, Vector2.Zero, 190);
        // The heart plate also has to hold the refill time, so the count gives up Counter's
        // default place and its 140 width. Centred at -10 and 60 wide it spans -40 to 20, while
        // the time label, centred at 52 and 80 wide, takes 12 to 92 of a plate that ends at 95.
        c.text_heart.Transform.AnchoredPosition = new Vector2(-10, 0);
        c.text_heart.Transform.Size = new Vector2(60, 44);
        c.text_heart_time = UiBuild.Text("HeartTime", c.text_heart.Transform.Parent, "", 22, UiColors.Ink, new Vector2(52, 0), new Vector2(80, 40));
        lobby.layer_gold = CounterLayer(lobby, parent, "GoldLayer", LobbyMgr.GoldNormal);
        c.text_gold = Counter(lobby.layer_gold.Transform, "Gold", ITEM.GOLD, Vector2.Zero, 180);
        lobby.layer_star = CounterLayer(lobby, parent, "StarLayer", LobbyMgr.StarNormal);
        c.text_star = Counter(lobby.layer_star.Transform, "Star", ITEM.STAR, Vector2.Zero, 170);
        // Stars have no shop tab, so this plate gets its own handler and stays out of the
        // shopCounters list below.
        Image starPlate = c.text_star.Transform.Parent.Entity.GetComponent<Image>();
        starPlate.TouchTarget = true;
        starPlate.Entity.AddComponent<Button>().OnClick.AddListener(lobby.StarExceptionPopup);
        // This layer stays at zero, so the three counters carry full canvas positions. LobbyStory
        // places the help button at (95, 316) in the same coordinates; moving the layer would move
        // all four together.
        lobby.layer_items = CounterLayer(lobby, parent, "ItemLayer", Vector2.Zero);
        c.text_hintpen = Counter(lobby.layer_items.Transform, "Hintpen", ITEM.HINTPEN, new Vector2(210, 316), 130);
        c.text_timestop = Counter(lobby.layer_items.Transform, "TimeStop", ITEM.TIMESTOP, new Vector2(355, 316), 130);
        c.text_bracelet = Counter(lobby.layer_items.Transform, "Bracelet", ITEM.BRACELET, new Vector2(500, 316), 130);
        (Label count, SHOP_ITEM tab)[] shopCounters =
            { (c.text_heart, SHOP_ITEM.HEART), (c.text_gold, SHOP_ITEM.GOLD), (c.text_hintpen, SHOP_ITEM.HINTPEN), (c.text_timestop, SHOP_ITEM.TIMESTOP), (c.text_bracelet, SHOP_ITEM.BRACELET) };
        // The tuple is unpacked into fresh variables on each pass, so each handler keeps the tab
        // of its own counter.
        foreach (var (count, tab) in shopCounters)
        {
            Image plate = count.Transform.Parent.Entity.GetComponent<Image>();
            plate.TouchTarget = true;
            plate.Entity.AddComponent<Button>().OnClick.AddListener(() => lobby.ShowShop((int)tab));
        }
    }

    // Each group of counters draws on its own layer, so its order can rise above popups and the shop.
    static Layer CounterLayer(LobbyMgr lobby, Transform parent, string name, Vector2 pos)
    {
        // The camera comes from lobby.canvas, which therefore has to be set before Install is
        // called.
        Layer layer = UiBuild.Canvas(name, LobbyMgr.ORDER_NORMAL, lobby.canvas.Camera, parent);
        layer.Transform.AnchoredPosition = pos;
        // With no size the layer is just a point, and a counter's position is an offset from it.
        layer.Transform.Size = Vector2.Zero;
        return layer;
    }

    // The gacha button carries the capsule machine's own name (698 is the machine's "Turn" button).
    public const int TEXT_SHOP = 13, TEXT_MISSION = 692, TEXT_GACHA = 696, TEXT_FRIEND_ALBUM = 720, TEXT_ZUPPET_ALBUM = 737;
    /// <summary>
    /// Height shared by the captioned buttons. They stand 112 apart from x -170 to 278, which
    /// leaves 28 between buttons 84 wide but only 8 between caption plates 104 wide, so wider
    /// captions need wider steps.
    /// </summary>
    const float ButtonRowY = -270f;
    const int CaptionSize = 17;

    // The missions come with their own screen; until then its button only answers the tap.
    static void BuildButtons(LobbyMgr lobby, Transform parent)
    {
        (string name, string icon, int caption, Vector2 pos, Action tap)[] buttons =
        {
            ("ZuppetAlbumBtn", "ui_icon_album", TEXT_ZUPPET_ALBUM, new Vector2(-170, ButtonRowY), lobby.OpenZuppetAlbum),
            ("CharAlbumBtn", "ui_icon_friends", TEXT_FRIEND_ALBUM, new Vector2(-58, ButtonRowY), lobby.OpenCharAlbum),
            ("GachaBtn", "item_cap_0", TEXT_GACHA, new Vector2(54, ButtonRowY), lobby.OpenGacha),
            ("ShopBtn", "ui_coin", TEXT_SHOP, new Vector2(166, ButtonRowY), () => lobby.ShowShop(0)),
            ("MissionBtn", "ui_check", TEXT_MISSION, new Vector2(278, ButtonRowY), null),
            ("SettingBtn", "ui_icon_gear", 0, new Vector2(600, 316), () => lobby.popup_setting?.OpenPopup()),
        };
        // A caption of 0 means no plate, as for the settings button, and a null tap falls back to
        // RoundButton's plain click sound.
        foreach (var (name, icon, caption, pos, tap) in buttons)
        {
            Image img = RoundButton(name, parent, pos, "sky", UiColors.Sky, tap);
            if (name == "ZuppetAlbumBtn") lobby.rect_album_btn = img.Transform;
            UiBuild.Picture("Icon", img.Transform, icon, Vector2.Zero, new Vector2(56, 56));
            // Holds the same rect as rect_album_btn; this is the one LobbyStory uses as the
            // tutorial's ZUPPET_ALBUM target.
            if (name == "ZuppetAlbumBtn") lobby.btn_zuppet_album = img.Transform;
            // LobbyStory adds OpenMissions to this button as a second listener, so a tap then
            // plays the fallback sound and opens the missions too.
            if (name == "MissionBtn") lobby.btn_mission = img.Transform;
            if (caption > 0) CaptionPlate(img.Transform, GameMgr.GetText(caption));
        }
        Button play = UiBuild.Button("PlayBtn", parent, "mint", new Vector2(500, -280), new Vector2(240, 110), GameMgr.GetText(682),
            lobby.LastGamerdy, out _, 46);
        play.Entity.Name = "PlayBtn";
        // LobbyStory reparents this rect onto the layer "PlayBtnLayer" and points two things at
        // it: the tutorial's focus and its OPEN_START target.
        lobby.btn_play = play.Transform;
    }

    /// <summary>A caption on a light plate hanging from the button's lower rim, room for two lines in either language.</summary>
    static void CaptionPlate(Transform button, string text)
    {
        const float w = 104, h = 44;
        // The button is 84 high, so its rim lies at -42. The centre works out as -42 - 22 + 14 =
        // -50, and the plate spans -28 to -72, overlapping the button by 14.
        Image plate = UiBuild.Picture("CaptionPlate", button, "ui_caption_plate", new Vector2(0, -42 - h / 2 + 14), new Vector2(w, h), UiColors.Paper);
        plate.Sliced = true;
        Label label = UiBuild.Text("Caption", plate.Transform, text, CaptionSize, UiColors.Ink, new Vector2(0, 1), new Vector2(w - 12, h - 4));
        label.Font = "bold";
        label.LineSpacing = 0.9f;
    }

    /// <summary>
    /// Candy is the suffix of the round button's sprite name, and color goes to the picture along
    /// with it.
    /// </summary>
    static Image RoundButton(string name, Transform parent, Vector2 pos, string candy, Color color, Action tap)
    {
        Image img = UiBuild.Picture(name, parent, "ui_button_round_" + candy, pos, new Vector2(84, 84), color);
        img.TouchTarget = true;
        // The sound manager is looked up at the moment of the tap, so it may still be missing
        // while the lobby is built.
        img.Entity.AddComponent<Button>().OnClick.AddListener(tap ?? (() => GameMgr.sound?.Play("So_Button_02")));
        return img;
    }

    /// <summary>
    /// Creates the panel's parts and hands them to the CatchPanel component. Texts, pictures and
    /// gauge widths start empty, and the badges start hidden, so the panel shows nothing useful
    /// until they are filled.
    /// </summary>
    static CatchPanel BuildCatchPanel(LobbyMgr lobby, Transform parent)
    {
        Image plate = UiBuild.Picture("CatchPanel", parent, "ui_panel", new Vector2(-470, -272), new Vector2(300, 150), UiColors.Paper.WithAlpha(0.92f));
        plate.TouchTarget = true;
        var panel = plate.Entity.AddComponent<CatchPanel>();
        plate.Entity.AddComponent<Button>().OnClick.AddListener(() => lobby.CatchPopup(true));
        // Built before the creature's slot so that the glow lies behind it; at 200 against 120 it
        // shows all round the creature.
        panel.fx_catchable = UiBuild.Picture("FxCatchable", plate.Transform, "ui_glow", new Vector2(-85, 10), new Vector2(200, 200), UiColors.Lemon.WithAlpha(0.6f)).Entity;
        panel.img_zuppet = Slot("Zuppet", plate.Transform, new Vector2(-85, 12), new Vector2(120, 120));
        // The medal sits on the creature's corner, clear of the badge; the gauge is drawn a little narrower than
        // its own units so it stays inside the plate's border.
        panel.img_medal = Slot("Medal", plate.Transform, new Vector2(-42, -44), new Vector2(44, 44));
        panel.text_name = UiBuild.Text("Name", plate.Transform, "", 24, UiColors.Ink, new Vector2(52, 40), new Vector2(150, 36));
        Image gaugeBg = UiBuild.Picture("GaugeBg", plate.Transform, "ui_catch_gauge_bg", new Vector2(52, 8), new Vector2(176, 26), UiColors.Lilac);
        // The scale turns 176 units into about 148, so the gauge ends near x 126 instead of 140,
        // with the plate's edge at 150. The fill and the shine are children and shrink with it.
        gaugeBg.Transform.LocalScale = new System.Numerics.Vector3(0.84f, 1, 1);
        Image gauge = UiBuild.Picture("Gauge", gaugeBg.Transform, "spr_catch_panel_fill", new Vector2(-84, 0), new Vector2(0, 16), UiColors.Rose);
        gauge.Sliced = true;
        // The fill starts with no width and its pivot on the left, so setting a width makes it
        // grow to the right from -84, four units inside the background's left edge. The shine
        // below has the same start and pivot to stay aligned.
        gauge.Transform.Pivot = new Vector2(0, 0.5f);
        panel.rect_gauge = gauge.Transform;
        // The shine over the fill grows by its own widths; drawn narrower by their ratio, it lies exactly on the fill.
        Image shine = UiBuild.Picture("GaugeCover", gaugeBg.Transform, "spr_catch_panel_shine", new Vector2(-84, 0), new Vector2(0, 16), UiColors.Paper);
        shine.Sliced = true;
        panel.rect_gauge_cover = shine.Transform;
        panel.rect_gauge_cover.Pivot = new Vector2(0, 0.5f);
        panel.rect_gauge_cover.LocalScale = new System.Numerics.Vector3(CatchPanel.GaugeWidth / CatchPanel.GaugeCoverWidth, 1, 1);
        panel.text_count = UiBuild.Text("Count", plate.Transform, "", 22, UiColors.Ink, new Vector2(52, -18), new Vector2(150, 30));
        // All the badges lie on the same spot, so two active at once would cover each other. Their
        // words are fixed here instead of coming from GetText, which is why the worded ones exist
        // once per language.
        panel.badge_catchable_kr = Badge(plate.Transform, "CatchableKR", "잡을 수 있어요!", UiColors.Rose);
        panel.badge_catchable_en = Badge(plate.Transform, "CatchableEN", "Catch it!", UiColors.Rose);
        panel.badge_caught_kr = Badge(plate.Transform, "CaughtKR", "잡았어요", UiColors.Mint);
        panel.badge_caught_en = Badge(plate.Transform, "CaughtEN", "Caught", UiColors.Mint);
        panel.badge_not_yet = Badge(plate.Transform, "NotYet", "?", UiColors.Lilac);
        return panel;
    }

    /// <summary>
    /// Returns the entity, because showing or hiding a badge is a matter of SetActive on it.
    /// </summary>
    static Entity Badge(Transform parent, string name, string text, Color color)
    {
        Image badge = UiBuild.Picture(name, parent, "ui_caption_plate", new Vector2(52, -48), new Vector2(140, 32), color);
        badge.Color = color;
        badge.Sliced = true;
        Label label = UiBuild.Text("Text", badge.Transform, text, 19, UiColors.Paper, new Vector2(0, 1), new Vector2(136, 30));
        UiBuild.CandyType(label, 2f);
        badge.Entity.SetActive(false);
        return badge.Entity;
    }
}
