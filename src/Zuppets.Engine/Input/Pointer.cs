using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Input;

/// <summary>
/// Routes the single pointer to UI touch targets. Only the topmost target under the pointer is hit; the event goes
/// to the nearest object from there upwards that handles it (a target without handlers swallows it). Release goes
/// to the pressed object (at once when a drag starts on another handler); a drag cancels the click.
/// </summary>
public static class Pointer
{
    static readonly UiWalker walker = new();
    static readonly PointerEvent data = new();
    static Entity? pressed;
    static Entity? dragTarget;
    static bool clickEligible;
    static bool dragging;

    /// <summary>Screen pixels the pointer must travel before a drag begins.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>The object of the topmost touch target under a screen pixel, or null.</summary>
    public static Entity? TopmostAt(Vector2 screen)
    {
        walker.Build(null);
        for (int i = walker.Hits.Count - 1; i >= 0; i--)
            if (walker.Hits[i].Contains(screen)) return walker.Hits[i].Graphic.Entity;
        return null;
    }

    /// <summary>The objects of every touch target, front to back, see-through ones included (tools that tap by name).</summary>
    public static List<Entity> TargetsFrontToBack()
    {
        walker.Build(null);
        var targets = new List<Entity>(walker.Hits.Count);
        for (int i = walker.Hits.Count - 1; i >= 0; i--) targets.Add(walker.Hits[i].Graphic.Entity);
        return targets;
    }

    /// <summary>Frame step 3.</summary>
    internal static void Dispatch()
    {
        var pos = Input.PointerPosition;
        if (Input.PointerDown) Press(pos);
        else if (Input.PointerHeld && Input.PointerDelta != Vector2.Zero) Move(pos);
        if (Input.PointerUp) Release(pos);
    }

    static void Press(Vector2 pos)
    {
        var hit = TopmostAt(pos);
        TextField.BlurUnless(hit);
        data.ScreenPosition = data.PressPosition = pos;
        data.Delta = Vector2.Zero;
        data.PressedTarget = hit;
        data.Dragging = dragging = false;
        pressed = FindHandler(hit, PointerEventKind.Press) ?? FindHandler(hit, PointerEventKind.Click);
        dragTarget = FindHandler(hit, PointerEventKind.BeginDrag) ?? FindHandler(hit, PointerEventKind.Drag);
        clickEligible = pressed != null;
        Send(pressed, PointerEventKind.Press);
    }

    static void Move(Vector2 pos)
    {
        data.Delta = pos - data.ScreenPosition;
        data.ScreenPosition = pos;
        if (!dragging && dragTarget != null && Vector2.Distance(pos, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = dragging = true;
            Send(dragTarget, PointerEventKind.BeginDrag);
            clickEligible = false; // a drag is never also a click, even on a control that forwards drags
            if (pressed != dragTarget)
            {
                Send(pressed, PointerEventKind.Release);
                pressed = null;
            }
        }
        if (dragging) Send(dragTarget, PointerEventKind.Drag);
    }

    static void Release(Vector2 pos)
    {
        data.Delta = pos - data.ScreenPosition;
        data.ScreenPosition = pos;
        if (pressed != null)
        {
            Send(pressed, PointerEventKind.Release);
            if (clickEligible && FindHandler(TopmostAt(pos), PointerEventKind.Click) == pressed)
                Send(pressed, PointerEventKind.Click);
        }
        if (dragging) Send(dragTarget, PointerEventKind.EndDrag);
        pressed = dragTarget = null;
        data.Dragging = dragging = clickEligible = false;
    }

    static Entity? FindHandler(Entity? from, PointerEventKind kind)
    {
        for (var t = from?.Transform as Transform; t != null; t = t.Parent)
            foreach (var c in t.Entity.Components)
                if (c is Behaviour { IsActiveAndEnabled: true } b && Handles(b, kind)) return t.Entity;
        return null;
    }

    static bool Handles(Behaviour b, PointerEventKind kind)
    {
        bool has = kind switch
        {
            PointerEventKind.Press => b is IPressHandler,
            PointerEventKind.Release => b is IReleaseHandler,
            PointerEventKind.Click => b is IClickHandler,
            PointerEventKind.BeginDrag => b is IBeginDragHandler,
            PointerEventKind.Drag => b is IDragHandler,
            _ => b is IEndDragHandler,
        };
        return has && (b is not ISelectivePointerTarget s || s.Handles(kind));
    }

    static void Send(Entity? target, PointerEventKind kind)
    {
        if (target == null || !target.Alive) return;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not Behaviour { IsActiveAndEnabled: true } b || !Handles(b, kind)) continue;
            try
            {
                switch (kind)
                {
                    case PointerEventKind.Press: ((IPressHandler)b).OnPointerPress(data); break;
                    case PointerEventKind.Release: ((IReleaseHandler)b).OnPointerRelease(data); break;
                    case PointerEventKind.Click: ((IClickHandler)b).OnPointerClick(data); break;
                    case PointerEventKind.BeginDrag: ((IBeginDragHandler)b).OnBeginDrag(data); break;
                    case PointerEventKind.Drag: ((IDragHandler)b).OnDrag(data); break;
                    default: ((IEndDragHandler)b).OnEndDrag(data); break;
                }
            }
            catch (Exception ex) { Log.Error($"{b.GetType().Name} {kind} on '{target.Name}'", ex); }
        }
    }

    internal static void Reset()
    {
        pressed = dragTarget = null;
        dragging = clickEligible = false;
        DragThreshold = 10f;
    }
}
