using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Physics;

/// <summary>A shape on an object that rays can hit; it belongs to the body on its object or nearest ancestor.</summary>
public abstract class Collider : Behaviour
{
    internal static readonly List<Collider> Registered = new();

    /// <summary>Centre in the object's own units.</summary>
    public Vector3 Center { get; set; }

    public Body? AttachedBody => Entity.GetComponentInParent<Body>();

    /// <summary>Ray parameter of the first hit in the object's own space (origin + t × direction), or null.</summary>
    internal abstract float? Intersect(Vector3 origin, Vector3 direction);

    protected internal override void OnEnable() => Registered.Add(this);

    protected internal override void OnDisable() => Registered.Remove(this);
}
