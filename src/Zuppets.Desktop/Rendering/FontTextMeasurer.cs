using System.Numerics;
using Zuppets.Desktop.Fonts;
using Zuppets.Engine.Rendering;

namespace Zuppets.Desktop.Rendering;

/// <summary>Measures labels with the real game font, laid out exactly as the text painter lays them out.</summary>
internal sealed class FontTextMeasurer(FontBook fonts, TextLayoutCache layouts) : ITextMeasurer
{
    public Vector2 Measure(string text, string font, int fontSize, float wrapWidth)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0)
            return Vector2.Zero;
        // One pixel per UI unit: the painter scales the same layout to the window.
        TextLayout layout = layouts.Get(text, fonts.Get(fontSize, FontBook.IsBoldName(font)), wrapWidth);
        return new Vector2(layout.Width, layout.Height);
    }
}
