namespace Zuppets.Engine.Input;

/// <summary>Receives a pointer event when the dragging pointer is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}
