using Zuppets.Engine.Core;
using Zuppets.Engine.Storage;

namespace Zuppets.Game.Save;

/// <summary>The device's guest account until the account flow exists: a user id made once and kept in the data folder.</summary>
public static class LocalGuestAccount
{
    public const string FILE = "guest_account.txt";

    /// <summary>The guest user id, made and kept on first use; <paramref name="overrideId"/> wins when given. Null when it cannot be kept.</summary>
    public static string GetUserId(string dataDir, string overrideId = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideId))
            return overrideId;
        string path = Path.Combine(dataDir, FILE);
        if (File.Exists(path))
            return ReadUserId(dataDir);
        string id = Guid.NewGuid().ToString();
        // An id that could not be kept would lock the progress saved under it away at the next start.
        return FileStore.WriteAllText(path, id) ? id : null;
    }

    /// <summary>The kept guest user id, or null when none was made or it cannot be read.</summary>
    public static string ReadUserId(string dataDir)
    {
        string path = Path.Combine(dataDir, FILE);
        try
        {
            if (!File.Exists(path))
                return null;
            string id = File.ReadAllText(path).Trim();
            if (id.Length > 0)
                return id;
            Log.Error($"{FILE} is empty; no guest account is signed in.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read {FILE}: {e.Message}");
        }
        return null;
    }
}
