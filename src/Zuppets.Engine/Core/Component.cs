namespace Zuppets.Engine.Core;

/// <summary>A part attached to an <see cref="Entity"/>; behaviours add the lifecycle steps.</summary>
public abstract class Component
{
    bool enabled = true;

    public Entity Entity { get; internal set; } = null!;

    public UiRect Transform => Entity.Transform;

    /// <summary>Disabled components get no per-frame calls; switching it runs the enable/disable steps.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (this is Behaviour b) SceneGraph.EnabledChanged(b);
        }
    }

    public T? GetComponent<T>() where T : class => Entity.GetComponent<T>();
}
