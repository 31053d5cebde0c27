using System.Text.Json;
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;
using Zuppets.Engine.Storage;

namespace Zuppets.Game.Services;

/// <summary>
/// The data folder's settings for outside services ("services.json", a plain JSON object with one key per setting),
/// shared by the web clock and the stand-in videos.
/// </summary>
public static class ServiceSettings
{
    public const string FILE = "services.json";

    /// <summary>
    /// The settings object of the folder, or null when there is none. A damaged file is read as far as it goes (of a
    /// repeated key the first value counts) and said once in the log; <paramref name="error"/> says why a file that
    /// exists could not be read at all. A missing file is created from <paramref name="defaults"/> when they are given.
    /// </summary>
    public static JsonObject Read(string folder, out string error, JsonObject defaults = null)
    {
        error = null;
        if (string.IsNullOrEmpty(folder)) return null;
        string path = Path.Combine(folder, FILE);
        try
        {
            if (!File.Exists(path))
            {
                if (defaults != null) FileStore.WriteAllText(path, defaults.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
                return defaults;
            }
            string text = File.ReadAllText(path);
            JsonObject settings = TolerantJson.ParseObject(text, out string problem);
            if (settings == null)
                error = problem;
            else if (problem != null && reported.Add(path + "\n" + text))
                Log.Error($"{FILE} is damaged: {problem}.");
            return settings;
        }
        catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    // Both the clock and the videos read the file: one line per damaged content is enough.
    static readonly HashSet<string> reported = new();
}
