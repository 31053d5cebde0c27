namespace Zuppets.Engine.Core;

/// <summary>A log sink that keeps the lines in memory while it lives (for tests and diagnostics).</summary>
public sealed class LogRecorder : IDisposable
{
    readonly List<(LogLevel Level, string Line)> entries = new();

    public LogRecorder() => Log.AddSink(OnLine);

    public IEnumerable<string> Lines => entries.Select(e => e.Line);
    public IEnumerable<string> Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Line);

    void OnLine(LogLevel level, string line) => entries.Add((level, line));

    public void Dispose() => Log.RemoveSink(OnLine);
}
