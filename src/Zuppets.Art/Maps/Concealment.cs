using SkiaSharp;

namespace Zuppets.Art.Maps;

/// <summary>
/// How much of a creature an area's cut-outs hide: the five clusters painted into a mask where the stage lays them
/// over the creatures, and the share of a creature's body (the round of its box) under them.
/// </summary>
public sealed class Concealment
{
    private const byte Opaque = 128;
    private readonly byte[] mask = new byte[Scenery.W * Scenery.H];

    public Concealment(AreaLayout area)
    {
        var world = MapPainter.World(area.Chapter);
        var info = new SKImageInfo(Scenery.W, Scenery.H, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            for (int n = 0; n < area.Cutouts.Count; n++)
            {
                int kind = MapPainter.PieceKind(area, n);
                var size = PieceCluster.Size(world, kind);
                var at = Scenery.ToPixel(area.Cutouts[n].X, area.Cutouts[n].Y);
                c.Save();
                c.Translate(at.X - size.Width / 2f, at.Y - size.Height / 2f);
                PieceCluster.Paint(c, world, kind, MapPainter.PieceSeed(area, n));
                c.Restore();
            }
        }
        var pixels = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        for (int y = 0; y < Scenery.H; y++) pixels.Slice(y * stride, Scenery.W).CopyTo(mask.AsSpan(y * Scenery.W, Scenery.W));
    }

    /// <summary>Share (0..1) of the body of a creature at a spot (UI position, box edge) that the cut-outs cover.</summary>
    public float Covered(float x, float y, float edge) => Covered(x, y, edge, 0f, 1f);

    /// <summary>
    /// Share of the top band of the body (from <paramref name="from"/> to <paramref name="to"/> of the box height,
    /// 0 at its top) that the cut-outs cover: small when the face and ears still show.
    /// </summary>
    public float Covered(float x, float y, float edge, float from, float to)
    {
        var centre = Scenery.ToPixel(x, y);
        float r = edge * 0.42f;
        int hidden = 0, all = 0;
        int top = (int)(centre.Y - edge / 2 + from * edge), bottom = (int)(centre.Y - edge / 2 + to * edge);
        for (int py = top; py < bottom; py += 2)
        {
            float dy = (py - centre.Y) / r;
            if (dy * dy > 1) continue;
            float half = r * MathF.Sqrt(1 - dy * dy);
            for (int px = (int)(centre.X - half); px <= (int)(centre.X + half); px += 2)
            {
                all++;
                if (px >= 0 && px < Scenery.W && py >= 0 && py < Scenery.H && mask[py * Scenery.W + px] >= Opaque) hidden++;
            }
        }
        return all == 0 ? 0f : hidden / (float)all;
    }
}
