using System.Collections;
using Zuppets.Engine.Routines;

namespace Zuppets.Engine.Core;

/// <summary>A component with lifecycle steps (create, enable, start, update, fixed update, disable) and routines.</summary>
public abstract class Behaviour : Component
{
    internal bool Created;
    internal bool Started;
    /// <summary>True between the enable step and the matching disable step.</summary>
    internal bool Live;
    /// <summary>The per-frame steps this type overrides (see <see cref="Hooks"/>).</summary>
    internal readonly int HookMask;

    protected Behaviour() => HookMask = Hooks.MaskFor(GetType());

    public bool IsActiveAndEnabled => Live && !Entity.Destroying;

    /// <summary>Once, when the object first becomes active in the hierarchy (after the whole scene or template is built).</summary>
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first every-frame step; never inside Instantiate.</summary>
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    /// <summary>After routines and tweens have advanced, before deferred destroys.</summary>
    protected internal virtual void OnLateUpdate() { }
    /// <summary>At each fixed step, before bodies integrate.</summary>
    protected internal virtual void OnFixedUpdate() { }
    protected internal virtual void OnDisable() { }
    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    protected internal virtual void OnAppPause(bool paused) { }

    /// <summary>Runs the routine up to its first wait now and resumes it in later frames while this object lives and is active.</summary>
    public Routine StartRoutine(IEnumerator routine) => RoutineScheduler.Start(this, routine);

    /// <summary>Stops a routine of this behaviour; finished, foreign or null handles are ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Host == this) RoutineScheduler.Stop(routine);
    }

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);
}
