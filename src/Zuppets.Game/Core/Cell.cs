using System.Globalization;

namespace Zuppets.Game.Core;

/// <summary>
/// The one reader of table cell values (byte, int, float or text, as the table reader left them). The lenient
/// reads give 0 for a value that does not convert; the Try reads say so, for the places that must notice.
/// </summary>
public static class Cell
{
    /// <summary>True when the value reads as a number (an invariant-culture text counts).</summary>
    public static bool TryFloat(object value, out float result)
    {
        switch (value)
        {
            case float f: result = f; return true;
            case double d: result = (float)d; return true;
            case int i: result = i; return true;
            case byte b: result = b; return true;
            case long l: result = l; return true;
            default:
                return float.TryParse(Text(value), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out result);
        }
    }

    /// <summary>True when the value at <paramref name="index"/> exists and reads as a number.</summary>
    public static bool TryFloat(object[] cell, int index, out float result)
    {
        result = 0;
        return cell != null && index >= 0 && index < cell.Length && TryFloat(cell[index], out result);
    }

    /// <summary>The number at <paramref name="index"/>, or <paramref name="fallback"/>.</summary>
    public static float Float(object[] cell, int index, float fallback = 0) => TryFloat(cell, index, out var v) ? v : fallback;

    /// <summary>The number at <paramref name="index"/> cut to a whole one, or <paramref name="fallback"/>.</summary>
    public static int Int(object[] cell, int index, int fallback = 0) => TryFloat(cell, index, out var v) ? (int)v : fallback;

    public static byte ParseByte(object value)
        => byte.TryParse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out byte v) ? v : (byte)0;

    public static int ParseInt(object value)
        => int.TryParse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    public static float ParseFloat(object value)
        => float.TryParse(Text(value), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float v) ? v : 0f;

    /// <summary>Replaces the value by an int if its text parses as one, else by a float if it parses as one, else leaves it.</summary>
    public static void Parse(ref object value)
    {
        string text = Text(value);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            value = n;
        else if (float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float f))
            value = f;
    }

    /// <summary>A value's invariant text; empty for none.</summary>
    public static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
