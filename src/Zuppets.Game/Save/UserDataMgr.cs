using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;
using Zuppets.Engine.Storage;
using Zuppets.Game.Core;

namespace Zuppets.Game.Save;

/// <summary>
/// The two save files: the encrypted user file mirrored from the game state record by record, and the plain settings file.
/// Every operation is safe to call from anywhere: failures are logged and never thrown.
/// </summary>
public class UserDataMgr : Behaviour
{
    public const string USER_FILE = "data.json";
    public const string SETTING_FILE = "setting.json";
    /// <summary>Each user file that could not be read is kept under this name, followed by a time stamp.</summary>
    public const string UNREADABLE_FILE = "data.json.unreadable";
    public const string LOAD_FAILED_LOG = "user_data_table의 일부 인덱스 값이 클라이언트의 인덱스 값과 일치하지 않습니다.";

    /// <summary>Paths of the user and settings files, indexed by <see cref="USERDATA_TYPE"/>; null until a data folder is known.</summary>
    public static string[] data_path = new string[(int)USERDATA_TYPE.MAX];

    public static UserDataTable user_data_table = new();
    public static SettingDataTable setting_data_table = new();

    /// <summary>Gives the signed-in account's user id, the user file's key; null or empty while nobody is signed in.</summary>
    public static Func<string> uuid_provider;

    // Set when an unreadable user file could not be copied aside: it must not be overwritten in this run.
    static bool user_writes_blocked;
    // Set when a restored file was written: the tree in memory is older and must not overwrite it before it is read.
    static bool blocked_until_load;
    // A dropped save is said once until a save works again, not once a second.
    static bool drop_logged;

    public static UserDataMgr inst;

    static string UUID => uuid_provider?.Invoke();

    /// <summary>The first UserDataMgr registers; a later copy (a reloaded intro) destroys itself.</summary>
    protected override void OnCreate()
    {
        if (inst != null)
        {
            Entity.Destroy(Entity);
            return;
        }
        inst = this;
        GameMgr.store = UserDataStore.Files;
    }

    protected override void OnStart()
    {
        if (inst == this)
            UseAppDataFolder();
    }

    /// <summary>Points both files into a data folder.</summary>
    public static void SetDataFolder(string folder)
    {
        data_path[(int)USERDATA_TYPE.USER] = Path.Combine(folder, USER_FILE);
        data_path[(int)USERDATA_TYPE.SETTING] = Path.Combine(folder, SETTING_FILE);
        user_writes_blocked = false;
        blocked_until_load = false;
    }

