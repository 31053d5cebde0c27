using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using EngineInput = Zuppets.Engine.Input.Input;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.UI;

/// <summary>
/// The back key (Esc on desktop): the topmost popup that is up gets it (most close); with none up, the scene's
/// back handler does (a stage pauses). Ignored while a popup animates closed or a scene loads.
/// </summary>
public class BackKey : Behaviour
{
    /// <summary>The scene object whose <see cref="ISceneBack"/> answers when no popup is up.</summary>
    public const string SceneHandlerName = "InGameMgr";

    // Popups of the loaded scenes in the order they were made; destroyed ones are dropped as they are met.
    static readonly List<IBackPopup> popups = new();
    static int handled_frame = -1;

    /// <summary>Made first with the managers, so a new run forgets the popups of an earlier engine run.</summary>
    public BackKey()
    {
        popups.Clear();
        handled_frame = -1;
    }

    /// <summary>Called by each popup as it is made.</summary>
    public static void Track(IBackPopup popup)
    {
        popups.RemoveAll(Gone);
        popups.Add(popup);
    }

    protected override void OnUpdate()
    {
        // Once a frame, even while a duplicate manager object waits to be destroyed.
        if (!EngineInput.BackPressed || handled_frame == Time.FrameCount) return;
        handled_frame = Time.FrameCount;
        Press();
    }

    /// <summary>Handles one press of the back key; false when nothing took it.</summary>
    public static bool Press()
    {
        if (Busy()) return false;
        popups.RemoveAll(Gone);
        IBackPopup top = Topmost();
        if (top != null)
        {
            top.OnBack();
            return true;
        }
        ISceneBack scene = Entity.Find(SceneHandlerName)?.GetComponent<ISceneBack>();
        scene?.OnSceneBack();
        return scene != null;
    }

    /// <summary>The popup drawn in front among those that are up: highest layer order, the later made on a tie.</summary>
    public static IBackPopup Topmost()
    {
        IBackPopup top = null;
        int topOrder = int.MinValue;
        foreach (IBackPopup popup in popups)
        {
            if (Gone(popup) || !popup.ShownForBack || popup.Panel == null || !popup.Panel.Entity.ActiveInHierarchy) continue;
            int order = popup.Panel.Entity.GetComponentInParent<Layer>()?.SortingOrder ?? 0;
            if (order < topOrder) continue;
            top = popup;
            topOrder = order;
        }
        return top;
    }

    static bool Busy()
    {
        PopupTouchBlock block = GameMgr.touch_block;
        bool blocking = block != null && Entity.IsAlive(block.Entity) && block.IsBlocking;
        return blocking || (GameMgr.loading != null && GameMgr.loading.IsLoading);
    }

    // Before it is attached the popup has no object yet; it counts as alive.
    static bool Gone(IBackPopup popup) => popup.Entity != null && !Entity.IsAlive(popup.Entity);
}
