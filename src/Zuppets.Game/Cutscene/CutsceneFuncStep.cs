namespace Zuppets.Game.Cutscene;

/// <summary>When a script step starts and ends, and what it does at each end.</summary>
public sealed record CutsceneFuncStep(
    CUTSCENE_START_CONDITION start,
    CUTSCENE_NEXT_CONDITION next,
    CUTSCENE_FUNC start_func = CUTSCENE_FUNC.NONE,
    CUTSCENE_FUNC end_func = CUTSCENE_FUNC.NONE,
    FOCUS_TYPE focus = FOCUS_TYPE.NONE);
