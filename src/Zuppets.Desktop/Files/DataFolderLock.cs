namespace Zuppets.Desktop.Files;

/// <summary>
/// One running game per data folder: an exclusive lock on "zuppets.lock" inside it, held by the system for as long
/// as the process lives (a crash or a kill lets it go). Two games on one folder would overwrite each other's saves.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "zuppets.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>How taking the lock went.</summary>
    public enum Outcome { Taken, HeldByAnother, NotPossible }

    /// <summary>
    /// Takes the folder's lock. <see cref="Outcome.HeldByAnother"/>: another game runs on the folder.
    /// <see cref="Outcome.NotPossible"/>: the folder cannot hold a lock (<paramref name="problem"/> says why); the game
    /// may still run, only unguarded.
    /// </summary>
    public static Outcome Take(string folder, out DataFolderLock held, out string problem)
    {
        held = null;
        problem = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            held = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return Outcome.Taken;
        }
        catch (IOException e) when (IsLockedByOther(e))
        {
            return Outcome.HeldByAnother;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return Outcome.NotPossible;
        }
    }

    // Windows reports a sharing violation; the other systems the "would block" of a taken lock.
    private static bool IsLockedByOther(IOException e)
    {
        int code = e.HResult & 0xFFFF;
        return OperatingSystem.IsWindows() ? code is 32 or 33 : code is 11 or 35;
    }

    public void Dispose() => stream.Dispose();
}
