/*
 * Assembles the item explanation popup in code and wires it to PopupExplanation_Action. Build
 * makes the dark cover, the canvas and the panel, then three tabs and a stage holding one group
 * per tab, and the BuildHint, BuildClock and BuildBracelet helpers fill the shared
 * ExplanationParts that the demonstrations animate. Index 0, 1 and 2 mean hint pen, time stop and
 * bracelet in each array, so their orders must agree. Captions are created empty because the popup
 * writes them when it opens or changes tab.
 */
using System.Numerics;
using Zuppets.Art;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Cutscene;

/// <summary>Builds the item explanation popup ("PopupExplanation"): three tabs over a small stage where a hand shows each item.</summary>
public static class ExplanationTemplate
{
    /// <summary>
    /// Same order as the actions array in Build and as TabCaptions and TabTitles in
    /// PopupExplanation_Action; reordering one alone puts an icon on the wrong tab.
    /// </summary>
    static readonly string[] TabIcons = { ArtRequests.ItemIcon((int)ITEM.HINTPEN), ArtRequests.ItemIcon((int)ITEM.TIMESTOP), ArtRequests.ItemIcon((int)ITEM.BRACELET) };

    /// <summary>
    /// The popup comes back with its panel hidden and no tab chosen. OpenPopup shows the panel and
    /// fills the fixed texts, but a demonstration starts only when one of the ActionMain methods is
    /// called.
    /// </summary>
    public static PopupExplanation_Action Build(Transform parent, Camera camera)
    {
        // One sort order below the popup's canvas, so the cover lies behind the panel.
        PopupBlackCtr black = PopupTemplates.BlackCover("PopupExplanationBlack", parent, SortOrders.ExplanationPopup - 1);
        Layer layer = UiBuild.Canvas("PopupExplanation", SortOrders.ExplanationPopup, camera, parent);
        layer.Transform.Stretch();
        var popup = layer.Entity.AddComponent<PopupExplanation_Action>();
        popup.popup_black = black;

        Image panel = UiBuild.Picture("Panel", layer.Transform, "ui_popup_frame", new Vector2(0, -10), new Vector2(760, 580), UiColors.Lilac);
        panel.TouchTarget = true;
        // The popup scales and hides this panel rather than the whole canvas, so the canvas entity
        // stays as it is when the popup closes.
        popup.rect = panel.Transform;
        Transform p = panel.Transform;
        UiBuild.Picture("TitleBg", p, "ui_name_tag", new Vector2(0, 262), new Vector2(330, 66)).Sliced = true;
        popup.text_title = UiBuild.Text("Title", p, "", 32, UiColors.Paper, new Vector2(0, 264), new Vector2(320, 56));
        UiBuild.CandyType(popup.text_title);

        Action[] actions = { popup.Hint_ActionMain, popup.TimeClock_ActionMain, popup.Bracelet_ActionMain };
        for (int i = 0; i < 3; i++) BuildTab(popup, p, i, actions[i]);

        Entity stage = UiBuild.Node("Stage", p, new Vector2(0, 0), new Vector2(480, 300));
        UiBuild.Picture("StagePicture", stage.Transform, "story_demo_stage", Vector2.Zero, new Vector2(480, 300), UiColors.Sky);
        // Each group spans the stage, so positions in the three builders below share the same
        // coordinates.
        for (int i = 0; i < 3; i++) popup.obj_groups[i] = UiBuild.Fill("Group" + i, stage.Transform);
        BuildHint(popup.parts, popup.obj_groups[0].Transform);
        BuildClock(popup.parts, popup.obj_groups[1].Transform);
        BuildBracelet(popup.parts, popup.obj_groups[2].Transform);

        popup.text_tab_title = UiBuild.Text("TabTitle", p, "", 26, UiColors.Ink, new Vector2(0, -190), new Vector2(640, 70));
        Button ok = UiBuild.Button("BtnOk", p, "mint", new Vector2(0, -262), new Vector2(220, 80), "", popup.ClosePopup, out popup.text_ok, 32);
        ok.Entity.Name = "ExplanationOk";
        // Must follow the tabs, groups and parts, since it touches them all without null checks.
        // The sequences do not exist yet and are skipped; the call sets the ghosts and the ice
        // overlay to alpha 0 and turns every tab off.
        popup.ResetTween();
        panel.Entity.SetActive(false);
        return popup;
    }

