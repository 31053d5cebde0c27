namespace Zuppets.Game.Core;

/// <summary>The events the lobby, the catch and the message popup report to a running cutscene.</summary>
public enum CutsceneSignal
{
    TouchScreen,
    TouchFocus,
    CatchOpened,
    CatchBellOn,
    CatchFightStart,
    CatchZuppetStun,
    CatchBellShoot,
    CatchEnd,
    ExceptionEnd,
}
