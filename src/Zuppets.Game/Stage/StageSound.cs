using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>Stage sounds by their "So_" names through the sound manager; silent when none is running (headless tests).</summary>
public static class StageSound
{
    public static void Play(string name) => GameMgr.sound?.Play(name);
    public static void Stop(string name) => GameMgr.sound?.Stop(name);
}
