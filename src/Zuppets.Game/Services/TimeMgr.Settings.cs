using System.Text.Json.Nodes;
using Zuppets.Engine.Core;

namespace Zuppets.Game.Services;

// Where the clock's address comes from: the command line, else the services settings file in the data folder.
public partial class TimeMgr
{
    public const string URL_KEY = "time_endpoint";

    /// <summary>The clock address of the settings file; the file is created with the default when it does not exist.</summary>
    public static string ReadUrlSetting(string folder)
    {
        var settings = ServiceSettings.Read(folder, out string error, new JsonObject { [URL_KEY] = DEFAULT_URL });
        if (error != null)
        {
            Log.Error($"{ServiceSettings.FILE} 파일을 읽을 수 없어 기본 시간 서버를 사용합니다: {error}");
            return null;
        }
        return settings?[URL_KEY] is JsonValue v && v.TryGetValue(out string url) ? url : null;
    }
}
