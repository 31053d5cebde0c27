namespace Zuppets.Engine.Core;

/// <summary>A named object of the scene graph: a rectangle transform, children, an active flag, a tag and components.</summary>
public sealed partial class Entity
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    /// <summary>Creates an active object at the top level or under a parent (local values kept as given).</summary>
    public Entity(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new UiRect { Entity = this };
        components.Add(Transform);
        SceneGraph.Created(this);
        if (parent != null) Transform.SetParent(parent, keepWorld: false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public UiRect Transform { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Transform.Parent == null || Transform.Parent.Entity.ActiveInHierarchy);

    /// <summary>False once destroyed (from the destroy call on, or when its delayed destroy took effect).</summary>
    public bool Alive => !Destroying;

    /// <summary>A destroy was asked for and is due: the object gets no more calls and is removed after the update phase.</summary>
    internal bool Destroying { get; set; }

    /// <summary>Removed from the graph.</summary>
    internal bool Dead { get; set; }

    /// <summary>A top-level object that survives scene changes.</summary>
    internal bool Persistent { get; set; }

    internal List<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active || Dead) return;
        bool was = ActiveInHierarchy;
        activeSelf = active;
        SceneGraph.ActiveChanged(this, was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T { Entity = this };
        if (c is Transform)
            throw new InvalidOperationException("an object has exactly one transform");
        components.Add(c);
        SceneGraph.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>First match on this object or its descendants, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Entity.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every match on this object and its descendants, depth first; inactive objects only when asked.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this, found, includeInactive);
        return found;
    }

    static void Collect<T>(Entity e, List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !e.ActiveInHierarchy) return;
        foreach (var c in e.components)
            if (c is T t) into.Add(t);
        foreach (var child in e.Transform.Children) Collect(child.Entity, into, includeInactive);
    }

    /// <summary>First match on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            var found = t.Entity.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
