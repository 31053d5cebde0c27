/*
 * Builds the album's fixed frame at once, but its rows and cells only on demand. Build wires the
 * title, picture, lore panel and list into the ZuppetDicMgr and hands it two functions:
 * group_template makes one row in the list, zuppet_template one creature cell inside a row. Row
 * works out its place from the number of rows the manager already holds, so rows must be added to
 * that list one by one as they are made. Pictures, texts and states are mostly left blank or
 * hidden for the controllers to fill in.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>Builds the creature album popup and the templates of its group rows and creature cells.</summary>
public static class ZuppetDicBuilder
{
    /// <summary>
    /// RowStep is the row height plus a gap of 36; ListTop is the margin kept both above the first
    /// row and below the last.
    /// </summary>
    public const float RowWidth = 1180, RowHeight = 196, RowStep = 232, ListTop = 46;

    public static ZuppetDicMgr Build(Transform parent, int order, PopupException message)
    {
        PopupBG bg = CollectionUi.Backdrop("ZuppetDicBG", parent, order - 1);
        Layer layer = CollectionUi.Screen("ZuppetDic", parent, order, "album_backdrop", out UiRect panel);
        // The manager sits on the layer, not on the panel, so hiding the panel at the end of Build
        // leaves the manager's own object active.
        var mgr = layer.Entity.AddComponent<ZuppetDicMgr>();
        mgr.rect = panel;
        mgr.popup_bg = bg;
        mgr.popup_exception = message;
        Transform p = panel;

        mgr.text_title = CollectionUi.Ribbon(p, new Vector2(0, 310), 520);
        mgr.text_title.Text = GameMgr.GetText(ZuppetDicMgr.TEXT_TITLE);
        CollectionUi.CloseButton(p, new Vector2(580, 308), mgr.ClosePopup);

        UiBuild.Picture("Pedestal", p, "album_pedestal", new Vector2(-470, 118), new Vector2(300, 120));
        mgr.img_title = UiBuild.Picture("Picture", p, null, new Vector2(-470, 198), new Vector2(180, 180));
        mgr.img_title.Color = Color.White;
        var outline = mgr.img_title.Entity.AddComponent<OutlineMgr>();
        outline.color = UiColors.Paper;
        outline.outlineSize = 4;
        mgr.img_title_outline = outline;
        Image plate = UiBuild.Picture("NamePlate", p, "ui_name_tag", new Vector2(-470, 82), new Vector2(250, 56), UiColors.Rose);
        plate.Sliced = true;
        mgr.text_small_title = CollectionUi.Outlined("SmallTitle", plate.Transform, "", 28, UiColors.Paper, new Vector2(0, 3), new Vector2(230, 48));

        Image lore = UiBuild.Picture("LorePanel", p, "album_lore_panel", new Vector2(130, 170), new Vector2(860, 190), UiColors.Paper);
        lore.Sliced = true;
        mgr.text_lore = UiBuild.Text("Lore", lore.Transform, "", 28, UiColors.Ink, new Vector2(0, 0), new Vector2(780, 150));

        mgr.scroll = CollectionUi.List("Groups", p, new Vector2(0, -155), new Vector2(1220, 390), true, out mgr.content);
        ScrollView list = mgr.scroll;
        // Both functions capture objects made here. Row also reads mgr.scroll when it is called,
        // so the list has to be assigned before any row is requested.
        mgr.group_template = parentRow => Row(parentRow, mgr);
        mgr.zuppet_template = area => Cell(area, list);
        panel.Entity.SetActive(false);
        return mgr;
    }

    // Rows stack from the top of the list; the list grows with each one.
    static ZuppetDicGroupCtr Row(Transform content, ZuppetDicMgr mgr)
    {
        // Number of rows already registered. If the caller doesn't add each new row to the list
        // before asking for the next, two rows get the same place.
        int k = mgr.zuppet_dic_group_list.Count;
        var c = (UiRect)content;
        // Resizes the content to fit this row too: 324 high for the first row and 788 for the
        // third.
        c.Size = new Vector2(RowWidth, ListTop * 2 + (k + 1) * RowStep);
        // The picture is placed by its centre, so half the row height is taken off: the first row
        // lies at -144, the second at -376.
        Image bg = UiBuild.Picture("GroupRow", content, "album_row", new Vector2(0, -ListTop - RowHeight / 2 - k * RowStep), new Vector2(RowWidth, RowHeight), UiColors.Sky);
        bg.Sliced = true;
        // Anchored to the top edge, so rows already placed keep their distance from the top when
        // the content grows for a later one.
        bg.Transform.AnchorMin = bg.Transform.AnchorMax = new Vector2(0.5f, 1);
        bg.TouchTarget = true;
        // The row takes touches itself, so it is given the list's scroll view for drags that begin
        // on it.
        bg.Entity.AddComponent<Zuppets.Game.Stage.ItemBtnDragCtr>().scrollrect = mgr.scroll;
        var row = bg.Entity.AddComponent<ZuppetDicGroupCtr>();
        row.img_row = bg;
        Transform r = bg.Transform;
        Image tag = UiBuild.Picture("TitleTag", r, "ui_name_tag", new Vector2(-330, 92), new Vector2(480, 48), UiColors.Rose);
        tag.Sliced = true;
        row.text_title = CollectionUi.Outlined("Title", tag.Transform, "", 24, UiColors.Paper, new Vector2(0, 2), new Vector2(450, 38), 2.5f);
        // Left empty here; this is the area for the creature cells.
        row.rect_area = UiBuild.Node("Cells", r, new Vector2(-170, -10), new Vector2(800, 160)).Transform;

        Image slot = UiBuild.Picture("RewardSlot", r, "album_reward_slot", new Vector2(300, -4), new Vector2(180, 164), UiColors.Paper);
        // Darkens the slot of a claimed reward. It is built before the icon, and SetGetReward
        // switches it on.
        row.img_item_lockbg_hard = UiBuild.Picture("ClaimedBg", slot.Transform, "album_reward_slot", Vector2.Zero, new Vector2(180, 164), UiColors.Ink);
        row.img_item_lockbg_hard.Entity.SetActive(false);
        // The size is only a start value: SetReward sets 118 for items and 85 for characters.
        row.img_item = UiBuild.Picture("RewardIcon", slot.Transform, null, new Vector2(0, 14), new Vector2(118, 118));
        row.rect_item = row.img_item.Transform;
        row.text_reward_num = CollectionUi.Outlined("RewardNum", slot.Transform, "", 26, UiColors.Paper, new Vector2(0, -52), new Vector2(160, 36));
        row.obj_lock_bg = UiBuild.Picture("LockBg", slot.Transform, "album_reward_slot", Vector2.Zero, new Vector2(180, 164), UiColors.Lilac).Entity;
        // Made partly see-through, so the reward can still be made out under the lock.
        row.obj_lock_bg.GetComponent<Image>().Color = UiColors.Lilac.WithAlpha(0.55f);
        row.obj_lock = UiBuild.Picture("Lock", slot.Transform, "ui_lock", new Vector2(60, 48), new Vector2(56, 66), UiColors.Lemon).Entity;
        row.img_stamp_kr = UiBuild.Picture("StampKR", slot.Transform, "album_stamp_ko", new Vector2(0, 4), new Vector2(176, 96), UiColors.Rose);
        row.img_stamp_en = UiBuild.Picture("StampEN", slot.Transform, "album_stamp_en", new Vector2(0, 4), new Vector2(176, 96), UiColors.Rose);
        // Both stamps share one spot and SetGetReward shows the one for the current language. They
        // must start hidden, because for a row that is neither claimed nor unlocked SetGetReward
        // changes nothing.
        row.img_stamp_kr.Entity.SetActive(false);
        row.img_stamp_en.Entity.SetActive(false);

        // The two buttons lie on the same spot with the same size, and SetLocking shows exactly
        // one of them. Only this one pays out.
        row.btn_on = UiBuild.Button("RewardBtn", r, "mint", new Vector2(480, -10), new Vector2(180, 86), "", row.GetRewardBtn, out row.text_get_reward_on, 26).Entity;
        // Stands for both the locked and the claimed state, told apart by its text; its handler is
        // empty, so a tap does nothing.
        row.btn_off = UiBuild.Button("RewardBtnOff", r, "lilac", new Vector2(480, -10), new Vector2(180, 86), "", () => { }, out row.text_get_reward_off, 26).Entity;
        return row;
    }

    /// <summary>
    /// Builds one creature card at the middle of the area. The list is passed along for the card's
    /// tap handling.
    /// </summary>
    static ZuppetDicZuppetCtr Cell(Transform area, ScrollView list)
    {
        Image card = UiBuild.Picture("ZuppetCell", area, "album_cell", Vector2.Zero, new Vector2(124, 156), UiColors.Paper);
        var cell = card.Entity.AddComponent<ZuppetDicZuppetCtr>();
        CollectionUi.TapInList(card, cell.SelectZuppet, list);
        Transform t = card.Transform;
        cell.img_select_frame = UiBuild.Picture("Select", t, "album_cell_select", Vector2.Zero, new Vector2(140, 172), UiColors.Lemon);
        cell.img_zuppet = UiBuild.Picture("Medal", t, null, new Vector2(0, 18), new Vector2(96, 96));
        cell.zuppet_wonder_text = CollectionUi.Outlined("Wonder", t, "?", 52, UiColors.Paper, new Vector2(0, 20), new Vector2(80, 70), 4);
        Image nameBg = UiBuild.Picture("NameBg", t, "ui_name_tag", new Vector2(0, -52), new Vector2(108, 34), UiColors.Lilac);
        nameBg.Sliced = true;
        cell.obj_name_bg = nameBg.Entity;
        // A child of the name plate, so it disappears with obj_name_bg, while the name below hangs
        // on the card and is switched separately.
        cell.text_progress = CollectionUi.Outlined("Progress", nameBg.Transform, "", 22, UiColors.Paper, new Vector2(0, 2), new Vector2(100, 30), 2);
        cell.text_name = UiBuild.Text("Name", t, "", 20, UiColors.Ink, new Vector2(0, -54), new Vector2(120, 30));
        cell.text_select_outline = UiBuild.Outline(cell.text_name, UiColors.Lemon, 2);
        // One badge per language with its text fixed at build time, not fetched through GetText;
        // both start hidden on the same spot, so only one should be shown at a time.
        cell.obj_catchable_kr = Badge(t, "CatchableKR", "잡을 수 있어요!");
        cell.obj_catchable_en = Badge(t, "CatchableEN", "Catch it!");
        return cell;
    }

    /// <summary>
    /// Returns just the entity, since the text doesn't change afterwards and callers only need to
    /// switch the badge on or off.
    /// </summary>
    static Entity Badge(Transform parent, string name, string text)
    {
        // Inside the cell's rounded rim, like the name plate it stands in for.
        Image badge = UiBuild.Picture(name, parent, "ui_button_rose", new Vector2(0, -52), new Vector2(112, 36), UiColors.Rose);
        badge.Sliced = true;
        CollectionUi.Outlined("Text", badge.Transform, text, 16, UiColors.Paper, new Vector2(0, 2), new Vector2(104, 30), 2);
        badge.Entity.SetActive(false);
        return badge.Entity;
    }
}
