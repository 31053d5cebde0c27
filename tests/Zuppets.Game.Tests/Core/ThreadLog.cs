using Zuppets.Engine.Core;

namespace Zuppets.Game.Tests.Core;

/// <summary>Records the log lines written by this test's own thread, so tests running alongside cannot add to them.</summary>
public sealed class ThreadLog : IDisposable
{
    readonly int thread = Environment.CurrentManagedThreadId;
    readonly List<(LogLevel Level, string Line)> entries = new();

    public ThreadLog() => Log.AddSink(OnLine);

    public IEnumerable<string> Lines => entries.Select(e => e.Line);
    public IEnumerable<string> Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Line);

    void OnLine(LogLevel level, string line)
    {
        if (Environment.CurrentManagedThreadId == thread)
            lock (entries)
                entries.Add((level, line));
    }

    public void Dispose() => Log.RemoveSink(OnLine);
}
