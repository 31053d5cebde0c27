using System.Text.Json;
using System.Text.Json.Nodes;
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
    /// The settings object of the folder, or null when there is none; <paramref name="error"/> says why a file that
    /// exists could not be read. A missing file is created from <paramref name="defaults"/> when they are given.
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
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
        }
        catch (Exception e) when (e is JsonException || e is IOException || e is UnauthorizedAccessException || e is InvalidOperationException)
        {
            error = e.Message;
            return null;
        }
    }
}
