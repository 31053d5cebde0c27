using Microsoft.Xna.Framework;

namespace Zuppets.Desktop.Rendering;

/// <summary>A flat-coloured copy of a text drawn beneath it (a shadow, or one side of an outline); offset in box units, y down.</summary>
internal readonly record struct TextCopy(Vector2 Offset, Color Colour);