    static void UseAppDataFolder()
    {
        try
        {
            SetDataFolder(App.PersistentDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The data folder cannot be used: {e.Message}");
        }
    }

    // ---- Per-record saves: rebuild one record from the state, then write the whole user file ----

    public static void SaveChapterData() { user_data_table.chapter_data = UserDataRecords.Chapter(); SaveToJson(USERDATA_TYPE.USER); }
    public static void SaveItemData() { user_data_table.item_data = UserDataRecords.Item(); SaveToJson(USERDATA_TYPE.USER); }
    public static void SaveLastDateData() { user_data_table.last_date_data = UserDataRecords.LastDate(); SaveToJson(USERDATA_TYPE.USER); }
    public static void SaveLastRewardedDateData() { user_data_table.last_rewarded_date_data = UserDataRecords.LastRewardedDate(); SaveToJson(USERDATA_TYPE.USER); }
    public static void SaveSawAdData() { user_data_table.saw_ad_data = UserDataRecords.SawAd(); SaveToJson(USERDATA_TYPE.USER); }
    public static void SaveZuppetDicData() { user_data_table.zuppet_dic_data = UserDataRecords.ZuppetDic(); SaveToJson(USERDATA_TYPE.USER); }
    public static void SaveZuppetCaughtData() { user_data_table.zuppet_caught_data = UserDataRecords.ZuppetCaught(); SaveToJson(USERDATA_TYPE.USER); }
    public static void SaveTutorialData() { user_data_table.tutorial_cleard = UserDataRecords.Tutorial(); SaveToJson(USERDATA_TYPE.USER); }
    public static void SaveSelectedCharData() { user_data_table.selected_char_id = GameMgr.selected_char_id; SaveToJson(USERDATA_TYPE.USER); }
    public static void SaveGotCouponData() { user_data_table.coupon_data = UserDataRecords.GotCoupon(); SaveToJson(USERDATA_TYPE.USER); }

    /// <summary>Rebuilds every record and writes the user file; the file ends as ten record saves in a row would leave it, written once.</summary>
    public static void SaveJsonData()
    {
        user_data_table = UserDataRecords.All();
        SaveToJson(USERDATA_TYPE.USER);
    }

    public static void SaveSettingData()
    {
        setting_data_table.sound_volume_bg = GameMgr.sound_volume_bg;
        setting_data_table.sound_volume_ef = GameMgr.sound_volume_ef;
        SaveToRawJson(USERDATA_TYPE.SETTING);
    }

    /// <summary>The pretty-printed, unencrypted JSON of a tree; empty for any other type.</summary>
    public static string GetJsonDataText(USERDATA_TYPE type) => type switch
    {
        USERDATA_TYPE.USER => JsonSerializer.Serialize(user_data_table, SaveJsonContext.Default.UserDataTable),
        USERDATA_TYPE.SETTING => JsonSerializer.Serialize(setting_data_table, SaveJsonContext.Default.SettingDataTable),
        _ => "",
    };

    /// <summary>Writes a tree encrypted with the account's key; with nobody signed in nothing is written.</summary>
    public static bool SaveToJson(USERDATA_TYPE type)
    {
        if (type != USERDATA_TYPE.USER)
            return SaveToRawJson(type);
        string key = UUID;
        if (string.IsNullOrEmpty(key))
        {
            if (!drop_logged) Log.Error("The progress is not saved: no account is signed in.");
            drop_logged = true;
            return false;
        }
        if (blocked_until_load)
            return false;
        drop_logged = false;
        UserDataRecords.FillMissing(user_data_table);
        return SaveToJson(type, JsonAES.Encrypt(GetJsonDataText(type), key));
    }

    public static bool SaveToRawJson(USERDATA_TYPE type) => WriteFile(type, GetJsonDataText(type));

    /// <summary>Writes the given text unchanged, as the cloud copy of the user file.</summary>
    public static bool SaveToJson(USERDATA_TYPE type, string str) => WriteFile(type, str);

    static bool WriteFile(USERDATA_TYPE type, string text)
    {
        string path = PathOf(type);
        if (path == null || text == null)
            return false;
        if (type == USERDATA_TYPE.USER && user_writes_blocked)
            return false;
        return FileStore.WriteAllText(path, text);
    }

    // Saves that run before the component's first update (a stage started without the intro) use the engine's data folder.
    static string PathOf(USERDATA_TYPE type)
    {
        if (type < USERDATA_TYPE.USER || type >= USERDATA_TYPE.MAX)
            return null;
        if (data_path[(int)type] == null)
            UseAppDataFolder();
        return data_path[(int)type];
    }

    /// <summary>A restored user file was written: no save until <see cref="LoadUserData"/> has read it.</summary>
    public static void BlockUserSavesUntilLoad() => blocked_until_load = true;

    /// <summary>Whether a cipher text is a user file of this key: it decrypts and parses.</summary>
    public static bool CheckUserText(string cipher, string key) =>
        !string.IsNullOrEmpty(cipher) && JsonAES.TryDecrypt(cipher.Trim(), key, out string json) && IsJsonObject(json);

    /// <summary>Moves (or copies) the user file aside under a time-stamped name, saying why in the log.</summary>
    public static void SetAsideUserFile(string reason, bool copy = false)
    {
        string path = PathOf(USERDATA_TYPE.USER);
        if (path == null || !File.Exists(path)) return;
        string aside = Services.LocalAccounts.AsideName(path, "kept");
        try
        {
            if (copy) File.Copy(path, aside);
            else File.Move(path, aside);
            Log.Error($"{USER_FILE} is kept as {Path.GetFileName(aside)}: {reason}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{USER_FILE} could not be kept aside ({e.Message}): {reason}.");
        }
    }

    public static bool UserFileExists() => Exists(USERDATA_TYPE.USER);

    // ---- Loading ----

    /// <summary>How often, and how far apart, a user file that cannot be opened is tried again before the run gives up on it.</summary>
    public const int READ_ATTEMPTS = 5;
    public const int READ_RETRY_MS = 200;

    /// <summary>
    /// Reads the user file into the state. A file that cannot be opened is left alone and not written in this run;
    /// one whose content is unreadable is kept aside under its own name. Either way the state stays as it was.
    /// </summary>
    public static void LoadUserData()
    {
        blocked_until_load = false;
        string path = PathOf(USERDATA_TYPE.USER);
        if (path == null || !File.Exists(path))
            return;
        string key = UUID;
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("The user file is not loaded: no account is signed in.");
            return;
        }
        UserFileStatus status = ReadUserFile(path, key, out string json, out string readError);
        if (status == UserFileStatus.CANNOT_READ)
        {
            // Not damaged, only out of reach (a scanner's or sync tool's lock): writing over it would lose it.
            user_writes_blocked = true;
            Log.Error(LOAD_FAILED_LOG);
            Log.Error($"{USER_FILE} could not be opened after {READ_ATTEMPTS} tries ({readError}); the game starts from a new state and does not save progress in this run, so the file stays as it is.");
            user_data_table = UserDataRecords.All();
            return;
        }
        if (status != UserFileStatus.OK)
        {
            Log.Error(LOAD_FAILED_LOG);
            string kept = KeepUnreadableCopy(path);
            string reason = status == UserFileStatus.CANNOT_DECRYPT ? "it cannot be decrypted with this account's id (damaged, or another account's file)" : "it decrypts, but not to a user file";
            Log.Error($"{USER_FILE} is unreadable: {reason}. " + (kept == null
                ? "It could not be copied aside, so it is not overwritten in this run; the game starts from a new state without saving progress."
                : kept.Length == 0 ? "It is empty, so there was nothing to keep; the progress starts anew and is saved."
                : $"A copy was kept as {kept}; the progress starts anew and is saved to a new {USER_FILE}."));
            user_data_table = UserDataRecords.All();
            return;
        }
        // The state now comes from the file, so writing it back can lose nothing.
        user_writes_blocked = false;
        var adjusted = new SortedSet<string>(StringComparer.Ordinal);
        UserDataTable loaded = ReadTree(json, UserDataRecords.All(), adjusted);
        var loader = new UserDataLoader(adjusted);
        loader.Apply(loaded);
        if (adjusted.Count > 0)
            Log.Error("The user file did not fit the game; defaults, converted or clamped values were used for: " + string.Join(", ", adjusted));
        // The loaded dates stay as read until a clock has read them; everything else now mirrors the state.
        UserDataTable rebuilt = UserDataRecords.All();
        rebuilt.last_date_data = loaded.last_date_data ?? rebuilt.last_date_data;
        rebuilt.last_rewarded_date_data = loaded.last_rewarded_date_data ?? rebuilt.last_rewarded_date_data;
        user_data_table = rebuilt;
    }

