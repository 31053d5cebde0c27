using Zuppets.Engine.Core;

namespace Zuppets.Engine.UI;

/// <summary>A span of a label's plain text; Color is the rich-text tag's colour, or null for the label's own colour.</summary>
public readonly record struct TextRun(int Start, int Length, Color? Color);
