using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>Stage backgrounds and their removable pieces per area, for the placement tool.</summary>
public class MapsInfoData
{
    public List<Sprite> map_bgs = new();
    public List<MapRmvs> map_rmvs = new();
}
