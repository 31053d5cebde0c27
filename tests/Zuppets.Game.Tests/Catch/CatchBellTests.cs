/*
 * Drives the bell screen, the first step of a catch, through a CatchRig that runs the game frame
 * by frame and counts cutscene signals. Tests wait past OpenedAt, set forced_pointer in place of a
 * real finger and call BellDragOn and BellDragOff. Once the bell reaches the compact, catch_mod
 * goes up, the bell settles at BellPlaced, and the fight screen takes over.
 */
using System.Numerics;
using Zuppets.Game.Catch;
using Zuppets.Game.Core;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Catch;

/// <summary>The bell screen: the opening signal, the drag, drifting back, and the once-only reach.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CatchBellTests : IDisposable
{
    readonly CatchRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_opened_signal_comes_two_point_two_seconds_in_without_any_input()
    {
        rig.Open();
        // The bell screen started a few frames before Open returned.
        rig.Host.StepSeconds(ZuppetCatch_Action_01.OpenedAt - 0.15f);
        // The two waits add up to 0.05 seconds past OpenedAt, so the signal has to fall between
        // the two counts.
        Assert.Equal(0, rig.Count(CutsceneSignal.CatchOpened));
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(1, rig.Count(CutsceneSignal.CatchOpened));
    }

    [Fact]
    public void A_released_bell_drifts_back_and_a_new_press_drags_it_on_from_where_it_is()
    {
        rig.Open();
        rig.Host.StepSeconds(ZuppetCatch_Action_01.OpenedAt + 1f);
        var bell = rig.Mgr.action_1;
        // The pointer is held halfway to the compact, far enough to see movement but short of
        // putting the bell on.
        Vector2 start = bell.vec2_bell_start, half = Vector2.Lerp(start, bell.rect_compact.AnchoredPosition, 0.5f);
        bell.forced_pointer = half;
        bell.BellDragOn();
        rig.Host.Step(30);
        Assert.True(Vector2.Distance(bell.rect_bell.AnchoredPosition, half) < 1f);
        bell.BellDragOff();
        rig.Host.Step(30);
        Vector2 drifted = bell.rect_bell.AnchoredPosition;
        Assert.True(Vector2.Distance(drifted, start) < Vector2.Distance(half, start));
        // The bell must still be on its way back here; if it had reached the start, the next press
        // could not show that dragging resumes from the current place.
        Assert.True(Vector2.Distance(drifted, start) > 1f);

        bell.BellDragOn();
        rig.Host.Step();
        // A held bell covers the fixed share HeldFollow of the remaining distance in a frame, so
        // one step from the drifted place gives an exact position.
        Assert.Equal(drifted + (half - drifted) * ZuppetCatch_Action_01.HeldFollow, bell.rect_bell.AnchoredPosition);
        Assert.False(bell.catch_mod);
    }

    [Fact]
    public void Once_the_bell_is_on_the_compact_drags_no_longer_move_it_and_its_steps_run_once()
    {
        rig.Open();
        rig.Host.StepSeconds(ZuppetCatch_Action_01.OpenedAt + 1f);
        var bell = rig.Mgr.action_1;
        bell.forced_pointer = bell.rect_compact.AnchoredPosition;
        bell.BellDragOn();
        Assert.True(rig.Host.RunUntil(() => bell.catch_mod, 200));
        Assert.True(rig.Mgr.catch_mod);
        rig.Host.StepSeconds(1.3f);
        Assert.Equal(ZuppetCatch_Action_01.BellPlaced, bell.rect_bell.AnchoredPosition);
        // A new drag towards a distant point must leave the bell where it is, now that it has been
        // placed.
        bell.forced_pointer = new Vector2(400, 200);
        bell.BellDragOn();
        rig.Host.Step(20);
        Assert.Equal(ZuppetCatch_Action_01.BellPlaced, bell.rect_bell.AnchoredPosition);
        Assert.Equal(1, rig.Count(CutsceneSignal.CatchBellOn));
        rig.Host.StepSeconds(5f);
        Assert.True(rig.Mgr.action_2.Entity.ActiveSelf);
        Assert.False(bell.Entity.ActiveSelf);
        // The count is taken after the fight screen has replaced the bell screen, so a step that
        // ran twice would show here.
        Assert.Equal(1, rig.Count(CutsceneSignal.CatchFightStart));
    }
}
