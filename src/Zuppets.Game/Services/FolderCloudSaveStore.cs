using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;
using Zuppets.Engine.Storage;

namespace Zuppets.Game.Services;

/// <summary>
/// The desktop stand-in of the game platform's cloud saved games: a folder that plays the cloud, one file per saved
/// game named from an encoding of its name (never the raw platform id), written atomically, with a metadata file
/// beside it. The newest write wins. The platform user belongs to the device's stand-in account.
/// </summary>
public sealed class FolderCloudSaveStore : ICloudSaveStore
{
    public const string ContentExt = ".save", MetaExt = ".meta.json";

    readonly string folder;
    readonly StandInSettings settings;
    readonly Func<string> account_id;
    readonly bool available;
    int sign_in_failures_left;
    string user_id;

    /// <param name="accountId">The device's stand-in account id (Google, or Apple on iOS) the platform user belongs to.</param>
    /// <param name="available">Whether this device has the game platform at all.</param>
    public FolderCloudSaveStore(string folder, StandInSettings settings, Func<string> accountId, bool available)
    {
        this.folder = folder;
        this.settings = settings;
        account_id = accountId;
        this.available = available;
        sign_in_failures_left = settings.cloud_signin_fail_count;
    }

    public bool IsAvailable => available;

    public bool IsSignedIn => user_id != null;

    public string LocalUserId => user_id;

    public void Init() => Log.Info("cloud stand-in: saved games on, debug log off");

    public void SignIn(Action<bool> done)
    {
        bool ok = available && sign_in_failures_left <= 0;
        if (sign_in_failures_left > 0) sign_in_failures_left--;
        string account = ok ? account_id() : null;
        Later(() =>
        {
            // The platform user of a stand-in Google account: an id of its own, so the file names say nothing of the account id.
            if (account != null) user_id = "p" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("platform:" + account)))[..20];
            done(account != null);
        });
    }

    public void SignOut() => user_id = null;

    public bool Open(string name, bool forWriting, Action<CloudStatus, CloudSavedGame> opened)
    {
        if (settings.cloud_open_status == CloudStatus.NOT_STARTED || string.IsNullOrEmpty(name)) return false;
        CloudStatus status = IsSignedIn ? settings.cloud_open_status : CloudStatus.AUTHENTICATION_ERROR;
        CloudSavedGame game = status == CloudStatus.SUCCESS ? new CloudSavedGame(name, ReadMetadata(name), forWriting) : null;
        Later(() => opened(status, game));
        return true;
    }

    public bool Write(CloudSavedGame game, byte[] content, TimeSpan playedTime, string description, Action<CloudStatus> written)
    {
        if (game == null || !game.ForWriting || settings.cloud_write_status == CloudStatus.NOT_STARTED) return false;
        CloudStatus status = settings.cloud_write_status;
        if (status == CloudStatus.SUCCESS && !WriteFiles(game.Name, content, playedTime, description))
            status = CloudStatus.ERROR;
        Later(() => written(status));
        return true;
    }

    public bool Read(CloudSavedGame game, Action<CloudStatus, byte[]> read)
    {
        if (game == null || settings.cloud_read_status == CloudStatus.NOT_STARTED) return false;
        CloudStatus status = settings.cloud_read_status;
        byte[] content = [];
        if (status == CloudStatus.SUCCESS)
        {
            try
            {
                string path = PathOf(game.Name, ContentExt);
                content = File.Exists(path) ? File.ReadAllBytes(path) : [];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"cloud stand-in: a saved game could not be read: {e.Message}");
                status = CloudStatus.ERROR;
            }
        }
        Later(() => read(status, content));
        return true;
    }

    public void Delete(CloudSavedGame game)
    {
        if (game == null) return;
        foreach (string ext in new[] { ContentExt, MetaExt })
        {
            try
            {
                File.Delete(PathOf(game.Name, ext));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"cloud stand-in: a saved game could not be deleted: {e.Message}");
            }
        }
    }

    /// <summary>The file of a saved game: its name in base64url, which can hold no path separator.</summary>
    public string PathOf(string name, string ext) =>
        Path.Combine(folder, Convert.ToBase64String(Encoding.UTF8.GetBytes(name)).TrimEnd('=').Replace('+', '-').Replace('/', '_') + ext);

    bool WriteFiles(string name, byte[] content, TimeSpan playedTime, string description)
    {
        var meta = new JsonObject
        {
            ["played_time_ms"] = (long)playedTime.TotalMilliseconds,
            ["description"] = description,
            ["modified_utc"] = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture),
        };
        // The content is the user file's Base64 text, so it goes through the text writer unchanged.
        return FileStore.WriteAllText(PathOf(name, ContentExt), Encoding.UTF8.GetString(content))
            && FileStore.WriteAllText(PathOf(name, MetaExt), meta.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    CloudMetadata ReadMetadata(string name)
    {
        string text = FileStore.ReadAllText(PathOf(name, MetaExt));
        try
        {
            if (text != null && JsonNode.Parse(text) is JsonObject o)
                return new CloudMetadata(
                    TimeSpan.FromMilliseconds(o["played_time_ms"]?.GetValue<long>() ?? 0),
                    o["description"]?.GetValue<string>() ?? "",
                    DateTime.TryParse(o["modified_utc"]?.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime t) ? t : DateTime.MinValue);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Error("cloud stand-in: a saved game's metadata is damaged; it is written again with the next save");
        }
        return new CloudMetadata(TimeSpan.Zero, "", DateTime.MinValue);
    }

    void Later(Action result) => ServiceQueue.Post(result, settings.delay_seconds);
}
