using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>
/// Stage pictures by name: synchronous look-ups for the screen's pieces, and map loads that complete on a later
/// frame with a handle to release when the stage is left.
/// </summary>
public static class StageArt
{
    /// <summary>The game's painted art; opened from the data folder's cache on first use when the boot has not set it.</summary>
    public static ArtSprites Source;

    /// <summary>Where sprites come from (tests put their own pictures here). Unknown names give null.</summary>
    public static Func<string, Sprite> Find = FromArt;

    private static Sprite FromArt(string name)
    {
        if (Source == null && GameMgr.data != null) Source = ArtSprites.Open(App.PersistentDataPath, GameMgr.data);
        if (Source == null || !Source.Has(name)) return null;
        return Source.IsPicture(name) ? Source.LoadPicture(name) : Source.Get(name);
    }

    /// <summary>A map picture load: its sprite (null when it failed) once complete.</summary>
    public sealed class Handle
    {
        public string name;
        public Sprite sprite;
        public bool released;
    }

    /// <summary>Live map handles, so a test can see that leaving the stage released them all.</summary>
    public static int LiveHandles { get; private set; }

    private static readonly List<(Handle handle, Action<Handle, Sprite> done)> pending = new();

    public static bool Has(string name) => Sprite(name) != null;

    public static Sprite Sprite(string name) => string.IsNullOrEmpty(name) ? null : Find(name);

    /// <summary>Starts a load; <paramref name="done"/> runs on the next <see cref="Deliver"/> with the sprite or null.</summary>
    public static void LoadAsync(string name, Action<Handle, Sprite> done)
    {
        LiveHandles++;
        pending.Add((new Handle { name = name }, done));
    }

    /// <summary>Completes the loads started before this frame (called by the stage manager once a frame).</summary>
    public static void Deliver()
    {
        if (pending.Count == 0) return;
        var batch = pending.ToArray();
        pending.Clear();
        foreach (var (handle, done) in batch)
        {
            handle.sprite = Sprite(handle.name);
            done(handle, handle.sprite);
        }
    }

    public static void Release(Handle handle)
    {
        if (handle.released) return;
        handle.released = true;
        handle.sprite = null;
        LiveHandles--;
    }
}
