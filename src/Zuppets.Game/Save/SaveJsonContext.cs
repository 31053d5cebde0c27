using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zuppets.Game.Save;

/// <summary>Compile-time JSON for the two save trees: keys in field order, pretty-printed, no reflection warm-up on the first save.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(UserDataTable))]
[JsonSerializable(typeof(SettingDataTable))]
internal partial class SaveJsonContext : JsonSerializerContext
{
}
