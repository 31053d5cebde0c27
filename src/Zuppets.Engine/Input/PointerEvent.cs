using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Input;

/// <summary>Data of one pointer event: positions in screen pixels (origin bottom-left) and the movement since the last event.</summary>
public sealed class PointerEvent
{
    public Vector2 ScreenPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost touch target under the pointer when it was pressed.</summary>
    public Entity? PressedTarget { get; internal set; }

    public bool Dragging { get; internal set; }
}
