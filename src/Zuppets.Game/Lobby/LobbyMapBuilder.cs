/*
 * Builds the lobby's horizontally scrolling map and gives the lobby the means to fill it. Install
 * makes the scroll view, its content and the floor at once, then stores four template delegates on
 * the lobby; boxes, chapter buttons, the character and the end cloud come into being only when
 * those are called with a parent. Install therefore has to run before the lobby uses any template.
 * Boxes, chapter buttons, clouds and floor strips are anchored to the left middle of their parent,
 * so their x positions count from its left edge.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Figures;
using Zuppets.Engine.UI;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;
using static Zuppets.Game.Lobby.LobbyUi;

namespace Zuppets.Game.Lobby;

/// <summary>The scrolling map and the templates the lobby builds it from: stage box, chapter button, character, end cloud.</summary>
public static class LobbyMapBuilder
{
    /// <summary>
    /// MapY is measured from the middle of the canvas, FloorY from the middle of the content.
    /// FloorWidth is the step from one strip to the next, not the drawn width.
    /// </summary>
    public const float MapY = -30f, MapHeight = 430f, FloorY = -150f, FloorWidth = 1280f;

    /// <summary>
    /// The floor picture is chosen from the current chapter during this call, so that chapter must
    /// be set beforehand.
    /// </summary>
    public static void Install(SceneKit kit, LobbyMgr lobby) => BuildMap(lobby, kit.canvas.Transform);

    static void BuildMap(LobbyMgr lobby, Transform parent)
    {
        Entity map = UiBuild.Node("Map", parent, new Vector2(0, MapY), new Vector2(1280, MapHeight));
        map.Transform.AnchorMin = new Vector2(0, 0.5f);
        map.Transform.AnchorMax = new Vector2(1, 0.5f);
        // With the anchors stretched from left to right, Size.X is added to the parent's width;
        // zero replaces the 1280 given above and makes the map exactly as wide as its parent.
        map.Transform.Size = new Vector2(0, MapHeight);
        var drag = map.AddComponent<Image>();
        // Invisible, but it gives the map a surface that a drag can start on between the boxes.
        drag.Color = Color.Clear;
        var scroll = map.AddComponent<ScrollView>();
        scroll.Vertical = false;

        Entity content = UiBuild.Node("Content", map.Transform, Vector2.Zero, new Vector2(6000, MapHeight));
        content.Transform.AnchorMin = content.Transform.AnchorMax = new Vector2(0, 0.5f);
        // Pinning the left edge means a change of width extends the content only to the right and
        // leaves placed boxes where they are.
        content.Transform.Pivot = new Vector2(0, 0.5f);
        scroll.Content = content.Transform;
        lobby.map_scroll = scroll;
        lobby.map_content = content.Transform;

        // The floor runs under the whole row, one painted strip after another.
        for (int i = 0; i < 5; i++)
        {
            // Strip centres lie at 640, 1920 and so on up to 5760, covering 0 to 6400 and thus the
            // full 6000 of the content. The 2 extra units make neighbours overlap, so no gap shows
            // at the seams.
            Image floor = UiBuild.Picture("Floor" + i, content.Transform, Zuppets.Art.Ui.LobbyArt.Floor(Zuppets.Game.Core.GameMgr.cur_chapter),
                new Vector2(FloorWidth / 2 + i * FloorWidth, FloorY), new Vector2(FloorWidth + 2, 260));
            floor.Transform.AnchorMin = floor.Transform.AnchorMax = new Vector2(0, 0.5f);
            // Only the first strip is kept on the lobby; a change made through this field does not
            // reach the other four.
            if (i == 0) lobby.img_map_floor = floor;
        }

        // These are factories, not shared instances: each call builds a fresh object under the
        // given parent.
        lobby.box_template = BuildBox;
        lobby.chapter_btn_template = BuildChapterBtn;
        // The lambda carries the lobby along because the character's click handler calls it.
        lobby.char_template = p => BuildChar(p, lobby);
        lobby.end_cloud_template = p =>
        {
            Image cloud = UiBuild.Picture("EndCloud", p, "ui_cloud", Vector2.Zero, new Vector2(320, 200), UiColors.Paper);
            cloud.Transform.AnchorMin = cloud.Transform.AnchorMax = new Vector2(0, 0.5f);
            return cloud.Entity;
        };
    }

    /// <summary>Makes the whole of the object's rectangle a button: an invisible hit picture and the click handler.</summary>
    static void Clickable(Entity root, Action onClick)
    {
        // The clear picture gives the button an area to be hit, so taps between the visible parts
        // count as well.
        root.AddComponent<Image>().Color = Color.Clear;
        root.AddComponent<Button>().OnClick.AddListener(onClick);
    }

    /// <summary>
    /// Builds a box with no stage assigned: the number is empty and the effects are off. Look,
    /// stars and number have to be filled in through the StageBox fields.
    /// </summary>
    static StageBox BuildBox(Transform parent)
    {
        Entity root = UiBuild.Node("StageBox", parent, Vector2.Zero, new Vector2(190, 230));
        root.Transform.AnchorMin = root.Transform.AnchorMax = new Vector2(0, 0.5f);
        var box = root.AddComponent<StageBox>();
        Clickable(root, box.StageStart);

        // The visible parts hang under Elements, so animating that node leaves the root and its
        // tap area in place.
        Entity cont = UiBuild.Node("Elements", root.Transform, Vector2.Zero, new Vector2(190, 230));
        box.rect_element_cont = cont.Transform;
        box.fx_on_char = UiBuild.Picture("FxOnChar", cont.Transform, "ui_glow", new Vector2(0, -10), new Vector2(250, 250), UiColors.Lemon.WithAlpha(0.5f)).Entity;
        box.fx_on_char.SetActive(false);
        box.img_box = UiBuild.Picture("Box", cont.Transform, "spr_box_locked", new Vector2(0, -20), new Vector2(160, 160), UiColors.Lilac);
        box.img_medal_shadow = Slot("MedalShadow", cont.Transform, new Vector2(0, 30), new Vector2(70, 18));
        box.img_medal_shadow.Sprite = UiBuild.Ellipse();
        box.img_medal_shadow.Color = UiColors.Ink.WithAlpha(0.25f);
        box.img_medal = Slot("Medal", cont.Transform, new Vector2(0, 62), new Vector2(84, 84));
        // Same spot and size as the medal, so the two coincide exactly.
        box.img_medal_cover = Slot("MedalCover", cont.Transform, new Vector2(0, 62), new Vector2(84, 84));
        // The middle star sits 14 higher, forming a shallow arc; a spacing of 52 leaves 6 units
        // between stars 46 wide.
        Vector2[] starSpots = { new(-52, 108), new(0, 122), new(52, 108) };
        for (int k = 0; k < 3; k++)
        {
            box.img_stars[k] = UiBuild.Picture("Star" + k, cont.Transform, "ui_star_off", starSpots[k], new Vector2(46, 46), UiColors.Lemon);
            // A child of its star, so the sparkle follows when the star moves or scales.
            box.fx_stars[k] = UiBuild.Picture("StarFx" + k, box.img_stars[k].Transform, "ui_sparkle", Vector2.Zero, new Vector2(90, 90), UiColors.Paper).Entity;
            box.fx_stars[k].SetActive(false);
        }
        box.text_num = UiBuild.Text("Num", cont.Transform, "", 40, UiColors.Paper, new Vector2(0, -55), new Vector2(120, 56));
        UiBuild.Outline(box.text_num, UiColors.Ink, 3);
        box.img_tag = UiBuild.Picture("TagImg", cont.Transform, "spr_nametag_hard", new Vector2(0, -112), new Vector2(120, 38), UiColors.Rose);
        // The tag starts active with the "hard" sprite, so a box without a tag needs obj_tag
        // switched off.
        box.obj_tag = box.img_tag.Entity;
        box.fx_jump = UiBuild.Picture("FxJump", cont.Transform, "ui_star_burst", new Vector2(0, 10), new Vector2(230, 230), UiColors.Lemon.WithAlpha(0.6f)).Entity;
        box.fx_jump.SetActive(false);
        return box;
    }

    /// <summary>
    /// Chapter, type and lobby_mgr are not set here. The caller must set them before the button
    /// starts, since OnStart derives the caption and mirroring from the first two, and a click does
    /// nothing while lobby_mgr is null.
    /// </summary>
    static ChapterBtn BuildChapterBtn(Transform parent)
    {
        Entity root = UiBuild.Node("ChapterBtn", parent, Vector2.Zero, new Vector2(200, 230));
        root.Transform.AnchorMin = root.Transform.AnchorMax = new Vector2(0, 0.5f);
        var btn = root.AddComponent<ChapterBtn>();
        Clickable(root, btn.NextChapter);
        btn.rect = root.Transform;

        // SetReached tilts and lowers this node alone, so the clickable root stays upright.
        Entity elements = UiBuild.Node("Elements", root.Transform, Vector2.Zero, new Vector2(200, 230));
        btn.rect_elements = elements.Transform;
        btn.fx_next_btn = UiBuild.Picture("Glow", elements.Transform, "ui_glow", new Vector2(0, -10), new Vector2(280, 280), UiColors.Lemon.WithAlpha(0.5f)).Entity;
        btn.fx_next_btn.SetActive(false);
        UiBuild.Picture("Sign", elements.Transform, "ui_arrow_r", new Vector2(0, -20), new Vector2(150, 150), UiColors.Mint);
        Image plate = UiBuild.Picture("Plate", elements.Transform, "ui_name_tag", new Vector2(0, -100), new Vector2(190, 56), UiColors.Paper);
        // The plate, not the label, is the text rectangle: on a back button its second mirroring
        // cancels that of Elements, so plate and caption both read normally.
        btn.rect_text = plate.Transform;
        btn.text = UiBuild.Text("Text", plate.Transform, "", 26, UiColors.Ink, Vector2.Zero, new Vector2(180, 50));
        return btn;
    }

    /// <summary>
    /// Unlike the other templates this one sets no anchors on its root. A tap on the character
    /// opens the album.
    /// </summary>
    static StageChar BuildChar(Transform parent, LobbyMgr lobby)
    {
        Entity root = UiBuild.Node("StageChar", parent, Vector2.Zero, new Vector2(120, 180));
        var balloon = root.AddComponent<StageChar>();
        Clickable(root, lobby.OpenCharAlbum);

        Entity figure = UiBuild.Node("Figure", root.Transform, new Vector2(0, 0), new Vector2(10, 10));
        // The figure starts without data; a character's parts and animations must be supplied
        // before it can be drawn.
        figure.AddComponent<Figure>();

        Image bubble = UiBuild.Picture("Balloon", root.Transform, "ui_balloon", StageChar.RightSpot, new Vector2(280, 120), UiColors.Paper);
        balloon.rect_balloon = bubble.Transform;
        balloon.text = UiBuild.Text("Text", bubble.Transform, "", 24, UiColors.Ink, new Vector2(0, 8), new Vector2(250, 90));
        balloon.rect_text = balloon.text.Transform;
        // Hides the bubble together with its text, which is its child; the figure beside it stays
        // visible.
        bubble.Entity.SetActive(false);
        return balloon;
    }
}
