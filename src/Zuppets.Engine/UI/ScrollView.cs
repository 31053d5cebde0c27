using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Input;

namespace Zuppets.Engine.UI;

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging, with inertia and an elastic edge. Normalised
/// positions: horizontal 0 = left … 1 = right, vertical 0 = bottom … 1 = top, each
/// (view min − content min) ÷ (content size − view size). Drags may also be forwarded from child controls.
/// </summary>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    Vector2 dragStartPointer, dragStartContent, lastContentPos;
    bool dragging, known;

    public UiRect? Content { get; set; }

    /// <summary>The visible window; this object's own rectangle when unset.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>When false, drags (direct or forwarded) do nothing.</summary>
    public bool DragEnabled { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Seconds to spring back from beyond an edge; 0 clamps hard.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public Vector2 Velocity { get; set; }

    /// <summary>Called on every change of position, programmatic ones included, with the normalised position.</summary>
    public UiEvent<Vector2> OnChanged { get; } = new();

    UiRect View => Viewport ?? Transform;

    public float NormalizedX
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float NormalizedY
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition => new(NormalizedX, NormalizedY);

    public void BeginDrag(PointerEvent e) => OnBeginDrag(e);
    public void Drag(PointerEvent e) => OnDrag(e);
    public void EndDrag(PointerEvent e) => OnEndDrag(e);

    public void OnBeginDrag(PointerEvent e)
    {
        // From the press point, so the content stays under the finger despite the drag threshold.
        if (!DragEnabled || Content == null || !UiSpace.ScreenToLocal(View, e.PressPosition, out dragStartPointer)) return;
        dragging = true;
        Velocity = Vector2.Zero;
        dragStartContent = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || !DragEnabled || Content == null || !UiSpace.ScreenToLocal(View, e.ScreenPosition, out var now)) return;
        Remember();
        var before = Content.AnchoredPosition;
        var target = dragStartContent + Mask(now - dragStartPointer);
        Content.AnchoredPosition = target;
        // Beyond an edge the content follows at half the pointer's pace.
        var over = OutOfBounds();
        if (Elasticity > 0) Content.AnchoredPosition = target + over * 0.5f;
        else Content.AnchoredPosition = target + over;
        float dt = Time.Time.UnscaledDelta;
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - before) / dt, MathF.Min(1, dt * 10));
        Report();
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    protected internal override void OnLateUpdate()
    {
        if (Content == null) return;
        Remember();
        float dt = Time.Time.UnscaledDelta;
        if (!dragging && dt > 0)
        {
            var over = OutOfBounds();
            if (over != Vector2.Zero)
            {
                if (Elasticity > 0)
                {
                    Content.AnchoredPosition += over * MathF.Min(1, dt / Elasticity);
                    if (OutOfBounds().LengthSquared() < 0.01f) Content.AnchoredPosition += OutOfBounds();
                }
                else Content.AnchoredPosition += over;
                Velocity = Vector2.Zero;
            }
            else if (Inertia && Velocity != Vector2.Zero)
            {
                Velocity *= MathF.Pow(DecelerationRate, dt);
                if (Velocity.Length() < 1) Velocity = Vector2.Zero;
                Content.AnchoredPosition += Mask(Velocity * dt);
                if (Elasticity <= 0) Content.AnchoredPosition += OutOfBounds();
            }
            else Velocity = Vector2.Zero;
        }
        Report();
    }

    Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    /// <summary>Notes where the content starts, so only real moves are reported.</summary>
    void Remember()
    {
        if (known || Content == null) return;
        known = true;
        lastContentPos = Content.AnchoredPosition;
    }

    void Report()
    {
        if (Content == null) return;
        var pos = Content.AnchoredPosition;
        if (pos == lastContentPos) return;
        lastContentPos = pos;
        OnChanged.Invoke(NormalizedPosition);
    }

    /// <summary>Content bounds in the viewport's space.</summary>
    (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var r = Content!.Rect;
        var m = Content.WorldMatrix * Inverse(View.WorldMatrix);
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>Along one axis (0 x, 1 y): the viewport's low edge and length, and the content's, in viewport space.</summary>
    (float ViewMin, float ViewSize, float Min, float Size) AxisSpan(int axis)
    {
        var (cMin, cMax) = ContentBounds();
        var v = View.Rect;
        return axis == 0 ? (v.XMin, v.Width, cMin.X, cMax.X - cMin.X) : (v.YMin, v.Height, cMin.Y, cMax.Y - cMin.Y);
    }

    float Normalized(int axis)
    {
        if (Content == null) return 0;
        var (vMin, vSize, min, size) = AxisSpan(axis);
        float room = size - vSize;
        return room <= 0 ? 0 : (vMin - min) / room;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        var (vMin, vSize, min, size) = AxisSpan(axis);
        Remember();
        float wanted = vMin - value * (size - vSize);
        var shift = axis == 0 ? new Vector2(wanted - min, 0) : new Vector2(0, wanted - min);
        Content.AnchoredPosition += ViewToContentParent(shift);
        Velocity = Vector2.Zero;
        Report();
    }

    /// <summary>How far the content must move (viewport space, mapped to its parent) to sit inside the edges.</summary>
    Vector2 OutOfBounds()
    {
        var (cMin, cMax) = ContentBounds();
        var v = View.Rect;
        float x = 0, y = 0;
        if (Horizontal)
        {
            if (cMax.X - cMin.X <= v.Width || cMin.X > v.XMin) x = v.XMin - cMin.X;
            else if (cMax.X < v.XMax) x = v.XMax - cMax.X;
        }
        if (Vertical)
        {
            if (cMax.Y - cMin.Y <= v.Height || cMax.Y < v.YMax) y = v.YMax - cMax.Y;
            else if (cMin.Y > v.YMin) y = v.YMin - cMin.Y;
        }
        return ViewToContentParent(new Vector2(x, y));
    }

    Vector2 ViewToContentParent(Vector2 d)
    {
        var parent = Content!.Parent;
        if (parent == null || parent == View) return d;
        var m = View.WorldMatrix * Inverse(parent.WorldMatrix);
        var t = Vector3.TransformNormal(new Vector3(d, 0), m);
        return new Vector2(t.X, t.Y);
    }

    static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inv) ? inv : Matrix4x4.Identity;
}
