using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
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
    public void The_first_start_asks_before_signing_the_guest_in_and_arrives_in_the_lobby()
    {
        GameReset.All();
        using var host = new HeadlessHost();
        var errors = new List<string>();
        // Without the painted art every picture logs that it uses its stand-in look; nothing else may fail.
        Action<LogLevel, string> sink = (level, line) => { if (level == LogLevel.Error && !line.StartsWith("asset not found")) errors.Add(line); };
        Log.AddSink(sink);
        try
        {
            GameBoot.StartScenes(new LaunchOptions { DataDir = host.DataPath });
            host.Step();
            IntroMgr intro = Entity.Find("IntroMgr").GetComponent<IntroMgr>();
            Assert.NotNull(GameMgr.inst);
            Assert.NotNull(GameMgr.loading);
            Assert.NotNull(GameMgr.service);

            intro.OnStartButton();
            Assert.False(intro.popup_QAlarm.opened);
            host.StepSeconds(1.3f);
            Assert.True(intro.obj_gamestart_btn.ActiveSelf);
            intro.OnStartButton();
            Assert.True(intro.popup_QAlarm.opened);
            Assert.False(GameMgr.loading.IsLoading);

            intro.popup_QAlarm.SelectedTrue();
            intro.OnStartButton();
            Assert.True(GameMgr.loading.IsLoading);
            Assert.True(host.RunUntil(() => SceneLoader.ActiveSceneName == GameBoot.LobbySceneName && !GameMgr.loading.IsLoading, 600));
            Assert.NotNull(LocalGuestAccount.ReadUserId(host.DataPath));
            Assert.True(UserDataMgr.CheckDataExists());
            Assert.Empty(errors);
        }
        finally
        {
            Log.RemoveSink(sink);
            GameReset.All();
        }
    }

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
            var (game, loading, sound, service) = (GameMgr.inst, GameMgr.loading, GameMgr.sound, GameMgr.service);
            host.StepSeconds(1.3f);
            GameMgr.loading.LoadScene(GameBoot.IntroSceneName);
            bool done = host.RunUntil(() => !GameMgr.loading.IsLoading, 600);
            Assert.True(done, $"bar {GameMgr.loading.loadingBarSlider.Value} scene {Zuppets.Engine.Scenes.Scenes.ActiveSceneName} complete {GameMgr.loading.load_scene_complete} alive {GameMgr.loading.Entity.Alive} same {GameMgr.loading == loading}");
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
