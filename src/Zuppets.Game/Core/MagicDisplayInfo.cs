using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>The pictures and effect objects of one catch magic kind.</summary>
public class MagicDisplayInfo
{
    public List<Sprite> sprs = new();
    public List<Template> obj_fx = new();
}