    static void BuildTab(PopupExplanation_Action popup, Transform panel, int i, Action action)
    {
        // Centres the row on the middle tab: i = 0, 1, 2 gives x = -200, 0, 200.
        Vector2 pos = new((i - 1) * 200, 196);
        Image off = UiBuild.Picture("TabOff" + i, panel, "ui_tab_off", pos, new Vector2(190, 74), UiColors.Lilac);
        off.TouchTarget = true;
        // Only the off picture gets a button. ShowTab hides it while its tab is selected, so the
        // selected tab cannot be pressed again.
        var button = off.Entity.AddComponent<Button>();
        button.OnClick.AddListener(popup.BtnSound);
        button.OnClick.AddListener(action);
        popup.obj_tabs_off[i] = off.Entity;
        popup.text_tabs_off[i] = TabCaption(off.Transform, UiColors.Ink);
        UiBuild.Picture("Icon", off.Transform, TabIcons[i], new Vector2(-62, 4), new Vector2(50, 50));
        Image on = UiBuild.Picture("TabOn" + i, panel, "ui_tab_on", pos + new Vector2(0, 4), new Vector2(196, 80), UiColors.Lemon);
        popup.obj_tabs_on[i] = on.Entity;
        popup.text_tabs_on[i] = TabCaption(on.Transform, UiColors.Paper);
        UiBuild.Outline(popup.text_tabs_on[i], UiColors.Ink, 2f);
        UiBuild.Picture("Icon", on.Transform, TabIcons[i], new Vector2(-64, 6), new Vector2(56, 56));
    }

    static Label TabCaption(Transform tab, Color color) => UiBuild.Text("Caption", tab, "", 22, color, new Vector2(22, 2), new Vector2(130, 40));

    /// <summary>
    /// Returns both views of one picture because the sequences move and turn the rect but fade the
    /// image.
    /// </summary>
    static (UiRect rect, Image img) Hand(Transform parent)
    {
        Image hand = UiBuild.Picture("Hand", parent, "ui_hand", ExplanationParts.HandRest, new Vector2(64, 76), UiColors.Paper);
        // The anchor position refers to the pivot, so this point of the picture lands on a target
        // and stays still while a tap rotates the hand.
        hand.Transform.Pivot = new Vector2(0.47f, 0.96f);
        hand.Alpha = 0f;
        return (hand.Transform, hand);
    }

    /// <summary>
    /// Just a picture with no Button component: the animated hand pretends to press it, and the
    /// player's touch runs nothing.
    /// </summary>
    static Image ItemButton(Transform parent, ITEM item, Vector2 pos)
    {
        Image btn = UiBuild.Picture("ItemBtn", parent, "ui_button_round_lemon", pos, new Vector2(84, 84), UiColors.Lemon);
        UiBuild.Picture("Icon", btn.Transform, ArtRequests.ItemIcon((int)item), new Vector2(0, 2), new Vector2(60, 60));
        return btn;
    }

    static Entity Fx(string name, Transform parent, string sprite, Vector2 pos, float size)
    {
        Entity fx = UiBuild.Picture(name, parent, sprite, pos, new Vector2(size, size)).Entity;
        fx.SetActive(false);
        return fx;
    }

    static void BuildHint(ExplanationParts parts, Transform g)
    {
        Image zuppet = UiBuild.Picture("Zuppet", g, ArtNames.Stage(1, 1, 0), new Vector2(-14, -60), new Vector2(70, 70));
        parts.hint_zuppet = zuppet.Transform;
        // The effects and the ring are children of the creature, so they follow it when
        // HintSequence lifts it from y = -60 to y = 10.
        parts.hint_fx = Fx("HintFx", zuppet.Transform, "ef_hint", Vector2.Zero, 120);
        parts.hint_hit_fx = Fx("HitFx", zuppet.Transform, "ui_catch_burst", Vector2.Zero, 120);
        parts.hint_ring = Fx("Ring", zuppet.Transform, "ui_ring", Vector2.Zero, 70).Transform;
        Image button = ItemButton(g, ITEM.HINTPEN, ExplanationParts.HintButton);
        parts.hint_pen_ghost = UiBuild.Picture("PenGhost", button.Transform, "ef_hint_pen", new Vector2(0, 50), new Vector2(70, 70));
        (parts.hint_hand, parts.hint_hand_img) = Hand(g);
    }

