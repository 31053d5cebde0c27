namespace Zuppets.Game.Core;

/// <summary>
/// Every data table as typed rows, read once when the tables load. What did not read is in <see cref="problems"/>
/// (logged at load), and the row keeps a safe value in its place.
/// </summary>
public sealed class GameTables
{
    public IReadOnlyList<StageRow> stage = [];
    public IReadOnlyList<StageRmvBgRow> stage_rmvbg = [];
    public IReadOnlyList<StageZuppetRow> stage_zuppet = [];
    public IReadOnlyList<DicZuppetRow> dic_zuppet = [];
    public IReadOnlyList<CatchZuppetRow> catch_zuppet = [];
    public IReadOnlyList<ShopRow> shop = [];
    public IReadOnlyList<GachaRow> gacha = [];
    public IReadOnlyList<LangRow> lang = [];
    public IReadOnlyList<DialogRow> dialog = [];
    public IReadOnlyList<DialogTriggerRow> dialog_trigger = [];
    public IReadOnlyList<CharRow> @char = [];
    public IReadOnlyList<ChapterMissionRow> chapter_mission = [];
    public IReadOnlyList<CouponRow> coupon = [];
    public readonly List<string> problems = new();

    /// <summary>Reads the typed rows of the tables the cell reader parsed.</summary>
    public static GameTables Read(IReadOnlyDictionary<TABLE_TYPE, List<Dictionary<string, object[]>>> cells)
    {
        var t = new GameTables();
        IReadOnlyList<T> Rows<T>(TABLE_TYPE type, Func<RowReader, T> read)
        {
            if (!cells.TryGetValue(type, out var rows)) return [];
            string name = Path.GetFileNameWithoutExtension(DataMgr.str_table_csv[(int)type]);
            return rows.Select((row, i) => read(new RowReader(name, i, row, t.problems))).ToList();
        }
        t.stage = Rows(TABLE_TYPE.STAGE, StageRow.Read);
        t.stage_rmvbg = Rows(TABLE_TYPE.STAGE_RMVBG, StageRmvBgRow.Read);
        t.stage_zuppet = Rows(TABLE_TYPE.STAGE_ZUPPET, StageZuppetRow.Read);
        t.dic_zuppet = Rows(TABLE_TYPE.DIC_ZUPPET, DicZuppetRow.Read);
        t.catch_zuppet = Rows(TABLE_TYPE.CATCH_ZUPPET, CatchZuppetRow.Read);
        t.shop = Rows(TABLE_TYPE.SHOP, ShopRow.Read);
        t.gacha = Rows(TABLE_TYPE.GACHA, GachaRow.Read);
        t.lang = Rows(TABLE_TYPE.LANG, LangRow.Read);
        t.dialog = Rows(TABLE_TYPE.DIALOG, DialogRow.Read);
        t.dialog_trigger = Rows(TABLE_TYPE.DIALOG_TRIGGER, DialogTriggerRow.Read);
        t.@char = Rows(TABLE_TYPE.CHAR, CharRow.Read);
        t.chapter_mission = Rows(TABLE_TYPE.CHAPTER_MISSION, ChapterMissionRow.Read);
        t.coupon = Rows(TABLE_TYPE.COUPON, CouponRow.Read);
        return t;
    }
}
