using System.Text.Json.Nodes;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Storage;
using Zuppets.Game.Accounts;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Scenes;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.Services;
using Zuppets.Game.UI;
using SceneLoader = Zuppets.Engine.Scenes.Scenes;

namespace Zuppets.Game.Tests.Accounts;

/// <summary>
/// The real intro in a headless engine, on a data folder of its own (or a given one, to play a second start or a
/// second device), with the stand-in services answering on the next frame unless the settings say otherwise.
/// </summary>
public sealed class AccountRig : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly string Folder;
    readonly TempFolder own;
    readonly List<string> log = new();
    readonly Action<LogLevel, string> sink;

    public AccountRig(AppPlatform platform = AppPlatform.Other, JsonObject settings = null, string folder = null, bool korean = false)
    {
        GameReset.All();
        if (folder == null) own = new TempFolder();
        Folder = folder ?? own.Path;
        Directory.CreateDirectory(Folder);
        App.PersistentDataPath = Folder;
        App.Platform = platform;
        App.IsSystemKorean = korean;
        settings ??= new JsonObject();
        settings["delay_seconds"] ??= 0;
        File.WriteAllText(Path.Combine(Folder, ServiceSettings.FILE), settings.ToJsonString());
        // The services belong to a data folder: each rig makes its own, with a clock that never leaves the machine.
        GameMgr.services = GameServices.Desktop(Folder);
        GameMgr.services.clock = new FakeWebClock { Now = new DateTime(2026, 12, 24, 9, 0, 0, DateTimeKind.Utc) };
        sink = (level, line) => { lock (log) log.Add(line); };
        Log.AddSink(sink);
        GameBoot.StartScenes(new LaunchOptions { DataDir = Folder });
        Host.Step();
    }

    public IntroMgr Intro => Entity.Find("IntroMgr")?.GetComponent<IntroMgr>();
    public ServiceMgr Service => GameMgr.service;
    public CloudDataMgr Cloud => GameMgr.cloud;
    public PopupTerms Terms => GameMgr.terms;
    public string UserFile => Path.Combine(Folder, UserDataMgr.USER_FILE);
    public IReadOnlyList<string> Lines { get { lock (log) return log.ToList(); } }

    public void Seconds(float s) => Host.StepSeconds(s);

    /// <summary>Runs until the logo intro has handed over to the sign-in.</summary>
    public void PastLogo() => Assert.True(Host.RunUntil(() => Intro != null && Intro.active_able, 600), "the logo intro never ended");

    public bool Until(Func<bool> condition, float seconds = 10f) => Host.RunUntil(condition, (int)(seconds * 60));

    public void TapGuestAndSayYes()
    {
        Intro.guest_btn.OnLoginBtn();
        Assert.True(Intro.popup_QAlarm.opened);
        Intro.popup_QAlarm.SelectedTrue();
    }

    public bool TermsShown => Terms != null && Terms.opened && !Terms.closed;

    public void AcceptTerms()
    {
        Assert.True(Until(() => TermsShown), "the terms never opened");
        Terms.OnAcceptBtnL();
        Terms.OnAcceptBtnR();
        Assert.True(Terms.ClosePopup());
    }

    public bool StartShown => Intro != null && Intro.obj_gamestart_btn.ActiveSelf;

    public PopupException Message => GameMgr.FindPopupException();

    /// <summary>Closes the open message popup (the welcome gift) and waits for it to go.</summary>
    public void CloseMessage()
    {
        Assert.True(Until(() => Message != null && Message.opened), "no message popup opened");
        Message.ClosePopup();
        Seconds(0.3f);
    }

    public void ToLobby()
    {
        Assert.True(Until(() => StartShown, 10), "the start button never came");
        Seconds(1.6f);
        Intro.OnStartButton();
        Assert.True(Until(() => SceneLoader.ActiveSceneName == GameBoot.LobbySceneName && !GameMgr.loading.IsLoading, 20), "the lobby never came");
    }

    public bool InIntroAgain() => Until(() => SceneLoader.ActiveSceneName == GameBoot.IntroSceneName && Intro != null && !GameMgr.loading.IsLoading, 20);

    /// <summary>What the settings' cloud save does: everything saved, then the user data uploaded.</summary>
    public void CloudSave()
    {
        UserDataMgr.SaveJsonData();
        UserDataMgr.SaveSettingData();
        Service.SaveToCloud(UserDataMgr.GetJsonDataText(USERDATA_TYPE.USER));
    }

    public static JsonObject ReadPrefs(string folder)
    {
        string path = Path.Combine(folder, Zuppets.Engine.Storage.Prefs.FileName);
        return File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) as JsonObject : null;
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        GameReset.All();
        App.Platform = AppPlatform.Other;
        Host.Dispose();
        own?.Dispose();
    }
}
