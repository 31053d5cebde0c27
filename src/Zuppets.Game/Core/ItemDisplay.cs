using System.Numerics;
using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>One shop good's pictures; each list holds one entry per picture variant (the shop table's "img_id" minus 1).</summary>
public class ItemDisplay : IDisplayRecord
{
    public int item_id;
    public List<Sprite> spr_items = new();
    public List<Vector2> size_items = new();
    public List<int> ef_id = new();
    public List<Vector2> ef_pos = new();

    public int DisplayId => item_id;
}
