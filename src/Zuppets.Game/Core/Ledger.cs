#nullable enable
namespace Zuppets.Game.Core;

/// <summary>
/// The one writer of the item ledger (<see cref="GameMgr.item"/>): every change is clamped to its range,
/// saves the item record and raises <see cref="Changed"/>, which the status bars listen to.
/// </summary>
public static class Ledger
{
    /// <summary>Counts stop here instead of wrapping past int.MaxValue into a negative number.</summary>
    public const int MaxCount = 999_999_999;
    public const int MaxCharStars = 3;

    /// <summary>Raised once per change, after the record is saved.</summary>
    public static event Action<ITEM>? Changed;

    public static int Count(ITEM id) => GameMgr.item.TryGetValue(id, out int n) ? n : 0;

    /// <summary>Adds (or with a negative number takes away) up to the item's range.</summary>
    public static void Add(ITEM id, int num) => Set(id, (int)Math.Clamp((long)Count(id) + num, int.MinValue, int.MaxValue));

    /// <summary>Takes <paramref name="num"/> away; false and no change when there are fewer.</summary>
    public static bool Spend(ITEM id, int num)
    {
        if (num < 0 || Count(id) < num) return false;
        if (num > 0) Set(id, Count(id) - num);
        return true;
    }

    /// <summary>Writes a count (a star level for the character keys), clamped to the item's range.</summary>
    public static void Set(ITEM id, int value)
    {
        int fitted = Math.Clamp(value, 0, Max(id));
        if (GameMgr.item.TryGetValue(id, out int old) && old == fitted) return;
        GameMgr.item[id] = fitted;
        if (!SavesSuspended()) GameMgr.store?.Save(SavedRecord.Item);
        Changed?.Invoke(id);
    }

    /// <summary>The largest value an item holds: a star level for a character, else <see cref="MaxCount"/>.</summary>
    public static int Max(ITEM id) => IsCharacter(id) ? MaxCharStars : MaxCount;

    static bool IsCharacter(ITEM id) => id >= (ITEM)GameMgr.CHAR_ITEM_OFFSET && id < ITEM.MAX;

    /// <summary>True while the account flow replaces the user file; the ledger then changes without saving.</summary>
    public static Func<bool> SavesSuspended { get; set; } = () => false;
}
