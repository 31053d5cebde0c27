using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.UI;

/// <summary>A copy of the element's text (or picture) drawn beneath it, offset by <see cref="Distance"/>.</summary>
public class TextShadow : Behaviour
{
    public Color Color { get; set; } = new(0, 0, 0, 0.5f);

    public Vector2 Distance { get; set; } = new(1, -1);

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