    static void BuildClock(ExplanationParts parts, Transform g)
    {
        Image track = UiBuild.Picture("TimeTrack", g, "ui_catch_gauge_bg", new Vector2(0, 118), new Vector2(400, 34), UiColors.Paper);
        Image fill = UiBuild.Picture("TimeFill", track.Transform, "ui_time_fill", new Vector2(-192, 0), new Vector2(384, 24), UiColors.Mint);
        // With the pivot on the left edge the bar shrinks towards the left: at scale 0.5 the 384
        // wide fill still starts at -192 and ends at 0.
        fill.Transform.Pivot = new Vector2(0f, 0.5f);
        parts.clock_gauge = fill.Transform;
        parts.clock_overlay = UiBuild.Picture("ClockOverlay", g, "img_guage_ice", new Vector2(0, 118), new Vector2(404, 40), UiColors.Sky);
        parts.clock_fx = Fx("ClockFx", g, "ui_sparkle", new Vector2(-40, 10), 150);
        // A child of the sparkle, so switching clock_fx shows and hides the clock with it.
        UiBuild.Picture("Clock", parts.clock_fx.Transform, "spr_clock_normal", Vector2.Zero, new Vector2(110, 110));
        Image button = ItemButton(g, ITEM.TIMESTOP, ExplanationParts.ClockButton);
        parts.clock_ghost = UiBuild.Picture("ClockGhost", button.Transform, "spr_clock_normal", new Vector2(0, 52), new Vector2(64, 64));
        (parts.clock_hand, parts.clock_hand_img) = Hand(g);
    }

    static void BuildBracelet(ExplanationParts parts, Transform g)
    {
        // The x matches the target of the bracelet's slide in BraceletSequence; change both
        // together.
        Image plate = UiBuild.Picture("BraceletPlate", g, "ui_panel_small", new Vector2(-44.2f, -126), new Vector2(170, 40), UiColors.Paper);
        plate.Sliced = true;
        parts.bracelet_bg_off = UiBuild.Node("Off", plate.Transform, Vector2.Zero, new Vector2(170, 44));
        parts.text_bracelet_off = UiBuild.Text("Text", parts.bracelet_bg_off.Transform, "", 20, UiColors.Ink, Vector2.Zero, new Vector2(160, 36));
        parts.bracelet_bg_on = UiBuild.Picture("On", plate.Transform, "ui_panel_small", Vector2.Zero, new Vector2(170, 44), UiColors.Mint).Entity;
        parts.text_bracelet_on = UiBuild.Text("Text", parts.bracelet_bg_on.Transform, "", 20, UiColors.Ink, Vector2.Zero, new Vector2(160, 36));
        ItemButton(g, ITEM.BRACELET, ExplanationParts.BraceletButton);
        // Starts 22 above the button, at (170, -78). The slide changes x only, so it ends at
        // (-44.2, -78), above the plate.
        parts.bracelet = UiBuild.Picture("Bracelet", g, "ui_bracelet_on", ExplanationParts.BraceletButton + new Vector2(0, 22), new Vector2(56, 56), UiColors.Rose).Transform;
        // The two effect positions repeat the hand's targets in BraceletSequence, so each shield
        // appears where the hand taps.
        parts.bracelet_fx_1 = Fx("Protect1", g, "ef_protect", new Vector2(-75.6f, 8.5f), 110);
        parts.bracelet_fx_2 = Fx("Protect2", g, "ef_protect", new Vector2(125.3f, 22.6f), 110);
        (parts.bracelet_hand, parts.bracelet_hand_img) = Hand(g);
    }
}
