using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>A creature's pictures for the album, catch and lobby: postures plus attacking and stunned.</summary>
public class ZuppetPopupDisplay : IDisplayRecord
{
    public int zuppet_id;
    public List<Sprite> spr_post_left = new();
    public List<Sprite> spr_post_center = new();
    public List<Sprite> spr_post_right = new();
    public List<Sprite> spr_post_atk = new();
    public List<Sprite> spr_post_stun = new();

    public int DisplayId => zuppet_id;
}
