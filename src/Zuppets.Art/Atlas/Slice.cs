namespace Zuppets.Art.Atlas;

/// <summary>Nine-slice borders in pixels (left, bottom, right, top): the corners keep their size when the picture is stretched.</summary>
public readonly record struct Slice(int Left, int Bottom, int Right, int Top)
{
    public static Slice All(int px) => new(px, px, px, px);
}
