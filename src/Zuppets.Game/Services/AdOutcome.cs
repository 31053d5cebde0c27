namespace Zuppets.Game.Services;

/// <summary>How a stand-in rewarded video ends.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end: the reward is reported, then the close.</summary>
    Rewarded,
    /// <summary>Closed before the end: no reward.</summary>
    Closed,
    /// <summary>No video could be shown.</summary>
    Failed,
}
