using System.Runtime.CompilerServices;
using Zuppets.Engine.Core;
using Zuppets.Engine.Scenes;
using Zuppets.Game.Catch;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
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

    /// <summary>
    /// Opens the art on a worker thread and then the intro. When that takes a while (a first start paints the art for
    /// seconds) the loading screen shows from the very first frame, its bar following the painting.
    /// </summary>
    public static void Start(LaunchOptions options)
    {
        var painted = new StrongBox<float>();
        opening = OpenArt(painted);
        if (opening.Wait(QuickOpen))
        {
            ArtOpened(opening, options);
            return;
        }
        ArtOpening.Show(SceneCamera.Build(), () => Volatile.Read(ref painted.Value), () => opening.IsCompleted, () => ArtOpened(opening, options));
    }

    /// <summary>A warm start loads the art in about this long: no loading screen for that.</summary>
    static readonly TimeSpan QuickOpen = TimeSpan.FromMilliseconds(250);

    static Task<ArtSprites> opening;

    /// <summary>True once the game's scenes have started (after the art opened, or without art for tests and tools).</summary>
    public static bool ScenesStarted { get; private set; }

    /// <summary>
    /// Waits for the art to finish opening: a run that ends during a first start's painting still leaves a complete
    /// art cache behind, so the next start only loads it.
    /// </summary>
    public static void FinishOpeningArt()
    {
        try { opening?.Wait(); }
        catch (AggregateException) { } // already logged when it failed
    }

    /// <summary>Registers the scenes and opens the intro, leaving the pictures to their stand-in look (tests, tools).</summary>
    public static void StartScenes(LaunchOptions options)
    {
        Launch = options ?? new LaunchOptions();
        ScenesStarted = true;
        shortcut_taken = false;
        registered.Clear();
        Register(IntroSceneName, IntroScene.Build);
        Register(LobbySceneName, LobbyScene.Build);
        Register(InGameSceneName, InGameScene.Build);
        Register(CatchBench.SceneName, LobbyScene.BuildCatchBench);
        SceneLoader.Load(IntroSceneName);
    }

    // Paints the art on a first start (else loads it from the data folder's cache), off the main thread.
    static Task<ArtSprites> OpenArt(StrongBox<float> painted)
    {
        try
        {
            var data = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
            string folder = App.PersistentDataPath;
            return Task.Run(() => ArtSprites.Open(folder, data, p => Volatile.Write(ref painted.Value, p)));
        }
        catch (Exception e)
        {
            return Task.FromException<ArtSprites>(e);
        }
    }

    // Makes the art loadable by name (or goes on with the stand-in look), then starts the scenes.
    static void ArtOpened(Task<ArtSprites> opening, LaunchOptions options)
    {
        if (opening.IsCompletedSuccessfully) opening.Result.Register();
        else Log.Error("그림을 열지 못해 임시 모양으로 그립니다", opening.Exception!.GetBaseException());
        StartScenes(options);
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
