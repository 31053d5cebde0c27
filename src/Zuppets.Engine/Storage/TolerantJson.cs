using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zuppets.Engine.Storage;

/// <summary>
/// Reads a settings file's JSON object as far as it goes: of a repeated key the first value counts, and a file cut
/// short or damaged part-way keeps every setting that was complete before the damage.
/// </summary>
public static class TolerantJson
{
    static readonly JsonReaderOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// The object the text holds (null when it does not start with one). <paramref name="problem"/> is null for a
    /// clean file, else says what was skipped.
    /// </summary>
    public static JsonObject? ParseObject(string text, out string? problem)
    {
        problem = null;
        var repeated = new List<string>();
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF')), Options);
        var result = new JsonObject();
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problem = "it does not hold a JSON object";
                return null;
            }
        }
        catch (JsonException)
        {
            problem = "it does not hold a JSON object";
            return null;
        }
        try
        {
            ReadMembers(ref reader, result, "", repeated);
        }
        catch (JsonException e)
        {
            problem = $"it is damaged after {result.Count} complete setting{(result.Count == 1 ? "" : "s")} ({e.Message}); those are used";
        }
        if (repeated.Count > 0)
            problem = (problem == null ? "" : problem + "; ") + "repeated keys, the first value of each is used: " + string.Join(", ", repeated);
        return result;
    }

    // Members are added once complete, so a value cut short is left out rather than half read.
    static void ReadMembers(ref Utf8JsonReader reader, JsonObject target, string path, List<string> repeated)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string name = reader.GetString() ?? "";
            reader.Read();
            JsonNode? value = ReadValue(ref reader, path + name + ".", repeated);
            if (target.ContainsKey(name))
                repeated.Add(path + name);
            else
                target[name] = value;
        }
    }

    static JsonNode? ReadValue(ref Utf8JsonReader reader, string path, List<string> repeated)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var o = new JsonObject();
                ReadMembers(ref reader, o, path, repeated);
                return o;
            case JsonTokenType.StartArray:
                var a = new JsonArray();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    a.Add(ReadValue(ref reader, path, repeated));
                return a;
            case JsonTokenType.Null:
                return null;
            default:
                return JsonValue.Create(JsonElement.ParseValue(ref reader));
        }
    }
}
