using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Game.Cutscene;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Tests.Cutscene;

/// <summary>The tutorial's balloon and its speaker never stand over the part of the catch the child must reach.</summary>
[Collection(GameStateCollection.Name)]
public class BalloonPlaceTests
{
    const int FirstBalloon = 4;

    [Fact]
    public void TheBalloonTakesAPlaceClearOfTheCatchsPartAndStepsAsideWhenThePartComesUnderIt()
    {
        using var rig = new StoryRig();
        CutsceneView view = rig.Mgr.view;
        // A part standing just where the balloon would stand beside its speaker.
        UiRect part = UiBuild.Node("Part", view.cutscene_ui.Transform, CutsceneView.BalloonPlace(1f), new Vector2(140, 140)).Transform;
        rig.Catch.Targets.Add(part);
        ToFirstBalloon(rig);
        AssertInSight(view, part);

        // The part hops to where the balloon now stands: balloon and speaker move off it.
        part.AnchoredPosition = view.rect_balloon.AnchoredPosition;
        rig.Host.StepSeconds(CutsceneView.MoveSeconds + 0.2f);
        AssertInSight(view, part);
        Assert.True(view.rect_balloon.LocalScale.X > 0.99f);
    }

    [Fact]
    public void WithNothingToKeepInSightTheBalloonStandsBesideItsSpeaker()
    {
        using var rig = new StoryRig();
        ToFirstBalloon(rig);
        Assert.Equal(CutsceneView.BalloonPlace(1f), rig.Mgr.view.rect_balloon.AnchoredPosition);
    }

    // The tutorial's first balloon line, typed and settled in its place.
    static void ToFirstBalloon(StoryRig rig)
    {
        rig.Mgr.SetTutorialInfo();
        rig.Mgr.StartCutscene();
        for (int i = 0; i < FirstBalloon; i++) rig.Advance();
        rig.UntilTyped();
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(CUTSCENE.TEXT_BALLOON, rig.Mgr.cur_cutscene_type);
    }

    static void AssertInSight(CutsceneView view, UiRect part)
    {
        UiBox box = UiBox.Of(part);
        Assert.Equal(0f, UiBox.Of(view.rect_balloon_bg).Overlap(box));
        Assert.Equal(0f, UiBox.Of(view.img_portrait_l.Transform).Overlap(box));
    }
}
