using System.Text.Json;
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Storage;

/// <summary>
/// Key-value preferences (int and text) kept as "preferences.json" in the data folder, written through on every
/// change. A damaged file is logged, kept aside as "preferences.json.damaged", and the game starts with none.
/// </summary>
public static class Prefs
{
    public const string FileName = "preferences.json";
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    static JsonObject? values;
    static string? loadedFrom;

    static string FilePath => Path.Combine(App.PersistentDataPath, FileName);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Values[key] is JsonValue v && v.TryGetValue(out int i) ? i : fallback;

    public static string GetString(string key, string fallback = "") =>
        Values[key] is JsonValue v && v.TryGetValue(out string? s) ? s : fallback;

    public static void SetInt(string key, int value)
    {
        Values[key] = value;
        Save();
    }

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        Save();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Save();
    }

    /// <summary>Writes the file now (every change already does).</summary>
    public static void Save() => FileStore.WriteAllText(FilePath, Values.ToJsonString(Indented));

    /// <summary>The values, (re)read when first used or when the data folder has moved.</summary>
    static JsonObject Values
    {
        get
        {
            var path = FilePath;
            if (values == null || loadedFrom != path)
            {
                values = Load(path);
                loadedFrom = path;
            }
            return values;
        }
    }

    static JsonObject Load(string path)
    {
        var text = FileStore.ReadAllText(path);
        if (text == null) return new JsonObject();
        // Read as far as it goes: a repeated key keeps its first value, a file cut short what came before the cut.
        JsonObject? read = TolerantJson.ParseObject(text, out string? problem);
        if (problem == null && read != null) return read;
        Log.Error($"{FileName} is damaged ({problem}); kept as {FileName}.damaged and starting " + (read == null ? "without preferences" : "with what could be read"));
        try { File.Copy(path, path + ".damaged", overwrite: true); }
        catch (IOException) { /* the original stays until the next save */ }
        return read ?? new JsonObject();
    }
}
