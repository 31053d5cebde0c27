namespace Zuppets.Engine.Input;

/// <summary>Receives a pointer event when pressed and released on it without a drag starting elsewhere.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent e);
}
