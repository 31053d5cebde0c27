namespace Zuppets.Game.Stage;

/// <summary>Row addressing of the stage table: two rows (parts) per stage, forty per chapter.</summary>
public static class StageRows
{
    public const int StagesPerChapter = 20;
    public const int PartsPerStage = 2;

    /// <summary>The part-0 row, which also holds the columns that belong to the whole stage.</summary>
    public static int StageRow(int chapter, int stage) => chapter * StagesPerChapter * PartsPerStage + stage * PartsPerStage;

    public static int PartRow(int chapter, int stage, int part) => StageRow(chapter, stage) + part;
}
