using Zuppets.Game.Save;

namespace Zuppets.Game.Core;

/// <summary>The one owner of item ledger changes: clamps, saves the item record, refreshes the counters and announces the change.</summary>
public static class Ledger
{
    const int MaxStars = 3;

    public static event Action<ITEM> Changed;

    public static int Count(ITEM id) => GameMgr.item.TryGetValue(id, out int n) ? n : 0;

    /// <summary>Adds (saturating); a character's star level stays within 0..3.</summary>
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
        if ((int)id >= GameMgr.CHAR_ITEM_OFFSET) value = Math.Clamp(value, 0, MaxStars);
        GameMgr.item[id] = value;
        UserDataMgr.SaveItemData();
        GameMgr.inst?.UpdateLobbyStatus();
        Changed?.Invoke(id);
    }
}
