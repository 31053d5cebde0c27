using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using EngineInput = Zuppets.Engine.Input.Input;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.UI;

/// <summary>
/// The back key (Esc on desktop): the topmost popup of <see cref="PopupStack"/> gets it (most close); with none
/// up, the scene's back handler does (a stage pauses). Ignored while a popup animates closed or a scene loads.
/// </summary>
public class BackKey : Behaviour
{
    /// <summary>What back does in the current scene when no popup is up; handed over by the scene's install.</summary>
    public static ISceneBack scene_back;

    static int handled_frame = -1;

    /// <summary>Made first with the managers, so a new run forgets the popups of an earlier engine run.</summary>
    public BackKey()
    {
        PopupStack.Clear();
        scene_back = null;
        handled_frame = -1;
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
        IBackPopup top = PopupStack.Topmost();
        if (top != null)
        {
            top.OnBack();
            return true;
        }
        bool live = scene_back is Component c && Entity.IsAlive(c.Entity);
        if (live) scene_back.OnSceneBack();
        return live;
    }

    static bool Busy()
    {
        PopupTouchBlock block = GameMgr.touch_block;
        bool blocking = block != null && Entity.IsAlive(block.Entity) && block.IsBlocking;
        return blocking || (GameMgr.loading != null && GameMgr.loading.IsLoading);
    }
}
