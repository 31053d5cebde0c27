/*
 * Lists, area by area, one standalone map and then its cut-out sprites, whose kind and seed come
 * from the same MapPainter methods the map uses, so that sprite and map show the same piece.
 */
using Zuppets.Art.Atlas;

namespace Zuppets.Art.Maps;

/// <summary>The maps ("h_map_{area}", standalone) and the cut-outs ("rmv_bg_{area}_{n}", in the atlas) of every area.</summary>
public static class MapArt
{
    public static IEnumerable<ArtPiece> Pieces(IReadOnlyList<AreaLayout> areas)
    {
        foreach (var area in areas)
        {
            var a = area;
            yield return new ArtPiece(ArtNames.Map(a.Area), Scenery.W, Scenery.H, c => MapPainter.Paint(c, a), Standalone: true);
            var world = MapPainter.World(a.Chapter);
            for (int n = 0; n < a.Cutouts.Count; n++)
            {
                // Computed before the callback is made, because n is shared by the whole loop and
                // will have moved on when painting happens. Only the sprite's name counts from 1.
                int kind = MapPainter.PieceKind(a, n), seed = MapPainter.PieceSeed(a, n);
                var size = PieceCluster.Size(world, kind);
                yield return new ArtPiece(ArtNames.Cutout(a.Area, n + 1), size.Width, size.Height, c => PieceCluster.Paint(c, world, kind, seed), Group: $"area_{a.Area:000}");
            }
        }
    }
}
