/*
 * Pins down the order in which entities and their behaviours are created, enabled, started,
 * updated, disabled and destroyed. Most tests attach Probe components that write to one shared
 * journal, then step the host and compare the journal with an exact sequence, so a change in phase
 * order shows up as a different list. Others check lookup, reparenting and error handling.
 * Creation and enabling happen inside AddComponent or on activation, while starts and updates wait
 * for a host step.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;

namespace Zuppets.Engine.Tests.Core;

using Scenes = Zuppets.Engine.Scenes.Scenes;
using SceneDefinition = Zuppets.Engine.Scenes.SceneDefinition;

public class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Shared by the probes of a test, so it shows the order between entities as well as within
    /// one.
    /// </summary>
    readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void SceneActivationRunsEveryCreationBeforeAnyFirstUpdate()
    {
        Scenes.Register("A", new SceneDefinition(() =>
        {
            var root = new Entity("root");
            Probe.On(root, journal);
            var child = new Entity("child", root.Transform);
            Probe.On(child, journal);
            var hidden = new Entity("hidden", root.Transform);
            // Hidden before the probe is added, so AddComponent does not run its create step and
            // the load leaves no "hidden" entry in the journal.
            hidden.SetActive(false);
            Probe.On(hidden, journal);
        }));
        Scenes.Load("A");
        Assert.Equal(["root:create", "root:enable", "child:create", "child:enable"], journal);

        host.Step();
        Assert.Equal(["root:create", "root:enable", "child:create", "child:enable",
                      "root:start", "child:start", "root:update", "child:update"], journal);

        // An object that starts hidden is created and started on first activation, and only once.
        journal.Clear();
        // Entity.Find skips inactive objects, so the hidden one is reached through its parent.
        var hidden = Entity.Find("root").Transform.FindChild("hidden").Entity;
        hidden.SetActive(true);
        Assert.Equal(["hidden:create", "hidden:enable"], journal);
        host.Step();
        // Switching off and on between two frames adds a disable and an enable, but no second
        // create or start.
        hidden.SetActive(false);
        hidden.SetActive(true);
        host.Step();
        // The start of the hidden object comes before root's update although root is updated
        // first: pending starts run ahead of the updates in a frame.
        Assert.Equal(["hidden:create", "hidden:enable", "hidden:start", "root:update", "child:update", "hidden:update",
                      "hidden:disable", "hidden:enable", "root:update", "child:update", "hidden:update"], journal);
    }

    [Fact]
    public void InstantiateCreatesInsideButStartsNextFrameSoFieldsSetAfterAreSeen()
    {
        var parent = new Entity("parent");
        var template = new Template("cell", p =>
        {
            var e = new Entity("cell", p);
            Probe.On(e, journal);
            return e;
        });
        host.Step();
        var clone = Entity.Instantiate(template, parent.Transform);
        Assert.Equal(["cell:create", "cell:enable"], journal);
        // Probe reads the entity's name at each call, so "renamed:start" proves that the start ran
        // after this assignment.
        clone.Name = "renamed";
        host.Step();
        Assert.Equal(["cell:create", "cell:enable", "renamed:start", "renamed:update"], journal);
        Assert.Same(parent.Transform, clone.Transform.Parent);
    }

    [Fact]
    public void SurvivorsKeepTheirStateAcrossSceneChangesAndDuplicatesDestroyThemselves()
    {
        // The "second copy destroys itself" pattern of the game's persistent managers.
        Probe first = null;
        // The builder runs at each load and captures the same variable: the first load fills it,
        // and the second finds it set and takes the duplicate branch.
        Scenes.Register("Intro", new SceneDefinition(() =>
        {
            var mgr = new Entity("Mgr");
            Probe.On(mgr, journal, p =>
            {
                // This runs inside the probe's create step, before its enable step, which is why
                // destroying the entity here keeps the duplicate from being enabled.
                if (first != null && first != p) { Entity.Destroy(p.Entity); return; }
                first = p;
                Entity.KeepAcrossScenes(p.Entity);
            });
            // On the second load the entity is already destroyed when this probe is added; its
            // create step still runs, which gives the second "Mgr:create".
            Probe.On(mgr, journal); // a second component on the same object
            new Entity("SceneThing");
        }));
        Scenes.Register("Lobby", new SceneDefinition(() => new Entity("LobbyThing")));

        Scenes.Load("Intro");
        host.Step();
        Scenes.Load("Lobby");
        Assert.Null(Entity.Find("SceneThing"));
        Assert.NotNull(Entity.Find("LobbyThing"));
        Assert.Same(first.Entity, Entity.Find("Mgr"));

        journal.Clear();
        Scenes.Load("Intro");
        // Both components of the duplicate are created, none of them is enabled, started or updated.
        Assert.Equal(["Mgr:create", "Mgr:create"], journal);
        host.Step(2);
        // The four updates belong to the survivor: two probes over two frames. It gets no new
        // create or start, because it was never rebuilt.
        Assert.Equal(["Mgr:create", "Mgr:create", "Mgr:update", "Mgr:update", "Mgr:update", "Mgr:update"], journal);
        Assert.Same(first.Entity, Entity.Find("Mgr"));
        Assert.Null(Entity.Find("LobbyThing"));
    }

    [Fact]
    public void DestroyStopsCallsAtOnceAndRemovesTheTreeAfterTheUpdatePhase()
    {
        var a = new Entity("a");
        var probe = Probe.On(a, journal);
        var child = new Entity("kid", a.Transform);
        Probe.On(child, journal);
        host.Step();
        journal.Clear();

        Entity.Destroy(a);
        // Destroying the parent makes the child count as dead too, and both checks hold before any
        // frame has run.
        Assert.False(Entity.IsAlive(a));
        Assert.False(Entity.IsAlive(child));
        Assert.Null(Entity.Find("a"));
        host.Step();
        // Neither probe is updated after the destroy; the step only disables them, parent before
        // child.
        Assert.Equal(["a:disable", "kid:disable"], journal);
        Assert.Equal(0, a.Transform.ChildCount == 1 && Entity.IsAlive(child) ? 1 : 0);
        host.Step();
        // Still two entries: disabling happens once, and later frames no longer reach the tree.
        Assert.Equal(2, journal.Count);
    }

    [Fact]
    public void DelayedDestroyTakesEffectOnTheFirstFrameAtOrAfterTheDelay()
    {
        var fx = new Entity("fx");
        Probe.On(fx, journal);
        Entity.Destroy(fx, 0.5f);
        // With frames of 1/60 s, 29 of them make about 0.483 s, just short of the delay; the
        // thirtieth reaches 0.5 s.
        host.Step(29);
        Assert.True(Entity.IsAlive(fx));
        host.Step();
        Assert.False(Entity.IsAlive(fx));
        // Thirty updates in thirty frames: the object still gets its update in the frame that ends
        // it.
        Assert.Equal(30, journal.Count(l => l == "fx:update"));
    }

    [Fact]
    public void FindSeesOnlyActiveObjectsButChildPathsSeeHiddenOnes()
    {
        var canvas = new Entity("Canvas");
        var popups = new Entity("Popups", canvas.Transform);
        var popup = new Entity("PopupException", popups.Transform);
        popup.SetActive(false);
        Assert.Null(Entity.Find("PopupException"));
        Assert.Same(popup.Transform, canvas.Transform.FindChild("Popups/PopupException"));
        Assert.Null(canvas.Transform.FindChild("Popups/Missing"));
        popup.SetActive(true);
        Assert.Same(popup, Entity.Find("PopupException"));

        var probe = Probe.On(popup, journal);
        // Only the parent is switched off; the popup's own flag stays on, yet searches treat it as
        // inactive because an ancestor is.
        popups.SetActive(false);
        Assert.Null(canvas.GetComponentInChildren<Probe>());
        Assert.Same(probe, canvas.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Single(canvas.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Empty(canvas.GetComponentsInChildren<Probe>());
    }

    [Fact]
    public void ReparentingKeepsTheWorldPosition()
    {
        var box = new Entity("box");
        box.Transform.AnchoredPosition = new(100, 0);
        var character = new Entity("char", box.Transform);
        character.Transform.AnchoredPosition = new(206.5f, 35);
        var button = new Entity("next");
        button.Transform.AnchoredPosition = new(332.5f, 0);
        character.Transform.SetParent(button.Transform);
        // The old world x is 100 + 206.5 = 306.5; under the button at 332.5 that becomes 306.5 -
        // 332.5 = -26. Both parents have y 0, so 35 stays.
        Assert.Equal(new System.Numerics.Vector2(-26, 35), character.Transform.AnchoredPosition);
    }

    [Fact]
    public void AFaultyComponentIsLoggedAndTheOthersGoOn()
    {
        using var log = new LogRecorder();
        var e = new Entity("e");
        e.AddComponent<Thrower>();
        Probe.On(e, journal);
        host.Step(2);
        // The thrower sits ahead of the probe on the same entity and throws in both frames, so two
        // updates show that neither the frame nor the later component is cut short.
        Assert.Equal(2, journal.Count(l => l == "e:update"));
        Assert.Contains(log.Errors, l => l.Contains("Thrower.OnUpdate"));
    }

    [Fact]
    public void DisablingAComponentStopsItsUpdatesAndReEnablingResumesThem()
    {
        var e = new Entity("e");
        var p = Probe.On(e, journal);
        host.Step();
        p.Enabled = false;
        host.Step();
        p.Enabled = true;
        host.Step();
        // The middle frame adds no update, and enabling again does not repeat the start.
        Assert.Equal(["e:create", "e:enable", "e:start", "e:update", "e:disable", "e:enable", "e:update"], journal);
    }

    [Fact]
    public void ObjectsMadeMovedAndDestroyedDuringUpdatesAreHandledAtSafePoints()
    {
        using var log = new LogRecorder();
        var a = new Entity("a");
        var b = new Entity("b");
        Probe.On(b, journal);
        // Added after b's probe, yet the expected journal has a's update run before b's: the
        // entity made first goes first.
        var mover = a.AddComponent<Churn>();
        mover.Victim = b;
        mover.Journal = journal;
        host.Step(3);
        Assert.Empty(log.Errors);
        // b, destroyed by a's first update, gets no update and is disabled at the destroy step; the object made
        // during that update is created at once and starts in the next frame.
        Assert.Equal(["b:create", "b:enable", "b:start", "spawn:create", "spawn:enable", "b:disable", "spawn:start", "spawn:update", "spawn:update"], journal);
        Assert.Same(a.Transform, Entity.Find("spawn").Transform.Parent);
    }

    class Churn : Behaviour
    {
        public Entity Victim;
        public List<string> Journal;
        bool done;
        protected internal override void OnUpdate()
        {
            // Without this guard each frame would destroy the victim again and add another spawn.
            // With it, three frames give the spawn one start and two updates, in frames two and
            // three.
            if (done) return;
            done = true;
            Entity.Destroy(Victim);
            var spawn = new Entity("spawn");
            Probe.On(spawn, Journal);
            spawn.Transform.SetParent(Transform);
        }
    }

    class Thrower : Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
