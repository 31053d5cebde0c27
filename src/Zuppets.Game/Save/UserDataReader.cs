/*
 * Walks the parsed user file from the root down and rebuilds the record tree. Table asks Record
 * for each object, Ints and Bools for arrays, and Int and Bool for single values; these end in
 * Field for the lookup and LenientValue for the conversion. A missing or null record or array
 * comes back as null without a log line, while a missing single value takes the fallback's. The
 * instance only carries the fallback tree and the set of converted names through one Read call.
 */
using System.Text.Json;
using Zuppets.Engine.Core;

namespace Zuppets.Game.Save;

/// <summary>
/// Turns the user file's JSON into a record tree one field at a time, so that one odd value costs only that value:
/// a value that reads as the intended number or flag is taken (and noted when it had to be converted); one that
/// does not keeps the game's current value, with one error line. A record of the wrong kind is left out (null).
/// </summary>
internal sealed class UserDataReader
{
    /// <summary>
    /// Must not be null, because Table reads its single values directly. Its records may be null:
    /// each use is guarded by ?. or ??, which then gives zero, false or no old array.
    /// </summary>
    readonly UserDataTable fallback;
    /// <summary>
    /// Holds bare keys without a path or index, so a converted yy in both date records, or several
    /// converted elements of one array, leave a single entry.
    /// </summary>
    readonly ISet<string> converted;

    /// <param name="fallback">The values an unreadable field keeps: the tree of the current state.</param>
    /// <param name="converted">Collects the names of fields whose values had to be converted.</param>
    UserDataReader(UserDataTable fallback, ISet<string> converted)
    {
        this.fallback = fallback;
        this.converted = converted;
    }

    /// <summary>
    /// The root must be a JSON object, since Field enumerates its properties and JsonElement throws
    /// for any other kind.
    /// </summary>
    public static UserDataTable Read(JsonElement root, UserDataTable fallback, ISet<string> converted)
        => new UserDataReader(fallback, converted).Table(root);

    /// <summary>
    /// The lambdas run only when Record has found an object, so the fallback's records are looked
    /// at only then. The last two members are value types and cannot be null, so they go through
    /// Bool and Int, which always yield a usable value.
    /// </summary>
    UserDataTable Table(JsonElement root) => new()
    {
        chapter_data = Record(root, "chapter_data", e => Chapter(e, fallback.chapter_data)),
        item_data = Record(root, "item_data", e => new ItemData { item_num = Ints(e, "item_data.item_num", "item_num", fallback.item_data?.item_num) }),
        last_date_data = Record(root, "last_date_data", e => LastDate(e, fallback.last_date_data ?? new LastDateData())),
        last_rewarded_date_data = Record(root, "last_rewarded_date_data", e => LastRewardedDate(e, fallback.last_rewarded_date_data ?? new LastRewardedDateData())),
        saw_ad_data = Record(root, "saw_ad_data", e => new SawAdData
        {
            saw_ad_num = Ints(e, "saw_ad_data.saw_ad_num", "saw_ad_num", fallback.saw_ad_data?.saw_ad_num),
            saw_daily_ad = Ints(e, "saw_ad_data.saw_daily_ad", "saw_daily_ad", fallback.saw_ad_data?.saw_daily_ad),
        }),
        zuppet_dic_data = Record(root, "zuppet_dic_data", e => new ZuppetDicData
        {
            zuppet_dic_group_reward_get = Bools(e, "zuppet_dic_data.zuppet_dic_group_reward_get", "zuppet_dic_group_reward_get", fallback.zuppet_dic_data?.zuppet_dic_group_reward_get),
        }),
        zuppet_caught_data = Record(root, "zuppet_caught_data", e => new ZuppetCaughtData
        {
            caught_zuppet = Bools(e, "zuppet_caught_data.caught_zuppet", "caught_zuppet", fallback.zuppet_caught_data?.caught_zuppet),
        }),
        coupon_data = Record(root, "coupon_data", e => new GotCouponData
        {
            got_coupon_items = Ints(e, "coupon_data.got_coupon_items", "got_coupon_items", fallback.coupon_data?.got_coupon_items),
        }),
        tutorial_cleard = Bool(root, "tutorial_cleard", fallback.tutorial_cleard),
        selected_char_id = (Core.CHARACTER)Int(root, "selected_char_id", (int)fallback.selected_char_id),
    };

