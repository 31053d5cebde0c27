using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>The pictures of one area's removable background pieces.</summary>
public class MapRmvs
{
    public List<Sprite> rmv_bgs = new();
}
