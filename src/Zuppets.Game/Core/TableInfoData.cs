namespace Zuppets.Game.Core;

/// <summary>The packaged texts of the data tables, in <see cref="TABLE_TYPE"/> order; a null entry could not be read.</summary>
public class TableInfoData
{
    public List<string> tables = new();

    /// <summary>Reads every table file named in <see cref="DataMgr.str_table_csv"/> from a folder; unreadable files stay null.</summary>
    public static TableInfoData FromFolder(string folder)
    {
        var info = new TableInfoData();
        foreach (string name in DataMgr.str_table_csv)
            info.tables.Add(ReadText(Path.Combine(folder, name)));
        return info;
    }

    static string ReadText(string path)
    {
        try
        {
            // Detects and drops a byte-order mark, so the first column keeps its name.
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
