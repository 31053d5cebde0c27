using System.Text.Json;
using System.Text.Json.Nodes;
using Zuppets.Game.Services;

namespace Zuppets.Game.Save;

/// <summary>The developer command that prints the decrypted user file, for support and tests.</summary>
public static class SaveShowCommand
{
    public const int EXIT_OK = 0;
    public const int EXIT_UNREADABLE = 2;

    /// <summary>Prints the user file of <paramref name="dataDir"/> decrypted with <paramref name="userId"/> (or the remembered account's id).</summary>
    public static int Run(string dataDir, string userId, TextWriter output, TextWriter error)
    {
        if (string.IsNullOrEmpty(dataDir))
            return Fail(error, "no data folder given.");
        string path = Path.Combine(dataDir, UserDataMgr.USER_FILE);
        if (!File.Exists(path))
            return Fail(error, $"there is no user file at {path}.");
        string key = string.IsNullOrEmpty(userId) ? RememberedId(dataDir) : userId;
        if (string.IsNullOrEmpty(key))
            return Fail(error, $"no user id: give --user-id, or sign in once so that the account is remembered ({LocalAccounts.GUEST_FILE}, {LocalAccounts.FILE}).");
        switch (UserDataMgr.ReadUserFile(path, key, out string json, out string readError))
        {
            case UserFileStatus.CANNOT_READ:
                return Fail(error, $"{path} cannot be read: {readError}");
            case UserFileStatus.CANNOT_DECRYPT:
                return Fail(error, $"{path} cannot be decrypted with this user id (a damaged file, or another account's).");
            case UserFileStatus.NOT_USER_DATA:
                return Fail(error, $"{path} decrypts, but not to a user file.");
        }
        output.WriteLine(json);
        return EXIT_OK;
    }

    /// <summary>The id of the account this folder remembers signing in with; the guest when none is remembered.</summary>
    public static string RememberedId(string dataDir)
    {
        string type = "";
        try
        {
            string prefs = Path.Combine(dataDir, Zuppets.Engine.Storage.Prefs.FileName);
            if (File.Exists(prefs) && JsonNode.Parse(File.ReadAllText(prefs)) is JsonObject o
                && o[LocalDataMgr.LOCAL_LOGGEDIN_TYPE] is JsonValue v && v.TryGetValue(out string t))
                type = t;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Damaged preferences: the guest is the best guess.
        }
        string provider = type switch { "GOOGLE" => LocalAccounts.GOOGLE, "APPLE" => LocalAccounts.APPLE, _ => LocalAccounts.GUEST };
        return LocalAccounts.KeptId(dataDir, provider);
    }

    static int Fail(TextWriter error, string message)
    {
        error.WriteLine("save show: " + message);
        return EXIT_UNREADABLE;
    }
}
