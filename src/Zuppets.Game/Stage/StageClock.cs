namespace Zuppets.Game.Stage;

/// <summary>The stage countdown shared by both parts, in milliseconds, with its bar width and clock text.</summary>
public sealed class StageClock
{
    public const float BarMax = 923.9738f;
    public const float BarMin = 20f;
    public const float MissPenaltyMs = 3000f;

    public float limited_delta;
    public float left_delta;
    public float left_per = 1f;
    public float prev_sec = -1f;

    public void Set(int minutes, int seconds)
    {
        limited_delta = left_delta = minutes * 60000f + seconds * 1000f;
        Refresh();
    }

    /// <summary>Back to the full time limit (the refill after a video).</summary>
    public void Refill()
    {
        left_delta = limited_delta;
        prev_sec = -1f;
        Refresh();
    }

    /// <summary>Runs the clock for one frame. Returns true when the time has run out.</summary>
    public bool Tick(float deltaSeconds)
    {
        left_delta -= deltaSeconds * 1000f;
        Refresh();
        return left_delta <= 0;
    }

    /// <summary>The miss-touch penalty; the time left never goes below zero.</summary>
    public void Penalise() => left_delta = Math.Max(left_delta - MissPenaltyMs, 0f);

    /// <summary>Share of the time left. A time limit of zero counts as a full bar rather than a division by zero.</summary>
    public static float Share(float left, float limit) => limit > 0 ? left / limit : 1f;

    public static float BarWidth(float share) => Math.Min(share * BarMax + BarMin, BarMax);

    public float BarWidthNow => BarWidth(left_per);

    /// <summary>The clock text as a child's clock reads it: minutes, then two-digit seconds ("1:06"), never negative.</summary>
    public static string ClockText(float leftMs)
    {
        int totalSeconds = (int)Math.Max(leftMs / 1000f, 0f);
        return totalSeconds < ClockTexts.Length ? ClockTexts[totalSeconds] : Format(totalSeconds);
    }

    // The clock changes every second of play: its texts are made once, not one new string a second.
    private static readonly string[] ClockTexts = Enumerable.Range(0, 10 * 60).Select(Format).ToArray();

    private static string Format(int totalSeconds) => $"{totalSeconds / 60}:{totalSeconds % 60:00}";

    /// <summary>True when the shown seconds changed since the last text written (and remembers them).</summary>
    public bool SecondsChanged()
    {
        float sec = (int)Math.Max(left_delta / 1000f, 0f);
        if (sec == prev_sec) return false;
        prev_sec = sec;
        return true;
    }

    private void Refresh() => left_per = Share(left_delta, limited_delta);
}
