/*
 * Estimates text size without reading a font, by greedy wrapping: each paragraph is split into
 * words and single spaces, whose summed widths fill a line until the next word would overflow it.
 */
using System.Numerics;

namespace Zuppets.Engine.Rendering;

/// <summary>Headless stand-in for font metrics: Latin glyphs 0.55 em wide, Hangul and other wide glyphs 1 em, lines 1.2 em.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, string? font, int fontSize, float wrapWidth)
    {
        float widest = 0;
        int lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            float line = 0;
            lines++;
            foreach (var word in SplitKeepingSpaces(paragraph))
            {
                float w = Width(word, fontSize);
                // A word wider than the limit stays whole on its own line, and a space never
                // causes a wrap. At size 10 and width 20, "ab cd" breaks before "cd" (16.5 + 11),
                // so the widest line is 16.5, trailing space included.
                if (wrapWidth > 0 && line > 0 && line + w > wrapWidth && word != " ")
                {
                    widest = MathF.Max(widest, line);
                    line = 0;
                    lines++;
                }
                line += w;
            }
            widest = MathF.Max(widest, line);
        }
        // Empty text still measures one line high.
        return new Vector2(widest, lines * fontSize * 1.2f);
    }

    static float Width(string s, int size)
    {
        float w = 0;
        foreach (var c in s) w += (c >= 0x1100 ? 1f : 0.55f) * size;
        return w;
    }

    static IEnumerable<string> SplitKeepingSpaces(string s)
    {
        int start = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] != ' ') continue;
            if (i > start) yield return s[start..i];
            yield return " ";
            start = i + 1;
        }
        if (start < s.Length) yield return s[start..];
    }
}
