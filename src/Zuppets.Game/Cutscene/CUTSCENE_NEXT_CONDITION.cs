namespace Zuppets.Game.Cutscene;

/// <summary>The player action or game event that ends a shown step.</summary>
public enum CUTSCENE_NEXT_CONDITION
{
    TOUCH_SCREEN,
    TOUCH_FOCUS,
    CATCH_BELL_ON,
    CATCH_BELL_SHOOT,
    CATCH_END,
}
