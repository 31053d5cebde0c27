using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;

namespace Zuppets.Engine.UI;

/// <summary>Something drawn in a layer: a tint colour, whether it catches pointer hits, and an optional material.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Catches pointer hits even when fully transparent; the topmost one shields what lies beneath.</summary>
    public bool TouchTarget { get; set; } = true;

    /// <summary>Per-element material (parameters are never shared between elements unless the caller shares the object).</summary>
    public Material? Material { get; set; }

    /// <summary>Alpha of <see cref="Color"/>, the property fades tween.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
