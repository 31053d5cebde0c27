namespace Zuppets.Game.Core;

/// <summary>
/// Reads the cells of one table row into typed values. A missing or unreadable value gives the fallback and
/// adds one line to the problem list, naming the table, the row and the column.
/// </summary>
public sealed class RowReader
{
    readonly Dictionary<string, object[]> row;
    readonly string table;
    readonly List<string> problems;

    /// <summary>The row's index in its table, counted from the first row after the header.</summary>
    public readonly int index;

    public RowReader(string table, int index, Dictionary<string, object[]> row, List<string> problems)
    {
        this.table = table;
        this.index = index;
        this.row = row;
        this.problems = problems;
    }

    object[] Values(string column)
    {
        if (row.TryGetValue(column, out var cell) && cell.Length > 0) return cell;
        problems.Add($"{table} row {index} {column}: missing");
        return Array.Empty<object>();
    }

    public string Text(string column) => Values(column) is { Length: > 0 } v ? Core.Cell.Text(v[0]) : "";

    public float Float(string column, float fallback = 0) => Number(Values(column), 0, column, fallback);

    public int Int(string column, int fallback = 0) => (int)Float(column, fallback);

    public string[] Texts(string column) => Array.ConvertAll(Values(column), Core.Cell.Text);

    public float[] Floats(string column)
    {
        object[] values = Values(column);
        var result = new float[values.Length];
        for (int i = 0; i < values.Length; i++) result[i] = Number(values, i, column, 0);
        return result;
    }

    public int[] Ints(string column) => Array.ConvertAll(Floats(column), v => (int)v);

    /// <summary>The numbered columns "name_1[]" to "name_N[]", each as numbers.</summary>
    public float[][] FloatColumns(string name, int count)
    {
        var result = new float[count][];
        for (int n = 1; n <= count; n++) result[n - 1] = Floats($"{name}_{n}[]");
        return result;
    }

    float Number(object[] values, int i, string column, float fallback)
    {
        if (Core.Cell.TryFloat(values, i, out float v)) return v;
        if (values.Length > 0) problems.Add($"{table} row {index} {column}: '{(i < values.Length ? values[i] : "")}' is not a number");
        return fallback;
    }
}
