using FontStashSharp;
using Microsoft.Xna.Framework;
using Zuppets.Desktop.Fonts;

namespace Zuppets.Desktop.Rendering;

/// <summary>Paints text blocks through the quad batch: glyphs rasterised at the window's scale, then placed like sprites.</summary>
internal sealed class TextPainter(FontBook fonts, QuadBatch batch, TextLayoutCache layouts)
{
    public void Draw(in TextLook spec)
    {
        if (string.IsNullOrEmpty(spec.Text) || spec.FontSize <= 0 || spec.PixelsPerUnit <= 0)
            return;
        float scale = spec.PixelsPerUnit;
        DynamicSpriteFont font = fonts.Get(spec.FontSize * scale, spec.Bold);
        // The font may round the size: lay out in its pixels, then shrink back to canvas units.
        float toUnits = 1f / scale;
        TextLayout layout = layouts.Get(spec.Text, font, spec.Wrap ? spec.BoxSize.X * scale : 0);

        batch.GlyphTransform = Matrix.CreateScale(toUnits) * spec.BoxToPixels;
        float lineHeight = layout.LineHeight * (spec.LineSpacing > 0 ? spec.LineSpacing : 1f);
        float top = (spec.BoxSize.Y * scale - lineHeight * layout.Lines.Count) * spec.AlignY;

        if (spec.Copies != null)
        {
            foreach (TextCopy copy in spec.Copies)
            {
                if (copy.Colour.A > 0)
                    DrawLines(spec, font, layout, top, lineHeight, copy.Offset * scale, copy.Colour, single: true);
            }
        }
        DrawLines(spec, font, layout, top, lineHeight, Vector2.Zero, spec.Colour, single: spec.Colours == null);
    }

    // The font library takes one colour per drawn glyph, and draws none for spaces.
    private static Color[] GlyphColours(Color[] colours, string text, TextLayout.Line line)
    {
        var glyphs = new List<Color>(line.Length);
        for (int i = line.Start; i < line.Start + line.Length; i++)
        {
            if (!char.IsWhiteSpace(text[i]))
                glyphs.Add(colours[i]);
        }
        return glyphs.ToArray();
    }

    private void DrawLines(in TextLook spec, DynamicSpriteFont font, TextLayout layout, float top, float lineHeight, Vector2 offset, Color colour, bool single)
    {
        float boxWidth = spec.BoxSize.X * spec.PixelsPerUnit;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            TextLayout.Line line = layout.Lines[i];
            if (line.Length == 0)
                continue;
            var position = new Vector2((boxWidth - line.Width) * spec.AlignX, top + i * lineHeight) + offset;
            if (single)
                font.DrawText(batch, line.Text, position, colour);
            else
                font.DrawText(batch, line.Text, position, GlyphColours(spec.Colours, spec.Text, line));
        }
    }
}
