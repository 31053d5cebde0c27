namespace Zuppets.Art.Atlas;

/// <summary>Where a sprite sits: its page (−1 for a standalone picture), pixel rectangle, pivot, pixels per unit and nine-slice borders.</summary>
public sealed record SpriteFrame(string Name, int Page, int X, int Y, int Width, int Height, float PivotX, float PivotY, float PixelsPerUnit, Slice Border = default);
