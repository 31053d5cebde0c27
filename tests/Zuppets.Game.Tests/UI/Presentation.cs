using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.UI;

/// <summary>A fresh headless engine with a fresh game manager, and the game's class-wide managers forgotten.</summary>
public sealed class Presentation : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly GameMgr Game;

    public Presentation()
    {
        Core.GameReset.All();
        var obj = new Entity("GameMgr");
        Game = obj.AddComponent<GameMgr>();
        GameMgr.inst ??= Game;
        Game.Init();
    }

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float Now => Zuppets.Engine.Time.Time.Now;

    public void Dispose()
    {
        Core.GameReset.All();
        Host.Dispose();
    }
}
