using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Physics;

/// <summary>A moving body: its position is its object's world position; velocity is integrated at each fixed step, after the fixed-step calls.</summary>
public sealed class Body : Behaviour
{
    internal static readonly List<Body> Registered = new();

    public Vector3 Position
    {
        get => Transform.WorldPosition;
        set => Transform.WorldPosition = value;
    }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    public bool UseGravity { get; set; }

    protected internal override void OnEnable() => Registered.Add(this);

    protected internal override void OnDisable() => Registered.Remove(this);
}
