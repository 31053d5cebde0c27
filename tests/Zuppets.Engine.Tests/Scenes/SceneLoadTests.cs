/*
 * Checks how registered scenes are built, switched and reported on a headless host. A scene is a
 * name with a build action and, optionally, a sequence of progress values; tests register scenes,
 * ask for a load, and step the host while watching the returned operation and the living entities.
 * Outside a frame Load takes effect at once, so entities can be looked up on the next line, while
 * LoadAsync needs frames to pass.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;

namespace Zuppets.Engine.Tests.Scenes;

using Scenes = Zuppets.Engine.Scenes.Scenes;
using SceneDefinition = Zuppets.Engine.Scenes.SceneDefinition;

public class SceneLoadTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    /// <summary>
    /// Reports 0.1 to 1.0 in ten items. The host takes one per frame and scales it to the first 90
    /// percent of the load, so the first frame shows 0.1 x 0.9 = 0.09.
    /// </summary>
    static IEnumerable<float> TenSteps()
    {
        for (int i = 1; i <= 10; i++) yield return i / 10f;
    }

    [Fact]
    public void HeldLoadRisesToNinetyPercentThenSwitchesWhenAllowed()
    {
        Scenes.Register("Intro", new SceneDefinition(() => new Entity("IntroMgr")));
        Scenes.Register("Lobby", new SceneDefinition(() => new Entity("LobbyMgr"), TenSteps));
        Scenes.Load("Intro");

        var load = Scenes.LoadAsync("Lobby");
        load.AllowActivation = false;
        var seen = new List<float>();
        // Ten frames use up the steps and five more pass while the load is held, which shows that
        // progress rests at 0.9 instead of creeping on.
        for (int i = 0; i < 15; i++)
        {
            host.Step();
            seen.Add(load.Progress);
        }
        Assert.Equal(0.09f, seen[0], 4);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First), "progress never goes back");
        Assert.Equal(0.9f, seen[^1], 4);
        Assert.False(load.IsDone);
        Assert.Equal("Intro", Scenes.ActiveSceneName);
        Assert.NotNull(Entity.Find("IntroMgr"));

        load.AllowActivation = true;
        // One frame is enough for the switch once it is allowed: the old scene's entity is gone
        // and the new one is built when Step returns.
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Lobby", Scenes.ActiveSceneName);
        Assert.Null(Entity.Find("IntroMgr"));
        Assert.NotNull(Entity.Find("LobbyMgr"));
    }

    [Fact]
    public void APersistentLoaderRoutinePollsTheLoadAcrossTheSwitch()
    {
        Scenes.Register("Intro", new SceneDefinition(() => { }));
        Scenes.Register("Lobby", new SceneDefinition(() => new Entity("LobbyMgr")));
        Scenes.Load("Intro");
        var loader = new Entity("Loader");
        // The routine lives on this entity. Without the mark the switch would destroy it and end
        // the routine before "ready" could be added.
        Entity.KeepAcrossScenes(loader);
        var host2 = loader.AddComponent<Probe>();
        var trace = new List<string>();
        host2.StartRoutine(LoadLobby(trace));
        Assert.True(host.RunUntil(() => trace.Contains("ready"), 100));
        Assert.Equal(["held", "allowed", "ready"], trace);
        Assert.True(Entity.IsAlive(loader));
    }

    /// <summary>
    /// Holding the load first is what makes the 0.9 loop a separate stage from the switch. Yielding
    /// the operation then waits for the switch, and the lookup afterwards shows that the new scene
    /// is already built when the routine resumes.
    /// </summary>
    static System.Collections.IEnumerator LoadLobby(List<string> trace)
    {
        var op = Scenes.LoadAsync("Lobby");
        op.AllowActivation = false;
        while (op.Progress < 0.9f) yield return null;
        trace.Add("held");
        op.AllowActivation = true;
        trace.Add("allowed");
        yield return op;
        if (Entity.Find("LobbyMgr") != null) trace.Add("ready");
    }

    [Fact]
    public void ReloadingTheCurrentSceneRebuildsItAndUnknownScenesAreLogged()
    {
        int builds = 0;
        Scenes.Register("Lobby", new SceneDefinition(() => { builds++; new Entity("LobbyMgr"); }));
        Scenes.Load("Lobby");
        // Both builds use the same name, so the old instance is kept here to tell the rebuilt
        // entity from it.
        var old = Entity.Find("LobbyMgr");
        var again = Scenes.LoadAsync("Lobby");
        host.RunUntil(() => again.IsDone, 50);
        Assert.Equal(2, builds);
        Assert.False(Entity.IsAlive(old));
        Assert.NotSame(old, Entity.Find("LobbyMgr"));

        using var log = new LogRecorder();
        var missing = Scenes.LoadAsync("NoSuchScene");
        host.Step(10);
        // A failed load never reports IsDone in these ten frames, so a caller that waits on it has
        // to look at Failed too. The active scene stays as it was.
        Assert.True(missing.Failed);
        Assert.False(missing.IsDone);
        Assert.Contains("scene not registered: NoSuchScene", log.Errors);
        Assert.Equal("Lobby", Scenes.ActiveSceneName);
    }

    [Fact]
    public void ALoadAskedForDuringAnUpdateSwitchesAtTheEndOfThatFrame()
    {
        Scenes.Register("Lobby", new SceneDefinition(() => new Entity("LobbyMgr").AddComponent<LoadOnFirstUpdate>()));
        Scenes.Register("InGame", new SceneDefinition(() => new Entity("InGameMgr")));
        Scenes.Load("Lobby");
        // The mark is put on the child but applies to LobbyMgr, its top-level parent, so the whole
        // branch outlives the switch.
        var child = new Entity("child", Entity.Find("LobbyMgr").Transform);
        Entity.KeepAcrossScenes(child); // marks its top-level object
        host.Step();
        Assert.Equal("InGame", Scenes.ActiveSceneName);
        Assert.NotNull(Entity.Find("InGameMgr"));
        Assert.True(Entity.IsAlive(child));
    }

    /// <summary>
    /// Asks for the load on each update it receives; the test steps once, so there is one request.
    /// </summary>
    class LoadOnFirstUpdate : Behaviour
    {
        protected internal override void OnUpdate() => Scenes.Load("InGame");
    }
}
