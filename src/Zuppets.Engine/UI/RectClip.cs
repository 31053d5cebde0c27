namespace Zuppets.Engine.UI;

/// <summary>Clips drawing and pointer hits of the descendants to this object's rectangle (scroll viewports).</summary>
public sealed class RectClip : Core.Behaviour
{
}
