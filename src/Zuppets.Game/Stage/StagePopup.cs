using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Stage;

/// <summary>
/// The stage popups' own opening and closing times on top of the shared popup: open from a given scale with a
/// springy grow, close with the touch block held while shrinking, then run what comes next.
/// </summary>
public abstract class StagePopup : PopupCtr
{
    /// <summary>Stage popups lead the stage on (ready, results); only the pause popup answers the back key.</summary>
    public override void OnBack() { }

    protected void Open(float duration, float from = 0.3f)
    {
        if (opened) return;
        opened = true;
        closed = false;
        Entity.SetActive(true);
        rect.Entity.SetActive(true);
        rect.LocalScale = new Vector3(from, from, 1f);
        Tweens.ScaleTo(rect, 1f, duration).SetEase(Ease.OutBack);
    }

    /// <summary>Shrinks and hides the popup, then runs <paramref name="then"/>.</summary>
    protected void Close(float to, float duration, Ease ease, Action then = null)
    {
        if (closed || !opened) return;
        closed = true;
        GameMgr.OnTouchBlock();
        Tweens.ScaleTo(rect, to, duration).SetEase(ease).OnComplete(() =>
        {
            ClosedPopup();
            Entity.SetActive(false); // the holder too, with any cover it carries
            then?.Invoke();
        });
    }
}
