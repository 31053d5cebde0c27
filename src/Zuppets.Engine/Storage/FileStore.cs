using System.Text;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Storage;

/// <summary>Whole-file text writes that never leave a half-written file: a temporary file in the same folder, flushed, then moved into place.</summary>
public static class FileStore
{
    static readonly UTF8Encoding Utf8NoBom = new(false);

    // One notice per file, so a failing save every second is said once a minute.
    static readonly Dictionary<string, RepeatNotice> notices = new();

    /// <summary>
    /// Writes UTF-8 without BOM; false (with an error line, the old file untouched) when the disk refuses. The written
    /// copy must flush to disk without any error and read back as written before it replaces the file.
    /// </summary>
    public static bool WriteAllText(string path, string text)
    {
        string temp = path + ".tmp";
        string name = Path.GetFileName(path);
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var bytes = Utf8NoBom.GetBytes(text);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                DiskSync.Flush(stream);
            }
            if (!File.ReadAllBytes(temp).AsSpan().SequenceEqual(bytes))
                throw new IOException($"{Path.GetFileName(temp)} did not read back as written");
            File.Move(temp, path, overwrite: true);
            Say(path, LogLevel.Info, n => n.Succeeded($"writing {name}"));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
            Say(path, LogLevel.Error, n => n.Failed($"could not write {name}: {ex.Message}; the previous file is kept"));
            return false;
        }
    }

    static void Say(string path, LogLevel level, Func<RepeatNotice, string?> line)
    {
        string? said;
        lock (notices)
        {
            string key = Path.GetFullPath(path);
            if (!notices.TryGetValue(key, out var notice))
                notices[key] = notice = new RepeatNotice();
            said = line(notice);
        }
        if (said == null)
            return;
        if (level == LogLevel.Error)
            Log.Error(said);
        else
            Log.Info(said);
    }

    /// <summary>The file's text, or null (with an error line) when it cannot be read; a missing file is null without a line.</summary>
    public static string? ReadAllText(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not read {Path.GetFileName(path)}: {ex.Message}");
            return null;
        }
    }
}
