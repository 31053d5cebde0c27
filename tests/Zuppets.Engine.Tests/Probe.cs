using Zuppets.Engine.Core;

namespace Zuppets.Engine.Tests;

/// <summary>A behaviour that writes "name:step" for each lifecycle step into a shared journal.</summary>
public class Probe : Behaviour
{
    [ThreadStatic] static List<string> nextJournal;
    [ThreadStatic] static Action<Probe> nextOnCreated;

    // Taken at construction, because a component added at run time is created inside AddComponent.
    public List<string> Journal = nextJournal ?? new();
    public Action<Probe> OnCreated = nextOnCreated;
    public string Label => Entity.Name;

    protected internal override void OnCreate() { Journal.Add(Label + ":create"); OnCreated?.Invoke(this); }
    protected internal override void OnEnable() => Journal.Add(Label + ":enable");
    protected internal override void OnStart() => Journal.Add(Label + ":start");
    protected internal override void OnUpdate() => Journal.Add(Label + ":update");
    protected internal override void OnDisable() => Journal.Add(Label + ":disable");

    public static Probe On(Entity e, List<string> journal, Action<Probe> onCreated = null)
    {
        nextJournal = journal;
        nextOnCreated = onCreated;
        try { return e.AddComponent<Probe>(); }
        finally { nextJournal = null; nextOnCreated = null; }
    }
}
