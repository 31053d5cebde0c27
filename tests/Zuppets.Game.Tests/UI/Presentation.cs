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
        ForgetManagers();
        var obj = new Entity("GameMgr");
        Game = obj.AddComponent<GameMgr>();
        GameMgr.inst ??= Game;
        Game.Init();
    }

    /// <summary>Forgets every class-wide manager, as at process start.</summary>
    public static void ForgetManagers()
    {
        GameMgr.inst = null;
        GameMgr.service = null;
        GameMgr.cloud = null;
        GameMgr.time = null;
        GameMgr.loading = null;
        GameMgr.sound = null;
        GameMgr.touch_block = null;
        LoadingMgr.inst = null;
        GameMgr.data = null;
        UserDataMgr.inst = null;
        UserDataMgr.uuid_provider = null;
    }

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float Now => Zuppets.Engine.Time.Time.Now;

    public void Dispose()
    {
        ForgetManagers();
        Host.Dispose();
    }
}
