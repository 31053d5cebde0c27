using System.Globalization;
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;

namespace Zuppets.Game.Services;

/// <summary>
/// How the desktop stand-ins of the account service and the cloud behave, from the data folder's "services.json".
/// Every status and error of the real services can be chosen here, so each branch of the account flow can be played.
/// Missing keys keep the defaults: everything works, results arrive after <see cref="delay_seconds"/>.
/// </summary>
public sealed class StandInSettings
{
    public const string DefaultAppId = "ZPTS0001", DefaultAccountName = "player", DefaultCloudFolder = "cloud";

    /// <summary>The game's application id on the account service.</summary>
    public string account_app_id = DefaultAppId;
    /// <summary>Launching status and message of the initialisation (200, 203 and 204 go on).</summary>
    public int account_init_status = 200;
    public string account_init_message = "";
    /// <summary>An initialisation error code instead of a status (0: none; 101 and 110 are network failures).</summary>
    public int account_init_error;
    /// <summary>Providers whose sign-in fails ("guest", "google", "appleid").</summary>
    public HashSet<string> account_signin_fail = new(StringComparer.Ordinal);
    /// <summary>A sign-out error code (0: none).</summary>
    public int account_signout_error;
    /// <summary>Length of the stand-in Google and Apple user ids.</summary>
    public int account_id_length = 20;
    /// <summary>The stand-in accounts signed in on this device; two folders with the same name share the account.</summary>
    public string google_account = DefaultAccountName, apple_account = DefaultAccountName;
    /// <summary>Seconds before a result arrives (at least the next frame).</summary>
    public float delay_seconds = 0.4f;

    /// <summary>The folder that plays the cloud; relative to the data folder.</summary>
    public string cloud_dir = DefaultCloudFolder;
    /// <summary>The game-platform sign-in fails this many times before it succeeds.</summary>
    public int cloud_signin_fail_count;
    /// <summary>Whether the game platform exists on other platforms than Android.</summary>
    public bool cloud_everywhere;
    /// <summary>Outcome of each cloud step: "success", "timeout", "auth", "error", or "no_start" (the call cannot be started).</summary>
    public CloudStatus cloud_open_status = CloudStatus.SUCCESS, cloud_read_status = CloudStatus.SUCCESS, cloud_write_status = CloudStatus.SUCCESS;

    public const int MinIdLength = 4, MaxIdLength = 64;

    /// <summary>The folder's settings; a file that cannot be read gives the defaults and one log line.</summary>
    public static StandInSettings Read(string folder)
    {
        var s = new StandInSettings();
        JsonObject o = ServiceSettings.Read(folder, out string error);
        if (error != null) Log.Error($"{ServiceSettings.FILE}: account and cloud settings unreadable, the defaults are used: {error}");
        if (o == null) return s;
        s.account_app_id = Text(o, nameof(account_app_id)) ?? s.account_app_id;
        s.account_init_status = Int(o, nameof(account_init_status)) ?? s.account_init_status;
        s.account_init_message = Text(o, nameof(account_init_message)) ?? s.account_init_message;
        s.account_init_error = Int(o, nameof(account_init_error)) ?? 0;
        if (o[nameof(account_signin_fail)] is JsonArray fail)
            foreach (JsonNode n in fail)
                if (n is JsonValue v && v.TryGetValue(out string provider)) s.account_signin_fail.Add(provider);
        s.account_signout_error = Int(o, nameof(account_signout_error)) ?? 0;
        s.account_id_length = Math.Clamp(Int(o, nameof(account_id_length)) ?? s.account_id_length, MinIdLength, MaxIdLength);
        s.google_account = Text(o, nameof(google_account)) ?? s.google_account;
        s.apple_account = Text(o, nameof(apple_account)) ?? s.apple_account;
        if (o[nameof(delay_seconds)] is JsonValue d && d.TryGetValue(out double seconds) && double.IsFinite(seconds))
            s.delay_seconds = (float)Math.Clamp(seconds, 0, 30);
        s.cloud_dir = Text(o, nameof(cloud_dir)) ?? s.cloud_dir;
        s.cloud_signin_fail_count = Math.Max(0, Int(o, nameof(cloud_signin_fail_count)) ?? 0);
        s.cloud_everywhere = o[nameof(cloud_everywhere)] is JsonValue e && e.TryGetValue(out bool everywhere) && everywhere;
        s.cloud_open_status = Status(o, nameof(cloud_open_status));
        s.cloud_read_status = Status(o, nameof(cloud_read_status));
        s.cloud_write_status = Status(o, nameof(cloud_write_status));
        return s;
    }

    /// <summary>The cloud folder as a full path: a relative setting lies inside the data folder.</summary>
    public string CloudFolder(string dataFolder)
    {
        string dir = string.IsNullOrWhiteSpace(cloud_dir) ? DefaultCloudFolder : cloud_dir;
        return Path.GetFullPath(Path.Combine(dataFolder, dir));
    }

    static string Text(JsonObject o, string key) =>
        o[key] is JsonValue v && v.TryGetValue(out string text) && !string.IsNullOrWhiteSpace(text) ? text.Trim() : null;

    static int? Int(JsonObject o, string key) => o[key] is JsonValue v && v.TryGetValue(out int n) ? n : null;

    static CloudStatus Status(JsonObject o, string key)
    {
        string text = Text(o, key);
        switch (text)
        {
            case null or "success": return CloudStatus.SUCCESS;
            case "timeout": return CloudStatus.TIMEOUT;
            case "auth": return CloudStatus.AUTHENTICATION_ERROR;
            case "error": return CloudStatus.ERROR;
            case "no_start": return CloudStatus.NOT_STARTED;
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}: unknown cloud status '{1}' for {2}; success is used", ServiceSettings.FILE, text, key));
        return CloudStatus.SUCCESS;
    }
}
