using System.Collections.Frozen;
using System.Globalization;

namespace Zuppets.Game.Core;

/// <summary>Turns table cells and saved values into catalog enumeration members, by exact member name or by number.</summary>
public static class CatalogEnum
{
    static readonly FrozenSet<ZUPPET> royal = new[] { ZUPPET.Z00, ZUPPET.Z04, ZUPPET.Z06, ZUPPET.Z09, ZUPPET.Z12, ZUPPET.Z37 }.ToFrozenSet();

    /// <summary>Parses a member name (exact letters and case) or the number of a defined member.</summary>
    public static bool TryParse<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text))
            return false;
        if (Names<T>.ByName.TryGetValue(text, out value))
            return true;
        // Only plain numbers: Enum.TryParse would also take lists such as "1,2" and undefined values.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            && Names<T>.ByNumber.TryGetValue(number, out value))
            return true;
        value = default;
        return false;
    }

    /// <summary>Parses a table cell value (byte, int, float or text) through its invariant text.</summary>
    public static bool TryParse<T>(object cell, out T value) where T : struct, Enum
        => TryParse(Convert.ToString(cell, CultureInfo.InvariantCulture), out value);

    /// <summary>Whether a creature kind is one of the six crowned royal kinds.</summary>
    public static bool IsRoyal(ZUPPET kind) => royal.Contains(kind);

    static class Names<T> where T : struct, Enum
    {
        public static readonly FrozenDictionary<string, T> ByName =
            Enum.GetValues<T>().ToFrozenDictionary(v => v.ToString(), StringComparer.Ordinal);
        public static readonly FrozenDictionary<int, T> ByNumber =
            Enum.GetValues<T>().ToFrozenDictionary(v => Convert.ToInt32(v, CultureInfo.InvariantCulture));
    }
}
