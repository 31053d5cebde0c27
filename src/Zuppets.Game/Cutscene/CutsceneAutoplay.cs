using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Cutscene;

/// <summary>
/// With --autoplay, follows a running script like a child: reads each line a moment after it has finished typing and
/// taps on, presses where the hand points, and closes the reward popup after a look.
/// </summary>
public sealed class CutsceneAutoplay : Behaviour
{
    public const float ReadBase = 1.2f, ReadPerLetter = 0.045f, ReadMax = 4f, PointPause = 1.5f, PopupPause = 2f;

    public CutsceneMgr cutscene_mgr;
    /// <summary>What a tap on each focused part does (the lobby's buttons); steps of the catch are left to the catch.</summary>
    public readonly Dictionary<FOCUS_TYPE, Action> focus_actions = new();
    /// <summary>The catch's own autoplay: it rests while a line of the tutorial is to be read, and plays when the child is asked to.</summary>
    public Behaviour catch_autoplay;

    int seen_step = -1;
    float ready_at = -1f;
    bool acted;

    // A shown line is read (and its pointing hand looked at) before the catch plays on: until this autoplay has acted on it.
    // A step about to show at once counts as shown.
    bool HoldingCatch(CutsceneMgr m) => m.cutscene_running && m.CurrentStep != null
        && (m.cutscene_start_waiting ? m.script.cutscene_func_info[m.cur_cutscene_id].start == CUTSCENE_START_CONDITION.NONE
            : m.cur_cutscene_id != seen_step || !acted);

    // The fight's first taps wait for the line the tutorial says as the fight begins.
    static bool AwaitingFight(CutsceneMgr m) => m.cutscene_running && m.CurrentStep != null && m.cutscene_start_waiting
        && m.script.cutscene_func_info[m.cur_cutscene_id].start == CUTSCENE_START_CONDITION.CATCH_FIGHT_START;

    protected override void OnUpdate()
    {
        CutsceneMgr m = cutscene_mgr;
        float now = Zuppets.Engine.Time.Time.Now;
        if (catch_autoplay != null) catch_autoplay.Enabled = !HoldingCatch(m) && !AwaitingFight(m);
        if (m.popup_exception != null && m.popup_exception.opened && !m.popup_exception.closed)
        {
            if (ready_at < 0f) ready_at = now + PopupPause;
            if (now >= ready_at) { m.popup_exception.ClosePopup(); ready_at = -1f; }
            return;
        }
        if (!m.cutscene_running || m.CurrentStep is not { } step || m.cutscene_start_waiting || m.check_end_fin) return;
        if (m.cur_cutscene_id != seen_step)
        {
            seen_step = m.cur_cutscene_id;
            ready_at = -1f;
            acted = false;
        }
        if (!m.text_box_mgr.CheckTypingFin()) return;
        CutsceneFuncStep func = m.script.cutscene_func_info[m.cur_cutscene_id];
        if (ready_at < 0f)
            ready_at = now + (func.next == CUTSCENE_NEXT_CONDITION.TOUCH_SCREEN ? Math.Min(ReadMax, ReadBase + ReadPerLetter * step.line.Length) : PointPause);
        if (now < ready_at || acted) return;
        acted = true;
        if (func.next == CUTSCENE_NEXT_CONDITION.TOUCH_SCREEN) m.TouchScreen();
        else if (func.next == CUTSCENE_NEXT_CONDITION.TOUCH_FOCUS && focus_actions.TryGetValue(func.focus, out Action press)) press();
    }
}
