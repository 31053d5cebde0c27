using SkiaSharp;

namespace Zuppets.Art.Maps;

/// <summary>A cut-out as a small cluster: the world's near piece with sprigs at its sides and things at its foot.</summary>
public static class PieceCluster
{
    /// <summary>Room in pixels left of and right of the piece, and below it.</summary>
    public const int Side = 56, Foot = 22;

    public static SKSizeI Size(IWorld world, int kind)
    {
        var s = world.PieceSize(kind);
        return new SKSizeI(s.Width + 2 * Side, s.Height + Foot);
    }

    /// <summary>Paints the cluster filling a box of its size at the origin.</summary>
    public static void Paint(SKCanvas c, IWorld world, int kind, int seed)
    {
        var s = world.PieceSize(kind);
        var size = Size(world, kind);
        var box = new SKRect(Side, 0, Side + s.Width, s.Height);
        var rng = new Random(seed * 131 + 7);
        world.Dress(c, box, size, rng, front: false);
        c.Save();
        c.Translate(Side, 0);
        world.Piece(c, kind, seed);
        c.Restore();
        world.Dress(c, box, size, rng, front: true);
    }
}
