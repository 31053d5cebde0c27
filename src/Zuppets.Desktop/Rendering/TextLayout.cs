using FontStashSharp;

namespace Zuppets.Desktop.Rendering;

/// <summary>A text broken into lines at one pixel size: where each line starts in the text and how wide it is.</summary>
internal sealed class TextLayout
{
    public readonly record struct Line(int Start, int Length, float Width, string Text);

    public IReadOnlyList<Line> Lines { get; }
    public float LineHeight { get; }
    public float Width { get; }
    public float Height => Lines.Count * LineHeight;

    private TextLayout(List<Line> lines, float lineHeight)
    {
        Lines = lines;
        LineHeight = lineHeight;
        foreach (Line line in lines)
            Width = MathF.Max(Width, line.Width);
    }

    /// <summary>Lays the text out in the font's pixels; a wrap width of zero or less keeps every paragraph on one line.</summary>
    public static TextLayout Of(string text, SpriteFontBase font, float wrapWidth)
    {
        text ??= "";
        // Most labels are one line that fits (a name, a clock, a count): measured once and nothing cut, so a text
        // that changes every second costs little.
        if (text.AsSpan().IndexOfAny('\n', '\r') < 0)
        {
            float width = text.Length == 0 ? 0 : font.MeasureString(text).X;
            if (wrapWidth <= 0 || width <= wrapWidth)
                return new TextLayout([new Line(0, text.Length, width, text)], font.LineHeight);
        }
        return Wrapped(text, font, wrapWidth);
    }

    private static TextLayout Wrapped(string text, SpriteFontBase font, float wrapWidth)
    {
        float Measure(string s) => s.Length == 0 ? 0 : font.MeasureString(s).X;
        var lines = TextWrap.Lines(text, wrapWidth, Measure)
            .Select(r => LineOf(text, r.Start, r.Length, Measure))
            .ToList();
        return new TextLayout(lines, font.LineHeight);
    }

    private static Line LineOf(string text, int start, int length, Func<string, float> measure)
    {
        string line = text.Substring(start, length);
        return new Line(start, length, measure(line), line);
    }
}
