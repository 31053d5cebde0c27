using Zuppets.Engine.Rendering;

namespace Zuppets.Engine.UI;

/// <summary>A sprite (or a plain tinted rectangle without one) stretched over its rectangle, optionally nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Draw the sprite's borders unscaled and stretch its middle.</summary>
    public bool Sliced { get; set; }

    /// <summary>0..1 share shown, cut by <see cref="FillMethod"/>.</summary>
    public float FillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; }

    /// <summary>Sizes the rectangle to the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) Transform.Size = Sprite.NativeSize;
    }
}
