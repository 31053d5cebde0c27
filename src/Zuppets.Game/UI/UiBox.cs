using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Game.UI;

/// <summary>An upright box on the canvas, to tell whether one part of the screen would cover another.</summary>
public readonly record struct UiBox(Vector2 Min, Vector2 Max)
{
    /// <summary>The box a part covers now, flipped or scaled as it is drawn.</summary>
    public static UiBox Of(UiRect rect)
    {
        Vector3[] c = rect.GetWorldCorners();
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 p in c)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return new UiBox(min, max);
    }

    /// <summary>A box of <paramref name="size"/> whose point at <paramref name="pivot"/> (0..1 each way) stands at <paramref name="at"/>.</summary>
    public static UiBox At(Vector2 at, Vector2 size, Vector2 pivot) => new(at - size * pivot, at + size * (Vector2.One - pivot));

    public UiBox Union(UiBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The area both boxes cover; 0 when they only touch or stand apart.</summary>
    public float Overlap(UiBox other)
    {
        Vector2 size = Vector2.Min(Max, other.Max) - Vector2.Max(Min, other.Min);
        return size.X > 0f && size.Y > 0f ? size.X * size.Y : 0f;
    }
}
