using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.UI;

/// <summary>
/// A drawing layer (canvas). On a top-level object it fills its camera's viewport (or the window when it has no
/// living camera) at the reference size; nested, with <see cref="OverrideSorting"/>, it draws in its own order.
/// </summary>
public sealed class Layer : Behaviour
{
    public int SortingOrder { get; set; }

    /// <summary>For a nested layer: draw by its own sorting order instead of inline with its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera that draws this layer; null or destroyed means a full-window overlay.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Distance of the canvas plane from a perspective camera, in world units.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>The camera actually used: null when unset, destroyed, or inactive.</summary>
    internal Camera? LiveCamera => Camera != null && Entity.IsAlive(Camera.Entity) && Camera.Entity.ActiveInHierarchy && Camera.Enabled ? Camera : null;

    /// <summary>Pixels of the viewport per canvas unit and the canvas size in UI units.</summary>
    internal (float Scale, Vector2 CanvasSize) Fit()
    {
        var vp = ViewportPixels();
        var scaler = Entity.GetComponent<LayerScaler>();
        var reference = scaler?.ReferenceSize ?? UiRect.ReferenceSize;
        float match = Math.Clamp(scaler?.MatchWidthOrHeight ?? 0f, 0f, 1f);
        float logW = MathF.Log2(vp.Width / reference.X), logH = MathF.Log2(vp.Height / reference.Y);
        float scale = MathF.Pow(2, logW + (logH - logW) * match);
        if (!(scale > 0) || float.IsInfinity(scale)) scale = 1;
        return (scale, new Vector2(vp.Width, vp.Height) / scale);
    }

    /// <summary>The viewport in screen pixels (origin bottom-left).</summary>
    internal Rect ViewportPixels() => LiveCamera?.PixelRect ?? new Rect(0, 0, Screen.Width, Screen.Height);
}
