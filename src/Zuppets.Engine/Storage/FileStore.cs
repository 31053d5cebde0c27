using System.Text;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Storage;

/// <summary>Whole-file text writes that never leave a half-written file: a temporary file in the same folder, flushed, then moved into place.</summary>
public static class FileStore
{
    static readonly UTF8Encoding Utf8NoBom = new(false);

    /// <summary>Writes UTF-8 without BOM; false (with an error line, the old file untouched) when the disk refuses.</summary>
    public static bool WriteAllText(string path, string text)
    {
        string temp = path + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8NoBom.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write {Path.GetFileName(path)}: {ex.Message}");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
            return false;
        }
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
