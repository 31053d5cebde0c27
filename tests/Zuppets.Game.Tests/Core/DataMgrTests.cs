/*
 * Covers DataMgr from file names to lookups: loading tables, reading cells by table, column and
 * row, and finding texts by language and id. Most tests build a manager from literal text through
 * TableFixture.Load, naming just the table they need. The rest use LoadTables with prepared texts
 * or LoadFrom with a temporary folder. A common rule runs through them: missing data gives an
 * empty cell, a zero length or "Null Text", not an exception.
 */
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Core;

public class DataMgrTests
{
    [Fact]
    public void ThirteenFileNamesInTableOrder()
    {
        Assert.Equal(13, DataMgr.str_table_csv.Length);
        Assert.Equal("Table_Lang.csv", DataMgr.str_table_csv[(int)TABLE_TYPE.LANG]);
        Assert.Equal("Table_Coupon.csv", DataMgr.str_table_csv[(int)TABLE_TYPE.COUPON]);
    }

    [Fact]
    public void CellsAndLengths()
    {
        var mgr = TableFixture.Load((TABLE_TYPE.CHAR, "char_id,class,abilities[]\nCHAR_00,0,[1:2]\nCHAR_01,2"));
        Assert.Equal(2, mgr.GetDataLength(TABLE_TYPE.CHAR));
        Assert.Equal(new object[] { (byte)1, (byte)2 }, mgr.GetData(TABLE_TYPE.CHAR, "abilities[]", 0));
        // SHOP was not supplied to the fixture, and an absent table reports length 0.
        Assert.Equal(0, mgr.GetDataLength(TABLE_TYPE.SHOP));
    }

    /// <summary>
    /// The cases are a row past the end, a negative row, a column that the short second row lacks,
    /// an unknown column and a null name.
    /// </summary>
    [Theory]
    [InlineData("class", 5)]
    [InlineData("class", -1)]
    [InlineData("abilities[]", 1)]
    [InlineData("nope", 0)]
    [InlineData(null, 0)]
    public void MissingRowOrColumnGivesAnEmptyCell(string column, int row)
    {
        var mgr = TableFixture.Load((TABLE_TYPE.CHAR, "char_id,class,abilities[]\nCHAR_00,0,[1:2]\nCHAR_01,2"));
        Assert.Empty(mgr.GetData(TABLE_TYPE.CHAR, column, row));
    }

    [Fact]
    public void UnreadableTableIsEmptyAndTheOthersLoad()
    {
        var info = new TableInfoData();
        // The list is positional: each entry must sit at the index of its TABLE_TYPE, so the null
        // entry makes just the shop table unreadable.
        for (int i = 0; i < 13; i++)
            info.tables.Add(i == (int)TABLE_TYPE.SHOP ? null : "id,v\n1,2");
        var mgr = new DataMgr { tables_info = info };
        using (var log = new ThreadLog())
        {
            mgr.LoadTables();
            // The error names the file, and loading goes on: COUPON, a table other than the failed
            // one, still has its row below.
            Assert.Contains("Table_Shop.csv File Load Failed.", log.Errors);
        }
        Assert.Equal(0, mgr.GetDataLength(TABLE_TYPE.SHOP));
        Assert.Equal(1, mgr.GetDataLength(TABLE_TYPE.COUPON));
    }

    /// <summary>
    /// Id 5 shows that cells parsed as numbers come back as text. Id 301 shows that the surrounding
    /// quotes are still present at this level; GameMgr.GetText is what removes them.
    /// </summary>
    [Theory]
    [InlineData(LANG.KR, 16, "골드")]
    [InlineData(LANG.EN, 16, "Gold")]
    [InlineData(LANG.KR, 5, "7")]
    [InlineData(LANG.EN, 5, "1.5")]
    [InlineData(LANG.EN, 301, "\"Lumi, princess\"")]
    [InlineData(LANG.EN, 999, "Null Text")]
    [InlineData(LANG.MAX, 16, "Null Text")]
    public void LanguageTexts(LANG lang, int id, string expected)
    {
        var mgr = TableFixture.Load((TABLE_TYPE.LANG, TableFixture.Lang));
        Assert.Equal(expected, mgr.GetLangText((int)lang, id));
    }

    /// <summary>
    /// KR is built before EN, and a failure drops the map in progress and those after it. A
    /// repeated, textual or fractional id already fails during KR, so neither language exists. A
    /// missing EN cell fails later, so KR survives.
    /// </summary>
    [Theory]
    [InlineData("language_id,KR,EN\n1,가,A\n1,나,B", false, false)]
    [InlineData("language_id,KR,EN\n1,가,A\nx,나,B", false, false)]
    [InlineData("language_id,KR,EN\n1,가,A\n2.5,나,B", false, false)]
    [InlineData("language_id,KR\n1,가", true, false)]
    [InlineData("language_id,KR,EN\n1,가,A\n2,나", true, false)]
    [InlineData("language_id,KR,EN\n1,가,A\n2,나,B", true, true)]
    public void ABadLanguageRowStopsTheBuildingOfLanguageMaps(string text, bool krBuilt, bool enBuilt)
    {
        var mgr = TableFixture.Load((TABLE_TYPE.LANG, text));
        // Id 1 is valid in each case, so "Null Text" here means that the whole map is absent, not
        // just the bad row.
        Assert.Equal(krBuilt ? "가" : "Null Text", mgr.GetLangText((int)LANG.KR, 1));
        Assert.Equal(enBuilt ? "A" : "Null Text", mgr.GetLangText((int)LANG.EN, 1));
    }

    [Fact]
    public void LoadsFromAFolderWithMissingFiles()
    {
        using var dir = new TempFolder();
        // The byte order mark checks that a file saved with one still yields a usable first column
        // name.
        File.WriteAllText(dir.File("Table_Lang.csv"), "\uFEFF" + TableFixture.Lang);
        var mgr = DataMgr.LoadFrom(dir.Path);
        Assert.Equal("Gold", mgr.GetLangText((int)LANG.EN, 16));
        Assert.Equal(0, mgr.GetDataLength(TABLE_TYPE.STAGE));
    }
}
