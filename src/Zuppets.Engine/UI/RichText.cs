/*
 * Splits tagged text into plain text and colour runs whose starts and lengths count characters of
 * the plain text, not of the source. Parse scans once and asks TryTag at each '<'. A recognised
 * tag ends the current run through Flush and updates the colour stack; other characters are copied
 * as they are.
 */
using System.Text;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.UI;

/// <summary>Parses colour tags (&lt;color="#RRGGBBAA"&gt;…&lt;/color&gt;, quotes optional, nesting allowed) into plain text and runs.</summary>
public static class RichText
{
    public static (string Plain, TextRun[] Runs) Parse(string text)
    {
        if (!text.Contains('<')) return (text, [new TextRun(0, text.Length, null)]);
        var plain = new StringBuilder(text.Length);
        var runs = new List<TextRun>();
        var stack = new Stack<Color>();
        int runStart = 0;
        Color? current = null;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out bool closing, out Color color))
            {
                // Flushing must come before the colour changes, since the finished run belongs to
                // the old one. A tag after "ab" yields run (0, 2) and the next starts at 2.
                Flush(runs, runStart, plain.Length, current);
                runStart = plain.Length;
                // A closing tag without an opener is dropped from the text and changes nothing
                // else.
                if (closing) { if (stack.Count > 0) stack.Pop(); }
                else stack.Push(color);
                current = stack.Count > 0 ? stack.Peek() : null;
                i = end;
                continue;
            }
            plain.Append(text[i]);
            i++;
        }
        Flush(runs, runStart, plain.Length, current);
        // Text made only of tags still yields one empty run.
        if (runs.Count == 0) runs.Add(new TextRun(0, 0, null));
        return (plain.ToString(), runs.ToArray());
    }

    static void Flush(List<TextRun> runs, int start, int end, Color? color)
    {
        if (end > start) runs.Add(new TextRun(start, end - start, color));
    }

    /// <summary>Recognises "&lt;color=...&gt;" and "&lt;/color&gt;"; anything else is ordinary text.</summary>
    static bool TryTag(string s, int at, out int end, out bool closing, out Color color)
    {
        color = Color.White;
        closing = false;
        end = s.IndexOf('>', at);
        if (end < 0) return false;
        var body = s.Substring(at + 1, end - at - 1).Trim();
        end++;
        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            closing = true;
            return true;
        }
        if (!body.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
        var value = body[6..].Trim().Trim('"', '\'');
        // An unreadable colour returns false, so Parse keeps the '<' and the tag stays visible.
        return Color.TryParseHex(value, out color);
    }
}
