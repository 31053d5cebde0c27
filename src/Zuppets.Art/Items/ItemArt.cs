/*
 * Describes the pictures of goods, capsules, shop offers and prices as a sequence of ArtPiece
 * entries, each made from a name, a size and a paint callback. Pieces draws nothing itself:
 * drawing happens when a callback is invoked, mainly through PaintGood and PaintCapsule. The name
 * helpers build the keys, so a lookup should go through them too. PaintGood is shared by icons,
 * capsule contents and shop heaps, which differ in position and scale.
 */
using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;
using Zuppets.Art.Ui;

namespace Zuppets.Art.Items;

/// <summary>Icons of the six goods (gold, heart, star, hint pen, time stop, bracelet), their capsules, shop pictures and price icons.</summary>
public static class ItemArt
{
    /// <summary>Goods in item order 0..5; characters (6..27) use their face badges.</summary>
    public const int Goods = 6;

    public static string Icon(int item) => $"item_{item}";
    public static string Capsule(int item) => $"item_cap_{item}";
    public static string Shop(int shopItem, int variant) => $"shop_{shopItem}_{variant}";
    public static string Price(int price) => $"price_{price}";

    /// <summary>Shop pictures per good: a small, a bigger and a heaped variant.</summary>
    public const int ShopVariants = 3;

    /// <summary>
    /// Yields 30 pieces lazily: 6 icons, 7 capsules, 15 shop pictures and 2 prices.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces()
    {
        for (int i = 0; i < Goods; i++)
        {
            // The callback may run after the loop has moved on, and a captured i would then hold a
            // later value, 6 at the end. The copy gives each callback its own number.
            int item = i;
            yield return new(Icon(item), 128, 128, c => PaintGood(c, item, 64, 66, 1f));
            yield return new(Capsule(item), 160, 160, c => PaintCapsule(c, item));
        }
        // Characters share this one capsule under key 6, and −1 selects its look; no capsule key
        // above 6 is produced.
        yield return new(Capsule(6), 160, 160, c => PaintCapsule(c, -1));
        // Shop goods are numbered GOLD 0, HEART 1, HINTPEN 2, TIMESTOP 3, BRACELET 4.
        int[] goodOfShop = [0, 1, 3, 4, 5];
        for (int s = 0; s < goodOfShop.Length; s++)
            for (int v = 0; v < ShopVariants; v++)
            {
                // The key uses the shop number s while the picture uses the good's number, so
                // shop_2_0 shows good 3. The star, good 2, has no shop picture.
                int good = goodOfShop[s], count = v + 1;
                yield return new(Shop(s, v), 220, 200, c =>
                {
                    Brush.Glow(c, 110, 100, 96, Palette.Lemon, 0.35f + 0.15f * count);
                    // Counting down puts k = 0 in front. Three goods land at x = 156, 110 and 64,
                    // with the middle one 16 higher, at scale 0.85. Dividing by 2f matters for
                    // two: the half step centres them at 133 and 87.
                    for (int k = count - 1; k >= 0; k--)
                        PaintGood(c, good, 110 + (k - (count - 1) / 2f) * 46, 112 - k % 2 * 16, 1.15f - count * 0.1f);
                });
            }
        // Prices 0 and 2 are the only ones that get a picture here.
        yield return new(Price(0), 96, 96, c =>
        {
            using var screen = Shapes.Round(new SKRect(10, 18, 86, 78), 14);
            Brush.Shape(c, screen, Palette.Sky, 5, 0.5f);
            using var play = Shapes.Rounded(Shapes.Poly(new(40, 34), new(64, 48), new(40, 62)), 3);
            Brush.Flat(c, play, Palette.Paper);
        });
        yield return new(Price(2), 96, 96, c => Chunky.Coin(c, 48, 48, 36));
    }

