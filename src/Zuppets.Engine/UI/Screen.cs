using Zuppets.Engine.Core;

namespace Zuppets.Engine.UI;

/// <summary>The window's client area in pixels (origin bottom-left, y up), set by the host.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;

    /// <summary>The full window on desktop, where nothing covers the picture.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Desktop windows are always landscape.</summary>
    public static ScreenOrientation Orientation => ScreenOrientation.LandscapeLeft;

    /// <summary>Set by the host when the window is created or resized.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Asks the host to clear the whole window to black before the next camera draws.</summary>
    public static void ClearBlack() => ClearRequested = true;

    /// <summary>Read and reset by the draw-list build.</summary>
    internal static bool ClearRequested { get; set; }

    internal static void Reset()
    {
        SetSize(1280, 720);
        ClearRequested = false;
    }
}
