using System.Globalization;

namespace Zuppets.Game.Stage;

/// <summary>Strict reads of table cell values, for the places where a value that does not convert must be noticed.</summary>
public static class CellValue
{
    /// <summary>True when the value at <paramref name="index"/> exists and reads as a number.</summary>
    public static bool TryFloat(object[] cell, int index, out float value)
    {
        value = 0;
        if (cell == null || index < 0 || index >= cell.Length) return false;
        switch (cell[index])
        {
            case float f: value = f; return true;
            case double d: value = (float)d; return true;
            case int i: value = i; return true;
            case byte b: value = b; return true;
            case long l: value = l; return true;
            case string s:
                return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
            default: return false;
        }
    }

    /// <summary>Lenient read: the number at <paramref name="index"/>, or <paramref name="fallback"/>.</summary>
    public static float Float(object[] cell, int index, float fallback = 0) =>
        TryFloat(cell, index, out var v) ? v : fallback;

    public static int Int(object[] cell, int index, int fallback = 0) =>
        TryFloat(cell, index, out var v) ? (int)v : fallback;
}
