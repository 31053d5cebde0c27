/*
 * Checks the two ways the picture is fitted to a screen: CameraMgr, which narrows the camera's
 * viewport to 16:9, and SafeScreenArea, which keeps the interface clear of side insets. The camera
 * tests start a HeadlessHost of a chosen size before they build the camera, because the fit is
 * worked out from that size. Compute is tested as plain arithmetic, while CheckAble needs a whole
 * Presentation, as it depends on the game manager's tutorial flag.
 */
using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.UI;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public class ScreenFitTests
{
    /// <summary>
    /// Puts the camera and its manager on one entity and links them by hand. A host must already
    /// exist when this is called.
    /// </summary>
    static CameraMgr Camera()
    {
        var e = new Entity("UICamera");
        var cam = e.AddComponent<Camera>();
        var mgr = e.AddComponent<CameraMgr>();
        mgr.cam = cam;
        return mgr;
    }

    /// <summary>
    /// At 2340 x 1080 a 16:9 picture is 1920 wide: 1920 / 2340 = 0.8205, with half of the rest,
    /// about 0.09, on either side. At 1600 x 1200 it is 900 high: 900 / 1200 = 0.75, with bars of
    /// 0.125.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 0.0898, 0, 0.8205, 1)]
    [InlineData(1600, 1200, 0, 0.125, 1, 0.75)]
    [InlineData(1280, 720, 0, 0, 1, 1)]
    public void The_camera_is_fitted_to_16_9_with_centred_bars(int w, int h, float x, float y, float width, float height)
    {
        using var host = new HeadlessHost(w, h);
        CameraMgr mgr = Camera();
        Rect v = mgr.cam.Viewport;
        Assert.Equal(x, v.X, 3);
        Assert.Equal(y, v.Y, 3);
        Assert.Equal(width, v.Width, 3);
        Assert.Equal(height, v.Height, 3);
        Assert.True(mgr.cam.ClearBlackBeforeRender);
    }

    [Fact]
    public void A_resize_fits_as_a_fresh_start_would()
    {
        using var host = new HeadlessHost(1600, 1200);
        CameraMgr mgr = Camera();
        // The sizes go from side bars to none to top and bottom bars, so an offset left over from
        // the size before would show.
        foreach (var (w, h, expected) in new[] { (2560, 1080, new Rect(0.125f, 0, 0.75f, 1)), (1280, 720, new Rect(0, 0, 1, 1)), (1600, 1200, new Rect(0, 0.125f, 1, 0.75f)) })
        {
            Screen.SetSize(w, h);
            host.Step();
            Rect v = mgr.cam.Viewport;
            Assert.Equal((expected.X, expected.Y, expected.Width, expected.Height), (MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Width, 4), MathF.Round(v.Height, 4)));
        }
    }

    [Fact]
    public void A_smooth_switch_back_animates_the_viewport_and_then_clears_its_flag()
    {
        using var host = new HeadlessHost(2340, 1080);
        CameraMgr mgr = Camera();
        mgr.SwitchMode(false, 1f);
        Assert.True(mgr.cam_resolutioning);
        host.StepSeconds(0.5f);
        // The width goes from 0.8205 to 1. The range is wide enough for an eased curve but
        // excludes both ends.
        Assert.InRange(mgr.cam.Viewport.Width, 0.83f, 0.99f);
        host.StepSeconds(0.55f);
        Assert.Equal(new Rect(0, 0, 1, 1), mgr.cam.Viewport);
        Assert.False(mgr.cam_resolutioning);
        // Without a duration the fit is applied at once and the animating flag stays off.
        mgr.SwitchMode(true);
        Assert.Equal(0.8205f, mgr.cam.Viewport.Width, 3);
        Assert.False(mgr.cam_resolutioning);
    }

    /// <summary>
    /// First row: the area ends at 90 + 2160 = 2250, which leaves 90 on the right as well. A third
    /// of each inset is kept, so x is 30 and the width is 2340 - 30 - 30 = 2280.
    /// </summary>
    [Theory]
    [InlineData(90, 2160, 2340, 1080, 30, 2280)]
    [InlineData(0, 1280, 1280, 720, 0, 1280)]
    public void The_safe_area_keeps_a_third_of_the_side_insets(float x, float width, float screenW, float screenH, float expectX, float expectW)
    {
        Rect r = SafeScreenArea.Compute(new Rect(x, 0, width, screenH), screenW, screenH);
        Assert.Equal(new Rect(expectX, 0, expectW, screenH), r);
    }

    [Fact]
    public void On_desktop_the_safe_area_is_the_whole_window()
    {
        using var host = new HeadlessHost();
        var e = new Entity("Safe");
        var safe = e.AddComponent<SafeScreenArea>();
        safe.rectTransform = e.Transform;
        safe.SetSafeArea();
        Assert.Equal(Vector2.Zero, e.Transform.AnchorMin);
        Assert.Equal(Vector2.One, e.Transform.AnchorMax);
    }

    /// <summary>
    /// A cutscene manager whose running state the test sets directly; its other members do nothing.
    /// </summary>
    sealed class Cutscene : Behaviour, Zuppets.Game.Core.ICutsceneGate
    {
        public bool Running;
        public bool IsCutsceneRunning => Running;
        public bool CheckCutscene(int condition) => false;
        public void ExceptionEnd() { }
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void The_safe_area_applies_only_after_the_tutorial_and_outside_cutscenes(bool hasCutsceneMgr, bool tutorialCleared, bool running, bool able)
    {
        using var p = new Presentation();
        p.Game.cleared_tutorial = tutorialCleared;
        var e = new Entity("Safe");
        var safe = e.AddComponent<SafeScreenArea>();
        // Without a manager the field stays null, and CheckAble is expected to answer false and
        // not to throw.
        if (hasCutsceneMgr) safe.cutscene_mgr = new Entity("CutsceneMgr").AddComponent<Cutscene>();
        if (safe.cutscene_mgr is Cutscene c) c.Running = running;
        Assert.Equal(able, safe.CheckAble());
        Assert.Equal(running, safe.cutscene_check);
    }
}
