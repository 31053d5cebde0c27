using Microsoft.Xna.Framework;

namespace Zuppets.Desktop.Rendering;

/// <summary>
/// One text block ready to paint. Box space: origin at the box's top-left, x right, y down, in canvas units;
/// <see cref="BoxToPixels"/> takes it to window pixels. Colours are premultiplied; <see cref="Colours"/> holds one
/// colour per character of <see cref="Text"/> (rich-text runs), or is null for <see cref="Colour"/> throughout.
/// </summary>
internal readonly record struct TextLook(
    string Text,
    float FontSize,
    bool Bold,
    Color Colour,
    Color[] Colours,
    float AlignX,          // 0 left, 0.5 centre, 1 right
    float AlignY,          // 0 top, 0.5 middle, 1 bottom
    Vector2 BoxSize,
    bool Wrap,
    float LineSpacing,
    List<TextCopy> Copies,
    Matrix BoxToPixels,
    float PixelsPerUnit);  // glyphs are rasterised at FontSize × this many pixels
