namespace Zuppets.Game.Stage;

/// <summary>When a stage takes or gives back a heart. Hearts never go below zero.</summary>
public static class StageHearts
{
    /// <summary>A time-over costs a heart, unless the refilled time ran out (that loss was paid already).</summary>
    public static int AfterTimeOver(int hearts, bool retried) => retried ? hearts : Take(hearts);

    /// <summary>Restart from the pause popup costs a heart; retry after a loss does not.</summary>
    public static int AfterRestart(int hearts, byte clearType) => clearType == StageMode.Lost ? hearts : Take(hearts);

    /// <summary>Leaving the stage from the pause popup costs a heart.</summary>
    public static int AfterExit(int hearts) => Take(hearts);

    /// <summary>Clearing after a refill gives back the heart the time-over took.</summary>
    public static int AfterClear(int hearts, bool retried) => retried ? hearts + 1 : hearts;

    private static int Take(int hearts) => hearts > 0 ? hearts - 1 : hearts;
}
