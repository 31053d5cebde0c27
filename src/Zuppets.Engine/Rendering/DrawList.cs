namespace Zuppets.Engine.Rendering;

/// <summary>
/// What the host draws each frame, back to front: passes in camera-depth order (window overlays last), each a
/// layer's items in hierarchy order (later siblings on top). Rebuilt by the engine at the end of every frame.
/// </summary>
public sealed class DrawList
{
    public List<DrawItem> Items { get; } = new();

    public List<DrawPass> Passes { get; } = new();

    /// <summary>Clear the whole window to black before the first pass (asked for by the game this frame).</summary>
    public bool ClearWindowBlack { get; internal set; }

    internal void Clear()
    {
        Items.Clear();
        Passes.Clear();
        ClearWindowBlack = false;
    }
}
