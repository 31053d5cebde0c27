namespace Zuppets.Engine.Input;

/// <summary>A handler that takes only some event kinds (for the others the event goes on to its ancestors).</summary>
public interface ISelectivePointerTarget
{
    bool Handles(PointerEventKind kind);
}
