/*
 * Lines up the active child rectangles along the axis that a subclass picks through IsHorizontal.
 * Enabling puts the group in LayoutPass.Live and disabling takes it out; LayoutPass.Run calls
 * Arrange on deeper objects first, after a FitContent on the same object has resized the rectangle
 * from PreferredSize. Measuring and placing both walk ActiveChildren, so they agree on which
 * children count, and both leave the children's sizes alone.
 */
using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.UI;

/// <summary>Places the active children one after another along an axis, centred across it, each frame before drawing.</summary>
public abstract class LayoutGroup : Behaviour
{
    protected internal override void OnEnable() => LayoutPass.Live.Add(this);

    protected internal override void OnDisable() => LayoutPass.Live.Remove(this);

    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    /// <summary>Horizontal rows run left to right; vertical columns run top to bottom.</summary>
    protected abstract bool IsHorizontal { get; }

    /// <summary>The size that holds all children with spacing and padding.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            float along = 0, across = 0;
            int n = 0;
            foreach (var child in ActiveChildren())
            {
                var s = child.RectSize;
                along += IsHorizontal ? s.X : s.Y;
                across = MathF.Max(across, IsHorizontal ? s.Y : s.X);
                n++;
            }
            // Gaps lie only between children: three of length 50 with Spacing 10 give 150 + 20 =
            // 170. The Max stops an empty group from subtracting a gap.
            along += Spacing * Math.Max(0, n - 1);
            return IsHorizontal
                ? new Vector2(Padding.Left + along + Padding.Right, Padding.Top + across + Padding.Bottom)
                : new Vector2(Padding.Left + across + Padding.Right, Padding.Top + along + Padding.Bottom);
        }
    }

    internal void Arrange()
    {
        var r = Transform.Rect;
        float cursor = IsHorizontal ? r.XMin + Padding.Left : r.YMax - Padding.Top;
        foreach (var child in ActiveChildren())
        {
            var s = child.RectSize;
            var pv = child.Pivot;
            float z = child.LocalPosition.Z;
            if (IsHorizontal)
            {
                float midY = (r.YMin + Padding.Bottom + r.YMax - Padding.Top) / 2;
                // LocalPosition places the pivot, not the edge: at cursor 10, a width of 40 with
                // pivot 0.5 lands at 30.
                child.LocalPosition = new Vector3(cursor + pv.X * s.X, midY + (pv.Y - 0.5f) * s.Y, z);
                cursor += s.X + Spacing;
            }
            else
            {
                float midX = (r.XMin + Padding.Left + r.XMax - Padding.Right) / 2;
                // The cursor is the child's top edge and y points up, so the pivot lies (1 - pv.Y)
                // of the height below it.
                child.LocalPosition = new Vector3(midX + (pv.X - 0.5f) * s.X, cursor - (1 - pv.Y) * s.Y, z);
                cursor -= s.Y + Spacing;
            }
        }
    }

    IEnumerable<UiRect> ActiveChildren()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i) is UiRect c && c.Entity.ActiveSelf && !c.Entity.Destroying) yield return c;
    }
}
