using System.Text.Json;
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
    /// <summary>The newest user file that could not be read is kept under this name.</summary>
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
        !string.IsNullOrEmpty(cipher) && JsonAES.TryDecrypt(cipher.Trim(), key, out string json) && ParseUserData(json) != null;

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

    /// <summary>Reads the user file into the state. An unreadable file is kept aside and leaves the state as it was.</summary>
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
        UserFileStatus status = ReadUserFile(path, key, out UserDataTable loaded, out _, out string readError);
        if (status != UserFileStatus.OK)
        {
            if (readError != null)
                Log.Error($"Could not read {USER_FILE}: {readError}");
            Log.Error(LOAD_FAILED_LOG);
            KeepUnreadableCopy(path);
            user_data_table = UserDataRecords.All();
            return;
        }
        var loader = new UserDataLoader();
        loader.Apply(loaded);
        if (loader.Adjusted.Count > 0)
            Log.Error("The user file did not fit the game; defaults or clamped values were used for: " + string.Join(", ", loader.Adjusted));
        // The loaded dates stay as read until a clock has read them; everything else now mirrors the state.
        UserDataTable rebuilt = UserDataRecords.All();
        rebuilt.last_date_data = loaded.last_date_data ?? rebuilt.last_date_data;
        rebuilt.last_rewarded_date_data = loaded.last_rewarded_date_data ?? rebuilt.last_rewarded_date_data;
        user_data_table = rebuilt;
    }

    /// <summary>Reads, decrypts and parses a user file. <paramref name="jsonText"/> is the decrypted text, <paramref name="readError"/> the I/O error.</summary>
    public static UserFileStatus ReadUserFile(string path, string key, out UserDataTable table, out string jsonText, out string readError)
    {
        table = null;
        jsonText = null;
        readError = null;
        string cipher;
        try
        {
            cipher = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            readError = e.Message;
            return UserFileStatus.CANNOT_READ;
        }
        if (!JsonAES.TryDecrypt(cipher.Trim(), key, out jsonText))
            return UserFileStatus.CANNOT_DECRYPT;
        table = ParseUserData(jsonText);
        return table == null ? UserFileStatus.NOT_USER_DATA : UserFileStatus.OK;
    }

    /// <summary>Parses user file JSON; null when it is not a JSON object of the user file's shape.</summary>
    public static UserDataTable ParseUserData(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, SaveJsonContext.Default.UserDataTable);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }

    static void KeepUnreadableCopy(string path)
    {
        try
        {
            File.Copy(path, Path.Combine(Path.GetDirectoryName(path), UNREADABLE_FILE), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            user_writes_blocked = true;
            Log.Error($"Could not keep the unreadable user file aside ({e.Message}); the user file is not written in this run.");
        }
    }

    public static void LoadSettingData()
    {
        string path = PathOf(USERDATA_TYPE.SETTING);
        if (path == null || !File.Exists(path))
            return;
        try
        {
            SettingDataTable loaded = JsonSerializer.Deserialize(File.ReadAllText(path), SaveJsonContext.Default.SettingDataTable);
            if (loaded == null)
                throw new JsonException("null");
            setting_data_table = loaded;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"The settings file could not be read ({e.Message}); the volumes keep their values.");
            return;
        }
        GameMgr.sound_volume_bg = Volume(setting_data_table.sound_volume_bg);
        GameMgr.sound_volume_ef = Volume(setting_data_table.sound_volume_ef);
    }

    static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;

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
