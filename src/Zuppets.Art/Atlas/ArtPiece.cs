using SkiaSharp;

namespace Zuppets.Art.Atlas;

/// <summary>
/// One picture to paint: its name, pixel size, pivot (0..1, x right, y up from the bottom edge),
/// pixels per unit, nine-slice borders, the page group it is packed with (pictures used together share pages, so a
/// screen loads only its own pages) and the painter. Standalone pieces (whole maps) get their own file and are loaded on demand.
/// </summary>
public sealed record ArtPiece(string Name, int Width, int Height, Action<SKCanvas> Paint, float PivotX = 0.5f, float PivotY = 0.5f, float PixelsPerUnit = 100f, bool Standalone = false, Slice Border = default, string Group = "ui");
