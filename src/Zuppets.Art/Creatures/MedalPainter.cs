/*
 * Paints a medal from back to front in a 160-unit box scaled to the wanted edge: rays, scalloped
 * rim, disc, creature, ring, sparkles. The creature comes from ZuppetPainter, clipped to the disc.
 * The index selects colours and extras, and the outer Save and Restore leave the canvas transform
 * as it was.
 */
using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Creatures;

/// <summary>A creature's three medals: full (caught), pale (not yet caught) and the shining catch medal.</summary>
public static class MedalPainter
{
    public static void Paint(SKCanvas c, ZuppetKind kind, int index, float edge)
    {
        c.Save();
        c.Scale(edge / 160f);
        // An index other than 1 or 2 gives the full gold medal.
        bool pale = index == 1, catchMedal = index == 2;
        float cx = 80, cy = 80;
        if (catchMedal)
            for (int i = 0; i < 12; i++)
            {
                // Twelve wedges, 30 degrees apart, start at the centre; the rim painted later
                // hides all but their outer ends.
                float a = i * MathF.Tau / 12;
                using var ray = Shapes.Poly(new(cx, cy), new(cx + MathF.Cos(a - 0.12f) * 80, cy + MathF.Sin(a - 0.12f) * 80), new(cx + MathF.Cos(a + 0.12f) * 80, cy + MathF.Sin(a + 0.12f) * 80));
                Brush.Flat(c, ray, Ink.Fade(Palette.Lemon, 0.55f));
            }
        var rim = pale ? new SKColor(0xE8, 0xDD, 0xF0) : catchMedal ? Ink.Light(kind.Main, 0.1f) : Palette.Gold;
        // The radius swings between 62.5 and 69.5, once for each of the sixteen scallops.
        using var scallop = Shapes.Blob(cx, cy, 48, a => 66 + 3.5f * MathF.Cos(a * 16));
        Brush.Shape(c, scallop, rim, 6, 0.6f);
        using var disc = Shapes.Circle(cx, cy, 50);
        var inner = pale ? new SKColor(0xF6, 0xF0, 0xFA) : Ink.Light(kind.Accent, 0.45f);
        Brush.Shape(c, disc, inner, 5, 0.2f);
        c.Save();
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        if (pale)
        {
            // An uncaught creature shows only as a soft lilac silhouette.
            using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0xD4, 0xC4, 0xE4), SKBlendMode.SrcIn) };
            // SrcIn keeps the layer's alpha and replaces its colours when the layer is restored,
            // so the whole creature must be painted inside it.
            c.SaveLayer(layer);
            c.Translate(22, 26);
            ZuppetPainter.Paint(c, kind, ZuppetPose.Center, 0, 116);
            c.Restore();
        }
        else
        {
            // A 116-unit creature moved by 22 spans 22 to 138, centred on x = 80; the disc spans
            // 30 to 130 and trims the sides.
            c.Translate(22, 26);
            ZuppetPainter.Paint(c, kind, ZuppetPose.Center, catchMedal ? 2 : 0, 116);
        }
        c.Restore();
        // Drawn after the clip is lifted, so the full stroke covers the creature's cut edge.
        using var ring = Brush.Stroke(5, Palette.Ink);
        c.DrawCircle(cx, cy, 50, ring);
        if (catchMedal)
            foreach (var (x, y, r) in new[] { (18f, 26f, 10f), (142f, 30f, 8f), (136f, 140f, 11f) })
                using (var star = Shapes.Star(x, y, r, r * 0.45f, 4)) Brush.Shape(c, star, Palette.Shine, 2.5f, 0f, Palette.GoldDeep);
        c.Restore();
    }
}
