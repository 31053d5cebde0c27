using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>The lobby backdrop and floor picture of each chapter (also behind the catch screens).</summary>
public class ChapterBGInfo
{
    public List<Sprite> map_bg = new();
    public List<Sprite> map_bg_floor = new();
}
