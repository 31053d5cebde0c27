using System.Text.Json;
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;
using Zuppets.Engine.Storage;

namespace Zuppets.Game.Services;

// Where the clock's address comes from: the command line, else the services settings file in the data folder.
public partial class TimeMgr
{
    /// <summary>The data folder's settings for outside services (plain JSON object, one key per setting).</summary>
    public const string SERVICES_FILE = "services.json";
    public const string URL_KEY = "time_endpoint";

    /// <summary>The clock address of the settings file; the file is created with the default when it does not exist.</summary>
    public static string ReadUrlSetting(string folder)
    {
        if (string.IsNullOrEmpty(folder)) return null;
        string path = Path.Combine(folder, SERVICES_FILE);
        try
        {
            if (!File.Exists(path))
            {
                FileStore.WriteAllText(path, new JsonObject { [URL_KEY] = DEFAULT_URL }.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
                return DEFAULT_URL;
            }
            return JsonNode.Parse(File.ReadAllText(path)) is JsonObject o && o[URL_KEY] is JsonValue v && v.TryGetValue(out string url) ? url : null;
        }
        catch (Exception e) when (e is JsonException || e is IOException || e is UnauthorizedAccessException || e is InvalidOperationException)
        {
            Log.Error($"{SERVICES_FILE} 파일을 읽을 수 없어 기본 시간 서버를 사용합니다: {e.Message}");
            return null;
        }
    }
}
