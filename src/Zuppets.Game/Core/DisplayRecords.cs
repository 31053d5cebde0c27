namespace Zuppets.Game.Core;

/// <summary>Lookups in display record lists by the id an entry names.</summary>
public static class DisplayRecords
{
    /// <summary>The first entry naming that id, or null; an id listed twice keeps its first entry.</summary>
    public static T FindById<T>(this IReadOnlyList<T> entries, int id) where T : class, IDisplayRecord
    {
        if (entries == null)
            return null;
        foreach (T entry in entries)
            if (entry != null && entry.DisplayId == id)
                return entry;
        return null;
    }

    /// <summary>The entry at a position, or null when the list is shorter (pictures are indexed by kind value).</summary>
    public static T AtOrNull<T>(this IReadOnlyList<T> entries, int index) where T : class
        => entries != null && index >= 0 && index < entries.Count ? entries[index] : null;
}
