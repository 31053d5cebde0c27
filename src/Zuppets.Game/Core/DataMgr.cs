using System.Diagnostics;
using System.Globalization;
using Zuppets.Engine.Core;

namespace Zuppets.Game.Core;

/// <summary>Loads the thirteen data tables and the language texts once, and answers cell and text lookups.</summary>
public class DataMgr : Behaviour
{
    public const string NULL_TEXT = "Null Text";

    /// <summary>File names of the tables, in <see cref="TABLE_TYPE"/> order.</summary>
    public static readonly string[] str_table_csv =
    {
        "Table_Stage.csv",
        "Table_Stage_RmvBg.csv",
        "Table_Stage_Zuppet.csv",
        "Table_Dic_Zuppet.csv",
        "Table_Catch_Zuppet.csv",
        "Table_Shop.csv",
        "Table_Gacha.csv",
        "Table_Lang.csv",
        "Table_Dialog.csv",
        "Table_Dialog_Trigger.csv",
        "Table_Char.csv",
        "Table_Chapter_Mission.csv",
        "Table_Coupon.csv",
    };

    /// <summary>The folder the shipped tables are read from when no <see cref="tables_info"/> is given.</summary>
    public static string DefaultDataFolder => Path.Combine(AppContext.BaseDirectory, "Data");

    public TableInfoData tables_info;
    public Dictionary<TABLE_TYPE, List<Dictionary<string, object[]>>> table;
    public Dictionary<int, string>[] lang;
    /// <summary>Every table as typed rows, read once at load; use these rather than <see cref="GetData"/>.</summary>
    public GameTables rows = new();
    public CSVReader csv_reader;
    public Stopwatch delay_checker;

    /// <summary>The first DataMgr registers; a later copy (a reloaded intro) destroys itself and the loaded tables stay.</summary>
    protected override void OnCreate()
    {
        if (GameMgr.data != null)
        {
            Entity.Destroy(Entity);
            return;
        }
        GameMgr.data = this;
        delay_checker = new Stopwatch();
    }

    protected override void OnStart()
    {
        if (GameMgr.data != this || table != null)
            return;
        delay_checker.Start();
        LoadTables();
        delay_checker.Stop();
    }

    /// <summary>Registers and loads the tables when no DataMgr exists, for a stage scene started without the intro.</summary>
    public void SetInst()
    {
        if (GameMgr.data != null)
            return;
        GameMgr.data = this;
        delay_checker = Stopwatch.StartNew();
        LoadTables();
        delay_checker.Stop();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Game Tables Loaded In {0} (ms)", delay_checker.ElapsedMilliseconds));
    }

    /// <summary>A loaded table set read from a folder, for tools and tests that run without a scene.</summary>
    public static DataMgr LoadFrom(string folder)
    {
        var mgr = new DataMgr { tables_info = TableInfoData.FromFolder(folder) };
        mgr.LoadTables();
        return mgr;
    }

    /// <summary>Creates the reader and the table and language slots, then parses every table.</summary>
    public void LoadTables()
    {
        tables_info ??= TableInfoData.FromFolder(DefaultDataFolder);
        csv_reader = new CSVReader(tables_info);
        table = new Dictionary<TABLE_TYPE, List<Dictionary<string, object[]>>>();
        lang = new Dictionary<int, string>[(int)LANG.MAX + 1];
        LoadTableAll();
    }

    public void LoadTableAll()
    {
        for (int i = 0; i <= (int)TABLE_TYPE.COUPON; i++)
            LoadTable((TABLE_TYPE)i);
        rows = GameTables.Read(table);
        foreach (string problem in rows.problems) Log.Error(problem);
    }

    public void LoadTable(TABLE_TYPE type)
    {
        if ((int)type >= str_table_csv.Length)
        {
            Log.Error("CSV Files Lack.");
            return;
        }
        table[type] = csv_reader.Read(str_table_csv[(int)type], (int)type);
        if (type == TABLE_TYPE.LANG)
            BuildLangMaps(table[type]);
    }

    /// <summary>The cell of column <paramref name="head_key"/> in row <paramref name="record_key"/>; an empty cell when any of them is missing.</summary>
    public object[] GetData(TABLE_TYPE type, string head_key, int record_key)
    {
        if (table == null || !table.TryGetValue(type, out var rows) || record_key < 0 || record_key >= rows.Count)
            return Array.Empty<object>();
        return head_key != null && rows[record_key].TryGetValue(head_key, out var cell) ? cell : Array.Empty<object>();
    }

    public int GetDataLength(TABLE_TYPE type)
        => table != null && table.TryGetValue(type, out var rows) ? rows.Count : 0;

    public string GetLangText(int lang_id, int text_id)
    {
        if (lang == null || lang_id < 0 || lang_id >= lang.Length || lang[lang_id] == null)
            return NULL_TEXT;
        return lang[lang_id].TryGetValue(text_id, out string text) ? text : NULL_TEXT;
    }

    // Builds KR, then EN; the first bad row stops the building, dropping the map in progress and every later one.
    void BuildLangMaps(List<Dictionary<string, object[]>> rows)
    {
        for (int l = (int)LANG.KR; l <= (int)LANG.EN; l++)
        {
            string column = ((LANG)l).ToString();
            var map = new Dictionary<int, string>();
            for (int r = 0; r < rows.Count; r++)
            {
                string fault = AddLangRow(map, rows[r], column);
                if (fault != null)
                {
                    Log.Error($"Table_Lang.csv row {r}: {fault}; language texts from {column} on are not loaded.");
                    return;
                }
            }
            lang[l] = map;
        }
    }

    static string AddLangRow(Dictionary<int, string> map, Dictionary<string, object[]> row, string column)
    {
        if (!row.TryGetValue("language_id", out var ids) || ids.Length == 0)
            return "no language_id";
        object id = ids[0];
        GameMgr.Parse(ref id);
        if (id is not int key)
            return "language_id is not a whole number";
        if (!row.TryGetValue(column, out var texts) || texts.Length == 0)
            return $"no {column} text";
        if (!map.TryAdd(key, Convert.ToString(texts[0], CultureInfo.InvariantCulture)))
            return $"language_id {key} repeats";
        return null;
    }
}
