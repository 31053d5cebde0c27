using Zuppets.Engine.Core;

namespace Zuppets.Game.UI.Skin;

/// <summary>The few colours the framework's own screens use, matching the painted art's palette.</summary>
public static class UiColors
{
    /// <summary>Dark plum of outlines and text.</summary>
    public static readonly Color Ink = Color.FromBytes(0x4A, 0x24, 0x48);
    public static readonly Color Paper = Color.FromBytes(0xFF, 0xF8, 0xEE);
    public static readonly Color Rose = Color.FromBytes(0xFF, 0x9E, 0xB8);
    public static readonly Color Mint = Color.FromBytes(0x9E, 0xE6, 0xC4);
    public static readonly Color Sky = Color.FromBytes(0xA8, 0xD8, 0xFF);
    public static readonly Color Lemon = Color.FromBytes(0xFF, 0xE4, 0x8A);
    public static readonly Color Lilac = Color.FromBytes(0xD4, 0xB8, 0xF2);
    public static readonly Color SkyTop = Color.FromBytes(0x9F, 0xD6, 0xFF);
    public static readonly Color SkyBottom = Color.FromBytes(0xFF, 0xE9, 0xF1);
    /// <summary>Candy text colours of the stage screen: the outline and the letters.</summary>
    public static readonly Color Plum = new(0.33f, 0.16f, 0.30f, 1f);
    public static readonly Color Cream = new(1f, 0.98f, 0.93f, 1f);
    /// <summary>The deep plum of the dimming covers.</summary>
    public static readonly Color Night = new(0.118f, 0.055f, 0.11f, 1f);
}
