/*
 * Follows the loading screen from LoadScene to its fade-out by stepping time and reading the bar,
 * the text and the flags. Loader builds the manager and registers two scenes that share one
 * preparation routine and one build counter. No scene here reports itself ready, so a test sets
 * load_scene_complete on the manager when the load should finish; IntroScene needs no such report.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Scenes;
using Zuppets.Game.Core;
using Zuppets.Game.Accounts;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.UI;
using Zuppets.Game.UI;
using SceneLoader = Zuppets.Engine.Scenes.Scenes;

namespace Zuppets.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public class LoadingTests
{
    sealed class Loader : IDisposable
    {
        public readonly Presentation P = new();
        public readonly LoadingMgr Mgr;
        /// <summary>
        /// Counts builds of both registered scenes together, so a test can tell whether the switch
        /// has happened and that it happened once.
        /// </summary>
        public int Builds;

        /// <summary>
        /// The root stays inactive until BuildScreen has run, so the manager becomes active with
        /// its screen in place. The scenes must be registered before a test calls LoadScene.
        /// </summary>
        public Loader(int prepareFrames = 8)
        {
            var root = new Entity("Managers");
            root.SetActive(false);
            Mgr = root.AddComponent<LoadingMgr>();
            Mgr.BuildScreen();
            root.SetActive(true);
            P.Game.Entity.Transform.SetParent(root.Transform);
            root.AddComponent<ServiceMgr>();
            // Yields progress as fractions up to 1: eight frames give 0.125, 0.25 and so on, while
            // one frame gives 1 at once. The cast avoids integer division, which would give 0
            // until the last step.
            IEnumerable<float> Prepare()
            {
                for (int i = 1; i <= prepareFrames; i++) yield return i / (float)prepareFrames;
            }
            SceneLoader.Register("Target", new SceneDefinition(() => Builds++, Prepare));
            SceneLoader.Register("IntroScene", new SceneDefinition(() => Builds++, Prepare));
            P.Host.Step();
        }

        public float Bar => Mgr.loadingBarSlider.Value;
        public string Text => Mgr.loadingText.Text;
        public bool Shown => Mgr.canvas.Entity.ActiveSelf;

        public void Dispose() => P.Dispose();
    }

    [Fact]
    public void The_bar_runs_through_loading_holding_and_waiting_then_fills_and_fades()
    {
        using var l = new Loader();
        l.Mgr.LoadScene("Target");
        Assert.True(l.Shown);
        // The bar starts at 0.04 while the text says 0%, so at this point the text is not worked
        // out from the bar. Later it is the bar times 100 with the fraction cut off.
        Assert.Equal((0.04f, "0%"), (l.Bar, l.Text));
        l.P.Host.StepSeconds(0.5f);
        var bars = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            l.P.Host.Step();
            bars.Add(l.Bar);
        }
        Assert.All(bars.Take(7), b => Assert.InRange(b, 0.04f, 0.5f));
        // Comparing the samples with their sorted copy proves that the bar never moves backwards.
        Assert.Equal(bars.OrderBy(b => b), bars);
        l.P.Host.StepSeconds(0.3f);
        Assert.InRange(l.Bar, 0.52f, 0.69f);
        Assert.Equal($"{(int)(l.Bar * 100)}%", l.Text);
        // The bar holds between 0.52 and 0.69 before the scene is built; the build comes within
        // the next 0.8 seconds, and the bar then waits at 0.9.
        Assert.Equal(0, l.Builds);
        l.P.Host.StepSeconds(0.8f);
        Assert.Equal(1, l.Builds);
        Assert.Equal(0.9f, l.Bar, 3);
        Assert.Equal("90%", l.Text);

        // Stands for the new scene's report. The manager uses it up on the next frame, resetting
        // the flag so that it can't finish a later load.
        l.Mgr.load_scene_complete = true;
        l.P.Host.Step();
        Assert.Equal((1f, "100%"), (l.Bar, l.Text));
        Assert.False(l.Mgr.load_scene_complete);
        // The fade must still be showing after 0.6 seconds and be over 0.1 seconds later.
        l.P.Host.StepSeconds(0.6f);
        Assert.True(l.Shown);
        l.P.Host.StepSeconds(0.1f);
        Assert.False(l.Shown);
        Assert.False(l.Mgr.IsLoading);
    }

    [Fact]
    public void With_a_graphics_card_the_screen_stays_until_the_new_scene_s_pictures_are_drawn_or_a_few_seconds_went_by()
    {
        using var l = new Loader(prepareFrames: 1);
        Texture.HostUploads = true;
        try
        {
            // One limit lies below the five-second cut-off and one above it, so the same load is
            // seen both still waiting and given up.
            foreach (float limit in new[] { 1f, 6f })
            {
                Texture.HostWaiting = 2;
                l.Mgr.LoadScene("Target");
                l.P.Host.StepSeconds(2.2f);
                l.Mgr.load_scene_complete = true;
                l.P.Host.StepSeconds(limit);
                Assert.Equal(limit > 5f, !l.Mgr.IsLoading); // given up on the pictures after five seconds
                Texture.HostWaiting = 0;
                // With nothing left waiting, the screen may still need some drawn frames; the test
                // advances the frame counter itself and allows four.
                for (int drawn = 0; drawn < 4; drawn++)
                {
                    Texture.HostFrames++;
                    l.P.Host.Step();
                }
                Assert.False(l.Mgr.IsLoading);
                // Lets the fade finish before the next round starts a load.
                l.P.Host.StepSeconds(1f);
            }
        }
        finally
        {
            // These settings are static and would leak into later tests, so they are put back even
            // when an assertion fails.
            Texture.HostUploads = false;
            Texture.HostWaiting = 0;
        }
    }

    [Fact]
    public void The_bar_blend_runs_on_real_time()
    {
        using var l = new Loader(prepareFrames: 1);
        // At half scale, 2.2 stepped seconds are only 1.1 in scaled time, yet the scene must be
        // built by then.
        Zuppets.Engine.Time.Time.Scale = 0.5f;
        l.Mgr.LoadScene("Target");
        l.P.Host.StepSeconds(2.2f);
        Assert.Equal(1, l.Builds);
    }

    [Fact]
    public void Loading_the_intro_needs_no_report_from_it()
    {
        using var l = new Loader();
        l.Mgr.LoadScene("IntroScene");
        l.P.Host.StepSeconds(2.5f);
        Assert.Equal(1, l.Builds);
        Assert.False(l.Mgr.IsLoading);
        l.P.Host.StepSeconds(1f);
        Assert.False(l.Shown);
    }

    sealed class FakeStatus : Behaviour, IItemStatusView
    {
        public void UpdateItemStatus() { }
    }

    [Fact]
    public void A_scene_change_forgets_the_cached_scene_managers()
    {
        using var l = new Loader();
        var view = new Entity("LobbyMgr").AddComponent<FakeStatus>();
        l.P.Game.lobby_mgr = view;
        l.P.Game.status_mgr = view;
        l.Mgr.LoadScene("Target");
        // Checked without stepping a frame, so LoadScene itself must clear both references.
        Assert.Null(l.P.Game.lobby_mgr);
        Assert.Null(l.P.Game.status_mgr);
    }

    [Fact]
    public void A_scene_that_does_not_exist_lifts_the_loading_screen_and_stays()
    {
        using var l = new Loader();
        l.Mgr.LoadScene("NoSuchScene");
        l.P.Host.StepSeconds(1.5f);
        Assert.False(l.Mgr.IsLoading);
        Assert.False(l.Shown);
        // A failed load must not leave the manager busy: the next request has to be accepted at
        // once.
        l.Mgr.LoadScene("Target");
        Assert.True(l.Mgr.IsLoading);
    }

    [Fact]
    public void A_second_load_while_one_runs_is_ignored()
    {
        using var l = new Loader();
        l.Mgr.LoadScene("IntroScene");
        l.P.Host.StepSeconds(0.2f);
        // IntroScene finishes without a report, so the first load runs to its end, and a second
        // load queued behind it would show up in the build count.
        l.Mgr.LoadScene("IntroScene");
        l.P.Host.StepSeconds(4f);
        Assert.Equal(1, l.Builds);
    }

    [Fact]
    public void Saving_stays_off_until_the_new_scene_is_active()
    {
        using var l = new Loader();
        GameMgr.service.loading = true;
        GameMgr.service.logout = true;
        l.Mgr.LoadScene("Target");
        // The frame that allows the switch ends with the new scene built, the flags still set.
        Assert.True(l.P.Host.RunUntil(() => l.Bar >= 0.7f));
        // The bar reaching 0.7 marks the frame of the switch. The scene is already built there,
        // but the service flags are cleared only one frame later.
        Assert.Equal(1, l.Builds);
        Assert.True(GameMgr.service.loading && GameMgr.service.logout);
        l.P.Host.Step();
        Assert.False(GameMgr.service.loading || GameMgr.service.logout);
    }

    [Fact]
    public void A_scene_that_never_reports_leaves_the_bar_at_90_and_says_so_once()
    {
        using var l = new Loader();
        var errors = new List<string>();
        Action<LogLevel, string> sink = (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        Log.AddSink(sink);
        l.Mgr.LoadScene("Target");
        l.P.Host.StepSeconds(20f);
        // No error may appear within 20 seconds, and just one naming the scene within 35. The
        // error doesn't end the load: the bar stays at 0.9 and the screen stays up.
        Assert.Empty(errors);
        l.P.Host.StepSeconds(15f);
        Log.RemoveSink(sink);
        Assert.Single(errors, e => e.Contains("Target"));
        Assert.Equal(0.9f, l.Bar, 3);
        Assert.True(l.Shown);
    }
}
