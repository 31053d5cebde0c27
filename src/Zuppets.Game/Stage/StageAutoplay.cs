using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Time;
using Zuppets.Engine.UI;
using Zuppets.Game.Scenes;
using Zuppets.Game.UI;

namespace Zuppets.Game.Stage;

/// <summary>
/// Plays the stage by itself (--autoplay): finds and taps creatures and the clouds in their way at a
/// child's pace with a few misses, then presses "next" on the clear result or "lobby" on the fail result.
/// </summary>
public sealed class StageAutoplay : Behaviour
{
    /// <summary>Asked for by a test; the command line asks through the launch options.</summary>
    public static bool Requested;
    public const float ResultDelay = 2.5f;

    private AutoplayPlanner planner;
    private InGameMgr mgr;
    private float result_seen = -1f;
    private readonly List<AutoplayTarget> targets = new();

    /// <summary>Only when asked for (a test, or --autoplay).</summary>
    public static void Install(SceneKit kit, InGameMgr mgr)
    {
        if (Requested || GameBoot.Launch.Autoplay) mgr.Entity.AddComponent<StageAutoplay>();
    }

    protected override void OnStart()
    {
        mgr = GetComponent<InGameMgr>();
        planner = new AutoplayPlanner(Rng.Range(0, int.MaxValue));
    }

    protected override void OnUpdate()
    {
        if (mgr?.flow == null) return;
        var view = mgr.view;
        if (view.popup_restart.opened) { view.popup_restart.OnTouch(); return; }
        if (view.popup_clear.opened || view.popup_fail.opened)
        {
            if (result_seen < 0) result_seen = Time.Now;
            if (Time.Now - result_seen < ResultDelay) return;
            if (view.popup_clear.opened) view.popup_clear.NextStage();
            else view.popup_fail.ClosePopup(true);
            return;
        }
        if (view.ingame_action.Entity.ActiveSelf && view.ingame_action.bonustime) return;
        if (!mgr.flow.InPlay) return;

        targets.Clear();
        for (int i = 0; i < mgr.zuppets.Count; i++)
        {
            var z = mgr.zuppets[i];
            if (!z.Entity.Alive || !z.catch_able) continue;
            var p = z.rect.AnchoredPosition;
            targets.Add(new AutoplayTarget(i, false, p.X, p.Y, z.skin_scale * 50f, z.skin_scale * 50f));
        }
        for (int i = 0; i < mgr.mod_mgr.cur_clouds.Count; i++)
        {
            var c = mgr.mod_mgr.cur_clouds[i];
            var p = c.rect.AnchoredPosition;
            targets.Add(new AutoplayTarget(1000 + i, true, p.X, p.Y, 120f, 70f));
        }
        var tap = planner.Next(Time.Now, targets, r => (r.Next(-500, 500), r.Next(-200, 200)));
        if (!tap.Wanted) return;
        if (tap.Miss) mgr.CheckMissTouch(UiSpace.LocalToScreen(view.trans_effect, new Vector2(tap.X, tap.Y)));
        else if (tap.TargetId >= 1000) mgr.mod_mgr.cur_clouds[tap.TargetId - 1000].CloudClick();
        else mgr.zuppets[tap.TargetId].Caught();
    }
}
