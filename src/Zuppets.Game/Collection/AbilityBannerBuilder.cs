/*
 * Assembles the ability banner under the given parent and hands its parts to the Popup_Ability
 * component on the root. The nodes are built once, with empty texts and no face picture, while
 * slot_template is a delegate that makes a fresh ability line on each call. Stars is a separate
 * helper that the character album uses for its own star rows too.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>Builds the stage's ability banner (hidden) and the template of its lines.</summary>
public static class AbilityBannerBuilder
{
    public static Popup_Ability Build(Transform parent)
    {
        Entity root = UiBuild.Node("Popup_Ability", parent, new Vector2(0, Popup_Ability.HiddenY), new Vector2(620, 150));
        var banner = root.AddComponent<Popup_Ability>();
        banner.rect = root.Transform;
        Transform r = root.Transform;
        banner.wing_L = UiBuild.Picture("WingL", r, "ui_wing_l", new Vector2(-300, 20), new Vector2(130, 114)).Transform;
        banner.wing_R = UiBuild.Picture("WingR", r, "ui_wing_r", new Vector2(300, 20), new Vector2(130, 114)).Transform;
        // The pivots mirror each other near the inner edges, so a turn or scaling of a wing works
        // from the side next to the plate.
        banner.wing_L.Pivot = new Vector2(0.9f, 0.3f);
        banner.wing_R.Pivot = new Vector2(0.1f, 0.3f);
        Image plate = UiBuild.Picture("Plate", r, "ability_banner", Vector2.Zero, new Vector2(620, 150), UiColors.Lilac);
        plate.Sliced = true;
        banner.rect_title_group = plate.Transform;
        banner.text_caption = CollectionUi.Outlined("Caption", r, "", 28, UiColors.Paper, new Vector2(0, 44), new Vector2(260, 44));
        Image ring = UiBuild.Picture("FaceRing", r, "ui_button_round_lemon", new Vector2(-200, -18), new Vector2(98, 98), UiColors.Lemon);
        banner.img_char_icon = UiBuild.Picture("Face", ring.Transform, null, new Vector2(0, 2), new Vector2(84, 84));
        // Each entry is a whole row of k + 1 stars at the same spot, so the index to show is the
        // star count minus one.
        for (int k = 0; k < 3; k++) banner.obj_stars[k] = Stars(ring.Transform, "Stars" + (k + 1), k + 1, new Vector2(0, -50), 26);
        banner.rect_content = UiBuild.Node("Lines", r, new Vector2(60, -18), new Vector2(170, 80)).Transform;
        banner.slot_template = p =>
        {
            Entity e = UiBuild.Node("AbilitySlot", p, Vector2.Zero, new Vector2(170, 80));
            var slot = e.AddComponent<PopupAbilitySlot>();
            slot.img_icon = UiBuild.Picture("Icon", e.Transform, null, new Vector2(-45, 0), new Vector2(66, 66));
            slot.text_num = CollectionUi.Outlined("Num", e.Transform, "", 30, UiColors.Paper, new Vector2(35, 0), new Vector2(110, 50));
            return slot;
        };
        root.SetActive(false);
        return banner;
    }

    /// <summary>A row of <paramref name="count"/> lit stars, shown as one object.</summary>
    public static Entity Stars(Transform parent, string name, int count, Vector2 pos, float size)
    {
        Entity row = UiBuild.Node(name, parent, pos, new Vector2(size * 3, size));
        // Centres the row on its node: with size 26 the step is 23.4, giving -23.4, 0 and 23.4 for
        // three stars and -11.7 and 11.7 for two. Dividing by 2f matters, since integer division
        // would push even rows off centre.
        for (int i = 0; i < count; i++)
            UiBuild.Picture("Star", row.Transform, "ui_star_on", new Vector2((i - (count - 1) / 2f) * size * 0.9f, 0), new Vector2(size, size), UiColors.Lemon);
        return row;
    }
}
