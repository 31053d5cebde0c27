using Zuppets.Engine.Core;
using Zuppets.Engine.Input;

namespace Zuppets.Engine.UI;

/// <summary>A clickable control: click, press and release listener lists; a non-interactable button still swallows the pointer.</summary>
public sealed class Button : Behaviour, IPressHandler, IReleaseHandler, IClickHandler
{
    public UiEvent OnClick { get; } = new();
    public UiEvent OnPress { get; } = new();
    public UiEvent OnRelease { get; } = new();

    public bool Interactable { get; set; } = true;

    public void OnPointerPress(PointerEvent e) { if (Interactable) OnPress.Invoke(); }
    public void OnPointerRelease(PointerEvent e) { if (Interactable) OnRelease.Invoke(); }
    public void OnPointerClick(PointerEvent e) { if (Interactable) OnClick.Invoke(); }
}
