using System.Globalization;
using System.Text.Json;

namespace Zuppets.Game.Save;

/// <summary>
/// Reads one JSON value as the number or flag it was meant to be, as a hand-edited or foreign file may hold it:
/// "15" and 15.0 are 15, 1 and "true" are true. <c>exact</c> is false when the value had to be converted or cut.
/// </summary>
public static class LenientValue
{
    public static bool TryInt(JsonElement e, out int value, out bool exact)
    {
        value = 0;
        exact = false;
        if (!TryDouble(e, out double d, out bool typed))
            return false;
        double whole = Math.Truncate(d);
        value = whole >= int.MaxValue ? int.MaxValue : whole <= int.MinValue ? int.MinValue : (int)whole;
        exact = typed && whole == d && value == whole;
        return true;
    }

    public static bool TryFloat(JsonElement e, out float value, out bool exact)
    {
        value = 0;
        exact = false;
        if (!TryDouble(e, out double d, out bool typed) || Math.Abs(d) > float.MaxValue)
            return false;
        value = (float)d;
        exact = typed;
        return true;
    }

    public static bool TryBool(JsonElement e, out bool value, out bool exact)
    {
        exact = e.ValueKind is JsonValueKind.True or JsonValueKind.False;
        value = e.ValueKind == JsonValueKind.True;
        if (exact)
            return true;
        if (TryDouble(e, out double d, out _) && d is 0 or 1)
        {
            value = d == 1;
            return true;
        }
        if (e.ValueKind == JsonValueKind.String && bool.TryParse(e.GetString().Trim(), out value))
            return true;
        return false;
    }

    /// <summary>A short form of the value for a log line.</summary>
    public static string Show(JsonElement e)
    {
        string raw = e.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }

    // typed: a JSON number rather than text holding one.
    static bool TryDouble(JsonElement e, out double value, out bool typed)
    {
        typed = e.ValueKind == JsonValueKind.Number;
        value = 0;
        bool read = e.ValueKind switch
        {
            JsonValueKind.Number => e.TryGetDouble(out value),
            JsonValueKind.String => double.TryParse(e.GetString().Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
        return read && double.IsFinite(value);
    }
}
