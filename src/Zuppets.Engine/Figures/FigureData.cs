/*
 * Pairs a rig's ordered parts with its animations, indexed by name for lookup.
 */
namespace Zuppets.Engine.Figures;

/// <summary>A character's rig and animations.</summary>
public sealed class FigureData
{
    public FigureData(string name, IReadOnlyList<FigurePart> parts, IEnumerable<FigureAnimation> animations)
    {
        Name = name;
        Parts = parts;
        // Names must be unique: ToDictionary throws ArgumentException on a duplicate.
        Animations = animations.ToDictionary(a => a.Name);
    }

    public string Name { get; }
    public IReadOnlyList<FigurePart> Parts { get; }
    public IReadOnlyDictionary<string, FigureAnimation> Animations { get; }
}
