using Zuppets.Engine.Rendering;

namespace Zuppets.Engine.Figures;

/// <summary>A set of pictures for a rig's parts, by part name; parts it lacks keep the rig's own picture.</summary>
public sealed record FigureMaterial(string Name, IReadOnlyDictionary<string, Sprite> Sprites);
