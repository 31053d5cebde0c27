/*
 * Starts the game on a headless host and steps it through the intro by simulated time. One test
 * follows a stage request into the loading screen, the other loads the intro a second time and
 * checks that the first managers remain the only ones. The managers are static, so GameReset.All
 * runs before and after each test, even a failed one.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Game.Accounts;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Scenes;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.UI;
using SceneLoader = Zuppets.Engine.Scenes.Scenes;

namespace Zuppets.Game.Tests.Scenes;

[Collection(GameStateCollection.Name)]
public class BootTests
{
    [Fact]
    public void A_stage_asked_for_on_the_command_line_is_entered_once_the_user_file_is_loaded()
    {
        GameReset.All();
        using var host = new HeadlessHost();
        try
        {
            GameBoot.StartScenes(new LaunchOptions { DataDir = host.DataPath, UserId = "tester", StageChapter = 1, StageNumber = 4 });
            host.StepSeconds(1.3f);
            Assert.True(GameMgr.loading.IsLoading);
            Assert.Equal(GameBoot.InGameSceneName, GameMgr.loading.scene_name);
            Assert.Equal((1, 4), (GameMgr.cur_chapter, GameMgr.cur_stage));
            // The request has already been used up, so a later intro would not enter the stage
            // again.
            Assert.False(GameBoot.TakeLaunchShortcut());
        }
        finally
        {
            GameReset.All();
        }
    }

    [Fact]
    public void A_reloaded_intro_keeps_the_first_managers_and_drops_its_copies()
    {
        GameReset.All();
        using var host = new HeadlessHost();
        try
        {
            GameBoot.StartScenes(new LaunchOptions { DataDir = host.DataPath, UserId = "tester" });
            host.Step();
            // These references are taken before the reload, so that Assert.Same can tell the first
            // managers from new copies.
            var (game, loading, sound, service) = (GameMgr.inst, GameMgr.loading, GameMgr.sound, GameMgr.service);
            host.StepSeconds(1.3f);
            GameMgr.loading.LoadScene(GameBoot.IntroSceneName);
            bool done = host.RunUntil(() => !GameMgr.loading.IsLoading, 600);
            Assert.True(done, $"bar {GameMgr.loading.loadingBarSlider.Value} scene {Zuppets.Engine.Scenes.Scenes.ActiveSceneName} complete {GameMgr.loading.load_scene_complete} alive {GameMgr.loading.Entity.Alive} same {GameMgr.loading == loading}");
            // Two more steps give the copies time to disappear before the roots are counted.
            host.Step(2);
            Assert.Same(game, GameMgr.inst);
            Assert.Same(loading, GameMgr.loading);
            Assert.Same(sound, GameMgr.sound);
            Assert.Same(service, GameMgr.service);
            Assert.True(game.Entity.Alive && loading.canvas.Entity.Alive);
            Assert.Single(SceneRoots("GameMgr"));
            Assert.Single(SceneRoots("CanvasLoading"));
            Assert.NotNull(Entity.Find("IntroMgr"));
        }
        finally
        {
            GameReset.All();
        }
    }

    /// <summary>
    /// Entity.Find returns one hit at a time, so copies are found by repeated lookups; the list is
    /// empty if the name is unknown.
    /// </summary>
    static List<Entity> SceneRoots(string name)
    {
        var found = new List<Entity>();
        Entity e;
        // Rename each hit so the next lookup finds the next one; names are restored after.
        while ((e = Entity.Find(name)) != null)
        {
            found.Add(e);
            e.Name = name + "*";
        }
        foreach (Entity f in found) f.Name = name;
        return found;
    }
}
