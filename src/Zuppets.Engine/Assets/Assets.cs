using Zuppets.Engine.Core;

namespace Zuppets.Engine.Assets;

/// <summary>
/// Named assets of any kind (sprites, clips, texts, templates, figure data). Assets are registered directly or
/// produced on demand by providers (the art bridge registers one for sprites). Providers run on the main thread.
/// Asynchronous loads complete in a later frame and are reference-counted per name until released.
/// </summary>
public static class Assets
{
    static readonly Dictionary<(Type, string), object> registered = new();
    static readonly Dictionary<Type, List<Func<string, object?>>> providers = new();
    static readonly Dictionary<(Type, string), (object Asset, int Count)> loaded = new();
    static readonly List<(int Frame, Action Complete)> pending = new();
    static readonly List<Action> due = new();

    /// <summary>Handles loaded and not yet released.</summary>
    public static int LiveHandles { get; private set; }

    public static void Register<T>(string name, T asset) where T : class => registered[(typeof(T), name)] = asset;

    /// <summary>Adds a source that makes an asset from a name, or returns null when it has none by that name.</summary>
    public static void AddProvider<T>(Func<string, T?> provider) where T : class
    {
        if (!providers.TryGetValue(typeof(T), out var list)) providers[typeof(T)] = list = new();
        list.Add(provider);
    }

    /// <summary>The asset now, or null (with an error line) when nothing has it.</summary>
    public static T? Get<T>(string name) where T : class
    {
        var found = Resolve<T>(name);
        if (found == null) Log.Error($"asset not found: {typeof(T).Name} {name}");
        return found;
    }

    /// <summary>Loads by name; the handle completes (succeeded or failed) in the next frame, never the one that asked.</summary>
    public static AssetHandle<T> LoadAsync<T>(string name) where T : class
    {
        var handle = new AssetHandle<T>(name);
        pending.Add((Time.Time.FrameCount, () =>
        {
            if (handle.Released) return;
            var key = (typeof(T), name);
            T? asset;
            if (loaded.TryGetValue(key, out var entry))
            {
                asset = (T)entry.Asset;
                loaded[key] = (entry.Asset, entry.Count + 1);
            }
            else
            {
                asset = Resolve<T>(name);
                if (asset != null) loaded[key] = (asset, 1);
            }
            if (asset != null) LiveHandles++;
            handle.Complete(asset);
        }
        ));
        return handle;
    }

    /// <summary>Gives the loaded asset back; the last release of a name drops it. Releasing twice, or a failed handle, is harmless.</summary>
    public static void Release<T>(AssetHandle<T>? handle) where T : class
    {
        if (handle == null || handle.Released) return;
        handle.Released = true;
        if (handle.Status != AssetStatus.Succeeded) return;
        handle.Result = null;
        LiveHandles--;
        var key = (typeof(T), handle.Name);
        if (!loaded.TryGetValue(key, out var entry)) return;
        if (entry.Count <= 1) loaded.Remove(key);
        else loaded[key] = (entry.Asset, entry.Count - 1);
    }

    /// <summary>Frame step before routines: completes the loads asked for in earlier frames.</summary>
    internal static void Deliver()
    {
        if (pending.Count == 0) return;
        int frame = Time.Time.FrameCount;
        // By hand, not with a filter and its closure: this runs every frame.
        due.Clear();
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.Frame < frame) due.Add(p.Complete);
            else pending[kept++] = p;
        }
        pending.RemoveRange(kept, pending.Count - kept);
        // A completion may ask for more loads: those go into pending, for a later frame.
        foreach (var complete in due) complete();
    }

    internal static void Reset()
    {
        registered.Clear();
        providers.Clear();
        loaded.Clear();
        pending.Clear();
        LiveHandles = 0;
    }

    static T? Resolve<T>(string name) where T : class
    {
        if (registered.TryGetValue((typeof(T), name), out var asset)) return (T)asset;
        if (!providers.TryGetValue(typeof(T), out var list)) return null;
        foreach (var provider in list)
        {
            try
            {
                if (provider(name) is T made) return made;
            }
            catch (Exception ex) { Log.Error($"asset provider for {typeof(T).Name} {name}", ex); }
        }
        return null;
    }
}
