using FontStashSharp;

namespace Zuppets.Desktop.Rendering;

/// <summary>Keeps recent text layouts, so a label that does not change is measured once and not every frame.</summary>
internal sealed class TextLayoutCache
{
    private const int Capacity = 2048;

    private readonly Dictionary<(string Text, SpriteFontBase Font, int Wrap), TextLayout> layouts = new();

    public TextLayout Get(string text, SpriteFontBase font, float wrapWidth)
    {
        var key = (text, font, wrapWidth > 0 ? Math.Max(1, (int)MathF.Round(wrapWidth)) : 0);
        if (layouts.TryGetValue(key, out TextLayout layout))
            return layout;
        // Texts that change every frame (counters, clocks) would grow it without end: start again when full.
        if (layouts.Count >= Capacity)
            layouts.Clear();
        layout = TextLayout.Of(text, font, key.Item3);
        layouts[key] = layout;
        return layout;
    }
}
