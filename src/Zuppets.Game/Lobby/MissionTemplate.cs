/*
 * Builds the missions popup and fills in the fields of its PopupMissionMgr: the black cover, the
 * panel, the star total, the gauge and three mission places. Build does not create the reward
 * cards; it hands Slot to the popup as pref_slot, to be called with a place whenever a card is
 * needed. LobbyStory.Install calls Build and keeps the result in lobby.popup_mission. The popup
 * comes back with its panel hidden.
 */
using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

/// <summary>Builds the missions popup ("PopupMission"): the chapter's star total and gauge, and three reward cards.</summary>
public static class MissionTemplate
{
    /// <summary>
    /// The same text as the lobby's mission button and the mission caption of PopupGameStart, so
    /// changing it affects all three places.
    /// </summary>
    public const int TEXT_TITLE = 692;
    /// <summary>
    /// Distance between the centres of the places, which stand at -190, 0 and 190. Being 170 wide
    /// they leave gaps of 20 and end at 275, inside the panel's half width of 340.
    /// </summary>
    public const float CardSpacing = 190f;

    public static PopupMissionMgr Build(Transform parent, Camera camera)
    {
        // One order below the popup, so the cover darkens what lies under it but not the popup
        // itself.
        PopupBlackCtr black = PopupTemplates.BlackCover("PopupMissionBlack", parent, SortOrders.MissionPopup - 1);
        Layer layer = UiBuild.Canvas("PopupMission", SortOrders.MissionPopup, camera, parent);
        layer.Transform.Stretch();
        var popup = layer.Entity.AddComponent<PopupMissionMgr>();
        popup.popup_black = black;
        // Passed as a method, not called here.
        popup.pref_slot = Slot;

        Image panel = UiBuild.Picture("Panel", layer.Transform, "ui_popup_frame", new Vector2(0, -10), new Vector2(680, 500), UiColors.Lilac);
        panel.TouchTarget = true;
        popup.rect = panel.Transform;
        Transform p = panel.Transform;
        UiBuild.Picture("TitleBg", p, "ui_name_tag", new Vector2(0, 222), new Vector2(280, 66)).Sliced = true;
        Label title = UiBuild.Text("Title", p, GameMgr.GetText(TEXT_TITLE), 32, UiColors.Paper, new Vector2(0, 224), new Vector2(270, 56));
        UiBuild.CandyType(title);
        Button close = UiBuild.Button("MissionClose", p, "cherry", new Vector2(300, 214), new Vector2(72, 72), "", () =>
        {
            GameMgr.sound?.Play("So_Button_03");
            popup.ClosePopup();
        }, out _);
        UiBuild.Picture("X", close.Transform, "ui_close", Vector2.Zero, new Vector2(64, 64));

        UiBuild.Picture("StarIcon", p, "ui_star_on", new Vector2(-250, 120), new Vector2(80, 80));
        popup.text_star = UiBuild.Text("StarTotal", p, "0/60", 40, UiColors.Paper, new Vector2(-150, 120), new Vector2(150, 56));
        UiBuild.CandyType(popup.text_star);
        // The track is 30 longer than the full gauge. The fill starts at -(length + 12) / 2 and
        // the track at -(length + 30) / 2, so the fill begins 9 units inside whatever the length.
        Image track = UiBuild.Picture("GaugeBg", p, "ui_slider_bg", new Vector2(90, 120), new Vector2(PopupMissionMgr.GaugeLength + 30, 80), UiColors.Paper);
        track.Sliced = true;
        Image fill = UiBuild.Picture("Gauge", track.Transform, "ui_slider_fill", new Vector2(-(PopupMissionMgr.GaugeLength + 12) / 2f, 0),
            new Vector2(0, PopupMissionMgr.GaugeHeight), UiColors.Mint);
        fill.Sliced = true;
        // With the pivot on the left and a starting width of 0, the bar grows to the right as its
        // width is set.
        fill.Transform.Pivot = new Vector2(0f, 0.5f);
        popup.rect_guage = fill.Transform;

        // text_stars and trans_stars are filled by index, so the popup must already own arrays
        // with room for three.
        for (int k = 0; k < 3; k++)
        {
            Image place = UiBuild.Picture("Mission" + k, p, "ui_panel_small", new Vector2((k - 1) * CardSpacing, -60), new Vector2(170, 210), UiColors.Paper);
            place.Sliced = true;
            UiBuild.Picture("Star", place.Transform, "ui_star_on", new Vector2(-30, -78), new Vector2(42, 42));
            popup.text_stars[k] = UiBuild.Text("Need", place.Transform, "", 28, UiColors.Ink, new Vector2(18, -78), new Vector2(70, 40));
            // A card from Slot, 160 by 156, lands over this 90 by 90 check, so the check is seen
            // only on a place without a card.
            UiBuild.Picture("Done", place.Transform, "ui_check", new Vector2(0, 16), new Vector2(90, 90));
            popup.trans_stars[k] = place.Transform;
        }
        // Only the panel is switched off. The layer, which carries the PopupMissionMgr component,
        // stays active.
        panel.Entity.SetActive(false);
        return popup;
    }

    /// <summary>A reward card on its mission place: the item and amount, a lock, and a glow while it can be collected.</summary>
    static PopupMissionSlot Slot(Transform place)
    {
        // Offset upward by 18, so the card leaves the star and the needed count at the foot of the
        // place in view.
        Entity root = UiBuild.Node("MissionReward", place, new Vector2(0, 18), new Vector2(160, 156));
        var slot = root.AddComponent<PopupMissionSlot>();
        // A golden halo behind the card, so a reward ready to collect shines around its edges.
        Image glow = UiBuild.Picture("FxCollectable", root.Transform, "ui_glow", Vector2.Zero, new Vector2(250, 240), UiColors.Lemon);
        // Swells from 1 to 1.12 and back, 0.7 seconds each way, without end from the moment the
        // card is built.
        glow.Transform.ScaleTo(1.12f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Image card = UiBuild.Picture("Slot", root.Transform, "ui_panel_small", Vector2.Zero, new Vector2(160, 156), UiColors.Lemon);
        card.Sliced = true;
        card.TouchTarget = true;
        card.Entity.AddComponent<Button>().OnClick.AddListener(slot.GetBtn);
        slot.fx_collectable = glow.Entity;
        // Picture and amount share this group, so they can be moved or scaled together while the
        // card and its lock stay still.
        Entity group = UiBuild.Node("Item", card.Transform, Vector2.Zero, new Vector2(150, 150));
        slot.rect_item_group = group.Transform;
        slot.img_item = UiBuild.Picture("Img", group.Transform, null, new Vector2(0, 8), new Vector2(96, 96));
        // White leaves the picture untinted once the item's sprite is set.
        slot.img_item.Color = Color.White;
        // Inside the card's rim even for "x1000".
        slot.text_item_num = UiBuild.Text("Num", group.Transform, "", 26, UiColors.Paper, new Vector2(18, -46), new Vector2(110, 40));
        UiBuild.CandyType(slot.text_item_num);
        slot.obj_locked = UiBuild.Picture("Lock", card.Transform, "ui_lock", new Vector2(46, 46), new Vector2(54, 64)).Entity;
        slot.fxp_touch = UiBuild.Picture("FxTouch", card.Transform, "ui_star_burst", Vector2.Zero, new Vector2(220, 220)).Entity;
        // Only the burst is switched off here; the glow and the lock keep their built state until
        // the slot sets them.
        slot.fxp_touch.SetActive(false);
        return slot;
    }
}
