using Zuppets.Engine.Rendering;

namespace Zuppets.Engine.Figures;

/// <summary>One painted piece of a rig with its setup pose; parts draw in list order (later on top).</summary>
public sealed record FigurePart(string Name, Sprite? Sprite, FigurePose Setup);
