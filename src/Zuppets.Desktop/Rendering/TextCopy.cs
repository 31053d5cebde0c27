using Microsoft.Xna.Framework;

namespace Zuppets.Desktop.Rendering;

/// <summary>
/// A flat-coloured copy of a text drawn beneath it: a shadow (offset in box units, y down) or an outline, the letters
/// grown by a round pen of <see cref="Stroke"/> box units.
/// </summary>
internal readonly record struct TextCopy(Vector2 Offset, Color Colour, float Stroke = 0);
