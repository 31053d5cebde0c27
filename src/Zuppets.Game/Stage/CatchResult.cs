namespace Zuppets.Game.Stage;

/// <summary>The outcome of a creature tap as the stage counts it.</summary>
public enum CatchResult
{
    /// <summary>The stage is not in play: the tap counts for nothing.</summary>
    Ignored,
    Counted,
    /// <summary>The last creature of part 0: the part change begins.</summary>
    PartCleared,
    /// <summary>The last creature of the stage.</summary>
    StageCleared,
}
