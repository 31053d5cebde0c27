using System.Numerics;

namespace Zuppets.Engine.Core;

/// <summary>
/// The rectangle transform every object has: anchors in the parent's rectangle, a pivot, an anchored position
/// (pivot relative to the anchor point, y up, plus z), and a size that is added to the anchors' span
/// (with point anchors it is simply the size). A top-level object with a layer is the layer's canvas, origin at the
/// centre; other top-level objects lay out in the 1280 × 720 reference canvas.
/// </summary>
public sealed class UiRect : Transform
{
    /// <summary>The 1280 × 720 reference canvas, centred on the origin.</summary>
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    Vector3 anchored;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size beyond the anchors' span (the plain size for point anchors).</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get => new(anchored.X, anchored.Y);
        set => anchored = new Vector3(value, anchored.Z);
    }

    public Vector3 AnchoredPosition3D
    {
        get => anchored;
        set => anchored = value;
    }

    /// <summary>Width and height after anchoring.</summary>
    public Vector2 RectSize => RootLayer is { } layer ? layer.Fit().CanvasSize : SizeIn(ParentRect);

    /// <summary>This object's rectangle in its own space (the pivot is the origin).</summary>
    public Rect Rect => RectFrom(RectSize);

    public override Vector3 LocalPosition
    {
        get => RootLayer != null ? Vector3.Zero : LocalPositionIn(ParentRect);
        set => anchored = new Vector3(new Vector2(value.X, value.Y) - AnchorPoint(ParentRect), value.Z);
    }

    /// <summary>Own rectangle and local matrix for a known parent rectangle, so a top-down walk avoids climbing the chain.</summary>
    internal (Rect Rect, Matrix4x4 Local) LayoutIn(Rect parentRect)
    {
        bool rootLayer = RootLayer is { } layer;
        var rect = RectFrom(rootLayer ? RootLayer!.Fit().CanvasSize : SizeIn(parentRect));
        var position = rootLayer ? Vector3.Zero : LocalPositionIn(parentRect);
        return (rect, LocalMatrixAt(position));
    }

    Vector2 SizeIn(Rect parentRect) => parentRect.Size * (AnchorMax - AnchorMin) + Size;

    Rect RectFrom(Vector2 s) => new(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);

    Vector3 LocalPositionIn(Rect parentRect) => new(AnchorPoint(parentRect) + AnchoredPosition, anchored.Z);

    /// <summary>The parent's rectangle in the parent's space; the layer canvas for top-level objects.</summary>
    internal Rect ParentRect => Parent is UiRect p ? p.Rect : new Rect(-ReferenceSize.X / 2, -ReferenceSize.Y / 2, ReferenceSize.X, ReferenceSize.Y);

    /// <summary>A top-level layer always covers its viewport's canvas, centred on the origin.</summary>
    UI.Layer? RootLayer => Parent == null ? Entity.GetComponent<UI.Layer>() : null;

    /// <summary>World corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = Rect;
        var m = WorldMatrix;
        return
        [
            Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m),
            Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m),
        ];
    }

    /// <summary>Makes the rectangle fill its parent exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
        anchored = Vector3.Zero;
    }

    Vector2 AnchorPoint(Rect pr)
    {
        var a = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        return pr.Position + pr.Size * a;
    }
}
