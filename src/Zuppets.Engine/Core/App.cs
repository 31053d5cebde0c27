using System.Globalization;
using System.Reflection;

namespace Zuppets.Engine.Core;

/// <summary>Application facts and requests: frame rate, quit, version, platform, language, data folder.</summary>
public static class App
{
    static string? persistentDataPath;

    /// <summary>Frames per second the host should aim for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Set by <see cref="Quit"/>; the host closes its window when it sees it.</summary>
    public static bool QuitRequested { get; private set; }

    public static string Version { get; set; } = DefaultVersion();

    public static AppPlatform Platform { get; set; } = AppPlatform.Other;

    /// <summary>Whether the device language is Korean; read from the UI culture unless a host overrides it.</summary>
    public static bool IsSystemKorean { get; set; } = SystemKorean();

    /// <summary>The per-user data folder; injectable so tests and "--data-dir" can move it. Created on first read.</summary>
    public static string PersistentDataPath
    {
        get
        {
            persistentDataPath ??= DefaultDataPath();
            Directory.CreateDirectory(persistentDataPath);
            return persistentDataPath;
        }
        set => persistentDataPath = value;
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>Desktop has no runtime permissions: the request is only logged.</summary>
    public static void RequestPermission(string permission) => Log.Info($"permission not needed on this platform: {permission}");

    /// <summary>Back to the defaults, so one test's platform or language never leaks into the next; the data folder stays.</summary>
    internal static void Reset()
    {
        QuitRequested = false;
        TargetFrameRate = 60;
        Version = DefaultVersion();
        Platform = AppPlatform.Other;
        IsSystemKorean = SystemKorean();
    }

    static bool SystemKorean() => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "ko";

    static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg) ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create) : xdg;
        return Path.Combine(root, "Zuppets");
    }

    static string DefaultVersion()
    {
        var asm = Assembly.GetEntryAssembly() ?? typeof(App).Assembly;
        var v = asm.GetName().Version;
        return v == null ? "1.0.0" : $"{v.Major}.{v.Minor}.{v.Build}";
    }
}
