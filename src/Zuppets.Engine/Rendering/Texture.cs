namespace Zuppets.Engine.Rendering;

/// <summary>
/// Pixels shared with the host: premultiplied RGBA8888, row-major, top row first. The id is stable for the
/// texture's life; <see cref="Version"/> changes whenever the pixels change, so the host re-uploads.
/// </summary>
public sealed class Texture
{
    static int nextId;

    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException($"texture {name}: {width}x{height} needs {width * height * 4} bytes, got {pixels.Length}");
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; private set; }
    public int Version { get; private set; }

    /// <summary>Replaces the pixels (same size) and bumps the version.</summary>
    public void SetPixels(byte[] pixels)
    {
        if (pixels.Length != Width * Height * 4) throw new ArgumentException($"texture {Name}: wrong pixel count");
        Pixels = pixels;
        Version++;
    }
}
