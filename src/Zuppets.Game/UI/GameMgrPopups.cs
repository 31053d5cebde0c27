using System.Collections;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Game.UI;

namespace Zuppets.Game.Core;

/// <summary>The message popup and the touch block, reachable from any scene as members of <see cref="GameMgr"/>.</summary>
public static class GameMgrPopups
{
    const float PopupExceptionDelay = 0.15f;

    static PopupTouchBlock current_touch_block;

    extension(GameMgr)
    {
        /// <summary>The current scene's touch block; registers itself before its first update.</summary>
        public static PopupTouchBlock touch_block { get => current_touch_block; set => current_touch_block = value; }

        /// <summary>The scene's message popup: under "CanvasExpand" when there is one, else under "Canvas/Popups".</summary>
        public static PopupException FindPopupException()
        {
            Entity expand = Entity.Find("CanvasExpand");
            Transform holder = expand != null ? expand.Transform : Entity.Find("Canvas")?.Transform.FindChild("Popups");
            return holder?.FindChild("PopupException")?.Entity.GetComponent<PopupException>();
        }

        /// <summary>Makes the scene's touch block swallow every touch (one on/off state, not a count).</summary>
        public static void OnTouchBlock() => TouchBlock()?.SetBlocking(true);

        public static void OffTouchBlock() => TouchBlock()?.SetBlocking(false);
    }

    extension(GameMgr mgr)
    {
        /// <summary>Opens the scene's message popup with <paramref name="str"/> after a short pause.</summary>
        public void PopupExceptionOpen(string str) => mgr.StartRoutine(OpenPopupException(str));

        /// <summary>Reports a failure: the language text, and the error text on its own line when it says anything.</summary>
        public void PopupUnable(int lang_id, string str)
        {
            string message = GameMgr.GetText(lang_id);
            if (str != null && str.Length > 1) message = string.Format("{0}\n{1}", message, str);
            mgr.PopupExceptionOpen(message);
        }
    }

    static IEnumerator OpenPopupException(string str)
    {
        yield return Wait.Seconds(PopupExceptionDelay);
        PopupException popup = GameMgr.FindPopupException();
        if (popup == null) yield break;
        popup.SetOrderLayer(SortOrders.MessageReport);
        popup.OpenPopup(true);
        popup.SetDisplay(str);
    }

    static PopupTouchBlock TouchBlock()
    {
        // A block left from the previous scene is gone with it; look for this scene's one.
        if (current_touch_block == null || !Entity.IsAlive(current_touch_block.Entity))
            current_touch_block = Entity.Find("PopupTouchBlock")?.GetComponent<PopupTouchBlock>();
        return current_touch_block;
    }
}
