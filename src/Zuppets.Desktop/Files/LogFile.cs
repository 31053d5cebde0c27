using System.Globalization;
using System.Text;
using Zuppets.Engine.Core;

namespace Zuppets.Desktop.Files;

/// <summary>The log's sink on the desktop: lines go to "zuppets.log" in the data folder and to stderr, flushed per line so a crash keeps them.</summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "zuppets.log";

    private readonly StreamWriter file;
    private readonly TextWriter console;

    public string Path { get; }

    public LogFile(string folder, TextWriter console)
    {
        this.console = console;
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // A fresh log per run keeps the file small; the previous run's stays beside it.
            if (File.Exists(Path))
                File.Copy(Path, Path + ".1", overwrite: true);
            file = new StreamWriter(Path, append: false, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"cannot write the log file {Path}: {e.Message}; logging to stderr only");
        }
    }

    public void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {(level == LogLevel.Error ? "error" : "info")} {message}";
        lock (console)
        {
            console.WriteLine(line);
            file?.WriteLine(line);
        }
    }

    public void Dispose() => file?.Dispose();
}
