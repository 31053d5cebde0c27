using System.Globalization;
using System.Numerics;
using Zuppets.Art.People;
using Zuppets.Engine.Assets;
using Zuppets.Engine.Figures;
using Zuppets.Game.Core;

namespace Zuppets.Game.Collection;

/// <summary>Dresses a figure as a character: its rig and pictures, a scale, and the idle loop.</summary>
public static class CharFigure
{
    public static void SetLook(Figure figure, CHARACTER char_id, float scale)
    {
        if (figure == null) return;
        figure.Data = Assets.Get<FigureData>(PeopleArt.FigureName((int)char_id));
        figure.Material = Assets.Get<FigureMaterial>(string.Format(CultureInfo.InvariantCulture, "figure_mat_CHAR_{0:00}", (int)char_id));
        figure.Reinitialize();
        figure.Transform.LocalScale = new Vector3(scale, scale, 1);
        figure.SetAnimation("Idle1", true);
    }
}
