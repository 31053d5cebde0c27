using Zuppets.Engine.Core;

namespace Zuppets.Engine.Cameras;

/// <summary>The fixed 16:9 picture inside any window: black bars above and below, or left and right.</summary>
public static class ViewportFit
{
    public const float TargetAspect = 1.7777778f;

    /// <summary>
    /// c = (width / height) / (16 / 9). A taller window (c &lt; 1) gets height c at y (1 − c) / 2; otherwise width 1 / c at
    /// x (1 − 1 / c) / 2. The other two components are kept from the current viewport.
    /// </summary>
    public static Rect Letterbox(float screenWidth, float screenHeight, Rect current)
    {
        float c = screenWidth / screenHeight / TargetAspect;
        return c < 1
            ? current with { Height = c, Y = (1 - c) * 0.5f }
            : current with { Width = 1 / c, X = (1 - 1 / c) * 0.5f };
    }
}
