namespace Zuppets.Engine.Input;

/// <summary>Receives a pointer event when a drag that started on it passed the threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}
