using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>The looks of a lobby stage box and its name tags.</summary>
public class StageBoxDisplayData
{
    public Sprite spr_box_locked;
    public Sprite spr_box_unboxing;
    public Sprite spr_box_1;
    public Sprite spr_box_2;
    public Sprite spr_box_3;
    public Sprite spr_nametag_focus;
    public Sprite spr_nametag_cloud;
    public Sprite spr_nametag_hard;
}
