using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Zuppets.Art.Cache;

/// <summary>
/// Writes one art version's files into its cache folder, noting each file's size and checksum for the index. The
/// player's saves come first: before each file it checks that the disk keeps <see cref="ReserveBytes"/> to spare,
/// and when it does not, or a write fails, it stops writing for good and removes every file it wrote, so the cache
/// never fills a disk with pictures the game could not use. The files' bytes are then held in memory instead (those
/// already written are read back before they are removed): while writing goes well none are held, so a first start
/// does not keep every picture twice.
/// </summary>
internal sealed class CacheWriter
{
    /// <summary>Room left free for saves, settings and the log.</summary>
    public const long ReserveBytes = 16L << 20;

    private readonly string? folder;
    private readonly Func<string, long> freeBytes;
    private readonly Action<string>? log;
    private readonly ConcurrentDictionary<string, CacheFile> written = new();
    private readonly ConcurrentDictionary<string, byte[]> bytes = new();
    private int stopped;

    /// <param name="folder">The version's folder, or null when there is none to write to (everything is held in memory).</param>
    /// <param name="freeBytes">Free bytes on the disk of a folder; the real disk's unless a test gives another.</param>
    public CacheWriter(string? folder, Action<string>? log, Func<string, long>? freeBytes = null)
    {
        this.folder = folder;
        this.log = log;
        this.freeBytes = freeBytes ?? FreeBytes;
        stopped = folder == null ? 1 : 0;
    }

    /// <summary>False once writing has stopped (short of room or a failed write).</summary>
    public bool Writing => Volatile.Read(ref stopped) == 0;

    /// <summary>Every file written so far, by name.</summary>
    public IReadOnlyDictionary<string, CacheFile> Files => written;

    /// <summary>Once writing has stopped, every file's bytes by name, to be read from memory instead; else nothing.</summary>
    public IReadOnlyDictionary<string, byte[]> Held => Writing ? new Dictionary<string, byte[]>() : bytes;

    /// <summary>Writes one file (to a temporary, then renamed); false, and writing stops, when it cannot.</summary>
    public bool Write(string name, byte[] content)
    {
        if (!Writing)
        {
            bytes[name] = content;
            return false;
        }
        string path = Path.Combine(folder!, name), temp = path + ".tmp";
        try
        {
            long free = freeBytes(folder!);
            if (free - content.Length < ReserveBytes)
            {
                Stop($"only {free / (1 << 20)} MB free, and saves come first");
                return false;
            }
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, true);
            written[name] = new CacheFile(content.Length, Checksum(content));
            // A stop that came meanwhile may have read the folder back before this file was in it.
            if (!Writing) bytes[name] = content;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            bytes[name] = content;
            Stop(e.Message);
            return false;
        }
    }

    /// <summary>Stops writing (once, with a log line) and removes every file of this version written so far.</summary>
    public void Stop(string reason)
    {
        if (Interlocked.Exchange(ref stopped, 1) != 0) return;
        log?.Invoke($"art cache stops writing ({reason}); its files are removed and the art is kept in memory");
        // What was written is read back first; a file that cannot be is painted again when it is needed.
        foreach (string name in written.Keys)
        {
            try { bytes.TryAdd(name, File.ReadAllBytes(Path.Combine(folder!, name))); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        RemoveFolder();
    }

    /// <summary>Removes what was written; also called when a stop came while other files were still being written.</summary>
    public void RemoveFolder()
    {
        try { if (folder != null && Directory.Exists(folder)) Directory.Delete(folder, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log?.Invoke("art cache folder not removed: " + e.Message); }
    }

    public static string Checksum(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes), 0, 16).ToLowerInvariant();

    private static long FreeBytes(string folder)
    {
        try { return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return long.MaxValue; }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
