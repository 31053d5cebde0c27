/*
 * Builds a headless host, a game state and a live GameMgr, so that tests can work the lobby and
 * read its message popup. Open has to be called before Lobby is used, and time passes only when a
 * test steps Host. Dispose ends the host before the state it ran on.
 */
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Scenes;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.Shop;

/// <summary>The lobby scene on the real tables with a live game manager, for the shop, settings and coupon tests.</summary>
public sealed class LobbyRig : IDisposable
{
    /// <summary>
    /// Shared by all rigs that pass no tables. A test that changes a row must load its own copy, or
    /// the change reaches later tests.
    /// </summary>
    public static readonly DataMgr Tables = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
    static readonly Texture Pixel = new("pixel", 16, 16, Enumerable.Repeat((byte)255, 16 * 16 * 4).ToArray());

    public readonly HeadlessHost Host = new();
    public readonly GameState State;
    public LobbyMgr Lobby { get; private set; }

    public LobbyRig(DataMgr tables = null)
    {
        State = new GameState(tables ?? Tables);
        Assets.AddProvider<Sprite>(name => new Sprite(name, Pixel));
        // GameMgr.inst is static; clearing it keeps a manager from an earlier test from passing
        // for the new one.
        GameMgr.inst = null;
        new Entity("GameMgr").AddComponent<GameMgr>();
        Host.Step();
        // Set after the first frame, so that the rig's tables stand whatever the manager's start
        // has put there.
        GameMgr.data = tables ?? Tables;
    }

    public LobbyMgr Open()
    {
        LobbyScene.Build();
        Host.Step(3);
        return Lobby = Entity.Find("LobbyMgr").GetComponent<LobbyMgr>();
    }

    /// <summary>The text of the message popup when it is open, else null.</summary>
    public string Message()
    {
        PopupException popup = GameMgr.FindPopupException();
        return popup != null && popup.opened ? popup.text_lore.Text : null;
    }

    public void CloseMessage()
    {
        GameMgr.FindPopupException()?.ClosePopup();
        Host.StepSeconds(0.3f);
    }

    public void Dispose()
    {
        Host.Dispose();
        State.Dispose();
    }
}
