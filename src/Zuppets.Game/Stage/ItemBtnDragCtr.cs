using Zuppets.Engine.Core;
using Zuppets.Engine.Input;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>
/// On a button inside a scrolling list (shop items, character slots): passes drags on to the list, so that
/// dragging on a button still scrolls.
/// </summary>
public sealed class ItemBtnDragCtr : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The list to scroll; when not set, the nearest scroll list above the button.</summary>
    public ScrollView scrollrect;

    protected override void OnStart() => scrollrect ??= Entity.GetComponentInParent<ScrollView>();

    public void OnBeginDrag(PointerEvent e) => scrollrect?.BeginDrag(e);
    public void OnDrag(PointerEvent e) => scrollrect?.Drag(e);
    public void OnEndDrag(PointerEvent e) => scrollrect?.EndDrag(e);
}
