using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Collection;

/// <summary>One line of the ability banner: the ability's icon and what it gives.</summary>
public sealed class PopupAbilitySlot : Behaviour
{
    public Image img_icon;
    public Label text_num;

    public void SetDisplay(Sprite spr, string str_num)
    {
        img_icon.Sprite = spr;
        img_icon.Color = spr != null ? Color.White : Color.Clear;
        text_num.Text = str_num;
    }
}
