/*
 * Checks who receives a press of the back key: the open popup on the highest layer, or the scene
 * when no popup is open. Scene sets up a Presentation with a BackKey, a touch block and a
 * PausingScene registered in the static BackKey.scene_back; Popup adds closed popups on chosen
 * layers. Tests step the host after each press, since opening and closing take time, and then
 * compare the counters.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Tests.UI;

/// <summary>
/// The shared collection keeps these tests from running in parallel with others in it, which
/// matters because BackKey.scene_back is static.
/// </summary>
[Collection(GameStateCollection.Name)]
public class BackKeyTests
{
    sealed class CountingPopup : PopupCtr
    {
        public int Closes;
        public override void ClosedPopup()
        {
            Closes++;
            base.ClosedPopup();
        }
    }

    sealed class PausingScene : Behaviour, ISceneBack
    {
        public int Pauses;
        public void OnSceneBack() => Pauses++;
    }

    /// <summary>
    /// The panel starts inactive, so a new popup counts as closed until OpenPopup is called.
    /// </summary>
    static CountingPopup Popup(string name, int order)
    {
        Layer layer = UiBuild.Canvas(name, order);
        var popup = layer.Entity.AddComponent<CountingPopup>();
        popup.rect = new Entity("Panel", layer.Transform).Transform;
        popup.rect.Entity.SetActive(false);
        return popup;
    }

    static (Presentation, PausingScene) Scene()
    {
        var p = new Presentation();
        p.Game.Entity.AddComponent<BackKey>();
        PopupTemplates.TouchBlock();
        var scene = new Entity("Scene").AddComponent<PausingScene>();
        BackKey.scene_back = scene;
        return (p, scene);
    }

    [Fact]
    public void Back_closes_the_top_popup_once_and_only_the_top_one()
    {
        var (p, scene) = Scene();
        using var _ = p;
        // Made first but on the higher layer: the layer order decides, not the making order.
        CountingPopup front = Popup("Front", 30);
        CountingPopup back = Popup("Back", 10);
        p.Host.Step();
        back.OpenPopup();
        front.OpenPopup();
        p.Host.StepSeconds(0.4f);

        // One frame is enough to mark the front popup closed; its closing count is checked only
        // after the 0.4 seconds that follow.
        p.Host.Back();
        p.Host.Step();
        Assert.True(front.closed && !back.closed);
        p.Host.Back(); // while the top one animates closed the touch block holds back too
        p.Host.StepSeconds(0.4f);
        Assert.Equal((1, 0), (front.Closes, back.Closes));
        Assert.True(back.opened && !back.closed);

        // Of three presses, the first closes the front popup, the second is swallowed and this one
        // closes the back popup, so the scene still counts none.
        p.Host.Back();
        p.Host.StepSeconds(0.4f);
        Assert.Equal((1, 1, 0), (front.Closes, back.Closes, scene.Pauses));
    }

    [Fact]
    public void With_no_popup_up_back_goes_to_the_scene()
    {
        var (p, scene) = Scene();
        using var _ = p;
        // This popup exists on a high layer but was never opened, so it must not catch the key.
        CountingPopup closedOne = Popup("Closed", 30);
        p.Host.Step();
        p.Host.Back();
        p.Host.Step();
        Assert.Equal((1, 0), (scene.Pauses, closedOne.Closes));
        Assert.False(closedOne.opened);
    }

    [Fact]
    public void Back_on_a_question_is_its_no_answer()
    {
        var (p, _) = Scene();
        using var __ = p;
        PopupQAlarm question = PopupTemplates.Question(null);
        int no = 0, yes = 0;
        p.Host.Step();
        // Each answer raises its counter and returns true. The first argument is the no answer, so
        // one press must give (1, 0) and close the question.
        question.SetSelectedFunc(() => ++no > 0, () => ++yes > 0);
        question.OpenPopup(true);
        p.Host.StepSeconds(0.4f);
        p.Host.Back();
        p.Host.StepSeconds(0.4f);
        Assert.Equal((1, 0), (no, yes));
        Assert.False(question.opened);
    }
}
