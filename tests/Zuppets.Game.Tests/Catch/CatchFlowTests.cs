/*
 * Follows a catch from the panel through the fight, the stun and the result to the lobby.
 * CatchRig's ToFight, ToStun and ToResult bring the game to a stage, and the tests then step time
 * and read ZuppetCatchMgr, its action screens and the signal counts. Most waits stop just short of
 * a moment and then pass it, so a changed duration breaks them. The second class repeats the catch
 * for the tutorial creature, with the tutorial not yet cleared.
 */
using Zuppets.Game.Catch;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Tests.Core;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.Tests.Catch;

/// <summary>The catch from the panel to the album: HP, shield, regeneration, knock-out, stun, revival, success and the end.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CatchFlowTests : IDisposable
{
    readonly CatchRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Taps_under_the_shield_do_nothing_and_the_first_damaging_tap_raises_the_focus_signal_once()
    {
        rig.ToFight();
        var mgr = rig.Mgr;
        // The pause keeps the creature from raising its own shield or throwing obstacles while the
        // test sets the shield by hand.
        mgr.CatchFightPause();
        rig.Zuppet.shield_mod = true;
        // Both values are kept, because a blocked tap must neither cost HP nor push back the next
        // regeneration.
        float hp = mgr.zuppet_hp, regen = rig.Zuppet.next_regen_t;
        mgr.ZuppetDamaged();
        Assert.Equal(hp, mgr.zuppet_hp);
        Assert.Equal(regen, rig.Zuppet.next_regen_t);
        Assert.Equal(0, rig.Count(CutsceneSignal.TouchFocus) - 1); // the panel's tap raised one already

        rig.Zuppet.shield_mod = false;
        mgr.ZuppetDamaged();
        mgr.ZuppetDamaged();
        // Two taps took 20 HP, 10 each. The focus signal rose by only one for the pair, from 1 to
        // 2.
        Assert.Equal(hp - 20f, mgr.zuppet_hp);
        Assert.Equal(2, rig.Count(CutsceneSignal.TouchFocus));
        // A damaging tap moves the next regeneration to two ticks from now, a tick being 1 /
        // regen_spd seconds.
        Assert.Equal(Time.Now + 2f / rig.Zuppet.regen_spd, rig.Zuppet.next_regen_t, 3);
    }

    [Fact]
    public void Regeneration_waits_two_ticks_after_a_tap_and_never_passes_the_maximum()
    {
        rig.ToFight();
        var mgr = rig.Mgr;
        mgr.CatchFightPause();
        float tick = 1f / rig.Zuppet.regen_spd;
        mgr.ZuppetDamaged();
        float hurt = mgr.zuppet_hp;
        // After 1.9 ticks nothing has come back yet. The next 0.2 brings the total to 2.1, just
        // past the two-tick delay, so exactly one portion of regen_num is added.
        rig.Host.StepSeconds(tick * 1.9f);
        Assert.Equal(hurt, mgr.zuppet_hp);
        rig.Host.StepSeconds(tick * 0.2f);
        Assert.Equal(hurt + rig.Zuppet.regen_num, mgr.zuppet_hp);
        // Six more ticks are more than enough to refill one tap's damage, so the value has to stop
        // at the maximum.
        rig.Host.StepSeconds(tick * 6f);
        Assert.Equal(mgr.zuppet_max_hp, mgr.zuppet_hp);
        Assert.Equal("100%", mgr.text_zuppet_hp.Text);
        // The bar reaches the full width exactly and its routine ends.
        Assert.False(mgr.HpbarRunning);
        Assert.Equal(ZuppetCatchMgr.FULL_HPBAR_W, mgr.rect_zuppet_hpbar.Size.X);
    }

    [Fact]
    public void An_overkill_shows_zero_percent_an_empty_bar_and_the_stun_comes_two_seconds_later()
    {
        rig.ToFight();
        var mgr = rig.Mgr;
        rig.Zuppet.shield_mod = false;
        // With 4 HP left, a tap of 10 leaves -6. The stored value stays negative while the text
        // shows 0%.
        mgr.zuppet_hp = 4f;
        mgr.ZuppetDamaged();
        Assert.Equal("0%", mgr.text_zuppet_hp.Text);
        Assert.False(rig.Zuppet.move_able);
        // The creature is already knocked out, so this tap changes nothing: HP stays at -6 instead
        // of falling to -16, and the stun signal is later counted once.
        mgr.ZuppetDamaged();
        Assert.Equal(-6f, mgr.zuppet_hp);
        rig.Host.StepSeconds(1.9f);
        Assert.False(mgr.action_3.Entity.ActiveSelf);
        Assert.Equal(0, rig.Count(CutsceneSignal.CatchZuppetStun));
        rig.Host.StepSeconds(0.2f);
        Assert.True(mgr.action_3.Entity.ActiveSelf);
        Assert.False(mgr.action_2.Entity.ActiveSelf);
        Assert.Equal(1, rig.Count(CutsceneSignal.CatchZuppetStun));
        Assert.Equal(0f, mgr.rect_zuppet_hpbar.Size.X);
    }

    [Fact]
    public void When_the_stun_runs_out_the_fight_returns_at_a_tenth_of_the_hp_without_a_second_fight_start()
    {
        rig.ToStun();
        Assert.Equal(1, rig.Count(CutsceneSignal.CatchFightStart));
        rig.Host.StepSeconds(3f);
        // Three seconds into the stun the countdown shows seven, so the limit of 8 × 60 frames
        // below leaves a little room for the rest.
        Assert.Equal("7", rig.Mgr.text_revival_count.Text);
        var mgr = rig.Mgr;
        Assert.True(rig.Host.RunUntil(() => mgr.action_2.Entity.ActiveSelf, 8 * 60));
        Assert.False(mgr.action_3.Entity.ActiveSelf);
        // Revival gives back a tenth of the maximum HP and leaves the shield down and the creature
        // free to move.
        Assert.Equal(mgr.zuppet_max_hp * 0.1f, mgr.zuppet_hp, 3);
        Assert.False(rig.Zuppet.shield_mod);
        Assert.True(rig.Zuppet.move_able);
        Assert.False(mgr.catch_zuppet_clear);
        Assert.Equal(1, rig.Count(CutsceneSignal.CatchFightStart));
        // The stun timer is back at its full length, ready for the next knock-out.
        Assert.Equal(ZuppetCatch_Action_03.STUN_SECONDS, mgr.action_3.stun_time);
    }

    [Fact]
    public void The_tutorial_pause_keeps_the_creature_still_and_the_stun_endless()
    {
        rig.ToFight();
        rig.Mgr.CatchFightPause();
        rig.Host.StepSeconds(2.5f); // the hop under way when the pause came lands
        var start = rig.Zuppet.rect.AnchoredPosition;
        rig.Host.StepSeconds(6f);
        Assert.Equal(start, rig.Zuppet.rect.AnchoredPosition);
        // The six seconds of waiting brought no obstacles either, so the pause holds back magic as
        // well as movement.
        Assert.Empty(rig.Zuppet.zuppet_magic);
        Assert.True(rig.Mgr.un_revival);
        rig.KnockOut();
        // The stun screen comes about 2 seconds after the knock-out. Fifteen more would outlast a
        // normal stun, yet the timer has not moved and no countdown is shown.
        rig.Host.StepSeconds(2.1f + 15f);
        Assert.True(rig.Mgr.action_3.Entity.ActiveSelf);
        Assert.Equal("", rig.Mgr.text_revival_count.Text);
        Assert.Equal(ZuppetCatch_Action_03.STUN_SECONDS, rig.Mgr.action_3.stun_time);
    }

    [Fact]
    public void A_chapter_creature_is_caught_with_its_reward_saved_and_its_story_asked_for_after_the_end()
    {
        int gold = GameMgr.item[ITEM.GOLD];
        var caught = new List<int>();
        rig.Mgr.Caught += caught.Add;
        rig.ToResult();
        // By the time the result screen is up, the catch and the 1000 gold are already in memory,
        // and the catch is in the user file, before any button is pressed.
        Assert.True(GameMgr.catched_zuppet[1]);
        Assert.Equal(gold + 1000, GameMgr.item[ITEM.GOLD]);
        Assert.True(GameMgr.inst.has_chapter_reward);
        Assert.Equal(UserFileStatus.OK, UserDataMgr.ReadUserFile(rig.State.UserFile, GameState.UserId, out var saved, out _, out _));
        Assert.True(saved.zuppet_caught_data.caught_zuppet[1]);
        // Caught is raised only when the whole catch has ended, although the creature is already
        // saved.
        Assert.Empty(caught);

        var result = rig.Mgr.action_4;
        rig.Host.StepSeconds(2.5f);
        // A catch with a chapter reward takes two presses of the next button to leave the result.
        result.NextButtonClick();
        rig.Host.StepSeconds(1f);
        result.NextButtonClick();
        rig.Host.StepSeconds(2.9f);
        // CatchEnd comes before the catch is really over: 2.9 seconds after the last press the
        // signal is out but the lobby still counts the catch as running. Caught and the cleared
        // flags follow within the next 1.1 seconds.
        Assert.Equal(1, rig.Count(CutsceneSignal.CatchEnd));
        Assert.True(rig.Lobby.catch_zuppet_running);
        rig.Host.StepSeconds(1.1f);
        Assert.False(rig.Mgr.IsRunning);
        Assert.False(rig.Lobby.catch_zuppet_running);
        Assert.Equal([1], caught);
        // The lobby's map is drawn again and the camera is back to flat.
        Assert.True(rig.Lobby.map_scroll.Entity.ActiveSelf);
        Assert.True(rig.Mgr.cam.Orthographic);
        Assert.Equal(1, rig.Count(CutsceneSignal.CatchEnd));
        Assert.True(rig.Lobby.catch_panel.badge_caught_en.ActiveSelf || rig.Lobby.catch_panel.badge_caught_kr.ActiveSelf);
    }
}

