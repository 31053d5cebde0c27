using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Rendering;

/// <summary>A touch target as drawn: its rectangle, flattened world matrix, clip and layer view.</summary>
internal readonly record struct HitEntry(Graphic Graphic, Rect Local, Matrix3x2 World, bool HasClip, Rect Clip, LayerView View, Cutout Cutout)
{
    public bool Contains(Vector2 screen)
    {
        var canvas = View.ScreenToCanvas(screen);
        if (HasClip && !Clip.Contains(canvas)) return false;
        if (Cutout.Covers(canvas)) return false;
        if (!Matrix3x2.Invert(World, out var inv)) return false;
        return Local.Contains(Vector2.Transform(canvas, inv));
    }
}
