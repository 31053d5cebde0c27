/*
 * Builds the table of creature kinds once, when the class is first used, and hands it out by id or
 * as a list. Make returns a hand-written kind where its switch has one and otherwise derives every
 * feature from the id by modular arithmetic. The result is therefore the same on each run, and a
 * kind's id is also its index.
 */
using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Creatures;

/// <summary>The 44 creature kinds. The first ones are chosen by hand, the rest combine features so no two match.</summary>
public static class ZuppetCatalog
{
    public const int Count = 44;

    /// <summary>Kinds that wear a crown.</summary>
    public static readonly int[] RoyalIds = [0, 4, 6, 9, 12, 37];

    /// <summary>Kinds that hide in stages: the five royal pool kinds and the chapter creatures 1 and 2.</summary>
    public static readonly int[] StageIds = [0, 4, 6, 9, 37, 1, 2];

    /// <summary>
    /// Static fields initialise in textual order and Make reads RoyalIds, so this field must stay
    /// below it.
    /// </summary>
    private static readonly ZuppetKind[] kinds = Enumerable.Range(0, Count).Select(Make).ToArray();

    public static IReadOnlyList<ZuppetKind> All => kinds;

    /// <summary>
    /// An id outside 0 to Count - 1 throws.
    /// </summary>
    public static ZuppetKind Get(int id) => kinds[id];

    private static ZuppetKind Make(int i)
    {
        // Used for derived kinds only, such as 12; hand-written kinds carry their own crown flag,
        // so the two must be kept in step.
        bool royal = RoyalIds.Contains(i);
        var hand = i switch
        {
            0 => new ZuppetKind(0, BodyShape.Round, Topper.BearEars, Tail.Fluffy, Pattern.Belly, new SKColor(0xFF, 0xA8, 0xC4), Palette.Cream, false, true),
            1 => new ZuppetKind(1, BodyShape.Bean, Topper.Sprout, Tail.Leaf, Pattern.Spots, new SKColor(0x9F, 0xE0, 0x8A), new SKColor(0xFF, 0xF0, 0x9A), false, false),
            2 => new ZuppetKind(2, BodyShape.Drop, Topper.Fins, Tail.Fish, Pattern.TwoTone, new SKColor(0x8C, 0xD4, 0xFF), new SKColor(0xE6, 0xF8, 0xFF), false, false),
            3 => new ZuppetKind(3, BodyShape.Cloud, Topper.Unicorn, Tail.Curl, Pattern.StarMark, new SKColor(0xD8, 0xC2, 0xFF), new SKColor(0xFF, 0xD8, 0xF0), true, false),
            4 => new ZuppetKind(4, BodyShape.Egg, Topper.CatEars, Tail.Curl, Pattern.Stripes, new SKColor(0xFF, 0xC8, 0x7A), new SKColor(0xF2, 0x94, 0x50), false, true),
            6 => new ZuppetKind(6, BodyShape.Mochi, Topper.BunnyEars, Tail.Fluffy, Pattern.HeartMark, new SKColor(0xFF, 0xF2, 0xF6), new SKColor(0xFF, 0x9E, 0xB8), false, true),
            9 => new ZuppetKind(9, BodyShape.Star, Topper.Antennae, Tail.None, Pattern.Cap, new SKColor(0xFF, 0xE0, 0x6A), new SKColor(0xFF, 0x9A, 0x5A), false, true),
            37 => new ZuppetKind(37, BodyShape.Pear, Topper.Horns, Tail.Bolt, Pattern.Spots, new SKColor(0x8E, 0xE6, 0xD2), new SKColor(0x4E, 0xB8, 0xB0), true, true),
            _ => null,
        };
        if (hand != null) return hand;
        // The casts depend on the order and number of the enum members; reordering them changes
        // derived creatures. Kind 5 gets 25 % 12 = 1, Bean.
        var body = (BodyShape)(i * 5 % 12);
        // Bodies repeat every 12 ids, so each further dozen shifts the topper by 5: kinds 5 and 17
        // are both Bean, with toppers 11 (Unicorn) and 4 (Horns).
        var top = (Topper)((i * 7 + i / 12 * 5) % 12);
        var tail = (Tail)((i * 5 + 2) % 6);
        var pattern = (Pattern)((i * 3 + 1) % 8);
        float hue = i * 83 % 360;
        var main = Ink.Pastel(hue, 0.70f, 0.76f);
        // The sum is not wrapped here: kind 7 has hue 221 and passes 371.
        var accent = Ink.Pastel(hue + 150, 0.65f, 0.70f);
        return new ZuppetKind(i, body, top, tail, pattern, main, accent, i % 5 == 3, royal);
    }
}
