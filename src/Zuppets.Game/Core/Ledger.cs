using Zuppets.Game.Save;

namespace Zuppets.Game.Core;

/// <summary>The owner of the item ledger: every change is clamped, saved and announced.</summary>
public static class Ledger
{
    public const int MaxCharStars = 3;

    /// <summary>Raised after an entry changed.</summary>
    public static event Action<ITEM> Changed;

    public static int Count(ITEM id) => GameMgr.item.TryGetValue(id, out int n) ? n : 0;

    /// <summary>Adds without overflow; a character's stars stay within 0..3.</summary>
    public static void Add(ITEM id, int num) => Set(id, (int)Math.Clamp((long)Count(id) + num, int.MinValue, int.MaxValue));

    /// <summary>Takes <paramref name="num"/> when there is that much; false and no change otherwise.</summary>
    public static bool Spend(ITEM id, int num)
    {
        if (num < 0 || Count(id) < num) return false;
        Set(id, Count(id) - num);
        return true;
    }

    public static void Set(ITEM id, int value)
    {
        if (id < 0 || id >= ITEM.MAX) return;
        GameMgr.item[id] = id >= ITEM.CHAR_00 ? Math.Clamp(value, 0, MaxCharStars) : Math.Max(0, value);
        UserDataMgr.SaveItemData();
        Changed?.Invoke(id);
    }
}
