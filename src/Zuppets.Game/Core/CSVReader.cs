using System.Globalization;
using Zuppets.Engine.Core;

namespace Zuppets.Game.Core;

/// <summary>Parses the packaged comma-separated tables into rows of named cells (arrays of byte, int, float or text values).</summary>
public class CSVReader
{
    public TableInfoData tables_info;

    public CSVReader(TableInfoData tables_info)
    {
        this.tables_info = tables_info;
    }

    /// <summary>Parses packaged file number <paramref name="idx"/>; a file whose text cannot be obtained gives an empty table and one error line.</summary>
    public List<Dictionary<string, object[]>> Read(string file, int idx)
    {
        List<string> texts = tables_info?.tables;
        string text = texts != null && idx >= 0 && idx < texts.Count ? texts[idx] : null;
        if (text == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} {1}", file, "File Load Failed."));
            return new List<Dictionary<string, object[]>>();
        }
        return Parse(text, file);
    }

    /// <summary>Parses one table text; <paramref name="file"/> only names the table in warnings.</summary>
    public static List<Dictionary<string, object[]>> Parse(string text, string file = "")
    {
        var rows = new List<Dictionary<string, object[]>>();
        if (text.Length > 0 && text[0] == '\uFEFF')
            text = text.Substring(1);
        List<string> lines = SplitLines(text);
        if (lines.Count < 2)
            return rows;

        List<string> header = SplitFields(lines[0]);
        // A repeated column name keeps its first occurrence; later ones are not read.
        var keep = new bool[header.Count];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int j = 0; j < header.Count; j++)
        {
            keep[j] = seen.Add(header[j]);
            if (!keep[j])
                Log.Error($"Table {file}: column \"{header[j]}\" repeats; only its first occurrence is read.");
        }
        var isArray = header.Select(name => name.Contains("[]", StringComparison.Ordinal)).ToArray();

        for (int i = 1; i < lines.Count; i++)
        {
            List<string> fields = SplitFields(lines[i]);
            if (fields[0].Length == 0)
                continue;
            var row = new Dictionary<string, object[]>(header.Count, StringComparer.Ordinal);
            int n = Math.Min(header.Count, fields.Count);
            for (int j = 0; j < n; j++)
            {
                if (keep[j])
                    row[header[j]] = isArray[j] ? ArrayCell(fields[j]) : new[] { SetType(fields[j]) };
            }
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Splits at every line break: CR LF, LF CR, LF or CR, tried in that order at each position.</summary>
    public static List<string> SplitLines(string text)
    {
        var lines = new List<string>();
        int start = 0;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c != '\r' && c != '\n')
            {
                i++;
                continue;
            }
            lines.Add(text.Substring(start, i - start));
            bool pair = i + 1 < text.Length && text[i + 1] == (c == '\r' ? '\n' : '\r');
            i += pair ? 2 : 1;
            start = i;
        }
        lines.Add(text.Substring(start));
        return lines;
    }

    /// <summary>Splits at each comma followed by an even number of double quotes up to the end of the line; quotes stay in the fields.</summary>
    public static List<string> SplitFields(string line)
    {
        var fields = new List<string>();
        int quotesAfter = 0;
        foreach (char c in line)
            if (c == '"')
                quotesAfter++;
        int start = 0;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '"')
                quotesAfter--;
            else if (c == ',' && quotesAfter % 2 == 0)
            {
                fields.Add(line.Substring(start, i - start));
                start = i + 1;
            }
        }
        fields.Add(line.Substring(start));
        return fields;
    }

    /// <summary>The type rule: a byte if it parses as 0..255, else an int, else a float, else the text itself.</summary>
    public static object SetType(string piece)
    {
        var inv = CultureInfo.InvariantCulture;
        if (byte.TryParse(piece, NumberStyles.Integer, inv, out byte b))
            return b;
        if (int.TryParse(piece, NumberStyles.Integer, inv, out int n))
            return n;
        if (float.TryParse(piece, NumberStyles.Float | NumberStyles.AllowThousands, inv, out float f))
            return f;
        return piece;
    }

    static object[] ArrayCell(string field)
    {
        string bare = field.Replace("[", "").Replace("]", "");
        string[] pieces = bare.Split(':');
        var values = new object[pieces.Length];
        for (int k = 0; k < pieces.Length; k++)
            values[k] = SetType(pieces[k]);
        return values;
    }
}
