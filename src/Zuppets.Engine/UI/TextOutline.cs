namespace Zuppets.Engine.UI;

/// <summary>Like a shadow, but drawn at the four diagonal offsets (±x, ±y) so it rings the text.</summary>
public sealed class TextOutline : TextShadow
{
}
