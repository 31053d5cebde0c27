using Zuppets.Engine.Figures;
using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>
/// A character's figure (animation data and material) and small faces: [0] for the gacha class list,
/// [1] for album slots, the lobby marker and the ability banner.
/// </summary>
public class CharDisplayInfo : IDisplayRecord
{
    public int char_id;
    public FigureData figure_data;
    public FigureMaterial figure_mat;
    public List<Sprite> spr_minifaces = new();

    public int DisplayId => char_id;
}
