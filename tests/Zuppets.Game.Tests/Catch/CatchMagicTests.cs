/*
 * Checks the obstacles a creature throws, from taking a slot to giving it back. Throw pauses the
 * fight so that the creature adds none of its own, then SetMagic makes a batch whose entries sit
 * in zuppet_magic while their slot ids are missing from magic_gen_pos_list. An obstacle that ends
 * by time or by a knock-out must leave the first list and return its id to the second.
 */
using System.Numerics;
using Zuppets.Game.Catch;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Catch;

/// <summary>The creature's obstacles: slots, the throw, the four kinds, removal, the burst and the carrot patch.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CatchMagicTests : IDisposable
{
    readonly CatchRig rig = new();

    public void Dispose() => rig.Dispose();

    ZuppetCatchCtr Throw(byte kind, byte count)
    {
        rig.ToFight();
        rig.Mgr.CatchFightPause();
        var ctr = rig.Zuppet;
        ctr.ability = kind;
        // Both entries are the same number, which fixes the size of the batch.
        ctr.abil_num = [count, count];
        ctr.SetMagic();
        return ctr;
    }

    [Fact]
    public void A_batch_of_three_takes_three_different_slots_and_bursts_mid_flight_at_a_knock_out()
    {
        var ctr = Throw(2, 3);
        Assert.Equal(3, ctr.zuppet_magic.Count);
        Assert.Equal(3, ctr.zuppet_magic.Select(m => m.pos_id).Distinct().Count());
        Assert.Equal(ZuppetCatchCtr.SLOT_NUM - 3, ctr.magic_gen_pos_list.Count);
        Assert.All(ctr.zuppet_magic, m => Assert.Equal(ZuppetCatchCtr.MAGIC_Z, m.vec3_fin.Z));
        // A copy is needed because the knock-out empties zuppet_magic, and the thrown obstacles
        // are examined after that.
        var thrown = ctr.zuppet_magic.ToList();
        // Half a second in, the obstacles are still flying; a lone picture is checked as landed
        // only after 1.6 seconds.
        rig.Host.StepSeconds(0.5f);
        rig.KnockOut();
        Assert.Empty(ctr.zuppet_magic);
        rig.Host.StepSeconds(2f);
        Assert.All(thrown, m => Assert.False(m.obj_magic_atk.ActiveSelf));
        Assert.All(thrown, m => Assert.False(m.Entity.Alive));
        // Sorting and comparing with 0 to SLOT_NUM - 1 shows that each slot came back exactly
        // once. A count alone would miss one returned twice and another lost.
        Assert.Equal(Enumerable.Range(0, ZuppetCatchCtr.SLOT_NUM), ctr.magic_gen_pos_list.Order());
    }

    [Fact]
    public void More_obstacles_than_free_slots_stop_at_fifteen()
    {
        var ctr = Throw(1, 10);
        // Two batches of ten ask for twenty obstacles, more than there are slots, so the second is
        // cut short when the free list runs out.
        ctr.SetMagic();
        Assert.Equal(ZuppetCatchCtr.SLOT_NUM, ctr.zuppet_magic.Count);
        Assert.Empty(ctr.magic_gen_pos_list);
    }

    [Fact]
    public void A_picture_lands_stands_two_seconds_and_gives_its_slot_back()
    {
        var ctr = Throw(1, 1);
        var m = ctr.zuppet_magic.Single();
        Assert.False(m.img_zuppet_magic_atk.TouchTarget);
        rig.Host.StepSeconds(1.6f);
        Assert.True(m.obj_magic_atk.ActiveSelf);
        Assert.True(Vector3.Distance(m.vec3_fin, m.rect_magic_cont.AnchoredPosition3D) < 0.01f);
        // This is 4.2 seconds after the throw: the flight, two seconds of standing and the fade
        // have passed, and the slot is free again.
        rig.Host.StepSeconds(2.6f);
        Assert.False(m.Entity.Alive);
        Assert.Equal(ZuppetCatchCtr.SLOT_NUM, ctr.magic_gen_pos_list.Count);
    }

    [Fact]
    public void A_touchable_picture_wobbles_at_most_once_per_four_tenths_of_a_second()
    {
        var ctr = Throw(2, 1);
        var m = ctr.zuppet_magic.Single();
        rig.Host.StepSeconds(1.6f);
        Assert.True(m.img_zuppet_magic_atk.TouchTarget);
        m.SetTouched();
        var first = m.seq_touched;
        rig.Host.StepSeconds(0.2f);
        m.SetTouched();
        // After 0.2 seconds the first wobble still runs, so the touch is ignored and the sequence
        // stays the same object. At 0.45 seconds it has ended and a touch starts a new one.
        Assert.Same(first, m.seq_touched);
        rig.Host.StepSeconds(0.25f);
        Assert.False(m.touched_ani_running);
        m.SetTouched();
        Assert.NotSame(first, m.seq_touched);
    }

    [Fact]
    public void The_carrot_patch_stands_still_at_its_place_and_each_carrot_takes_exactly_two_presses()
    {
        var ctr = Throw(3, 1);
        var m = ctr.zuppet_magic.Single();
        var patch = m.carrot;
        Assert.NotNull(patch);
        Assert.Equal(ZuppetCatchCtr.CarrotPatchPos, ((Zuppets.Engine.Core.UiRect)patch.Transform).AnchoredPosition);
        rig.Host.StepSeconds(1.3f);
        Assert.All(patch.carrots_hp, hp => Assert.Equal(ZuppetMagicCarrot.CARROT_HP, hp));
        // Presses go straight to carrot 2. The first takes its HP from 2 to 1 and leaves it
        // touchable, the second brings it to 0 and switches its touch off.
        patch.CarrotTouch(2);
        Assert.Equal(1, patch.carrots_hp[2]);
        Assert.True(patch.img_carrots_btn[2].TouchTarget);
        patch.CarrotTouch(2);
        Assert.Equal(0, patch.carrots_hp[2]);
        Assert.False(patch.img_carrots_btn[2].TouchTarget);
        // A third press must not take the HP below zero.
        patch.CarrotTouch(2);
        Assert.Equal(0, patch.carrots_hp[2]);
        // The container's scale is still exactly one: a patch stands in place and does not grow
        // towards the player.
        Assert.Equal(new Vector3(0, 0, 0), m.rect_magic_cont.LocalScale - Vector3.One);
        // Five seconds after it came, the patch fades and is gone.
        rig.Host.StepSeconds(3.4f);
        // At 4.7 seconds after the throw the patch is still there; at 5.6 it has faded and left
        // the list.
        Assert.True(patch.Entity.Alive);
        rig.Host.StepSeconds(0.9f);
        Assert.False(patch.Entity.Alive);
        Assert.Empty(ctr.zuppet_magic);
    }
}
