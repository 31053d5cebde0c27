/*
 * Turns pointer events into edits of one placed record: a press selects the piece, dragging moves
 * it, and the release has the manager print the table cells.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Input;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tools;

/// <summary>A creature or cut-out of the placement developer mode that the author drags; its position snaps to whole units.</summary>
public sealed class ArtAuthorPiece : Behaviour
{
    public ArtAuthorMgr mgr;
    public ArtAuthorCreature creature;
    public ArtAuthorCutout cutout;
    public ArtAuthorLife life;
    public Image img;
    public Label look_text;

    /// <summary>
    /// Offset from the pressed point to the piece's anchor, in parent units, so the piece doesn't
    /// jump to the pointer: anchor 100 pressed at 90 gives 10, and a pointer at 120 then puts it at
    /// 130.
    /// </summary>
    private Vector2 grab;

    protected override void OnCreate()
    {
        var handlers = Entity.AddComponent<PointerHandlers>();
        handlers.Press.AddListener(_ => mgr.Select(this));
        handlers.BeginDrag.AddListener(BeginDrag);
        handlers.Drag.AddListener(Drag);
        handlers.EndDrag.AddListener(_ => mgr.Print());
    }

    private void BeginDrag(PointerEvent e)
    {
        if (UiSpace.ScreenToLocal((UiRect)Transform.Parent, e.PressPosition, out var at)) grab = Transform.AnchoredPosition - at;
    }

    private void Drag(PointerEvent e)
    {
        if (!UiSpace.ScreenToLocal((UiRect)Transform.Parent, e.ScreenPosition, out var at)) return;
        var p = at + grab;
        MoveTo(MathF.Round(p.X), MathF.Round(p.Y));
    }

    public void MoveTo(float x, float y)
    {
        Transform.AnchoredPosition = new Vector2(x, y);
        // Exactly one record is expected; with neither creature nor cutout set, life must be, or
        // this throws.
        if (creature != null) { creature.x = x; creature.y = y; }
        else if (cutout != null) { cutout.x = x; cutout.y = y; }
        else { life.x = x; life.y = y; }
    }
}
