using Zuppets.Engine.Storage;

namespace Zuppets.Game.Save;

/// <summary>The game's name for the engine's whole-file write (temporary file, flushed, renamed into place); new code can call <see cref="FileStore"/> directly.</summary>
public static class AtomicFile
{
    /// <summary>Writes the text as UTF-8 without byte-order mark; on an I/O error logs it, leaves the old file and returns false.</summary>
    public static bool WriteAllText(string path, string text) => FileStore.WriteAllText(path, text);
}
