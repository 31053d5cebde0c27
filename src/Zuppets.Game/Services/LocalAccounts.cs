using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;
using Zuppets.Engine.Storage;

namespace Zuppets.Game.Services;

/// <summary>
/// The stand-in account service's records in the data folder: the device's guest id ("guest_account.txt", as the
/// game has always kept it) and the stand-in Google and Apple ids with the last provider ("accounts.json").
/// </summary>
public static class LocalAccounts
{
    public const string GUEST_FILE = "guest_account.txt", FILE = "accounts.json";
    public const string GUEST = "guest", GOOGLE = "google", APPLE = "appleid";
    const string LastProviderKey = "last_provider";

    /// <summary>The guest id, made and kept on first use when <paramref name="create"/>; null when there is none or it cannot be kept.</summary>
    public static string GuestId(string dataDir, bool create)
    {
        string path = Path.Combine(dataDir, GUEST_FILE);
        if (File.Exists(path))
            return ReadGuestId(dataDir);
        if (!create || Directory.Exists(path))
            return null;
        string id = Guid.NewGuid().ToString();
        // An id that could not be kept would lock the progress saved under it away at the next start.
        return FileStore.WriteAllText(path, id) ? id : null;
    }

    /// <summary>The kept guest id, or null when none was made or it cannot be read.</summary>
    public static string ReadGuestId(string dataDir)
    {
        string path = Path.Combine(dataDir, GUEST_FILE);
        try
        {
            if (!File.Exists(path))
                return null;
            string id = File.ReadAllText(path).Trim();
            return id.Length > 0 ? id : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read {GUEST_FILE}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Whether the guest record is damaged: an empty or blank file, or a folder of that name. Such a record is moved
    /// aside under a time-stamped name so a new guest can be made; true when that happened.
    /// </summary>
    public static bool SetAsideDamagedGuest(string dataDir)
    {
        string path = Path.Combine(dataDir, GUEST_FILE);
        bool folder = Directory.Exists(path);
        if (!folder && (!File.Exists(path) || ReadGuestId(dataDir) != null || !Readable(path)))
            return false;
        string aside = AsideName(path);
        try
        {
            if (folder) Directory.Move(path, aside);
            else File.Move(path, aside);
            Log.Error($"{GUEST_FILE} was {(folder ? "a folder" : "empty")}; it is kept as {Path.GetFileName(aside)} and a new guest account is made.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{GUEST_FILE} is damaged and could not be moved aside ({e.Message}); no guest can sign in.");
            return false;
        }
    }

    /// <summary>A free name beside <paramref name="path"/> with the time in it, so an earlier copy is never overwritten.</summary>
    public static string AsideName(string path, string what = "damaged")
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = $"{path}.{what}-{stamp}";
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++)
            name = $"{path}.{what}-{stamp}-{n}";
        return name;
    }

    static bool Readable(string path)
    {
        try
        {
            File.ReadAllText(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// The stand-in id of a Google or Apple account: made from the account's name on first sign-in, so two data folders
    /// signed in to the same stand-in account share it, and kept in the data folder. Null when it cannot be kept.
    /// </summary>
    public static string ProviderId(string dataDir, string provider, string accountName, int length)
    {
        JsonObject records = Read(dataDir);
        if (records[provider] is JsonValue kept && kept.TryGetValue(out string id) && !string.IsNullOrWhiteSpace(id))
            return id;
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(provider + ":" + accountName));
        string made = (provider == GOOGLE ? "g" : "a") + Convert.ToHexStringLower(hash);
        made = made[..Math.Min(length, made.Length)];
        records[provider] = made;
        return Write(dataDir, records) ? made : null;
    }

    /// <summary>The provider of the last successful sign-in, or null.</summary>
    public static string LastProvider(string dataDir) =>
        Read(dataDir)[LastProviderKey] is JsonValue v && v.TryGetValue(out string p) ? p : null;

    public static void SetLastProvider(string dataDir, string provider)
    {
        JsonObject records = Read(dataDir);
        records[LastProviderKey] = provider;
        Write(dataDir, records);
    }

    /// <summary>The kept id of a provider without making one (the developer's save command).</summary>
    public static string KeptId(string dataDir, string provider) => provider == GUEST
        ? ReadGuestId(dataDir)
        : Read(dataDir)[provider] is JsonValue v && v.TryGetValue(out string id) ? id : null;

    static JsonObject Read(string dataDir)
    {
        string path = Path.Combine(dataDir, FILE);
        string text = FileStore.ReadAllText(path);
        if (text == null) return new JsonObject();
        try
        {
            if (JsonNode.Parse(text) is JsonObject o) return o;
        }
        catch (JsonException) { /* reported below */ }
        Log.Error($"{FILE} is damaged; the stand-in Google and Apple accounts start again.");
        return new JsonObject();
    }

    static bool Write(string dataDir, JsonObject records) =>
        FileStore.WriteAllText(Path.Combine(dataDir, FILE), records.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
}
