using System.Numerics;

namespace Zuppets.Engine.Figures;

/// <summary>A part's local pose at a time of an animation (position in UI units, rotation in degrees about z, scale).</summary>
public readonly record struct FigureKey(float Time, Vector2 Position, float Rotation, Vector2 Scale);
