using FontStashSharp;
using Microsoft.Xna.Framework;
using Zuppets.Desktop.Fonts;

namespace Zuppets.Desktop.Rendering;

/// <summary>Paints text blocks through the quad batch: glyphs rasterised at the window's scale, then placed like sprites.</summary>
internal sealed class TextPainter(FontBook fonts, QuadBatch batch, TextLayoutCache layouts)
{
    private Color[] glyphColours = new Color[64];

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

        List<TextCopy> copies = spec.Copies;
        for (int c = 0; copies != null && c < copies.Count; c++)
        {
            TextCopy copy = copies[c];
            if (copy.Colour.A == 0)
                continue;
            // The pen is at least a pixel wide, so a thin outline never vanishes in a small window.
            int pen = copy.Stroke > 0 ? Math.Max(1, (int)MathF.Round(copy.Stroke * scale)) : 0;
            DrawLines(spec, font, layout, top, lineHeight, copy.Offset * scale, copy.Colour, single: true, pen);
        }
        DrawLines(spec, font, layout, top, lineHeight, Vector2.Zero, spec.Colour, single: spec.Colours == null, 0);
    }

    // The font library takes one colour per drawn glyph, and draws none for spaces.
    private Color[] GlyphColours(Color[] colours, string text, TextLayout.Line line)
    {
        if (glyphColours.Length < line.Length)
            glyphColours = new Color[Math.Max(line.Length, glyphColours.Length * 2)];
        int n = 0;
        for (int i = line.Start; i < line.Start + line.Length; i++)
        {
            if (!char.IsWhiteSpace(text[i]))
                glyphColours[n++] = colours[i];
        }
        return glyphColours;
    }

    private void DrawLines(in TextLook spec, DynamicSpriteFont font, TextLayout layout, float top, float lineHeight, Vector2 offset, Color colour, bool single, int pen)
    {
        float boxWidth = spec.BoxSize.X * spec.PixelsPerUnit;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            TextLayout.Line line = layout.Lines[i];
            if (line.Length == 0)
                continue;
            var position = new Vector2((boxWidth - line.Width) * spec.AlignX, top + i * lineHeight) + offset;
            // The font library places a stroked glyph by its plain glyph's corner, so it lands a pen width right and down.
            if (pen > 0)
                font.DrawText(batch, line.Text, position - new Vector2(pen), colour, effect: FontSystemEffect.Stroked, effectAmount: pen);
            else if (single)
                font.DrawText(batch, line.Text, position, colour);
            else
                font.DrawText(batch, line.Text, position, GlyphColours(spec.Colours, spec.Text, line));
        }
    }
}