    /// <summary>
    /// Reads and decrypts a user file: OK when it holds a JSON object (<paramref name="jsonText"/>). A file that cannot
    /// be opened is tried again a few times; <paramref name="readError"/> says why it still could not be.
    /// </summary>
    public static UserFileStatus ReadUserFile(string path, string key, out string jsonText, out string readError)
    {
        jsonText = null;
        string cipher = ReadPatiently(path, out readError);
        if (cipher == null)
            return UserFileStatus.CANNOT_READ;
        if (!JsonAES.TryDecrypt(cipher.Trim(), key, out jsonText))
            return UserFileStatus.CANNOT_DECRYPT;
        return IsJsonObject(jsonText) ? UserFileStatus.OK : UserFileStatus.NOT_USER_DATA;
    }

    /// <summary>
    /// Reads a user file into a record tree, field by field as loading does (a field that cannot be read is left at
    /// an empty tree's value); <paramref name="table"/> is null unless the status is OK.
    /// </summary>
    public static UserFileStatus ReadUserFile(string path, string key, out UserDataTable table, out string jsonText, out string readError)
    {
        UserFileStatus status = ReadUserFile(path, key, out jsonText, out readError);
        table = status == UserFileStatus.OK ? ReadTree(jsonText, new UserDataTable(), new HashSet<string>()) : null;
        return status;
    }

    static UserDataTable ReadTree(string json, UserDataTable fallback, ISet<string> adjusted)
    {
        using JsonDocument doc = JsonDocument.Parse(json, ReadOptions);
        return UserDataReader.Read(doc.RootElement, fallback, adjusted);
    }

