using FontStashSharp;

namespace Zuppets.Desktop.Fonts;

/// <summary>The game's fonts at any pixel size; glyphs are rasterised on first use into shared atlas textures.</summary>
internal sealed class FontBook : IDisposable
{
    private readonly FontSystem regular;
    private readonly FontSystem bold;

    public FontBook(FontChoice choice)
    {
        // Outlines come from the same atlas as the letters (one texture, so a text is one draw call), grown with a round pen.
        // Atlases of 1024² are added as glyphs fill them: most screens need one a face, and each one is memory of the
        // process itself with a software driver.
        var settings = new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, PremultiplyAlpha = true, GlyphRenderer = RoundStroke.Render };
        regular = new FontSystem(settings);
        regular.AddFont(File.ReadAllBytes(choice.RegularFile));
        if (choice.BoldFile != null)
        {
            bold = new FontSystem(settings);
            bold.AddFont(File.ReadAllBytes(choice.BoldFile));
        }
    }

    /// <summary>A font at a whole pixel size (sizes are rounded so a scaling text does not fill the atlas).</summary>
    public DynamicSpriteFont Get(float pixelSize, bool boldFace = false) =>
        (boldFace && bold != null ? bold : regular).GetFont(Math.Max(1, MathF.Round(pixelSize)));

    /// <summary>Whether a label's font name asks for the bold face.</summary>
    public static bool IsBoldName(string font) => font != null && font.Contains("bold", StringComparison.OrdinalIgnoreCase);

    public void Dispose()
    {
        regular.Dispose();
        bold?.Dispose();
    }
}
