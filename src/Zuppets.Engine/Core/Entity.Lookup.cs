namespace Zuppets.Engine.Core;

/// <summary>Finding, instantiating, destroying and keeping objects.</summary>
public sealed partial class Entity
{
    /// <summary>An active, living object with that name anywhere in the loaded objects, or null.</summary>
    public static Entity? Find(string name)
    {
        foreach (var root in SceneGraph.Roots)
        {
            var found = FindActive(root, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Builds a fresh copy of a template under a parent; its creation steps run before this returns.</summary>
    public static Entity Instantiate(Template template, Transform? parent = null)
    {
        SceneGraph.BeginBuild();
        try { return template.Build(parent); }
        finally { SceneGraph.EndBuild(); }
    }

    /// <summary>Destroys the object and its children after this frame's update phase, or after a delay in seconds.</summary>
    public static void Destroy(Entity? entity, float delay = 0)
    {
        if (entity == null || entity.Dead) return;
        SceneGraph.RequestDestroy(entity, delay);
    }

    /// <summary>Marks the object's top-level ancestor to survive scene changes, with all it holds.</summary>
    public static void KeepAcrossScenes(Entity entity)
    {
        Transform root = entity.Transform;
        while (root.Parent != null) root = root.Parent;
        root.Entity.Persistent = true;
    }

    /// <summary>Null-safe liveness test for references that may outlive their object.</summary>
    public static bool IsAlive(Entity? entity) => entity != null && entity.Alive;

    static Entity? FindActive(Entity e, string name)
    {
        if (!e.activeSelf || e.Destroying) return null;
        if (e.Name == name) return e;
        foreach (var child in e.Transform.Children)
        {
            var found = FindActive(child.Entity, name);
            if (found != null) return found;
        }
        return null;
    }
}
