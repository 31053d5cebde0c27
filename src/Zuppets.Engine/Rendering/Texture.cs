using Zuppets.Engine.Core;

namespace Zuppets.Engine.Rendering;

/// <summary>
/// Pixels shared with the host: premultiplied RGBA8888, row-major, top row first. The id is stable for the
/// texture's life; <see cref="Version"/> changes whenever the pixels change, so the host re-uploads.
/// A texture made with a loader (a decoder of the art cache) decodes on a worker thread when the host first asks for
/// its pixels, and may give them up once they are on the graphics card: they are decoded again if needed.
/// </summary>
public sealed class Texture
{
    static int nextId;

    // Two decodes at a time: a scene asking for ten pages at once would otherwise hold all their pixels at once,
    // while the host uploads only a few megabytes a frame anyway.
    static readonly SemaphoreSlim decoders = new(2);

    readonly Func<byte[]>? load;
    readonly object gate = new();
    byte[]? pixels;
    Task<byte[]>? loading;
    TextureCells? cells;

    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException($"texture {name}: {width}x{height} needs {width * height * 4} bytes, got {pixels.Length}");
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
        cells = TextureCells.Of(pixels, width, height);
    }

    /// <param name="load">Gives the pixels (width × height × 4 bytes); called on a worker thread, maybe more than once.</param>
    public Texture(string name, int width, int height, Func<byte[]> load)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentException($"texture {name}: {width}x{height} is not a size");
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Width = width;
        Height = height;
        this.load = load;
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }

    /// <summary>True when the pixels can be given up after upload and decoded again.</summary>
    public bool Reloadable => load != null;

    /// <summary>The pixels, decoded first (waiting for it) when they are not in memory.</summary>
    public byte[] Pixels
    {
        get
        {
            if (TryGetPixels(out var ready)) return ready;
            lock (gate) loading!.Wait();
            TryGetPixels(out ready);
            return ready;
        }
    }

    /// <summary>The pixels when they are in memory; otherwise starts decoding them on a worker thread and returns false.</summary>
    public bool TryGetPixels(out byte[] ready)
    {
        lock (gate)
        {
            if (pixels == null && load != null)
            {
                loading ??= Task.Run(Decode);
                if (loading.IsCompleted)
                {
                    pixels = Checked(loading);
                    cells ??= TextureCells.Of(pixels, Width, Height);
                    loading = null;
                }
            }
            ready = pixels!;
            return pixels != null;
        }
    }

    async Task<byte[]> Decode()
    {
        await decoders.WaitAsync().ConfigureAwait(false);
        try
        {
            var decoded = load!();
            // Mapped here, off the main thread, the first time; the map outlives the pixels.
            if (Volatile.Read(ref cells) == null && decoded?.Length == Width * Height * 4)
                Volatile.Write(ref cells, TextureCells.Of(decoded, Width, Height));
            return decoded!;
        }
        finally { decoders.Release(); }
    }

    /// <summary>Gives up the pixels of a reloadable texture (the host has its own copy now); others keep theirs.</summary>
    public void DropPixels()
    {
        if (load == null) return;
        lock (gate) pixels = null;
    }

    // A decoder that fails or gives the wrong size leaves the picture empty rather than stopping the game.
    byte[] Checked(Task<byte[]> done)
    {
        if (done.IsCompletedSuccessfully && done.Result?.Length == Width * Height * 4) return done.Result;
        Log.Error($"texture {Name}: pixels could not be loaded ({done.Exception?.GetBaseException().Message ?? "wrong size"}), drawn empty");
        return new byte[Width * Height * 4];
    }

    /// <summary>Where the texture is empty, solid or see-through; null until its pixels were first in memory.</summary>
    public TextureCells? Cells
    {
        get { lock (gate) return cells; }
    }

    /// <summary>Replaces the pixels (same size) and bumps the version.</summary>
    public void SetPixels(byte[] pixels)
    {
        if (pixels.Length != Width * Height * 4) throw new ArgumentException($"texture {Name}: wrong pixel count");
        lock (gate)
        {
            this.pixels = pixels;
            cells = TextureCells.Of(pixels, Width, Height);
        }
        Version++;
    }
}
