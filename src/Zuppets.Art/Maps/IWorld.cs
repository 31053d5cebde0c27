using SkiaSharp;

namespace Zuppets.Art.Maps;

/// <summary>A chapter's world: how its scenes are painted and the near pieces creatures hide behind.</summary>
public interface IWorld
{
    /// <summary>Height of the horizon in pixels from the top for an area's theme and random draw.</summary>
    float Horizon(Random rng, string theme);

    /// <summary>Sky, far, middle and near ground of the scene (everything behind the near pieces), shaped by the area's theme.</summary>
    void Scene(SKCanvas c, Random rng, float horizon, string theme);

    /// <summary>A small backing behind a creature spot: something to stand on or peek from, in the sky or on the ground.</summary>
    void Nook(SKCanvas c, Random rng, SKPoint at, float scale, bool inSky, string theme);

    /// <summary>The piece kind (0..4) a named piece is drawn as, or −1 when the name means nothing to this world.</summary>
    int KindOf(string piece);

    /// <summary>Size in pixels of a near piece of the given kind (0..4, and any extra kinds the world names).</summary>
    SKSizeI PieceSize(int kind);

    /// <summary>Paints a near piece filling a box of its size at the origin.</summary>
    void Piece(SKCanvas c, int kind, int seed);

    /// <summary>
    /// Paints what gathers round a near piece whose box is <paramref name="piece"/> inside its cluster of
    /// <paramref name="size"/>: sprigs at its sides behind it (<paramref name="front"/> false), then the small things at its foot.
    /// </summary>
    void Dress(SKCanvas c, SKRect piece, SKSize size, Random rng, bool front);
}