/// <summary>The tutorial creature's catch from the panel before the tutorial is cleared.</summary>
[Collection(GameStateCollection.Name)]
public sealed class TutorialCatchTests : IDisposable
{
    /// <summary>
    /// With no stages starred and the tutorial open, the panel leads to creature 0 instead of
    /// creature 1.
    /// </summary>
    readonly CatchRig rig = new(tutorialCleared: false, starredStages: 0);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_tutorial_creature_is_caught_and_saved_without_a_reward_or_a_story()
    {
        int gold = GameMgr.item[ITEM.GOLD];
        var caught = new List<int>();
        rig.Mgr.Caught += caught.Add;
        rig.ToResult();
        Assert.Equal(0, rig.Mgr.zuppet_id);
        Assert.True(GameMgr.catched_zuppet[0]);
        Assert.False(GameMgr.catched_zuppet[1]);
        Assert.Equal(gold, GameMgr.item[ITEM.GOLD]);
        Assert.False(GameMgr.inst.has_chapter_reward);
        Assert.Equal(UserFileStatus.OK, UserDataMgr.ReadUserFile(rig.State.UserFile, GameState.UserId, out var saved, out _, out _));
        Assert.True(saved.zuppet_caught_data.caught_zuppet[0]);
        rig.Host.StepSeconds(2.5f);
        // One press is enough here, as there is no chapter reward to show first.
        rig.Mgr.action_4.NextButtonClick();
        rig.Host.StepSeconds(5f);
        Assert.False(rig.Mgr.IsRunning);
        // The catch has ended and is saved, but Caught stays silent for the tutorial creature, so
        // no story is asked for.
        Assert.Empty(caught);
    }
}
