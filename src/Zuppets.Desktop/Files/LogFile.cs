using System.Globalization;
using System.Text;
using Zuppets.Engine.Core;

namespace Zuppets.Desktop.Files;

/// <summary>
/// The log's sink on the desktop: lines go to "zuppets.log" in the data folder and to stderr, flushed per line so a
/// crash keeps them. Logging never takes the game down: a log file that stops taking lines (a full disk) is closed
/// with one line on stderr, and the game goes on logging to stderr only.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "zuppets.log";

    private readonly TextWriter console;
    private StreamWriter file;

    public string Path { get; }

    public LogFile(string folder, TextWriter console)
    {
        this.console = console;
        Path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // A fresh log per run keeps the file small; the previous run's stays beside it.
            // A rename needs no room, so a full disk still keeps the previous run's log.
            if (File.Exists(Path))
                File.Move(Path, Path + ".1", overwrite: true);
            file = new StreamWriter(Path, append: false, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"cannot write the log file {Path}: {e.Message}; logging to stderr only");
        }
    }

    /// <summary>A log written to an open stream (a device that refuses writes, in tests).</summary>
    internal LogFile(Stream stream, TextWriter console)
    {
        this.console = console;
        Path = stream is FileStream f ? f.Name : FileName;
        file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        string line = Format(level, message);
        lock (console)
        {
            try
            {
                console.WriteLine(line);
            }
            catch (IOException)
            {
                // No stderr to speak to; the file may still take the line.
            }
            if (file == null)
                return;
            try
            {
                // At the end, after any line a refused second start added.
                if (file.BaseStream.CanSeek)
                    file.BaseStream.Seek(0, SeekOrigin.End);
                file.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                Abandon(e);
            }
        }
    }

    private static string Format(LogLevel level, string message) =>
        $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {(level == LogLevel.Error ? "error" : "info")} {message}";

    /// <summary>Adds one line at the end of a folder's log without starting a new one (the log of a game that is running).</summary>
    public static void AppendLine(string folder, LogLevel level, string message)
    {
        try
        {
            File.AppendAllText(System.IO.Path.Combine(folder, FileName), Format(level, message) + Environment.NewLine, new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The line is on stderr already.
        }
    }

    // The text already buffered is lost with the file; whatever the disk holds stays readable up to it.
    private void Abandon(Exception e)
    {
        StreamWriter broken = file;
        file = null;
        try
        {
            console.WriteLine($"the log file {Path} stopped taking lines ({e.Message}); logging to stderr only");
        }
        catch (IOException)
        {
        }
        try
        {
            broken.Dispose();
        }
        catch (IOException)
        {
        }
    }

    public void Dispose()
    {
        lock (console)
        {
            if (file == null)
                return;
            try
            {
                file.Flush();
                file.Dispose();
            }
            catch (IOException e)
            {
                Abandon(e);
            }
            file = null;
        }
    }
}
