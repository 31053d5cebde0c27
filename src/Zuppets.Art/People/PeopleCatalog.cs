/*
 * Derives each person's look from the id alone by modular arithmetic over small palettes, so an id
 * gives the same person on each run, and builds the table once for Get to index.
 */
using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.People;

/// <summary>The 22 playable characters and the two speakers who are not playable (ids 22 and 23).</summary>
public static class PeopleCatalog
{
    public const int Characters = 22;
    /// <summary>Looks for the two non-playable speakers, after the characters.</summary>
    public const int GuideA = 22, GuideB = 23;

    private static readonly SKColor[] skins = [new(0xFF, 0xE0, 0xC8), new(0xF6, 0xC8, 0xA4), new(0xE0, 0xA8, 0x80), new(0xB8, 0x80, 0x60), new(0xFF, 0xEA, 0xDA)];
    private static readonly SKColor[] hairs = [new(0x6A, 0x40, 0x36), new(0xF2, 0xC2, 0x5A), new(0x3E, 0x2A, 0x3A), new(0xE0, 0x7A, 0x4A), new(0xB0, 0x8A, 0xE0), new(0xF0, 0x9A, 0xC0), new(0x8A, 0x5A, 0x3A)];

    /// <summary>
    /// Must stay below skins and hairs: static fields initialise in textual order, and Make reads
    /// both.
    /// </summary>
    private static readonly PersonLook[] looks = Enumerable.Range(0, Characters + 2).Select(Make).ToArray();

    public static PersonLook Get(int id) => looks[id];

    public static bool IsPrincess(int id) => id is >= 15 and < Characters;

    private static PersonLook Make(int i)
    {
        var outfit = Ink.Pastel(i * 61 % 360, 0.7f, 0.72f);
        var trim = Ink.Pastel(i * 61 % 360 + 180, 0.6f, 0.82f);
        // Remainder 4 (Tiara) is kept for princesses, so id 6, with 18 % 7 = 4, gets 1, the Cap.
        var wear = IsPrincess(i) ? Headwear.Tiara : (Headwear)(i * 3 % 7 == 4 ? 1 : i * 3 % 7);
        return new PersonLook(i, skins[i * 3 % skins.Length], hairs[i * 5 % hairs.Length], (HairStyle)(i * 5 % 6), outfit, trim, wear);
    }
}
