namespace Zuppets.Game.Stage;

/// <summary>What the stage rules report to the stage screen in a frame, for it to show.</summary>
public enum FlowEvent
{
    ClockText,
    StarLost1,
    StarLost2,
    StarLost3,
    HurryUp,
    TimeOver,
}
