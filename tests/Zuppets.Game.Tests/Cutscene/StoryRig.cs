/*
 * Builds everything a cutscene test needs: host, game state, camera, canvas, message popup and the
 * cutscene manager, with fakes for the lobby and the catch. The constructor wires them in
 * dependency order and steps once so the components are ready. Tests then drive the manager
 * through UntilTyped and Advance and read the results from the public fields.
 */
using Zuppets.Engine.Assets;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Cutscene;
using Zuppets.Game.Scenes;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.Lobby;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.Cutscene;

/// <summary>A headless cutscene engine on a bare canvas, with a lobby and a catch that write down what they are asked.</summary>
public sealed class StoryRig : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists before any entity is
    /// made.
    /// </summary>
    public readonly HeadlessHost Host = new();
    public readonly GameState State;
    public readonly ThreadLog Log = new();
    public readonly FakeLobby Lobby;
    public readonly FakeCatch Catch = new();
    public readonly CutsceneMgr Mgr;
    public readonly CameraMgr Cam;
    public readonly PopupException Message;

    public StoryRig(DataMgr data = null)
    {
        State = new GameState(data ?? LobbyRig.Tables);
        LobbyRig.PlainSprites();
        // GameState has already registered a manager, and a new one registers only in an empty
        // slot.
        GameMgr.inst = null;
        new Entity("GameMgr").AddComponent<GameMgr>();
        Camera camera = Zuppets.Game.Scenes.SceneCamera.Build();
        Cam = camera.Entity.GetComponent<CameraMgr>();
        Layer canvas = Zuppets.Game.UI.Skin.UiBuild.Canvas("Canvas", 0, camera);
        canvas.Transform.Stretch();
        Lobby = new Entity("LobbyMgr").AddComponent<FakeLobby>();
        Transform popups = Zuppets.Game.UI.Skin.UiBuild.Fill("Popups", canvas.Transform).Transform;
        Message = PopupTemplates.Message(popups);
        PopupTemplates.TouchBlock();
        Mgr = CutsceneTemplate.Build(popups, camera, Lobby, Message);
        // The catch is set before the first step, so the manager never runs a frame without it.
        Mgr.catch_mgr = Catch;
        Host.Step();
    }

    /// <summary>Steps until the current step is shown (not waiting) and its line has been typed.</summary>
    public void UntilTyped(int max = 2000) => Assert.True(Host.RunUntil(() => !Mgr.cutscene_start_waiting && Mgr.text_box_mgr.CheckTypingFin(), max));

    /// <summary>Taps through the current line: completes its typing if needed, then advances.</summary>
    public void Advance()
    {
        // A tap on a line still being typed would only complete it, so the typing is waited out
        // first.
        UntilTyped();
        Mgr.TouchScreen();
        Host.Step();
    }

    public void Dispose()
    {
        // The log goes first, which keeps lines written while the host and state shut down out of
        // it.
        Log.Dispose();
        Host.Dispose();
        State.Dispose();
    }

    /// <summary>
    /// Only the arrival cover is recorded; the other calls are accepted and do nothing.
    /// </summary>
    public sealed class FakeLobby : Behaviour, ILobbyArrival
    {
        public readonly List<string> Calls = new();
        public void SetArrivalCover(bool shown) => Calls.Add(shown ? "cover on" : "cover off");
        public void PlayStageCleared(int stage, int stars) { }
        public void SetCharPosture(string animation) { }
        public void MoveCharToStage(int stage) { }
        public void OpenStageStart(int chapter, int stage) { }
    }
}
