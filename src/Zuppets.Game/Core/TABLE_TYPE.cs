namespace Zuppets.Game.Core;

/// <summary>The thirteen data tables, in the order of their file names in <see cref="DataMgr.str_table_csv"/>.</summary>
public enum TABLE_TYPE
{
    STAGE,
    STAGE_RMVBG,
    STAGE_ZUPPET,
    DIC_ZUPPET,
    CATCH_ZUPPET,
    SHOP,
    GACHA,
    LANG,
    DIALOG,
    DIALOG_TRIGGER,
    CHAR,
    CHAPTER_MISSION,
    COUPON,
}
