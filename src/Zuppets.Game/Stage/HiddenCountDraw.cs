namespace Zuppets.Game.Stage;

/// <summary>How many creatures hide in a part: a draw in [min, max) kept within what the spots and kinds allow.</summary>
public static class HiddenCountDraw
{
    /// <summary>
    /// Draws the hidden count. Equal or inverted bounds give <paramref name="min"/>; the result never exceeds
    /// <paramref name="limit"/> (free spots and kinds with pictures). <paramref name="adjusted"/> tells the
    /// caller that the table broke a limit, so it can log it.
    /// </summary>
    public static int Draw(int min, int max, int limit, Func<int, int, int> rangeInt, out bool adjusted)
    {
        adjusted = max < min;
        int count = max > min ? rangeInt(min, max) : min;
        if (count > limit) { count = limit; adjusted = true; }
        if (count < 0) { count = 0; adjusted = true; }
        return count;
    }
}
