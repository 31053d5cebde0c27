using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Maps;

/// <summary>
/// Paints an area's whole map from its layout: the chapter's world, a nook behind each creature spot and the
/// five near pieces at the cut-out positions (the same pieces the cut-out sprites repaint on top of creatures).
/// </summary>
public static class MapPainter
{
    private static readonly IWorld[] worlds = [new MeadowWorld(), new SeasideWorld(), new SweetsWorld()];

    public static IWorld World(int chapter) => worlds[Math.Clamp(chapter, 0, worlds.Length - 1)];

    public static void Paint(SKCanvas c, AreaLayout area)
    {
        var world = World(area.Chapter);
        var rng = new Random(area.Area * 7919);
        float horizon = world.Horizon(rng, area.Theme);
        world.Scene(c, rng, horizon, area.Theme);
        foreach (var spot in area.Spots)
        {
            var at = Scenery.ToPixel(spot.X, spot.Y);
            bool inSky = at.Y < horizon + 20;
            world.Nook(c, rng, at, inSky ? 0.8f : 0.7f + 0.5f * Scenery.Depth(at.Y, horizon), inSky, area.Theme);
        }
        for (int n = 0; n < area.Cutouts.Count; n++)
        {
            var cut = area.Cutouts[n];
            int kind = PieceKind(area, n);
            var size = PieceCluster.Size(world, kind);
            var at = Scenery.ToPixel(cut.X, cut.Y);
            c.Save();
            c.Translate(at.X - size.Width / 2f, at.Y - size.Height / 2f);
            PieceCluster.Paint(c, world, kind, PieceSeed(area, n));
            c.Restore();
        }
        Vignette(c);
    }

    /// <summary>Which of the world's five near pieces cut-out n is: the named piece when the world knows it, else the picture index varied per area.</summary>
    public static int PieceKind(AreaLayout area, int n)
    {
        var cut = area.Cutouts[n];
        int named = string.IsNullOrEmpty(cut.Piece) ? -1 : World(area.Chapter).KindOf(cut.Piece);
        return named >= 0 ? named : ((cut.Picture + area.Area) % 5 + 5) % 5;
    }

    public static int PieceSeed(AreaLayout area, int n) => area.Area * 31 + n;

    /// <summary>A soft warm darkening at the edges that pulls the eye to the middle.</summary>
    private static void Vignette(SKCanvas c)
    {
        using var p = new SKPaint();
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(Scenery.W / 2f, Scenery.H / 2f), Scenery.W * 0.72f,
            [SKColors.Transparent, SKColors.Transparent, Ink.Fade(Palette.Ink, 0.16f)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Scenery.W, Scenery.H, p);
    }
}
