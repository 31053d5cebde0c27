namespace Zuppets.Engine.Core;

/// <summary>The game's log: lines go to every registered sink (the desktop host adds a file and stderr). Safe to call from background work.</summary>
public static class Log
{
    static readonly List<Action<LogLevel, string>> sinks = new();

    public static void AddSink(Action<LogLevel, string> sink) { lock (sinks) sinks.Add(sink); }
    public static void RemoveSink(Action<LogLevel, string> sink) { lock (sinks) sinks.Remove(sink); }

    public static void Info(string line) => Write(LogLevel.Info, line);
    public static void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>Logs an exception caught at a frame-loop boundary, so one faulty call cannot stop the game.</summary>
    public static void Error(string where, Exception e) => Write(LogLevel.Error, $"{where}: {e}");

    static void Write(LogLevel level, string line)
    {
        Action<LogLevel, string>[] targets;
        lock (sinks) targets = sinks.ToArray();
        foreach (var sink in targets)
        {
            try { sink(level, line); }
            catch { /* a broken sink must not break logging for the others */ }
        }
    }
}
