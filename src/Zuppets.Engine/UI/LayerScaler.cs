using System.Numerics;

namespace Zuppets.Engine.UI;

/// <summary>How a layer's reference canvas is scaled to its viewport: by width (0), by height (1) or between.</summary>
public sealed class LayerScaler : Core.Behaviour
{
    public Vector2 ReferenceSize { get; set; } = Core.UiRect.ReferenceSize;

    public float MatchWidthOrHeight { get; set; }
}