    ChapterData Chapter(JsonElement e, ChapterData old)
    {
        // Bounds the index into the old chapters, as the file may list more than the game has.
        // With 10 old chapters and 12 in the file, k = 10 and 11 pass null, and an unreadable star
        // there becomes 0. A null old record gives 0, so old is never dereferenced.
        int chapters = old?.chapter_stars?.Length ?? 0;
        return new ChapterData
        {
            chapter_stars = Records(e, "chapter_data.chapter_stars", "chapter_stars", (s, k) => new StageData
            {
                stage_stars = Ints(s, $"chapter_data.chapter_stars[{k}].stage_stars", "stage_stars", k < chapters ? old.chapter_stars[k]?.stage_stars : null),
            }),
            chapter_mission = Records(e, "chapter_data.chapter_mission", "chapter_mission", (m, k) => new ChapterMissionData
            {
                rewarded = Bools(m, $"chapter_data.chapter_mission[{k}].rewarded", "rewarded", k < (old?.chapter_mission?.Length ?? 0) ? old.chapter_mission[k]?.rewarded : null),
            }),
            last_stage = Int(e, "last_stage", old?.last_stage ?? 0, "chapter_data."),
            cur_chapter = Int(e, "cur_chapter", old?.cur_chapter ?? 0, "chapter_data."),
            chapter_cleared = Bools(e, "chapter_data.chapter_cleared", "chapter_cleared", old?.chapter_cleared),
        };
    }

    /// <summary>
    /// Reads old without a null check; Table passes a new LastDateData when the fallback has none.
    /// Each part falls back separately, so one record can mix parts from the file with current
    /// ones.
    /// </summary>
    LastDateData LastDate(JsonElement e, LastDateData old) => new()
    {
        yy = Int(e, "yy", old.yy, "last_date_data."),
        mm = Int(e, "mm", old.mm, "last_date_data."),
        dd = Int(e, "dd", old.dd, "last_date_data."),
        h = Int(e, "h", old.h, "last_date_data."),
        m = Int(e, "m", old.m, "last_date_data."),
        s = Int(e, "s", old.s, "last_date_data."),
        ms = Int(e, "ms", old.ms, "last_date_data."),
    };

    LastRewardedDateData LastRewardedDate(JsonElement e, LastRewardedDateData old) => new()
    {
        yy = Int(e, "yy", old.yy, "last_rewarded_date_data."),
        mm = Int(e, "mm", old.mm, "last_rewarded_date_data."),
        dd = Int(e, "dd", old.dd, "last_rewarded_date_data."),
    };

    // ---- Records and arrays ----

    T Record<T>(JsonElement parent, string key, Func<JsonElement, T> read) where T : class
    {
        // Absent and null mean the same here and are not errors, so neither is logged.
        // UserDataRecords.FillMissing can later build a record left null.
        if (!Field(parent, key, out JsonElement e) || e.ValueKind == JsonValueKind.Null)
            return null;
        if (e.ValueKind == JsonValueKind.Object)
            return read(e);
        Unreadable(key, e, "a record", "the game's current values");
        return null;
    }

    T[] Records<T>(JsonElement parent, string path, string key, Func<JsonElement, int, T> read) where T : class
    {
        if (!Array(parent, path, key, out JsonElement array))
            return null;
        // The file decides the length, not the current state, so the result may be shorter or
        // longer than the game's own arrays.
        var records = new T[array.GetArrayLength()];
        int k = 0;
        foreach (JsonElement item in array.EnumerateArray())
        {
            // An element of another kind leaves its slot null. The index still advances, so later
            // records stay at their own positions.
            if (item.ValueKind == JsonValueKind.Object)
                records[k] = read(item, k);
            else
                Unreadable($"{path}[{k}]", item, "a record", "the game's current values");
            k++;
        }
        return records;
    }

    /// <summary>
    /// The lambda turns LenientValue's two out values into one nullable pair: null for unreadable,
    /// otherwise the value and whether it was exact.
    /// </summary>
    int[] Ints(JsonElement parent, string path, string key, int[] old)
        => Values(parent, path, key, old, e => LenientValue.TryInt(e, out int v, out bool exact) ? (v, exact) : null);

