namespace Zuppets.Game.Core;

/// <summary>The catch magic kinds' pictures and effects, indexed by ability kind.</summary>
public class CatchMagicInfoData
{
    public List<MagicDisplayInfo> dis = new();
}
