namespace Zuppets.Game.Stage;

/// <summary>Spot and kind pools of one part, and the draw without repeats from them.</summary>
public static class ZuppetDraw
{
    public const int SpotCount = 10;

    /// <summary>The kinds every chapter uses before the chapter creatures are appended.</summary>
    public static readonly int[] BaseKinds = { 0, 4, 6, 9, 37 };

    /// <summary>Z00, Z04, Z06, Z09, Z37, then kinds 1..chapter.</summary>
    public static List<int> KindPool(int chapter)
    {
        var pool = new List<int>(BaseKinds);
        for (int k = 1; k <= chapter; k++) pool.Add(k);
        return pool;
    }

    public static List<int> SpotPool()
    {
        var pool = new List<int>(SpotCount);
        for (int s = 0; s < SpotCount; s++) pool.Add(s);
        return pool;
    }

    /// <summary>Takes <paramref name="count"/> uniformly random entries out of <paramref name="pool"/> (which shrinks), in draw order.</summary>
    public static List<int> Take(List<int> pool, int count, Func<int, int, int> rangeInt)
    {
        var chosen = new List<int>(count);
        for (int i = 0; i < count && pool.Count > 0; i++)
        {
            int at = rangeInt(0, pool.Count);
            chosen.Add(pool[at]);
            pool.RemoveAt(at);
        }
        return chosen;
    }
}
