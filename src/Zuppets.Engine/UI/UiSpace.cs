using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;

namespace Zuppets.Engine.UI;

/// <summary>Conversions between screen pixels (origin bottom-left) and UI rectangles, through their layer's camera.</summary>
public static class UiSpace
{
    /// <summary>A screen pixel in the rectangle's own space (pivot at the origin); false when the rectangle is degenerate.</summary>
    public static bool ScreenToLocal(UiRect rect, Vector2 screen, out Vector2 local)
    {
        var view = LayerView.For(rect.Entity);
        var m = view.Flatten(rect.WorldMatrix);
        local = default;
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        local = Vector2.Transform(view.ScreenToCanvas(screen), inv);
        return true;
    }

    /// <summary>The screen pixel of a point in the rectangle's own space.</summary>
    public static Vector2 LocalToScreen(UiRect rect, Vector2 local)
    {
        var view = LayerView.For(rect.Entity);
        return view.CanvasToScreen(Vector2.Transform(local, view.Flatten(rect.WorldMatrix)));
    }

    /// <summary>The screen pixel at the centre of the rectangle.</summary>
    public static Vector2 CenterOnScreen(UiRect rect) => LocalToScreen(rect, rect.Rect.Center);
}
