using System.Collections;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Game.Accounts;
using Zuppets.Game.UI;

namespace Zuppets.Game.Core;

// The message popup and the touch block, reachable from any scene.
public partial class GameMgr
{
    /// <summary>The current scene's touch block; registers itself before its first update.</summary>
    public static PopupTouchBlock touch_block;

    /// <summary>The current scene's terms popup; registers itself when built.</summary>
    public static PopupTerms terms;

    /// <summary>Opens the terms with their black cover: a first acceptance (<paramref name="is_first"/>) runs <paramref name="func_y"/> on OK.</summary>
    public void PopupTermsOpen(bool is_first, Func<bool> func_y = null)
    {
        if (terms == null || !Entity.IsAlive(terms.Entity))
        {
            Log.Error("This scene has no terms popup; the acceptance goes on without it.");
            func_y?.Invoke();
            return;
        }
        terms.SetFuncY(func_y);
        terms.OpenPopup(true, is_first);
    }

    const float PopupExceptionDelay = 0.15f;

    /// <summary>Opens the scene's message popup with <paramref name="str"/> after a short pause.</summary>
    public void PopupExceptionOpen(string str) => StartRoutine(OpenPopupException(str));

    IEnumerator OpenPopupException(string str)
    {
        yield return Wait.Seconds(PopupExceptionDelay);
        PopupException popup = FindPopupException();
        if (popup == null) yield break;
        popup.SetOrderLayer(SortOrders.MessageReport);
        popup.OpenPopup(true);
        popup.SetDisplay(str);
    }

    /// <summary>The scene's message popup: under "CanvasExpand" when there is one, else under "Canvas/Popups".</summary>
    public static PopupException FindPopupException()
    {
        Entity expand = Entity.Find("CanvasExpand");
        Transform holder = expand != null ? expand.Transform : Entity.Find("Canvas")?.Transform.FindChild("Popups");
        return holder?.FindChild("PopupException")?.Entity.GetComponent<PopupException>();
    }

    /// <summary>Reports a failure: the language text, and the error text on its own line when it says anything.</summary>
    public void PopupUnable(int lang_id, string str)
    {
        string message = GetText(lang_id);
        if (str != null && str.Length > 1) message = string.Format("{0}\n{1}", message, str);
        PopupExceptionOpen(message);
    }

    /// <summary>Makes the scene's touch block swallow every touch (one on/off state, not a count).</summary>
    public static void OnTouchBlock() => TouchBlock()?.SetBlocking(true);

    public static void OffTouchBlock() => TouchBlock()?.SetBlocking(false);

    static PopupTouchBlock TouchBlock()
    {
        // A block left from the previous scene is gone with it; look for this scene's one.
        if (touch_block == null || !Entity.IsAlive(touch_block.Entity))
            touch_block = Entity.Find("PopupTouchBlock")?.GetComponent<PopupTouchBlock>();
        return touch_block;
    }
}