    /// <summary>Paints one good centred at (x, y); the design size is about 100 pixels.</summary>
    public static void PaintGood(SKCanvas c, int item, float x, float y, float scale)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        switch (item)
        {
            case 0:
                Chunky.Coin(c, -16, 12, 30);
                Chunky.Coin(c, 18, 4, 32);
                Chunky.Coin(c, 0, -18, 34);
                break;
            case 1: Chunky.Heart(c, 0, 2, 44); break;
            case 2: Chunky.Star(c, 0, 2, 50, true); break;
            case 3:
                // Moves the middle of the pen's 128-unit square onto the origin, where the other
                // goods are centred. It runs after Scale, so it shrinks with the good.
                c.Translate(-64, -64);
                StageUiArt.HintPen(c, 128);
                break;
            case 4:
                {
                    using var glass = new SKPath();
                    glass.MoveTo(-30, -46); glass.LineTo(30, -46); glass.QuadTo(30, -10, 6, 0); glass.QuadTo(30, 10, 30, 46);
                    glass.LineTo(-30, 46); glass.QuadTo(-30, 10, -6, 0); glass.QuadTo(-30, -10, -30, -46); glass.Close();
                    Brush.Shape(c, glass, Palette.Ice, 5, 0.7f);
                    using var sand = Shapes.Poly(new(-22, 40), new(22, 40), new(0, 14));
                    Brush.Flat(c, sand, Palette.Gold);
                    // The caps come last, covering y from −58 to −42 and 42 to 58, to hide the
                    // glass ends at ±46.
                    foreach (float yy in new[] { -50f, 50f })
                        using (var cap = Shapes.Round(new SKRect(-38, yy - 8, 38, yy + 8), 8)) Brush.Shape(c, cap, Palette.Cocoa, 5, 0.3f);
                    break;
                }
            default:
                {
                    // Stroking 22 in ink and then 12 in gold leaves 5 of ink along both the inner
                    // and outer edge of the band.
                    using var ring = Brush.Stroke(22, Palette.Ink);
                    c.DrawOval(0, 8, 38, 30, ring);
                    using var band = Brush.Stroke(12, Palette.Gold);
                    c.DrawOval(0, 8, 38, 30, band);
                    using var gem = Shapes.Heart(0, -22, 20);
                    Brush.Shape(c, gem, Palette.Cherry, 5, 0.7f);
                    break;
                }
        }
        c.Restore();
    }

    /// <summary>A two-tone capsule with the prize showing through its clear top; −1 for a character capsule.</summary>
    private static void PaintCapsule(SKCanvas c, int item)
    {
        // Negative items must be caught first, since % keeps the sign and would give a negative
        // index. Other numbers wrap around the palette.
        var color = item < 0 ? Palette.Lilac : Palette.Candy[item % Palette.Candy.Length];
        using var bottom = new SKPath();
        // Arcs run clockwise from the right-hand side, so 0 to 180 is the lower half; Close adds
        // the flat edge at y = 80.
        bottom.AddArc(new SKRect(14, 14, 146, 146), 0, 180);
        bottom.Close();
        Brush.Shape(c, bottom, color, 6, 0.3f);
        using var top = new SKPath();
        top.AddArc(new SKRect(14, 14, 146, 146), 180, 180);
        top.Close();
        Brush.Flat(c, top, Ink.Fade(Palette.Ice, 0.8f));
        c.Save();
        // The clip cuts the prize at the seam: the time stop reaches 62 + 58 × 0.6 = 96.8, below
        // 80. It must be restored before the outline, or the outer half of that stroke would be
        // lost.
        c.ClipPath(top, SKClipOperation.Intersect, true);
        if (item >= 0) PaintGood(c, item, 80, 62, 0.6f);
        else Chunky.Star(c, 80, 56, 26, true);
        c.Restore();
        Brush.Gloss(c, top, 0.7f);
        Brush.Outline(c, top, 6);
        using var seam = Brush.Stroke(6, Palette.Ink);
        c.DrawLine(14, 80, 146, 80, seam);
    }
}
