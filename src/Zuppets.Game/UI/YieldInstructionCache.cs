using Zuppets.Engine.Routines;

namespace Zuppets.Game.UI;

/// <summary>The game's name for the engine's shared waits: one object per exact duration, shared by every routine.</summary>
public static class YieldInstructionCache
{
    public static Wait WaitForEndOfFrame => WaitCache.EndOfFrame;

    public static Wait WaitForFixedUpdate => WaitCache.FixedStep;

    public static Wait WaitForSeconds(float seconds) => WaitCache.Seconds(seconds);
}
