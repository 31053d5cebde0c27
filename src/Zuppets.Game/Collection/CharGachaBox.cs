using Zuppets.Engine.Core;
using Zuppets.Engine.Figures;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>The prize box the claw lifts: the box art of the prize's class, its glow, and the character peeking out.</summary>
public sealed class CharGachaBox : Behaviour
{
    public const float FigureScale = 0.32f;

    public Figure figure;
    public Label text_name;
    public Entity fx_normal, fx_rare, fx_epic;
    public Image img_box_back, img_box_front;

    public void SetDisplay(CHARACTER id, byte cls)
    {
        CharFigure.SetLook(figure, id, FigureScale);
        text_name.Text = GameMgr.GetCharLang(id);
        int k = Math.Clamp((int)cls, 0, 3);
        img_box_back.Sprite = UiBuild.Sprite($"spr_box_back_{k}");
        img_box_front.Sprite = UiBuild.Sprite($"spr_box_front_{k}");
        fx_normal.SetActive(cls == 0);
        fx_rare.SetActive(cls == 1);
        fx_epic.SetActive(cls == 2);
    }
}
