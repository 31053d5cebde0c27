using Zuppets.Engine.Core;
using Zuppets.Engine.Scenes;
using Zuppets.Game.Catch;
using Zuppets.Game.Core;
using SceneLoader = Zuppets.Engine.Scenes.Scenes;

namespace Zuppets.Game.Scenes;

/// <summary>Starts the game: registers the three scenes and opens the intro, which honours the launch options.</summary>
public static class GameBoot
{
    public const string IntroSceneName = "IntroScene", LobbySceneName = "LobbyScene", InGameSceneName = "InGameScene";

    /// <summary>The scenes every start registers, in the order the game meets them.</summary>
    public static readonly IReadOnlyList<string> SceneNames = [IntroSceneName, LobbySceneName, InGameSceneName, CatchBench.SceneName];

    static readonly HashSet<string> registered = new();
    static bool shortcut_taken;

    /// <summary>How the game was started.</summary>
    public static LaunchOptions Launch { get; private set; } = new();

    public static void Start(LaunchOptions options)
    {
        OpenArt();
        StartScenes(options);
    }

    /// <summary>Registers the scenes and opens the intro, leaving the pictures to their stand-in look (tests, tools).</summary>
    public static void StartScenes(LaunchOptions options)
    {
        Launch = options ?? new LaunchOptions();
        shortcut_taken = false;
        registered.Clear();
        Register(IntroSceneName, IntroScene.Build);
        Register(LobbySceneName, LobbyScene.Build);
        Register(InGameSceneName, InGameScene.Build);
        Register(CatchBench.SceneName, LobbyScene.BuildCatchBench);
        SceneLoader.Load(IntroSceneName);
    }

    // Paints the art on a first start (else loads it from the data folder's cache) and makes it loadable by name.
    static void OpenArt()
    {
        try
        {
            ArtSprites.Open(App.PersistentDataPath, DataMgr.LoadFrom(DataMgr.DefaultDataFolder)).Register();
        }
        catch (Exception e)
        {
            Log.Error("그림을 열지 못해 임시 모양으로 그립니다", e);
        }
    }

    static void Register(string name, Action build)
    {
        SceneLoader.Register(name, new SceneDefinition(build));
        registered.Add(name);
    }

    /// <summary>True once per run: a reloaded intro (after a sign-out) must not jump to the start scene again.</summary>
    public static bool TakeLaunchShortcut()
    {
        if (shortcut_taken) return false;
        shortcut_taken = true;
        return true;
    }

    /// <summary>Whether a scene of that name can be loaded in this build.</summary>
    public static bool HasScene(string name) => registered.Contains(name);
}
