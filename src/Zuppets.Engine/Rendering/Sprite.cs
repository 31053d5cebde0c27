using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Rendering;

/// <summary>A picture: a rectangle of a texture (pixels, origin top-left), its pixels per world unit and nine-slice borders.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect? sourceRect = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        SourceRect = sourceRect ?? new Rect(0, 0, texture.Width, texture.Height);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>In texture pixels; X, Y is the top-left corner.</summary>
    public Rect SourceRect { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units (pixels ÷ pixels per unit).</summary>
    public Vector2 Bounds => SourceRect.Size / PixelsPerUnit;

    /// <summary>Size in UI units: the natural size at 100 pixels per unit.</summary>
    public Vector2 NativeSize => SourceRect.Size * (100f / PixelsPerUnit);
}
