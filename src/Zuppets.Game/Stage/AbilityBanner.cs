/*
 * Shows which abilities fired, from a finished AbilityRoll. Show fills the title, face and lines,
 * then starts a tween sequence that pops the banner in, holds it and shrinks it before
 * SetDisplayOff hides the entity. Labels and icons are paired by index, so img_icons needs at
 * least as many entries as text_lines.
 */
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Core;
using System.Numerics;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>The banner that lists the character abilities that fired at the start of a stage.</summary>
public sealed class AbilityBanner : Behaviour
{
    public UiRect rect;
    public Label text_title;
    public Image img_face;
    public Label[] text_lines;
    public Image[] img_icons;

    /// <summary>The text of one banner line for an ability kind.</summary>
    public static string LineText(StageAbility a) => a.Kind switch
    {
        StageAbility.BonusGold or StageAbility.DarkBright => $"+ {a.Value}%",
        StageAbility.RemoveCloud => $"- {a.Value}개",
        _ => "x 1",
    };

    public void Show(CHARACTER character, AbilityRoll roll)
    {
        // any_fired alone is not enough: a StartTime ability, or a cloud ability outside a cloud
        // stage, fires without adding a line.
        if (!roll.any_fired || roll.banner_lines.Count == 0) { SetDisplayOff(); return; }
        Entity.SetActive(true);
        text_title.Text = GameMgr.GetCharLang(character);
        var face = StageArt.Sprite(Zuppets.Art.People.PeopleArt.Face((int)character, 1));
        if (face != null) img_face.Sprite = face;
        // Walks the label slots, not the roll, so spare slots are hidden and lines beyond the last
        // slot are not shown.
        for (int i = 0; i < text_lines.Length; i++)
        {
            bool used = i < roll.banner_lines.Count;
            text_lines[i].Entity.SetActive(used);
            img_icons[i].Entity.SetActive(used);
            if (!used) continue;
            text_lines[i].Text = LineText(roll.banner_lines[i]);
            var icon = StageArt.Sprite(IconName(roll.banner_lines[i].Kind));
            if (icon != null) img_icons[i].Sprite = icon;
        }
        rect.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        var seq = Tweens.Sequence();
        seq.Append(Tweens.ScaleTo(rect, 1f, 0.3f).SetEase(Ease.OutBack));
        seq.AppendInterval(2.5f);
        seq.Append(Tweens.ScaleTo(rect, 0f, 0.25f).SetEase(Ease.InBack));
        // 0.3 + 2.5 + 0.25 = 3.05 s, the end of the shrink; it must change together with the steps
        // above.
        seq.InsertCallback(3.05f, SetDisplayOff);
    }

    public void SetDisplayOff() => Entity.SetActive(false);

    private static string IconName(int kind) => kind switch
    {
        StageAbility.BonusGold => Zuppets.Game.Core.ArtRequests.ItemIcon(0),
        StageAbility.DarkBright => "spr_darkmod_icon",
        StageAbility.RemoveCloud => "spr_cloud_icon",
        _ => Zuppets.Game.Core.ArtRequests.ItemIcon(kind),
    };
}
