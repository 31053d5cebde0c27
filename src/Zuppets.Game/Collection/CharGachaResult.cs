using Zuppets.Engine.Core;
using Zuppets.Engine.Figures;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Collection;

/// <summary>The character shown full size on the claw machine's result.</summary>
public sealed class CharGachaResult : Behaviour
{
    public const float FigureScale = 0.9f;

    public Figure figure;
    public Label text_name;

    public void SetDisplay(CHARACTER id)
    {
        CharFigure.SetLook(figure, id, FigureScale);
        text_name.Text = GameMgr.GetCharLang(id);
    }
}
