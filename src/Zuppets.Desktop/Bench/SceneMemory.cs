using System.Diagnostics;
using Zuppets.Desktop.Hosting;
using Zuppets.Desktop.Rendering;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Game.UI;

namespace Zuppets.Desktop.Bench;

/// <summary>
/// Keeps memory flat from scene to scene, and logs the memory in use two seconds after each new scene is shown (its
/// loading screen gone, its pictures up), so a long run shows whether it is.
/// </summary>
internal sealed class SceneMemory
{
    private const int SettledFrames = 120;

    private string shown = "";
    private int framesShown;

    /// <summary>
    /// After a change of scene, and once pictures are up, the decode buffers are let go and collected with whatever
    /// else is garbage, and the freed native memory goes back to the system. In full, even in play: a background
    /// collection keeps the emptied regions committed (70 MB more in a stage), while the full one takes about 10 ms and
    /// comes only after a burst of uploads.
    /// </summary>
    public static void Tidy(SceneTidy moment)
    {
        if (moment == SceneTidy.UploadsDone)
            PixelPool.Trim();
        // Aggressive: the collector also hands its emptied regions back instead of keeping them for later.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    /// <summary>Called once a frame with the active scene, whether a loading screen is up, and the renderer (for its textures, read when logged).</summary>
    public void Check(string scene, bool loading, DrawListRenderer renderer)
    {
        if (loading || scene.Length == 0)
            return;
        if (scene != shown)
            (shown, framesShown) = (scene, 0);
        if (++framesShown != SettledFrames)
            return;
        using Process self = Process.GetCurrentProcess();
        (int count, long bytes) = renderer.TextureMemory;
        Log.Info($"memory: {scene} shown 2 s, working set {self.WorkingSet64 >> 20} MB (peak {self.PeakWorkingSet64 >> 20} MB), managed {GC.GetTotalMemory(false) >> 20} MB, {count} textures {bytes >> 20} MB");
    }
}
