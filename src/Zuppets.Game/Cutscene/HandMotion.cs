namespace Zuppets.Game.Cutscene;

/// <summary>How the pointing hand moves for a focus: over the mask, in place, along the bell's drag, or tapping up at the medal.</summary>
public enum HandMotion
{
    AtMask,
    Wiggle,
    DragPath,
    TapPath,
}