    static string ReadPatiently(string path, out string error)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                error = null;
                return File.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
                if (attempt >= READ_ATTEMPTS)
                    return null;
                Thread.Sleep(READ_RETRY_MS);
            }
        }
    }

    static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    static bool IsJsonObject(string text)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text, ReadOptions);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Copies an unreadable user file aside under a name of its own (a time stamp), never over an earlier copy.
    /// Returns the copy's name, "" for an empty file (nothing worth keeping), or null when no copy could be made,
    /// in which case the file must not be written in this run.
    /// </summary>
    static string KeepUnreadableCopy(string path)
    {
        string folder = Path.GetDirectoryName(path);
        string temp = Path.Combine(folder, UNREADABLE_FILE + ".tmp");
        try
        {
            long length = new FileInfo(path).Length;
            if (length == 0)
                return "";
            string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            for (int n = 1; n <= 100; n++)
            {
                string name = $"{UNREADABLE_FILE}-{stamp}" + (n == 1 ? "" : $"-{n}");
                string target = Path.Combine(folder, name);
                if (File.Exists(target) || Directory.Exists(target))
                    continue;
                File.Copy(path, temp, overwrite: true);
                if (new FileInfo(temp).Length != length)
                    throw new IOException("the copy came out short");
                File.Move(temp, target, overwrite: false);
                return name;
            }
            throw new IOException("too many kept copies with this time stamp");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            user_writes_blocked = true;
            Log.Error($"Could not keep the unreadable user file aside ({e.Message}); the user file is not written in this run.");
            return null;
        }
    }

    /// <summary>
    /// Reads the two volumes from the settings file as far as it can be read; a volume that is missing, unreadable or
    /// outside 0..1 keeps its value or is clamped, with a line that says so.
    /// </summary>
    public static void LoadSettingData()
    {
        string path = PathOf(USERDATA_TYPE.SETTING);
        if (path == null || !File.Exists(path))
            return;
        JsonObject loaded;
        string problem;
        try
        {
            loaded = TolerantJson.ParseObject(File.ReadAllText(path), out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings file could not be read ({e.Message}); the volumes keep their values.");
            return;
        }
        if (problem != null)
            Log.Error($"{SETTING_FILE} is damaged: {problem}" + (loaded == null ? "; the volumes keep their values." : "."));
        if (loaded == null)
            return;
        GameMgr.sound_volume_bg = Volume(loaded, nameof(SettingDataTable.sound_volume_bg), GameMgr.sound_volume_bg);
        GameMgr.sound_volume_ef = Volume(loaded, nameof(SettingDataTable.sound_volume_ef), GameMgr.sound_volume_ef);
        setting_data_table = new SettingDataTable { sound_volume_bg = GameMgr.sound_volume_bg, sound_volume_ef = GameMgr.sound_volume_ef };
    }

    static float Volume(JsonObject settings, string key, float current)
    {
        // A missing key keeps the volume quietly: a damaged file has said so already.
        if (!settings.TryGetPropertyValue(key, out JsonNode node) || node == null)
            return current;
        if (node is not JsonValue v || !v.TryGetValue(out JsonElement value))
        {
            using JsonDocument doc = JsonDocument.Parse(node.ToJsonString());
            value = doc.RootElement.Clone();
        }
        if (!LenientValue.TryFloat(value, out float volume, out _))
        {
            Log.Error($"{SETTING_FILE}: {key} is {LenientValue.Show(value)}, not a number; it stays {current.ToString(CultureInfo.InvariantCulture)}.");
            return current;
        }
        float clamped = Math.Clamp(volume, 0f, 1f);
        if (clamped != volume)
            Log.Error($"{SETTING_FILE}: {key} is {volume.ToString(CultureInfo.InvariantCulture)}, outside 0..1; it is set to {clamped.ToString(CultureInfo.InvariantCulture)}.");
        return clamped;
    }

    /// <summary>Creates whichever save file does not exist yet from the current state.</summary>
    public static void SetStartData()
    {
        if (!Exists(USERDATA_TYPE.USER))
            SaveJsonData();
        if (!Exists(USERDATA_TYPE.SETTING))
            SaveSettingData();
    }

    public static void RemoveAllData()
    {
        Delete(USERDATA_TYPE.USER);
        Delete(USERDATA_TYPE.SETTING);
    }

    public static bool CheckDataExists() => Exists(USERDATA_TYPE.USER) || Exists(USERDATA_TYPE.SETTING);

    static bool Exists(USERDATA_TYPE type)
    {
        string path = PathOf(type);
        return path != null && File.Exists(path);
    }

    static void Delete(USERDATA_TYPE type)
    {
        string path = PathOf(type);
        if (path == null || !File.Exists(path))
            return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not delete {Path.GetFileName(path)}: {e.Message}");
        }
    }
}
