using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Zuppets.Engine.Rendering.Texture;

namespace Zuppets.Desktop.Rendering;

/// <summary>GPU copies of the engine's textures, made on first use, refreshed when a texture's version changes, freed when unused.</summary>
internal sealed class GpuTextures(GraphicsDevice device) : IDisposable
{
    private const int UnusedFramesBeforeFree = 600;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsed;
    }

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> stale = new();
    private int frame;

    public Texture2D Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture.Id, out Entry entry))
        {
            entry = new Entry { Gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color), Version = texture.Version - 1 };
            entries.Add(texture.Id, entry);
        }
        if (entry.Version != texture.Version)
        {
            // Both sides are premultiplied RGBA8888, top row first: the bytes go up as they are.
            entry.Gpu.SetData(texture.Pixels);
            entry.Version = texture.Version;
        }
        entry.LastUsed = frame;
        return entry.Gpu;
    }

    /// <summary>Called once a frame after drawing: frees what no frame drew for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0)
            return;
        stale.Clear();
        foreach ((int id, Entry entry) in entries)
        {
            if (frame - entry.LastUsed > UnusedFramesBeforeFree)
                stale.Add(id);
        }
        foreach (int id in stale)
        {
            entries[id].Gpu.Dispose();
            entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in entries.Values)
            entry.Gpu.Dispose();
        entries.Clear();
    }
}
