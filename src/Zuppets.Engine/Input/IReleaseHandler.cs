namespace Zuppets.Engine.Input;

/// <summary>Receives a pointer event when the pointer that pressed it is released, wherever it is.</summary>
public interface IReleaseHandler
{
    void OnPointerRelease(PointerEvent e);
}
