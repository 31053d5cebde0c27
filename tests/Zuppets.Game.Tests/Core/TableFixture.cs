using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Core;

/// <summary>Small table sets built in memory: only the tables a test names have text, the others are header-only.</summary>
public static class TableFixture
{
    public const string Lang = "language_id,KR,EN\n0,이름,Name\n16,골드,Gold\n17,하트,Hearts\n301,\"루미, 공주\",\"Lumi, princess\"\n302,\"첫째\\n둘째\",\"One\\nTwo\"\n5,007,1.50\n";

    public static DataMgr Load(params (TABLE_TYPE type, string text)[] tables)
    {
        var info = new TableInfoData();
        for (int i = 0; i < DataMgr.str_table_csv.Length; i++)
            info.tables.Add("id");
        foreach (var (type, text) in tables)
            info.tables[(int)type] = text;
        var mgr = new DataMgr { tables_info = info };
        mgr.LoadTables();
        return mgr;
    }
}
