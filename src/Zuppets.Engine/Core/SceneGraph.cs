/*
 * Moves each behaviour through create, enable, start, per-frame, disable and removal, using static
 * lists that take no locks. Entity and Component report changes here, and the matching steps run
 * at once or, for objects recorded in an open build, when the outermost EndBuild closes it. A
 * behaviour gets per-frame calls only after RunStarts has marked it started. A destroyed object
 * stays linked in the tree until ProcessDestroys or DestroySceneObjects removes it. Exceptions
 * from lifecycle steps are logged, so the remaining behaviours still get theirs.
 */
using Zuppets.Engine.Routines;

namespace Zuppets.Engine.Core;

/// <summary>
/// The object bookkeeping behind <see cref="Entity"/>: top-level objects, build batches (scene and template
/// builds defer creation steps until the whole tree exists), pending first updates and deferred destroys.
/// </summary>
internal static class SceneGraph
{
    public static readonly List<Entity> Roots = new();
    /// <summary>
    /// Keeps recording order, while builtSet answers membership; Record fills both and they must be
    /// cleared together.
    /// </summary>
    static readonly List<Entity> built = new();
    static readonly HashSet<Entity> builtSet = new();
    /// <summary>
    /// May hold a behaviour twice if it was disabled and enabled again before starting; RunStarts
    /// skips the repeat.
    /// </summary>
    static readonly List<Behaviour> pendingStart = new();
    static readonly List<Entity> destroyQueue = new();
    static readonly List<(Entity Entity, double Due)> timedDestroys = new();
    static readonly List<Behaviour> scratch = new();
    static int buildDepth;

    /// <summary>
    /// Drops the references only: no OnDisable runs and no entity is marked dead.
    /// </summary>
    public static void Reset()
    {
        Roots.Clear();
        built.Clear();
        builtSet.Clear();
        pendingStart.Clear();
        destroyQueue.Clear();
        timedDestroys.Clear();
        scratch.Clear();
        buildDepth = 0;
    }

    // ---- creation -------------------------------------------------------------------------------------------

    public static void Created(Entity e)
    {
        // The Entity constructor calls this before SetParent, so even a child starts out as a
        // root.
        Roots.Add(e);
        if (buildDepth > 0) Record(e);
    }

