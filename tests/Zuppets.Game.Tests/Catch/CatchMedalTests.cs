/*
 * Checks the medal that is flicked at a stunned creature. Stunned brings the game to the stun and
 * waits until the medal can be used; a test then either releases it at a given velocity through
 * the rig or holds it with Grab and forced_pointer. A fast enough release sets shoot and records
 * the catch at once, while the arc and the result screen play afterwards.
 */
using System.Numerics;
using Zuppets.Game.Catch;
using Zuppets.Game.Core;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Catch;

/// <summary>The medal flick: the release-speed threshold, the arc, the stun ending while held, a second release.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CatchMedalTests : IDisposable
{
    readonly CatchRig rig = new();

    public void Dispose() => rig.Dispose();

    ZuppetCatchMedal Stunned()
    {
        rig.ToStun();
        rig.Host.StepSeconds(1.2f);
        return rig.Mgr.medal_ctr;
    }

    /// <summary>
    /// The threshold applies to the length of the velocity, not to its upward part: (72, 96) has a
    /// speed of exactly 120 and throws. Direction does not matter either, so a flick straight down
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(0f, 119.9f, false)]
    [InlineData(0f, 120f, true)]
    [InlineData(72f, 96f, true)]
    [InlineData(0f, -500f, true)]
    public void A_release_throws_from_a_speed_of_120(float vx, float vy, bool thrown)
    {
        var medal = Stunned();
        rig.Release(new Vector3(vx, vy, 0));
        Assert.Equal(thrown, medal.shoot);
        Assert.Equal(thrown, GameMgr.catched_zuppet[1]);
        Assert.Null(medal.selected_rigid);
        if (!thrown)
        {
            // A release that is too slow puts the medal back at its resting place with no speed
            // left, ready for another try.
            Assert.Equal(new Vector3(ZuppetCatchMedal.RestPos, 0), medal.rect.AnchoredPosition3D);
            Assert.Equal(Vector3.Zero, medal.rigid.Velocity);
            return;
        }
        // Even a downward flick goes up first, then onto the creature.
        float y0 = medal.rect.AnchoredPosition.Y;
        rig.Host.StepSeconds(0.5f);
        Assert.True(medal.rect.AnchoredPosition.Y > y0);
        Assert.True(rig.Mgr.action_3.catched);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_throw_tells_a_running_cutscene_about_the_shot_and_only_then(bool cutscene, int shots)
    {
        // The answer is set before the stun so that it holds for the whole throw and for the end
        // of the catch.
        rig.Mgr.CutsceneRunning = () => cutscene;
        Stunned();
        rig.Release(new Vector3(0, 600, 0));
        Assert.Equal(shots, rig.Count(CutsceneSignal.CatchBellShoot));
        // With a cutscene running the story is left to it.
        var caught = new List<int>();
        rig.Mgr.Caught += caught.Add;
        // 2.6 seconds take the throw to the result screen, and 2.5 more let its next button become
        // usable.
        rig.Host.StepSeconds(2.6f + 2.5f);
        rig.Mgr.action_4.NextButtonClick();
        rig.Host.StepSeconds(5f);
        Assert.Equal(cutscene ? 0 : 1, caught.Count);
    }

    [Fact]
    public void A_held_medal_is_pulled_toward_the_finger_at_each_physics_step()
    {
        var medal = Stunned();
        Vector2 rest = medal.rect.AnchoredPosition;
        // The pointer starts on the medal itself, so the pull seen below comes only from moving it
        // up by 50 afterwards.
        medal.forced_pointer = rest;
        medal.Grab(rest);
        medal.forced_pointer = rest + new Vector2(0, 50);
        rig.Host.Step(2);
        Assert.True(medal.rigid.Velocity.Y > 0);
        Assert.True(medal.rect.AnchoredPosition.Y > rest.Y);
        Assert.True(medal.fx_energy.ActiveSelf);
    }

    [Fact]
    public void The_stun_ending_while_the_medal_is_held_lets_it_go_and_a_second_release_after_a_throw_changes_nothing()
    {
        var medal = Stunned();
        medal.forced_pointer = medal.rect.AnchoredPosition;
        medal.Grab(medal.rect.AnchoredPosition);
        // With the 1.2 seconds spent in Stunned this is about 9.7 seconds into the stun, just
        // before it runs out.
        rig.Host.StepSeconds(8.5f);
        // Still being swung when the creature wakes: let go, not thrown.
        medal.forced_pointer = medal.rect.AnchoredPosition + new Vector2(0, 300);
        rig.Host.StepSeconds(0.5f);
        Assert.True(rig.Mgr.action_2.Entity.ActiveSelf);
        Assert.Null(medal.selected_rigid);
        Assert.False(medal.shoot);
        // The medal was being pulled upwards when the stun ended, but letting go this way must not
        // count as a throw or record a catch.
        Assert.False(GameMgr.catched_zuppet[1]);

        // A second knock-out in the same catch shows that the medal works again after being
        // dropped.
        rig.KnockOut();
        rig.Host.StepSeconds(2.1f + 1.2f);
        rig.Release(new Vector3(0, 400, 0));
        Assert.True(medal.shoot);
        Vector3 pos = medal.rect.AnchoredPosition3D;
        int gold = GameMgr.item[ITEM.GOLD];
        // Release, grab and release again after the throw: none may pick the medal up, move it or
        // pay the reward a second time.
        medal.MouseUp();
        medal.Grab(Vector2.Zero);
        medal.MouseUp();
        Assert.Null(medal.selected_rigid);
        Assert.Equal(pos, medal.rect.AnchoredPosition3D);
        Assert.Equal(gold, GameMgr.item[ITEM.GOLD]);
    }
}
