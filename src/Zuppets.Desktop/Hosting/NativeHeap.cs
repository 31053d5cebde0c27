using System.Runtime.InteropServices;

namespace Zuppets.Desktop.Hosting;

/// <summary>
/// Keeps the C heap from holding on to memory the process no longer uses. The software GL driver, the painter and
/// the PNG codec allocate big buffers outside .NET; glibc by default keeps freed big blocks for reuse and grows a heap
/// per painting thread, so the working set would only ever rise from scene to scene. Linux only; a no-op elsewhere.
/// </summary>
internal static class NativeHeap
{
    private const int MmapThreshold = -3, ArenaMax = -8;

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    /// <summary>Big blocks (a texture, a page) come straight from the system and go straight back when freed.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallOpt(MmapThreshold, 256 * 1024);
            MallOpt(ArenaMax, 4);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Hands free heap pages back to the system (after the art opened, and when a scene is shown).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }
}
