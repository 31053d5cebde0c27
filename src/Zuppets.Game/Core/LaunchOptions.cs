namespace Zuppets.Game.Core;

/// <summary>How the game was started: filled by the desktop command line, read by the boot code.</summary>
public sealed class LaunchOptions
{
    /// <summary>Folder for saves, settings, preferences, the log and the art cache.</summary>
    public string DataDir { get; set; } = "";

    /// <summary>Id the local account stand-in signs in with; null lets the intro decide.</summary>
    public string UserId { get; set; }

    /// <summary>"ko" or "en"; null keeps the saved or system language.</summary>
    public string Lang { get; set; }

    /// <summary>"desktop", "android" or "ios": chooses which sign-in buttons the intro shows.</summary>
    public string Platform { get; set; } = "desktop";

    /// <summary>Window client size in pixels.</summary>
    public int WindowWidth { get; set; } = 1280;

    /// <summary>Window client size in pixels.</summary>
    public int WindowHeight { get; set; } = 720;

    public bool Fullscreen { get; set; }

    /// <summary>Scene to start in ("IntroScene", "LobbyScene", "InGameScene"); null means the intro.</summary>
    public string StartScene { get; set; }

    /// <summary>0-based chapter of --stage; null when no stage was asked for.</summary>
    public int? StageChapter { get; set; }

    /// <summary>0-based stage of --stage; null when no stage was asked for.</summary>
    public int? StageNumber { get; set; }

    /// <summary>0-based chapter of --progress; null when no progress was asked for.</summary>
    public int? ProgressChapter { get; set; }

    /// <summary>0-based stage of --progress (20: the whole chapter); null when no progress was asked for.</summary>
    public int? ProgressStage { get; set; }

    /// <summary>Quit with status 0 after this many frames; null runs until closed.</summary>
    public int? Frames { get; set; }

    /// <summary>Run frames back to back, each still 1/60 s of game time.</summary>
    public bool Fast { get; set; }

    /// <summary>PNG written from the last frame; null for none.</summary>
    public string Screenshot { get; set; }

    /// <summary>Input script file; null for none.</summary>
    public string Script { get; set; }

    /// <summary>The game plays itself like a child would.</summary>
    public bool Autoplay { get; set; }

    /// <summary>Collect frame times and print one bench line at exit.</summary>
    public bool Bench { get; set; }

    /// <summary>Render every sprite into PNG sheets in this folder and exit; null for none.</summary>
    public string ContactSheet { get; set; }

    /// <summary>Address the web clock asks for the Date header; null keeps the setting file's.</summary>
    public string ClockUrl { get; set; }

    /// <summary>Area (1-based) shown in the placement developer mode; null for the normal game.</summary>
    public int? AuthorArea { get; set; }
}
