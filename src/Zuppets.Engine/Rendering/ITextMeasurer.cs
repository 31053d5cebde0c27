using System.Numerics;

namespace Zuppets.Engine.Rendering;

/// <summary>Measures laid-out text in UI units; the host installs one backed by its real fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of the text at a font size; lines wrap at word boundaries when wrapWidth &gt; 0.</summary>
    Vector2 Measure(string text, string? font, int fontSize, float wrapWidth);
}
