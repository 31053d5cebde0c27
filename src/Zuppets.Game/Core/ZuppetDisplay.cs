using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>A creature's stage pictures facing left, front and right; each list holds variants to draw from.</summary>
public class ZuppetDisplay : IDisplayRecord
{
    public int zuppet_id;
    public List<Sprite> spr_post_left = new();
    public List<Sprite> spr_post_center = new();
    public List<Sprite> spr_post_right = new();

    public int DisplayId => zuppet_id;
}
