namespace Zuppets.Game.Stage;

/// <summary>What a tap on the stage background costs.</summary>
public enum MissOutcome
{
    /// <summary>Three seconds off the clock.</summary>
    Penalty,
    /// <summary>Not in play or inside the 0.2 s grace: nothing happens.</summary>
    Forgiven,
    /// <summary>The free bracelet of an ability takes the miss.</summary>
    FreeBracelet,
    /// <summary>A bracelet from the ledger takes the miss.</summary>
    Bracelet,
}

/// <summary>Decides a miss tap: the stage state, the grace time after a penalty, then the bracelets.</summary>
public static class MissJudge
{
    public const float GraceSeconds = 0.2f;

    public static MissOutcome Judge(byte clearType, float now, float revisionTime, bool freeBraceletPending, bool braceletOn, int bracelets)
    {
        if (clearType == StageMode.Cleared || now <= revisionTime) return MissOutcome.Forgiven;
        if (freeBraceletPending) return MissOutcome.FreeBracelet;
        if (braceletOn && bracelets > 0) return MissOutcome.Bracelet;
        return MissOutcome.Penalty;
    }
}
