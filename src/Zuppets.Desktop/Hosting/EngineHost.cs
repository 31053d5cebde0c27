using Zuppets.Desktop.DevScenes;
using Zuppets.Engine.Audio;
using Zuppets.Engine.Core;
using Zuppets.Engine.Scenes;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;
using Zuppets.Game.Stage;
using Zuppets.Game.Tools;

namespace Zuppets.Desktop.Hosting;

/// <summary>Prepares the engine for a desktop run and steps it once a frame with the frame's input.</summary>
internal static class EngineHost
{
    /// <summary>Every frame is this much game time, paced or fast.</summary>
    public const float FrameSeconds = 1f / 60f;

    private static bool developerScene;

    /// <summary>True once the scenes run: a developer scene at once, the game after its art has opened.</summary>
    public static bool ScenesStarted => developerScene || GameBoot.ScenesStarted;

    /// <param name="mixer">The sound output, or null to keep the engine's silent mixer.</param>
    public static void Start(LaunchOptions options, int screenWidth, int screenHeight, IAudioMixer mixer)
    {
        Runtime.Reset();
        // Before any scene is built, so sounds started while building are heard.
        if (mixer != null)
            Engine.Audio.Audio.Mixer = mixer;
        App.PersistentDataPath = options.DataDir;
        App.Platform = options.Platform switch { "android" => AppPlatform.Android, "ios" => AppPlatform.IOS, _ => AppPlatform.Other };
        if (options.Lang != null)
            App.IsSystemKorean = options.Lang == "ko";
        Screen.SetSize(screenWidth, screenHeight);

        // The frame-time scenes are the desktop's own, the placement mode a developer's; the game starts through its intro.
        developerScene = options.StartScene is BenchScene.Name or EmptyScene.Name || options.AuthorArea != null;
        if (options.StartScene is BenchScene.Name or EmptyScene.Name)
        {
            Engine.Scenes.Scenes.Register(BenchScene.Name, new SceneDefinition(BenchScene.Build));
            Engine.Scenes.Scenes.Register(EmptyScene.Name, new SceneDefinition(EmptyScene.Build));
            Engine.Scenes.Scenes.Load(options.StartScene);
        }
        else if (options.AuthorArea is int area)
        {
            // The placement developer mode draws the area with the painted art, as the stage does.
            ArtSprites.Open(App.PersistentDataPath, DataMgr.LoadFrom(DataMgr.DefaultDataFolder)).Register();
            ArtAuthor.Start(area);
        }
        else
        {
            StageAutoplay.Requested = options.Autoplay;
            GameBoot.Start(options);
        }
    }

    /// <summary>Feeds the pointer (window pixels from the top-left), typed text and the back key, then runs one frame.</summary>
    public static void Frame(float x, float yFromTop, bool held, string typed, bool back)
    {
        Engine.Input.Input.FeedPointer(x, yFromTop, held);
        if (typed.Length > 0)
            Engine.Input.Input.FeedText(typed);
        if (back)
            Engine.Input.Input.FeedBack();
        Runtime.Tick(FrameSeconds);
    }
}
