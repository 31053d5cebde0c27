namespace Zuppets.Game.Cutscene;

/// <summary>What a step does when it starts or ends: highlights, the tutorial fight's pause, the start items.</summary>
public enum CUTSCENE_FUNC
{
    NONE,
    SHOW_FOCUS,
    SHOW_FOCUS_HAND_POINTER,
    CATCH_FIGHT_PAUSE,
    CATCH_FIGHT_PLAY,
    GET_START_ITEMS,
    SHOW_HAND_POINTER,
}
