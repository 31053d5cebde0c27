/*
 * Turns pointer callbacks into listener lists that other code can subscribe to. Handles answers,
 * through ISelectivePointerTarget, whether a kind has listeners at that moment, looking up its
 * list with Of. The callbacks bypass Of and invoke their own list directly, so the two mappings
 * must stay in step.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.Input;

namespace Zuppets.Engine.UI;

/// <summary>Listener lists for the six pointer events; only kinds with listeners are taken, the rest go on upwards.</summary>
public sealed class PointerHandlers : Behaviour, IPressHandler, IReleaseHandler, IClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, ISelectivePointerTarget
{
    public UiEvent<PointerEvent> Press { get; } = new();
    public UiEvent<PointerEvent> Release { get; } = new();
    public UiEvent<PointerEvent> Click { get; } = new();
    public UiEvent<PointerEvent> BeginDrag { get; } = new();
    public UiEvent<PointerEvent> Drag { get; } = new();
    public UiEvent<PointerEvent> EndDrag { get; } = new();

    public bool Handles(PointerEventKind kind) => Of(kind).ListenerCount > 0;

    /// <summary>
    /// EndDrag is the default arm, so a kind added to the enum would report EndDrag's listeners
    /// until it gets its own arm.
    /// </summary>
    UiEvent<PointerEvent> Of(PointerEventKind kind) => kind switch
    {
        PointerEventKind.Press => Press,
        PointerEventKind.Release => Release,
        PointerEventKind.Click => Click,
        PointerEventKind.BeginDrag => BeginDrag,
        PointerEventKind.Drag => Drag,
        _ => EndDrag,
    };

    public void OnPointerPress(PointerEvent e) => Press.Invoke(e);
    public void OnPointerRelease(PointerEvent e) => Release.Invoke(e);
    public void OnPointerClick(PointerEvent e) => Click.Invoke(e);
    public void OnBeginDrag(PointerEvent e) => BeginDrag.Invoke(e);
    public void OnDrag(PointerEvent e) => Drag.Invoke(e);
    public void OnEndDrag(PointerEvent e) => EndDrag.Invoke(e);
}
