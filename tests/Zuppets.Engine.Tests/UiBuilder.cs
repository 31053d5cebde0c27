using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Tests;

/// <summary>Small helpers to build layers and elements in tests.</summary>
public static class UiBuilder
{
    public static Layer Layer(string name, int order = 0)
    {
        var e = new Entity(name);
        var layer = e.AddComponent<Layer>();
        layer.SortingOrder = order;
        return layer;
    }

    public static Image Image(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var e = new Entity(name, parent);
        e.Transform.AnchoredPosition = position;
        e.Transform.Size = size;
        return e.AddComponent<Image>();
    }

    /// <summary>Screen pixel of a canvas point on a 1280 × 720 window.</summary>
    public static Vector2 Px(float x, float y) => new(640 + x, 360 + y);
}