    bool[] Bools(JsonElement parent, string path, string key, bool[] old)
        => Values(parent, path, key, old, e => LenientValue.TryBool(e, out bool v, out bool exact) ? (v, exact) : null);

    // Each element on its own: an unreadable one keeps the current value at that position.
    T[] Values<T>(JsonElement parent, string path, string key, T[] old, Func<JsonElement, (T, bool)?> read) where T : struct
    {
        if (!Array(parent, path, key, out JsonElement array))
            return null;
        var values = new T[array.GetArrayLength()];
        int k = 0;
        foreach (JsonElement item in array.EnumerateArray())
        {
            // Beyond the old array the element's default stands in. With old values 5 and 7 and a
            // file array of 1 followed by two unreadable elements, the result is 1, 7, 0, with two
            // error lines.
            T was = old != null && k < old.Length ? old[k] : default;
            // The pattern fails on a null pair, so v and exact are set only for a readable
            // element.
            if (read(item) is (T v, bool exact))
            {
                values[k] = v;
                if (!exact)
                    converted.Add(key);
            }
            else
            {
                values[k] = was;
                Unreadable($"{path}[{k}]", item, "a " + (typeof(T) == typeof(bool) ? "flag" : "number"), Show(was));
            }
            k++;
        }
        return values;
    }

    bool Array(JsonElement parent, string path, string key, out JsonElement array)
    {
        // The short circuit matters: when Field fails, array is a default JsonElement that holds
        // no value. Callers may use array only after a true result.
        if (!Field(parent, key, out array) || array.ValueKind == JsonValueKind.Null)
            return false;
        if (array.ValueKind == JsonValueKind.Array)
            return true;
        Unreadable(path, array, "a list", "the game's current values");
        return false;
    }

    // ---- Single values ----

    int Int(JsonElement parent, string key, int old, string prefix = "")
        => Scalar(parent, key, old, prefix, "a number", e => LenientValue.TryInt(e, out int v, out bool exact) ? (v, exact) : null);

    bool Bool(JsonElement parent, string key, bool old)
        => Scalar(parent, key, old, "", "a flag", e => LenientValue.TryBool(e, out bool v, out bool exact) ? (v, exact) : null);

    /// <summary>
    /// Path and key are split because the prefix serves the error line only, while converted
    /// receives the bare key. Unlike Record and Array, a JSON null is not filtered out here but
    /// handed to read like any other value.
    /// </summary>
    T Scalar<T>(JsonElement parent, string key, T old, string prefix, string kind, Func<JsonElement, (T, bool)?> read) where T : struct
    {
        // A missing field silently keeps the old value, so a file without this key still loads.
        if (!Field(parent, key, out JsonElement e))
            return old;
        if (read(e) is (T v, bool exact))
        {
            if (!exact)
                converted.Add(key);
            return v;
        }
        Unreadable(prefix + key, e, kind, Show(old));
        return old;
    }

    // The first of repeated keys counts, as for the other settings files.
    static bool Field(JsonElement parent, string key, out JsonElement value)
    {
        // Enumerates instead of calling TryGetProperty, which would return the last of repeated
        // keys. For an object with mm given as 1 and then as 2, this yields 1.
        foreach (JsonProperty p in parent.EnumerateObject())
        {
            if (p.NameEquals(key))
            {
                value = p.Value;
                return true;
            }
        }
        value = default;
        return false;
    }

    /// <summary>
    /// Only logs and returns, so the caller goes on with the next field. What is kept is chosen by
    /// the caller; the kept text merely reports it.
    /// </summary>
    static void Unreadable(string path, JsonElement value, string kind, string kept)
        => Log.Error($"{UserDataMgr.USER_FILE}: {path} is {LenientValue.Show(value)}, which cannot be read as {kind}; kept {kept}, the rest of the file is loaded.");

    /// <summary>
    /// Flags are spelled as in JSON, since Convert.ToString would give True or False. The invariant
    /// culture keeps numbers in the log the same on every machine.
    /// </summary>
    static string Show<T>(T value) => value is bool b ? (b ? "true" : "false") : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture);
}
