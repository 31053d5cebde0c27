/*
 * Checks that the flower caption and the hand hints of the three catch screens give way to a
 * running story and to the creature itself. CutsceneRunning is replaced by a fixed answer, and the
 * same catch is then played through bell, fight and stun.
 */
using Zuppets.Game.Catch;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.Catch;

/// <summary>One guide at a time: the flower and the catch's own hands give way to a story's guide, and never cover the creature.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CatchGuideTests : IDisposable
{
    readonly CatchRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The flower is hidden by being moved off to the left, not by being switched off, so its
    /// position tells whether it shows.
    /// </summary>
    static bool Shown(CatchCaption caption) => caption.rect_bloomy.AnchoredPosition.X > CatchCaption.OffLeft;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_a_story_guides_the_catch_the_flower_and_the_catchs_own_hands_stay_away(bool story)
    {
        rig.Mgr.CutsceneRunning = () => story;
        rig.Open();
        rig.Host.StepSeconds(3.6f);
        Assert.Equal(!story, Shown(rig.Mgr.action_1.caption));
        Assert.Equal(!story, rig.Mgr.action_1.obj_hand.ActiveSelf);

        rig.BellToFight();
        rig.Host.StepSeconds(1f);
        Assert.Equal(!story, Shown(rig.Mgr.action_2.caption));

        rig.KnockOut();
        // The wait covers the closing fight screen and the stun's entrance, plus 1.5 seconds for
        // the guides to appear.
        rig.Host.StepSeconds(ZuppetCatchMgr.CloseSeconds + ZuppetCatchMgr.StunShowSeconds + 1.5f);
        Assert.Equal(!story, Shown(rig.Mgr.action_3.caption));
        Assert.Equal(!story, rig.Mgr.action_3.rect_hand.Entity.ActiveSelf);
    }

    [Fact]
    public void The_flower_steps_aside_at_once_when_the_creature_hops_under_it()
    {
        rig.ToFight();
        rig.Host.StepSeconds(1f);
        CatchCaption flower = rig.Mgr.action_2.caption;
        Assert.True(Shown(flower));
        rig.Mgr.CatchFightPause();
        // The pause lets a hop under way finish, and that movement would carry the creature away
        // from where the next line puts it.
        rig.Zuppet.seq_movement?.Kill();
        rig.Zuppet.rect.AnchoredPosition = flower.rect_bloomy.AnchoredPosition;
        rig.Host.StepSeconds(0.7f);
        Assert.False(Shown(flower));
        Assert.Equal(0f, UiBox.Of(flower.rect_text_panel).Overlap(UiBox.Of(rig.Zuppet.rect)));
    }
}
