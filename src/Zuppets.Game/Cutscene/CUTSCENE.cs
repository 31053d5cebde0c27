namespace Zuppets.Game.Cutscene;

/// <summary>What a script step shows.</summary>
public enum CUTSCENE
{
    OPEN_CHAPTER_BOOK,
    TEXT_BALLOON,
    DIALOG_ALONE,
    DIALOG_TWO,
    END,
}
