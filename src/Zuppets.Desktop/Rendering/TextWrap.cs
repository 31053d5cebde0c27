namespace Zuppets.Desktop.Rendering;

/// <summary>Splits text into lines that fit a width: at newlines, then between words, and inside a word only when it alone is too wide.</summary>
internal static class TextWrap
{
    /// <summary>Lines as (start, length) ranges into the text; a width of zero or less means no wrapping.</summary>
    public static List<(int Start, int Length)> Lines(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<(int, int)>();
        int paragraphStart = 0;
        while (true)
        {
            int end = text.IndexOf('\n', paragraphStart);
            int paragraphEnd = end < 0 ? text.Length : end;
            WrapParagraph(text, paragraphStart, paragraphEnd, maxWidth, measure, lines);
            if (end < 0)
                return lines;
            paragraphStart = end + 1;
        }
    }

    private static void WrapParagraph(string text, int start, int end, float maxWidth, Func<string, float> measure, List<(int, int)> lines)
    {
        if (end > start && text[end - 1] == '\r')
            end--;
        if (maxWidth <= 0 || measure(text[start..end]) <= maxWidth)
        {
            lines.Add((start, end - start));
            return;
        }
        int first = lines.Count;
        int lineStart = start;
        while (lineStart < end)
        {
            int fit = lineStart;      // end of the longest run of whole words that fits
            int i = lineStart;
            while (i < end)
            {
                int wordEnd = i;
                while (wordEnd < end && text[wordEnd] == ' ')
                    wordEnd++;
                while (wordEnd < end && text[wordEnd] != ' ')
                    wordEnd++;
                if (measure(text[lineStart..wordEnd].TrimEnd()) > maxWidth)
                    break;
                fit = wordEnd;
                i = wordEnd;
            }
            if (fit == lineStart)
                fit = FitCharacters(text, lineStart, end, maxWidth, measure);
            lines.Add((lineStart, text[lineStart..fit].TrimEnd().Length));
            lineStart = fit;
            while (lineStart < end && text[lineStart] == ' ')
                lineStart++;
        }
        KeepLastWordCompany(text, first, maxWidth, measure, lines);
    }

    // A paragraph never ends on a lone word ("...Well / done!") when the line before can hand it a word that fits.
    private static void KeepLastWordCompany(string text, int first, float maxWidth, Func<string, float> measure, List<(int Start, int Length)> lines)
    {
        if (lines.Count - first < 2) return;
        var (lastStart, lastLength) = lines[^1];
        var (prevStart, prevLength) = lines[^2];
        string last = text.Substring(lastStart, lastLength), prev = text.Substring(prevStart, prevLength);
        int cut = prev.TrimEnd().LastIndexOf(' ');
        if (last.Contains(' ') || cut <= 0) return;
        int movedStart = prevStart + cut + 1;
        while (text[movedStart] == ' ') movedStart++;
        int newLastLength = lastStart + lastLength - movedStart;
        if (measure(text.Substring(movedStart, newLastLength)) > maxWidth) return;
        lines[^2] = (prevStart, prev[..cut].TrimEnd().Length);
        lines[^1] = (movedStart, newLastLength);
    }

    // A word wider than the line: as many characters as fit, at least one so wrapping always ends.
    private static int FitCharacters(string text, int start, int end, float maxWidth, Func<string, float> measure)
    {
        int i = start + 1;
        while (i < end && measure(text[start..(i + 1)]) <= maxWidth)
            i++;
        if (i < end && char.IsHighSurrogate(text[i - 1]))
            i++;
        return i;
    }
}
