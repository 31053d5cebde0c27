namespace Zuppets.Engine.Input;

/// <summary>Receives a pointer event when pressed on it (or on a child without its own handler).</summary>
public interface IPressHandler
{
    void OnPointerPress(PointerEvent e);
}
