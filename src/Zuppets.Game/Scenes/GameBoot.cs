using Zuppets.Engine.Core;
using Zuppets.Engine.Scenes;
using Zuppets.Game.Core;
using SceneLoader = Zuppets.Engine.Scenes.Scenes;

namespace Zuppets.Game.Scenes;

/// <summary>Starts the game: registers the three scenes and opens the intro, which honours the launch options.</summary>
public static class GameBoot
{
    public const string IntroSceneName = "IntroScene", LobbySceneName = "LobbyScene", InGameSceneName = "InGameScene";

    static readonly HashSet<string> registered = new();

    /// <summary>How the game was started.</summary>
    public static LaunchOptions Launch { get; private set; } = new();

    public static void Start(LaunchOptions options)
    {
        Launch = options ?? new LaunchOptions();
        registered.Clear();
        Register(IntroSceneName, IntroScene.Build);
        Register(LobbySceneName, LobbyScene.Build);
        Register(InGameSceneName, InGameScene.Build);
        SceneLoader.Load(IntroSceneName);
    }

    static void Register(string name, Action build)
    {
        SceneLoader.Register(name, new SceneDefinition(build));
        registered.Add(name);
    }

    /// <summary>Whether a scene of that name can be loaded in this build.</summary>
    public static bool HasScene(string name) => registered.Contains(name);
}
