namespace Zuppets.Desktop.DevScenes;

/// <summary>
/// The bench's floor: a scene with nothing in it, so a frame is only the window's black clear and the present.
/// A scene's frame time over this one's is what the game itself costs at that window size.
/// </summary>
internal static class EmptyScene
{
    public const string Name = "BenchEmpty";

    public static void Build()
    {
        // Nothing to build: the renderer still clears and presents every frame.
    }
}
