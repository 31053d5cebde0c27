namespace Zuppets.Art.Atlas;

/// <summary>Pixels handed to the game: premultiplied RGBA8888, row-major, top row first; the buffer may be longer than the picture.</summary>
public sealed class ArtImage(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = pixels;
}
