/*
 * Assembles the popup once and wires each part into the PopupGacha fields that its animations
 * move. Parts are grouped by how they move: whatever sits under Body grows and shifts with the
 * machine, whatever sits under Rewards shrinks away with it, and the falling capsule hangs
 * directly on the root. Start positions come from PopupGacha's own constants, so the built pose
 * and the rewound pose agree. Most labels are left empty here, because OpenPopup fills them.
 */
using System.Numerics;
using Zuppets.Art;
using Zuppets.Art.Ui;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>Builds the daily capsule machine popup: the machine with its handle and capsules, the mascot's bubble and the draw button.</summary>
public static class PopupGachaBuilder
{
    /// <summary>
    /// One spot per small capsule, relative to the machine body; it needs at least as many entries
    /// as rect_capsules, which the loop in Build uses as its limit.
    /// </summary>
    static readonly Vector2[] CapsuleSpots =
    {
        new(-80, 40), new(-20, 20), new(45, 35), new(95, 65), new(-100, 90), new(-35, 80), new(30, 95), new(-60, 140), new(60, 130),
    };

    /// <summary>
    /// The message popup is passed in rather than built, and serves both the notices and the prize
    /// display. The result is returned hidden.
    /// </summary>
    public static PopupGacha Build(Transform parent, int order, PopupException message)
    {
        // One order below the machine, so the cover darkens what lies behind without covering the
        // popup itself.
        PopupBlackCtr black = PopupTemplates.BlackCover("PopupGachaBlack", parent, order - 1);
        Layer layer = UiBuild.Canvas("PopupGacha", order, parent: parent);
        layer.Transform.Stretch();
        Entity root = UiBuild.Fill("Machine", layer.Transform);
        var g = root.AddComponent<PopupGacha>();
        g.rect = root.Transform;
        g.popup_black = black;
        g.popup_exception = message;
        Transform r = root.Transform;

        // Starts at -300, the height the closing tweens lower it to, so OpenPopup can raise it to
        // 0 the first time as well.
        Image rays = UiBuild.Picture("EffectBg", r, "fx_rare", new Vector2(0, -300), new Vector2(980, 980));
        rays.Color = Color.White.WithAlpha(0.7f);
        rays.Entity.AddComponent<Spin>().degrees_per_second = 10;
        g.rect_effect_bg = rays.Transform;
        // Invisible but touchable over the whole area, so taps beside the machine's parts land
        // here.
        Image hit = UiBuild.Cover("Hit", r, Color.Clear);
        hit.TouchTarget = true;

        Entity body = UiBuild.Node("Body", r, PopupGacha.BodyStart, new Vector2(420, 560));
        g.rect_body = body.Transform;
        UiBuild.Picture("MachineArt", body.Transform, "gacha_machine", Vector2.Zero, new Vector2(420, 560), UiColors.Rose);
        for (int i = 0; i < g.rect_capsules.Length; i++)
        {
            // The modulo reuses the capsule pictures from the start when there are fewer of them
            // than spots.
            Image cap = UiBuild.Picture("Capsule" + i, body.Transform, CollectionArt.Capsule(i % CollectionArt.Capsules), CapsuleSpots[i], new Vector2(62, 62), UiColors.Rose);
            g.rect_capsules[i] = cap.Transform;
        }
        UiBuild.Picture("GlobeShine", body.Transform, "ui_sparkle", new Vector2(-70, 170), new Vector2(50, 50));
        Image handle = UiBuild.Picture("Handle", body.Transform, "gacha_handle", new Vector2(-55, -95), new Vector2(110, 110), UiColors.Lemon);
        g.rect_handle = handle.Transform;

        // A child of the root, not of the body, so the body's growth to 1.2 doesn't scale its
        // path. It has no picture until SetGacha picks a prize.
        Image capsule = UiBuild.Picture("FallingCapsule", r, null, PopupGacha.CapsuleStart, new Vector2(130, 130));
        capsule.Color = Color.White;
        g.img_capsule = capsule;
        g.rect_capsule = capsule.Transform;
        capsule.Entity.SetActive(false);

        Entity title = UiBuild.Node("Title", r, PopupGacha.TitleStart, new Vector2(520, 100));
        g.rect_title = title.Transform;
        g.text_title = CollectionUi.Ribbon(title.Transform, Vector2.Zero, 520);
        Entity exit = UiBuild.Node("Exit", r, PopupGacha.ExitStart, new Vector2(84, 84));
        g.rect_exit = exit.Transform;
        CollectionUi.CloseButton(exit.Transform, Vector2.Zero, () => g.ClosePopup(true));

        Image bubble = UiBuild.Picture("Bubble", r, "ui_balloon", PopupGacha.BubbleStart, new Vector2(460, 280), UiColors.Paper);
        g.rect_bubble = bubble.Transform;
        UiBuild.Picture("Mascot", bubble.Transform, ArtNames.Popup(4, "center"), new Vector2(-150, 20), new Vector2(130, 130)).Color = Color.White;
        g.text_name = CollectionUi.Outlined("Name", bubble.Transform, "", 28, UiColors.Rose, new Vector2(-150, -62), new Vector2(150, 40), 2.5f);
        g.text_lore = UiBuild.Text("Lore", bubble.Transform, "", 26, UiColors.Ink, new Vector2(70, 25), new Vector2(270, 170));
        // Read back from the label, so the position is written down only once; OpenPopup uses it
        // for every language but English.
        g.lore_pos = g.text_lore.Transform.AnchoredPosition;

        // The prizes, the button and its counter shrink away together while the machine turns.
        Entity rewards = UiBuild.Node("Rewards", r, new Vector2(-330, -200), new Vector2(440, 250));
        g.rect_reward_group = rewards.Transform;
        Image shelf = UiBuild.Picture("Shelf", rewards.Transform, "ui_panel_small", new Vector2(0, 60), new Vector2(440, 90), UiColors.Paper);
        shelf.Sliced = true;
        // A fixed list, not read from the prize rows. It holds the same six items that
        // GetCachaLang names, so a new kind of prize needs an entry in both.
        int[] prizes = { (int)ITEM.GOLD, (int)ITEM.HEART, (int)ITEM.STAR, (int)ITEM.HINTPEN, (int)ITEM.TIMESTOP, (int)ITEM.BRACELET };
        for (int i = 0; i < prizes.Length; i++)
            UiBuild.Picture("Prize" + i, rewards.Transform, ArtRequests.ItemIcon(prizes[i]), new Vector2((i - 2.5f) * 66, 62), new Vector2(58, 58));

        // This button always draws from group 1.
        Button draw = UiBuild.Button("GachaDrawBtn", rewards.Transform, "mint", new Vector2(0, -60), new Vector2(300, 96), "", () => g.SetGachaBtn(1), out g.text_button, 38);
        UiBuild.Picture("VideoIcon", draw.Transform, Zuppets.Art.Items.ItemArt.Price((int)PRICE.VIDEO), new Vector2(-110, 4), new Vector2(60, 60));
        // Under Rewards, so it shrinks with the group while its own bobbing goes on inside it.
        Image balloon = UiBuild.Picture("Counter", rewards.Transform, "ui_balloon", new Vector2(180, 0), new Vector2(170, 70), UiColors.Paper);
        g.rect_balloon = balloon.Transform;
        g.text_counter = UiBuild.Text("Text", balloon.Transform, "", 22, UiColors.Ink, new Vector2(0, 6), new Vector2(150, 40));
        root.SetActive(false);
        return g;
    }
}
