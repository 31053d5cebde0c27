using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.UI;

/// <summary>Base popup: a panel that scales in when opened and out when closed, ignoring repeats.</summary>
public class PopupCtr : Behaviour, IBackPopup
{
    /// <summary>The panel that is shown, scaled and hidden.</summary>
    public UiRect rect;
    public bool opened;
    /// <summary>True while the close animation runs.</summary>
    public bool closed;

    protected PopupCtr() => PopupStack.Track(this);

    public bool ShownForBack => opened && !closed;

    public UiRect Panel => rect;

    /// <summary>The back key closes the popup unless a popup says otherwise.</summary>
    public virtual void OnBack() => ClosePopup();

    public virtual void OpenPopup()
    {
        if (opened) return;
        opened = true;
        PopupLook.ScaleIn(rect);
    }

    public virtual bool ClosePopup()
    {
        if (closed) return true;
        GameMgr.OnTouchBlock();
        closed = true;
        PopupLook.ScaleOut(rect, ClosedPopup);
        return true;
    }

    public virtual void ClosedPopup()
    {
        GameMgr.OffTouchBlock();
        rect.Entity.SetActive(false);
        opened = false;
        closed = false;
    }
}