    public static void ComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        // Also records an older object that gains a component mid-build, so the new behaviour
        // waits for EndBuild too.
        if (buildDepth > 0) Record(c.Entity);
        else if (c.Entity.ActiveInHierarchy && !c.Entity.Dead) Activate(b);
    }

    public static void BeginBuild() => buildDepth++;

    /// <summary>Ends a build; the outermost end runs the creation steps of everything built, in hierarchy order.</summary>
    public static void EndBuild()
    {
        // A nested Instantiate takes the depth 1, 2, 1 and returns here; only the drop to 0 goes
        // on.
        if (--buildDepth > 0) return;
        // ToList must finish before builtSet is cleared, because the filter reads it. Clearing
        // before activation lets an OnCreate that instantiates open a fresh batch.
        var tops = built.Where(e => !HasBuiltAncestor(e)).ToList();
        built.Clear();
        builtSet.Clear();
        foreach (var top in tops)
            if (!top.Dead && top.ActiveInHierarchy) ActivateTree(top);
    }

    static void Record(Entity e)
    {
        if (builtSet.Add(e)) built.Add(e);
    }

    /// <summary>
    /// With parent A and child B both recorded, only A counts as a top, since ActivateTree(A)
    /// reaches B.
    /// </summary>
    static bool HasBuiltAncestor(Entity e)
    {
        for (var p = e.Transform.Parent; p != null; p = p.Parent)
            if (builtSet.Contains(p.Entity)) return true;
        return false;
    }

    // ---- activation -----------------------------------------------------------------------------------------

    public static void ActiveChanged(Entity e, bool wasActive)
    {
        bool now = e.ActiveInHierarchy;
        // Nothing changes when an ancestor is inactive anyway. For a recorded object, EndBuild
        // reads the final active state instead.
        if (now == wasActive || builtSet.Contains(e)) return;
        if (now) ActivateTree(e);
        else DeactivateTree(e, true);
    }

    public static void EnabledChanged(Behaviour b)
    {
        // Before creation there is nothing to switch; Activate reads Enabled itself later.
        if (!b.Created) return;
        if (b.Enabled) Enable(b);
        else Disable(b);
    }

    static void ActivateTree(Entity e)
    {
        var comps = e.Components;
        // Indexed loop because OnCreate or OnEnable may add components, which would break a
        // foreach. Reaching one twice is harmless thanks to the Created and Live checks.
        for (int i = 0; i < comps.Count; i++)
        {
            // Checked on each pass, since the previous behaviour's step may have deactivated the
            // object.
            if (!e.ActiveInHierarchy || e.Dead) return;
            if (comps[i] is Behaviour b) Activate(b);
        }
        var children = e.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Entity;
            if (child.ActiveSelf && !child.Dead) ActivateTree(child);
        }
    }

    static void Activate(Behaviour b)
    {
        if (!b.Created)
        {
            // Set before the call, so re-entry cannot create twice and a throwing OnCreate is not
            // retried.
            b.Created = true;
            try { b.OnCreate(); }
            catch (Exception ex) { Log.Error($"{b.GetType().Name}.OnCreate on '{b.Entity.Name}'", ex); }
        }
        // Read after OnCreate, so a behaviour that disables itself there never gets this OnEnable.
        if (b.Enabled) Enable(b);
    }

    static void Enable(Behaviour b)
    {
        // The Live check pairs each OnEnable with at most one later OnDisable.
        if (b.Live || b.Entity.Destroying || !b.Entity.ActiveInHierarchy) return;
        b.Live = true;
        try { b.OnEnable(); }
        catch (Exception ex) { Log.Error($"{b.GetType().Name}.OnEnable on '{b.Entity.Name}'", ex); }
        if (!b.Started) pendingStart.Add(b);
    }

    static void Disable(Behaviour b)
    {
        if (!b.Live) return;
        b.Live = false;
        try { b.OnDisable(); }
        catch (Exception ex) { Log.Error($"{b.GetType().Name}.OnDisable on '{b.Entity.Name}'", ex); }
    }

    /// <summary>Disable steps for a subtree that just left the active hierarchy; its routines die with it.</summary>
    static void DeactivateTree(Entity e, bool top)
    {
        // A child switched off by itself was already inactive. The top object skips this test
        // because its own flag may be what just changed.
        if (!top && !e.ActiveSelf) return;
        foreach (var c in e.Components.ToArray())
        {
            if (c is not Behaviour b) continue;
            Disable(b);
            // Disabled behaviours are included; switching Enabled off does not come through here.
            RoutineScheduler.StopAll(b);
        }
        foreach (var child in e.Transform.Children.ToArray()) DeactivateTree(child.Entity, false);
    }

    // ---- per-frame phases -----------------------------------------------------------------------------------

    public static void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Copied and cleared first, so behaviours enabled during an OnStart wait for the next
        // RunStarts call.
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var b in batch)
        {
            // A behaviour disabled before its start is dropped here; Enable queues it again.
            if (b.Started || !b.Live || b.Entity.Destroying) continue;
            b.Started = true;
            try { b.OnStart(); }
            catch (Exception ex) { Log.Error($"{b.GetType().Name}.OnStart on '{b.Entity.Name}'", ex); }
        }
    }

    /// <summary>The per-frame steps that run over every live behaviour.</summary>
    public enum Phase { Update, LateUpdate, FixedUpdate }

    /// <summary>Calls one per-frame step on every live, started behaviour in hierarchy order, then component order.</summary>
    public static void Run(Phase phase)
    {
        scratch.Clear();
        // Collecting before calling means objects created during a phase do not join it.
        foreach (var root in Roots) CollectStarted(root, phase);
        // Phases never nest, so the collected list is stable while the calls run.
        foreach (var b in scratch)
        {
            // An earlier call in this loop may have disabled or destroyed this one.
            if (!b.Live || b.Entity.Destroying) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Update: b.OnUpdate(); break;
                    case Phase.LateUpdate: b.OnLateUpdate(); break;
                    default: b.OnFixedUpdate(); break;
                }
            }
            catch (Exception ex) { Log.Error($"{b.GetType().Name}.On{phase} on '{b.Entity.Name}'", ex); }
        }
    }

    static void CollectStarted(Entity e, Phase phase)
    {
        if (!e.ActiveSelf || e.Destroying) return;
        // Bits follow the enum order: Update 1, LateUpdate 2, FixedUpdate 4.
        foreach (var c in e.Components)
            if (c is Behaviour { Live: true, Started: true } b && (b.HookMask & (1 << (int)phase)) != 0) scratch.Add(b);
        foreach (var child in e.Transform.Children) CollectStarted(child.Entity, phase);
    }

    /// <summary>
    /// Reaches live behaviours even if they have not started yet.
    /// </summary>
    public static void AppPause(bool paused)
    {
        var live = new List<Behaviour>();
        foreach (var root in Roots) CollectLive(root, live);
        foreach (var b in live)
        {
            try { b.OnAppPause(paused); }
            catch (Exception ex) { Log.Error($"{b.GetType().Name}.OnAppPause on '{b.Entity.Name}'", ex); }
        }
    }

    static void CollectLive(Entity e, List<Behaviour> into)
    {
        if (!e.ActiveSelf || e.Destroying) return;
        foreach (var c in e.Components)
            if (c is Behaviour { Live: true } b) into.Add(b);
        foreach (var child in e.Transform.Children) CollectLive(child.Entity, into);
    }

    // ---- destruction ----------------------------------------------------------------------------------------

    public static void RequestDestroy(Entity e, float delay)
    {
        // With a positive delay the object stays alive and keeps running until the time is due.
        if (delay > 0) timedDestroys.Add((e, Time.Time.NowPrecise + delay));
        else MarkDestroying(e);
    }

    static void MarkDestroying(Entity e)
    {
        if (e.Destroying) return;
        MarkTree(e);
        destroyQueue.Add(e);
    }

    /// <summary>
    /// Routines stop at the mark, but OnDisable waits for Remove.
    /// </summary>
    static void MarkTree(Entity e)
    {
        e.Destroying = true;
        foreach (var c in e.Components)
            if (c is Behaviour b) RoutineScheduler.StopAll(b);
        foreach (var child in e.Transform.Children) MarkTree(child.Entity);
    }

    /// <summary>Carries out due destroys: disable steps for what was active, then removal from the graph.</summary>
    public static void ProcessDestroys()
    {
        // Runs backwards so RemoveAt does not shift unvisited entries; the 1e-9 tolerance absorbs
        // rounding in the due time.
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            var (e, due) = timedDestroys[i];
            if (e.Dead) timedDestroys.RemoveAt(i);
            else if (Time.Time.NowPrecise >= due - 1e-9)
            {
                timedDestroys.RemoveAt(i);
                MarkDestroying(e);
            }
        }
        // Repeats because an OnDisable may destroy further objects, which then go in this same
        // pass.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var e in batch) Remove(e);
        }
    }

    /// <summary>Removes every object that does not survive scene changes, at once.</summary>
    public static void DestroySceneObjects()
    {
        foreach (var root in Roots.Where(r => !r.Persistent).ToArray())
        {
            MarkTree(root);
            Remove(root);
        }
        // Keeps queued destroys inside persistent trees, which the loop above did not touch.
        destroyQueue.RemoveAll(e => e.Dead);
    }

    static void Remove(Entity e)
    {
        // When a parent and its child are both queued, removing the parent first already marks the
        // child dead.
        if (e.Dead) return;
        // Runs before unlinking, so OnDisable still sees the object in its place in the tree.
        if (e.ActiveInHierarchy) DisableTree(e);
        var parent = e.Transform.Parent;
        if (parent == null) Roots.Remove(e);
        else parent.Children.Remove(e.Transform);
        MarkDead(e);
    }

    static void DisableTree(Entity e)
    {
        foreach (var c in e.Components.ToArray())
            if (c is Behaviour b) Disable(b);
        foreach (var child in e.Transform.Children.ToArray())
            if (child.Entity.ActiveSelf) DisableTree(child.Entity);
    }

    /// <summary>
    /// Children stay attached to the removed object, so the whole subtree needs the flags,
    /// including any child added after the mark.
    /// </summary>
    static void MarkDead(Entity e)
    {
        e.Dead = true;
        e.Destroying = true;
        foreach (var child in e.Transform.Children) MarkDead(child.Entity);
    }
}
