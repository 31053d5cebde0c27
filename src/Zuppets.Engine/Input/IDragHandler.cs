namespace Zuppets.Engine.Input;

/// <summary>Receives a pointer event when each frame the dragging pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
