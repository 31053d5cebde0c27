using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Physics;

/// <summary>Where a ray met a collider: world point, distance from the ray's origin, and what was hit.</summary>
public readonly record struct RayHit(Vector3 Point, float Distance, Transform Transform, Collider Collider, Body? Body);
