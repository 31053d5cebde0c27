/*
 * Two paths change the preferred back buffer size: the toggle, which picks the desktop's or the
 * remembered windowed size, and the window's size event, which takes over the client area. Both
 * end in Apply, whose flag stops size events raised during the change from starting another. The
 * constructor only sets preferences and subscribes; it applies nothing itself.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zuppets.Desktop.Window;

/// <summary>Keeps the back buffer the size of the window, and switches between windowed and full screen.</summary>
internal sealed class WindowSizer
{
    private readonly GraphicsDeviceManager graphics;
    private readonly GameWindow window;
    /// <summary>
    /// The size to go back to, refreshed on each switch to full screen; after a full-screen start
    /// it is still the constructor's.
    /// </summary>
    private int windowedWidth, windowedHeight;
    private bool applying;

    public WindowSizer(GraphicsDeviceManager graphics, GameWindow window, int width, int height, bool fullscreen)
    {
        this.graphics = graphics;
        this.window = window;
        windowedWidth = width;
        windowedHeight = height;
        // Borderless full screen on the desktop's own mode: no mode switch, quick to toggle.
        graphics.HardwareModeSwitch = false;
        graphics.IsFullScreen = fullscreen;
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = fullscreen ? DesktopSize() : (width, height);
        window.AllowUserResizing = true;
        window.ClientSizeChanged += (_, _) => FollowWindow();
    }

    public void ToggleFullscreen()
    {
        bool full = !graphics.IsFullScreen;
        // Must be read before the switch, while the client area still has its windowed size.
        if (full)
            (windowedWidth, windowedHeight) = (window.ClientBounds.Width, window.ClientBounds.Height);
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = full ? DesktopSize() : (windowedWidth, windowedHeight);
        graphics.IsFullScreen = full;
        Apply();
    }

    private void FollowWindow()
    {
        Rectangle bounds = window.ClientBounds;
        // An empty client area cannot size a back buffer, so the last size stays.
        if (applying || bounds.Width <= 0 || bounds.Height <= 0)
            return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight)
            return;
        (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight) = (bounds.Width, bounds.Height);
        Apply();
    }

    private void Apply()
    {
        applying = true;
        // Cleared even when ApplyChanges throws, or later resizes would be ignored.
        try { graphics.ApplyChanges(); }
        finally { applying = false; }
    }

    private static (int, int) DesktopSize()
    {
        DisplayMode mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return (mode.Width, mode.Height);
    }
}
