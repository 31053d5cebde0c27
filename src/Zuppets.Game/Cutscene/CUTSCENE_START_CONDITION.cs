namespace Zuppets.Game.Cutscene;

/// <summary>The game event a step waits for before it is shown.</summary>
public enum CUTSCENE_START_CONDITION
{
    NONE,
    DELAY,
    CATCH_OPENED,
    CATCH_FIGHT_START,
    CATCH_ZUPPET_STUN,
    CATCH_END,
    EXCEPTION_END,
}
