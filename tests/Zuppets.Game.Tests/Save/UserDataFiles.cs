using System.Text.Json.Nodes;
using Zuppets.Game.Save;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Save;

/// <summary>Reads and writes user files the way a foreign or damaged copy would look.</summary>
public static class UserDataFiles
{
    public static JsonObject ReadJson(string path, string key = GameState.UserId)
        => JsonNode.Parse(JsonAES.Decrypt(File.ReadAllText(path), key)).AsObject();

    public static void WriteJson(string path, JsonNode json, string key = GameState.UserId)
        => File.WriteAllText(path, JsonAES.Encrypt(json.ToJsonString(), key));

    /// <summary>The JSON a fresh game writes, to edit into test cases.</summary>
    public static JsonObject FreshJson()
    {
        UserDataMgr.user_data_table = UserDataRecords.All();
        return JsonNode.Parse(UserDataMgr.GetJsonDataText(Zuppets.Game.Core.USERDATA_TYPE.USER)).AsObject();
    }
}
