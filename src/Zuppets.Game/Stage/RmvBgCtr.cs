using Zuppets.Engine.Rendering;
using Zuppets.Engine.Core;
using System.Numerics;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>One cut-out piece of the map, drawn over the creatures that hide behind it.</summary>
public sealed class RmvBgCtr : Behaviour
{
    public UiRect rect;
    public Image img;

    /// <summary>Scales the unit-size piece to its picture's natural size (the picture's bounds in world units).</summary>
    public void ReSizing()
    {
        var bounds = img.Sprite.Bounds;
        rect.LocalScale = new Vector3(bounds.X, bounds.Y, 0f);
    }
}
