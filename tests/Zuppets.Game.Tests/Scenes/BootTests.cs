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
        Presentation.ForgetManagers();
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
            Presentation.ForgetManagers();
        }
    }

    [Fact]
    public void A_stage_asked_for_on_the_command_line_is_entered_once_the_user_file_is_loaded()
    {
        Presentation.ForgetManagers();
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
            Presentation.ForgetManagers();
        }
    }
}
