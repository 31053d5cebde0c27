namespace Zuppets.Engine.Input;

/// <summary>The pointer events delivered to touch targets.</summary>
public enum PointerEventKind { Press, Release, Click, BeginDrag, Drag, EndDrag }
