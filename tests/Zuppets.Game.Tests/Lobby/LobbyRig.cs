using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Scenes;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.Lobby;

/// <summary>A headless engine with the real tables, plain sprites and a live game manager, ready to build the lobby.</summary>
public sealed class LobbyRig : IDisposable
{
    public static readonly DataMgr Tables = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
    static readonly Texture Pixel = new("pixel", 16, 16, Enumerable.Repeat((byte)255, 16 * 16 * 4).ToArray());

    public readonly HeadlessHost Host = new();
    public readonly GameState State;
    public LobbyMgr Lobby { get; private set; }

    public LobbyRig(DataMgr data = null)
    {
        State = new GameState(data ?? Tables);
        PlainSprites();
        // A live game manager, so that its routines (the message popup's delay) run.
        GameMgr.inst = null;
        new Entity("GameMgr").AddComponent<GameMgr>();
        Host.Step();
        GameMgr.data = data ?? Tables;
    }

    /// <summary>Every sprite asked for is a plain white picture named as asked.</summary>
    public static void PlainSprites() => Assets.AddProvider<Sprite>(name => new Sprite(name, Pixel));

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
