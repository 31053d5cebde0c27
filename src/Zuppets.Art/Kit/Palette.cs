/*
 * Holds the shared colours that the painters tint and draw with. The three-byte SKColor
 * constructor takes red, green and blue and makes each colour fully opaque, so painters ask for
 * translucency where they draw. Static initialisers run from top to bottom and Candy copies its
 * entries at that moment, so it must stay below the fields it lists or it would pick up
 * transparent zeros. Dressing.CreamMound indexes Candy with a random number, so changing its order
 * or length recolours the sprinkles even for an unchanged seed.
 */
using SkiaSharp;

namespace Zuppets.Art.Kit;

/// <summary>The house colours: warm pastels, a few saturated accents and the dark-plum ink.</summary>
public static class Palette
{
    /// <summary>
    /// Drawn directly for eyes, feelers and the ladybird's markings, and faded to 0.16 for the
    /// map's vignette, so a change here also shifts the tone of the map edges.
    /// </summary>
    public static readonly SKColor Ink = new(0x4A, 0x24, 0x46);
    public static readonly SKColor InkSoft = new(0x7A, 0x4A, 0x72);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE4);
    public static readonly SKColor Paper = new(0xFF, 0xFB, 0xF2);
    public static readonly SKColor Blush = new(0xFF, 0x8F, 0xA8);
    public static readonly SKColor Shine = new(0xFF, 0xFF, 0xF8);
    public static readonly SKColor Gold = new(0xFF, 0xC9, 0x3C);
    public static readonly SKColor GoldDeep = new(0xE8, 0x92, 0x1E);
    public static readonly SKColor Rose = new(0xFF, 0x7E, 0x9D);
    public static readonly SKColor Cherry = new(0xF2, 0x4E, 0x6A);
    public static readonly SKColor Peach = new(0xFF, 0xB8, 0x8C);
    public static readonly SKColor Lemon = new(0xFF, 0xE5, 0x7A);
    public static readonly SKColor Mint = new(0x8E, 0xE0, 0xB4);
    public static readonly SKColor Leaf = new(0x6C, 0xC0, 0x6A);
    public static readonly SKColor LeafDeep = new(0x3F, 0x8F, 0x55);
    public static readonly SKColor Sky = new(0x8E, 0xD2, 0xF5);
    public static readonly SKColor SkyDeep = new(0x4C, 0xA2, 0xE0);
    public static readonly SKColor Lilac = new(0xC3, 0xA6, 0xF2);
    public static readonly SKColor Grape = new(0x9A, 0x6B, 0xD8);
    public static readonly SKColor Sand = new(0xF6, 0xDB, 0xA6);
    public static readonly SKColor Cocoa = new(0xA8, 0x6E, 0x52);
    public static readonly SKColor Bark = new(0x8C, 0x5A, 0x46);
    public static readonly SKColor Stone = new(0xB8, 0xAE, 0xC8);
    public static readonly SKColor Snow = new(0xF4, 0xF8, 0xFF);
    public static readonly SKColor Ice = new(0xBF, 0xEC, 0xFF);
    public static readonly SKColor Coral = new(0xFF, 0x8A, 0x6E);
    public static readonly SKColor Teal = new(0x5C, 0xC8, 0xC4);
    public static readonly SKColor HardWine = new(0x8E, 0x1B, 0x20);
    public static readonly SKColor HardPlum = new(0x79, 0x02, 0x67);

    /// <summary>Candy colours for buttons and tabs, in a fixed order.</summary>
    public static readonly SKColor[] Candy = [Rose, Mint, Sky, Lemon, Lilac, Peach, Teal, Cherry];
}
