using System.Text;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Save;

/// <summary>Whole-file text writes that never leave a half file: a flushed temporary file in the same folder renamed over the target.</summary>
public static class AtomicFile
{
    static readonly UTF8Encoding utf8NoBom = new(false);

    /// <summary>Writes the text as UTF-8 without byte-order mark; on an I/O error logs it, leaves the old file and returns false.</summary>
    public static bool WriteAllText(string path, string text)
    {
        string temp = null;
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(path));
            Directory.CreateDirectory(folder);
            temp = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                byte[] bytes = utf8NoBom.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write {Path.GetFileName(path)}: {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    static void TryDelete(string path)
    {
        if (path == null)
            return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless; the target was not touched.
        }
    }
}
