namespace Zuppets.Engine.Core;

/// <summary>A reusable object tree: a builder that creates a fresh copy under a parent and wires its inner references.</summary>
public sealed class Template
{
    readonly Func<Transform?, Entity> build;

    public Template(string name, Func<Transform?, Entity> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal Entity Build(Transform? parent) => build(parent);
}
