namespace Zuppets.Engine.Storage;

/// <summary>
/// Keeps a failure that repeats every second (a save on a full disk) from flooding the log: the first failure is
/// said, then at most one line a minute with the number of failures in between, and one line once it works again.
/// </summary>
public sealed class RepeatNotice(Func<long> nowMs)
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    long lastSaidMs;
    int quiet;
    bool failing;

    public RepeatNotice() : this(() => Environment.TickCount64) { }

    /// <summary>The line to log for this failure, or null while it should stay quiet.</summary>
    public string? Failed(string message)
    {
        long now = nowMs();
        if (failing && now - lastSaidMs < Interval.TotalMilliseconds)
        {
            quiet++;
            return null;
        }
        string line = failing ? $"{message} (still failing; {quiet} more time{(quiet == 1 ? "" : "s")} in the last minute)" : message;
        failing = true;
        lastSaidMs = now;
        quiet = 0;
        return line;
    }

    /// <summary>The line to log when a success ends a run of failures, else null.</summary>
    public string? Succeeded(string what)
    {
        if (!failing)
            return null;
        failing = false;
        return $"{what} works again" + (quiet > 0 ? $" after {quiet} more failure{(quiet == 1 ? "" : "s")}" : "");
    }
}
