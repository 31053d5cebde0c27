using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Rendering;

/// <summary>The hole of an inverse mask: a rectangle and its flattened world matrix; Active false when there is none.</summary>
internal readonly record struct Cutout(bool Active, Rect Quad, Matrix3x2 World)
{
    public bool Covers(Vector2 canvas) =>
        Active && Matrix3x2.Invert(World, out var inv) && Quad.Contains(Vector2.Transform(canvas, inv));
}
