/*
 * Drives the cover, the ring effect, the button feedback and the outline one at a time, on bare
 * entities with no popup around them. A test makes its Presentation first, because that starts the
 * engine the entities live in, then calls the component and moves time on with Host.StepSeconds.
 * Assertions straight after a call check what it did at once, and those after a step check the
 * animation.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.UI;

/// <summary>The small popup pieces: cover fades, ring blinking, button feedback and the outline material.</summary>
[Collection(GameStateCollection.Name)]
public class PopupPartsTests
{
    [Fact]
    public void Closing_the_cover_mid_fade_rewinds_it_and_hides_it_after_the_short_fade_out()
    {
        using var p = new Presentation();
        PopupBlackCtr black = PopupTemplates.BlackCover("Black", null, 8);
        black.OpenPopup(1f);
        Assert.True(black.img.Entity.ActiveSelf && black.able);
        p.Host.StepSeconds(0.5f);
        // The full cover is 0.784 opaque, so half of a one-second fade gives about 0.39.
        Assert.InRange(black.img.Alpha, 0.35f, 0.45f);
        black.ClosePopup();
        Assert.False(black.able);
        Assert.Equal(0f, black.img.Alpha, 3);
        p.Host.StepSeconds(0.1f);
        Assert.True(black.img.Entity.ActiveSelf);
        // The hide falls between 0.1 s and 0.17 s after the close, so a change to the fade-out
        // length has to stay inside that window or move both steps.
        p.Host.StepSeconds(0.07f);
        Assert.False(black.img.Entity.ActiveSelf);

        // Reopened while it fades out, the cover stays up.
        black.OpenPopup(0.1f);
        p.Host.StepSeconds(0.2f);
        black.ClosePopup();
        p.Host.StepSeconds(0.05f);
        // Only 0.05 s into the fade-out, so the hide from the first close is still pending. The
        // 0.3 s step below runs past the time it would have fired.
        black.OpenPopup(0.1f);
        p.Host.StepSeconds(0.3f);
        Assert.True(black.img.Entity.ActiveSelf);
        Assert.Equal(0.784f, black.img.Alpha, 2);
    }

    [Fact]
    public void The_rings_blink_on_for_a_second_and_a_half_and_off_for_half_a_second()
    {
        using var p = new Presentation();
        var root = new Entity("Fx");
        var fx = root.AddComponent<PopupFx>();
        fx.obj_rings_cont = new Entity("Rings", root.Transform);
        fx.obj_rings_top_cont = new Entity("RingsTop", root.Transform);
        fx.StartFx(1);
        Assert.False(fx.obj_rings_cont.ActiveSelf);
        var shown = new List<bool>();
        for (int i = 0; i < 16; i++)
        {
            // Entry i is sampled at (i + 1) * 0.25 s, so index 4 is 1.25 s and index 6 is 1.75 s.
            p.Host.StepSeconds(0.25f);
            shown.Add(fx.obj_rings_top_cont.ActiveSelf);
        }
        // Off at 1.25 s, on at 1.75 s, off at 3.25 s, on at 3.75 s.
        Assert.Equal([true, true, true, true, false, false, true, true, true, true, true, true, false, false, true, true], shown);
        Assert.True(fx.StopFx());
        Assert.False(root.ActiveSelf || fx.able);
    }

    [Fact]
    public void A_pressed_button_shrinks_and_pops_back_through_1_1_when_released()
    {
        using var p = new Presentation();
        var e = new Entity("Btn");
        var feedback = e.AddComponent<PopupBtnCtr>();
        feedback.rect = e.Transform;
        feedback.OnPress();
        p.Host.StepSeconds(0.1f);
        Assert.Equal(0.9f, e.Transform.LocalScale.X, 3);
        feedback.OnRelease();
        p.Host.StepSeconds(0.1f);
        Assert.Equal(1.1f, e.Transform.LocalScale.X, 3);
        p.Host.StepSeconds(0.1f);
        Assert.Equal(1f, e.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_outline_is_on_while_enabled_and_off_when_disabled()
    {
        using var p = new Presentation();
        var e = new Entity("Pic");
        // Kept inactive until the colour and size are set, so that activation is what writes them
        // to the material.
        e.SetActive(false);
        var img = e.AddComponent<Image>();
        var outline = e.AddComponent<OutlineMgr>();
        outline.color = new Color(1, 0, 0, 1);
        outline.outlineSize = 3;
        e.SetActive(true);
        Assert.Equal(1, img.Material.GetInt("_Outline"));
        Assert.Equal(new Color(1, 0, 0, 1), img.Material.GetColor("_OutlineColor"));
        Assert.Equal(3f, img.Material.GetFloat("_OutlineSize"));
        outline.Enabled = false;
        Assert.Equal(0, img.Material.GetInt("_Outline"));
        // Disabling clears only the _Outline switch; the size stays on the material.
        Assert.Equal(3f, img.Material.GetFloat("_OutlineSize"));
    }
}
