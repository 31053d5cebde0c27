using System.Runtime.InteropServices;
using Zuppets.Art.Icon;
using Zuppets.Engine.Core;

namespace Zuppets.Desktop.Window;

/// <summary>Gives the game window the painted icon through the SDL library the window runs on.</summary>
internal static class WindowIcon
{
    private const int Size = 64;
    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on little-endian machines.
    private const uint Abgr8888 = 0x16762004;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    /// <summary>Sets the icon; a machine where SDL cannot be reached keeps the default one, with a log line.</summary>
    public static void Apply(IntPtr window)
    {
        if (window == IntPtr.Zero || !BitConverter.IsLittleEndian || !TryLoadSdl(out IntPtr sdl))
        {
            Log.Info("window icon: SDL not reached, the default icon stays");
            return;
        }
        var create = Export<CreateSurfaceFrom>(sdl, "SDL_CreateRGBSurfaceWithFormatFrom");
        var set = Export<SetIcon>(sdl, "SDL_SetWindowIcon");
        var free = Export<FreeSurface>(sdl, "SDL_FreeSurface");
        if (create == null || set == null || free == null)
        {
            Log.Info("window icon: this SDL lacks the icon calls, the default icon stays");
            return;
        }
        byte[] pixels = AppIcon.Rgba(Size);
        GCHandle pinned = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            IntPtr surface = create(pinned.AddrOfPinnedObject(), Size, Size, 32, Size * 4, Abgr8888);
            if (surface == IntPtr.Zero) return;
            // SDL copies the picture, so the surface and the pixels can go at once.
            set(window, surface);
            free(surface);
        }
        finally
        {
            pinned.Free();
        }
    }

    private static T Export<T>(IntPtr library, string name) where T : Delegate
        => NativeLibrary.TryGetExport(library, name, out IntPtr address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;

    // The same library file MonoGame loaded: beside the executable in a package, under runtimes/ in a build.
    private static bool TryLoadSdl(out IntPtr sdl)
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        string[] places =
        [
            Path.Combine(AppContext.BaseDirectory, file),
            Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", file),
            file,
        ];
        foreach (string place in places)
            if (NativeLibrary.TryLoad(place, out sdl))
                return true;
        sdl = IntPtr.Zero;
        return false;
    }
}
