namespace Zuppets.Desktop.Files;

/// <summary>Where the game keeps its files: $XDG_DATA_HOME/Zuppets, else the platform's local data folder.</summary>
internal static class DataFolder
{
    public const string AppFolderName = "Zuppets";

    public static string Default(Func<string, string> getEnv)
    {
        // XDG asks to ignore relative values.
        string xdg = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, AppFolderName);
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(local))
            local = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(local, AppFolderName);
    }
}
