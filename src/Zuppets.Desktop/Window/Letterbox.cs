using Microsoft.Xna.Framework;

namespace Zuppets.Desktop.Window;

/// <summary>Fits the 16:9 picture into the window, leaving black bars on the long side.</summary>
internal static class Letterbox
{
    private const float Wide = 1.7777778f;

    /// <summary>The picture's rectangle in window pixels, centred, for a window of the given size.</summary>
    public static Rectangle Fit(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return Rectangle.Empty;
        float c = (float)width / height / Wide;
        if (c < 1f)
        {
            // Taller than 16:9: bars above and below.
            int h = Math.Max(1, (int)MathF.Round(height * c));
            return new Rectangle(0, (height - h) / 2, width, h);
        }
        int w = Math.Max(1, (int)MathF.Round(width / c));
        return new Rectangle((width - w) / 2, 0, w, height);
    }
}
