using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.UI;

/// <summary>Sizes its rectangle, on the chosen axes, to its layout group's or label's preferred size each frame.</summary>
public sealed class FitContent : Behaviour
{
    protected internal override void OnEnable() => LayoutPass.Live.Add(this);

    protected internal override void OnDisable() => LayoutPass.Live.Remove(this);

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    internal void Fit()
    {
        Vector2? preferred = Entity.GetComponent<LayoutGroup>()?.PreferredSize ?? Entity.GetComponent<Label>()?.PreferredSize;
        if (preferred is not { } p) return;
        var span = Transform.RectSize - Transform.Size; // the anchors' share
        var size = Transform.Size;
        if (Horizontal) size.X = p.X - span.X;
        if (Vertical) size.Y = p.Y - span.Y;
        Transform.Size = size;
    }
}
