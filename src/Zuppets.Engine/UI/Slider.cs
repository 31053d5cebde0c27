using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Input;

namespace Zuppets.Engine.UI;

/// <summary>A left-to-right slider with value 0..1: set from code or dragged; the fill and handle follow the value.</summary>
public sealed class Slider : Behaviour, IPressHandler, IDragHandler, IBeginDragHandler
{
    float value;

    /// <summary>Stretched from the left edge to the value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Anchored at the value along the width.</summary>
    public UiRect? HandleRect { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Called whenever the value changes, from code or from the pointer.</summary>
    public UiEvent<float> OnChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value);
    }

    void Set(float v)
    {
        v = Math.Clamp(float.IsNaN(v) ? 0 : v, 0f, 1f);
        if (v == value) { Apply(); return; }
        value = v;
        Apply();
        OnChanged.Invoke(value);
    }

    void Apply()
    {
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0, 0);
            FillRect.AnchorMax = new Vector2(value, 1);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(value, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(value, HandleRect.AnchorMax.Y);
        }
    }

    protected internal override void OnCreate() => Apply();

    public void OnPointerPress(PointerEvent e) => FollowPointer(e);
    public void OnBeginDrag(PointerEvent e) => FollowPointer(e);
    public void OnDrag(PointerEvent e) => FollowPointer(e);

    void FollowPointer(PointerEvent e)
    {
        if (!Interactable || !UiSpace.ScreenToLocal(Transform, e.ScreenPosition, out var local)) return;
        var r = Transform.Rect;
        if (r.Width > 0) Value = (local.X - r.XMin) / r.Width;
    }
}
