using System.Numerics;

namespace Zuppets.Engine.Figures;

/// <summary>A part's local position, rotation (degrees about z) and scale.</summary>
public readonly record struct FigurePose(Vector2 Position, float Rotation, Vector2 Scale)
{
    public static FigurePose Lerp(FigurePose a, FigurePose b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), a.Rotation + (b.Rotation - a.Rotation) * t, Vector2.Lerp(a.Scale, b.Scale, t));
}
