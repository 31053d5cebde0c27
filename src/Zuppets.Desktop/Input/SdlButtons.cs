using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Zuppets.Desktop.Input;

/// <summary>
/// Listens to the window library's (SDL's, which MonoGame ships) left-button events as they arrive, between frames,
/// and can post such events itself (a script's quick click goes the same way as a real one).
/// </summary>
internal static class SdlButtons
{
    private const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const int EventSize = 56;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(nint userData, nint sdlEvent);

    // Held for as long as SDL may call it.
    private static readonly EventWatch watch = OnEvent;
    private static readonly List<ButtonEvent> arrived = new();
    private static bool installed;

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(EventWatch filter, nint userData);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_DelEventWatch(EventWatch filter, nint userData);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SDL_PushEvent(nint sdlEvent);

    /// <summary>Starts listening; false (the game then polls only) when the library cannot be reached.</summary>
    public static bool Install()
    {
        if (installed)
            return true;
        try
        {
            NativeLibrary.SetDllImportResolver(typeof(SdlButtons).Assembly, Resolve);
            SDL_AddEventWatch(watch, 0);
            installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            Zuppets.Engine.Core.Log.Info($"button events not available ({e.Message}): clicks are read once a frame");
        }
        return installed;
    }

    public static void Uninstall()
    {
        if (!installed)
            return;
        SDL_DelEventWatch(watch, 0);
        installed = false;
    }

    /// <summary>Moves the events that arrived since the last call into <paramref name="into"/>, in order.</summary>
    public static void Take(List<ButtonEvent> into)
    {
        into.Clear();
        lock (arrived)
        {
            into.AddRange(arrived);
            arrived.Clear();
        }
    }

    /// <summary>Posts a left-button press or release at a window pixel into the window's event queue.</summary>
    public static void Post(bool down, Vector2 at)
    {
        if (!installed)
            return;
        nint e = Marshal.AllocHGlobal(EventSize);
        try
        {
            for (int i = 0; i < EventSize; i += 4)
                Marshal.WriteInt32(e, i, 0);
            Marshal.WriteInt32(e, 0, (int)(down ? MouseButtonDown : MouseButtonUp));
            Marshal.WriteByte(e, 16, LeftButton);
            Marshal.WriteByte(e, 17, (byte)(down ? 1 : 0));
            Marshal.WriteByte(e, 18, 1);
            Marshal.WriteInt32(e, 20, (int)at.X);
            Marshal.WriteInt32(e, 24, (int)at.Y);
            SDL_PushEvent(e);
        }
        finally
        {
            Marshal.FreeHGlobal(e);
        }
    }

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
    private static int OnEvent(nint userData, nint sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if ((type == MouseButtonDown || type == MouseButtonUp) && Marshal.ReadByte(sdlEvent, 16) == LeftButton)
        {
            var at = new Vector2(Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
            lock (arrived)
                arrived.Add(new ButtonEvent(type == MouseButtonDown, at));
        }
        return 0;
    }

    // MonoGame ships the library under its platform name.
    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != "SDL2")
            return 0;
        foreach (string file in new[] { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll", "libSDL2.so" })
        {
            if (NativeLibrary.TryLoad(file, assembly, path, out nint handle))
                return handle;
        }
        return 0;
    }
}
