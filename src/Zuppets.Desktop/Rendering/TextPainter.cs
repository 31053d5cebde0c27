using FontStashSharp;
using Microsoft.Xna.Framework;
using Zuppets.Desktop.Fonts;

namespace Zuppets.Desktop.Rendering;

/// <summary>Paints text blocks through the quad batch: glyphs rasterised at the window's scale, then placed like sprites.</summary>
internal sealed class TextPainter(FontBook fonts, QuadBatch batch)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7071f, -0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, 0.7071f),
    ];

    public void Draw(in TextSpec spec)
    {
        if (string.IsNullOrEmpty(spec.Text) || spec.FontSize <= 0 || spec.PixelsPerUnit <= 0)
            return;
        float scale = spec.PixelsPerUnit;
        DynamicSpriteFont font = fonts.Get(spec.FontSize * scale, spec.Bold);
        // The font may round the size: lay out in its pixels, then shrink back to canvas units.
        float toUnits = 1f / scale;
        TextLayout layout = TextLayout.Of(spec.Text, font, spec.Wrap ? spec.BoxSize.X * scale : 0);

        batch.GlyphTransform = Matrix.CreateScale(toUnits) * spec.BoxToPixels;
        batch.GlyphTint = Color.White;
        float top = (spec.BoxSize.Y * scale - layout.Height) * spec.AlignY;

        if (spec.ShadowColour.A > 0)
            DrawLines(spec, font, layout, top, spec.ShadowOffset * scale, spec.ShadowColour, single: true);
        if (spec.OutlineColour.A > 0 && spec.OutlineDistance > 0)
        {
            foreach (Vector2 direction in OutlineDirections)
                DrawLines(spec, font, layout, top, direction * spec.OutlineDistance * scale, spec.OutlineColour, single: true);
        }
        DrawLines(spec, font, layout, top, Vector2.Zero, spec.Colour, single: spec.Colours == null);
    }

    private void DrawLines(in TextSpec spec, DynamicSpriteFont font, TextLayout layout, float top, Vector2 offset, Color colour, bool single)
    {
        float boxWidth = spec.BoxSize.X * spec.PixelsPerUnit;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            TextLayout.Line line = layout.Lines[i];
            if (line.Length == 0)
                continue;
            var position = new Vector2((boxWidth - line.Width) * spec.AlignX, top + i * layout.LineHeight) + offset;
            string text = spec.Text.Substring(line.Start, line.Length);
            if (single)
                font.DrawText(batch, text, position, colour);
            else
                font.DrawText(batch, text, position, spec.Colours.AsSpan(line.Start, line.Length).ToArray());
        }
    }
}
