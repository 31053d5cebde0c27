namespace Zuppets.Game.Cutscene;

/// <summary>Which part of the screen the focus mask and the hand point at.</summary>
public enum FOCUS_TYPE
{
    NONE,
    CATCH_ALBUM,
    CATCH_ZUPPET,
    CATCH_MEDAL,
    ZUPPET_ALBUM,
    OPEN_START,
    START_BTN,
    START_BTN_SHOW_ONLY,
    BELL_DRAG,
}
