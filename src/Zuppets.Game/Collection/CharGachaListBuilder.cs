/*
 * Builds the list's fixed frame at once, but its rows only on demand: Build stores two template
 * functions in CharGachaListMgr, which calls them for each heading and line whenever it refills
 * the list. The templates make empty parts of a known height and leave their position, texts and
 * pictures to the manager. Slot makes the cards, three to a line, and each card holds all its
 * possible states stacked on the same spot.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>Builds the claw machine's class list overlay and the templates of its headings, lines and slots.</summary>
public static class CharGachaListBuilder
{
    /// <summary>
    /// Shared by the scroll area and the rows, so a heading or line spans the whole view.
    /// </summary>
    public const float Width = 700;

    public static CharGachaListMgr Build(Transform parent)
    {
        // The machine and its ribbon dim behind the list, so the two titles never stand side by side.
        Image dim = UiBuild.Cover("ClassListDim", parent, UiColors.Ink.WithAlpha(0.6f));
        // Catches touches outside the panel, so the machine's buttons behind can't be pressed
        // while the list is open.
        dim.TouchTarget = true;
        dim.Entity.SetActive(false);
        Image panel = UiBuild.Picture("ClassList", parent, "ui_popup_frame", new Vector2(0, -10), new Vector2(780, 640), UiColors.Lilac);
        panel.TouchTarget = true;
        var list = panel.Entity.AddComponent<CharGachaListMgr>();
        list.dim = dim.Entity;
        list.rect = panel.Transform;
        list.scroll = CollectionUi.List("Classes", panel.Transform, new Vector2(0, -30), new Vector2(Width, 520), true, out list.content);
        // A local copy for the line template to capture, since every card needs the scroll view.
        ScrollView scroll = list.scroll;
        CollectionUi.CloseButton(panel.Transform, new Vector2(350, 270), list.CloseList);
        CollectionUi.Outlined("Title", panel.Transform, Core.GameMgr.GetText(PopupCharGacha.TEXT_BUTTON), 34, UiColors.Paper, new Vector2(0, 276), new Vector2(300, 56), 3);
        list.text_template = c =>
        {
            Entity e = UiBuild.Node("ClassTitle", c, Vector2.Zero, new Vector2(Width, CharGachaListMgr.TextHeight));
            // Anchored to the top centre of the content, because the manager places parts by
            // negative y from the top and sets the content's height only after the last one.
            e.Transform.AnchorMin = e.Transform.AnchorMax = new Vector2(0.5f, 1);
            var t = e.AddComponent<CharGachaListText>();
            // The tag covers y from -16 to 40 and the warning from -44 to -16, so they meet
            // without overlapping inside the heading's 90.
            Image tag = UiBuild.Picture("Tag", e.Transform, "ui_name_tag", new Vector2(0, 12), new Vector2(320, 56), UiColors.Rose);
            tag.Sliced = true;
            t.text_title = CollectionUi.Outlined("Title", tag.Transform, "", 28, UiColors.Paper, new Vector2(0, 3), new Vector2(300, 46));
            t.obj_warning = UiBuild.Node("Warning", e.Transform, new Vector2(0, -30), new Vector2(Width, 28));
            t.text_warning = UiBuild.Text("Text", t.obj_warning.Transform, "", 20, UiColors.Rose, Vector2.Zero, new Vector2(Width, 28));
            return t;
        };
        list.line_template = c =>
        {
            Entity e = UiBuild.Node("ClassLine", c, Vector2.Zero, new Vector2(Width, CharGachaListMgr.LineHeight));
            e.Transform.AnchorMin = e.Transform.AnchorMax = new Vector2(0.5f, 1);
            var line = e.AddComponent<CharGachaListLine>();
            for (int k = 0; k < CharGachaListMgr.PER_LINE; k++)
            {
                // Cards 200 wide stand at -220, 0 and 220, leaving gaps of 20. The k - 1 centres
                // exactly three, so a different PER_LINE needs a new offset.
                CharGachaListSlot slot = Slot(e.Transform, new Vector2((k - 1) * 220, 0), scroll);
                // Cards start hidden and the manager shows those it fills, so a short last line
                // keeps its cards at the left.
                slot.Entity.SetActive(false);
                line.slots.Add(slot);
            }
            return line;
        };
        panel.Entity.SetActive(false);
        return list;
    }

    static CharGachaListSlot Slot(Transform parent, Vector2 pos, ScrollView scroll)
    {
        Image card = UiBuild.Picture("ClassSlot", parent, "album_cell", pos, new Vector2(200, 140), UiColors.Paper);
        // The card takes touches itself, so its drag component is given the list's scroll view to
        // work with.
        card.Entity.AddComponent<Zuppets.Game.Stage.ItemBtnDragCtr>().scrollrect = scroll;
        card.TouchTarget = true;
        var slot = card.Entity.AddComponent<CharGachaListSlot>();
        Transform t = card.Transform;
        slot.obj_obtainable = UiBuild.Node("Obtainable", t, Vector2.Zero, new Vector2(200, 140));
        slot.obj_not_obtainable = UiBuild.Node("NotObtainable", t, Vector2.Zero, new Vector2(200, 140));
        slot.img_face_on = UiBuild.Picture("FaceOn", slot.obj_obtainable.Transform, null, new Vector2(-48, 8), new Vector2(90, 90));
        slot.img_face_off = UiBuild.Picture("FaceOff", slot.obj_obtainable.Transform, null, new Vector2(-48, 8), new Vector2(90, 90));
        slot.img_face_off.Entity.SetActive(false);
        slot.img_face_unable = UiBuild.Picture("FaceUnable", slot.obj_not_obtainable.Transform, null, new Vector2(-48, 8), new Vector2(90, 90));
        slot.text_unable = UiBuild.Text("Unable", slot.obj_not_obtainable.Transform, "", 20, UiColors.Ink, new Vector2(44, 8), new Vector2(100, 60));
        slot.obj_on = UiBuild.Node("On", slot.obj_obtainable.Transform, new Vector2(44, 8), new Vector2(100, 40));
        // Entry k is built for k + 1 stars, and the three share one position, so only one should
        // be visible at a time.
        for (int k = 0; k < 3; k++) slot.obj_stars[k] = AbilityBannerBuilder.Stars(slot.obj_on.Transform, "Stars" + (k + 1), k + 1, Vector2.Zero, 30);
        slot.obj_complete = UiBuild.Node("Complete", slot.obj_obtainable.Transform, new Vector2(44, 8), new Vector2(100, 40));
        slot.text_complete = CollectionUi.Outlined("Text", slot.obj_complete.Transform, "", 22, UiColors.Lemon, Vector2.Zero, new Vector2(100, 40), 2);
        return slot;
    }
}
