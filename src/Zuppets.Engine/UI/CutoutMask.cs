namespace Zuppets.Engine.UI;

/// <summary>
/// An inverse mask: this object's pictures (and its descendants') are drawn everywhere except inside the
/// <see cref="Hole"/> rectangle, and the pointer passes through the hole to what lies beneath (tutorial focus).
/// </summary>
public sealed class CutoutMask : Core.Behaviour
{
    public Core.UiRect? Hole { get; set; }
}
