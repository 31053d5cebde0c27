using System.Numerics;
using Zuppets.Engine.Core;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.Catch;

/// <summary>Turns its object round and round while shown (dizzy stars about the upright axis, glows in the picture plane).</summary>
public sealed class CatchSpin : Behaviour
{
    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 speed = new(0, 0, 60);

    protected override void OnUpdate()
    {
        Vector3 r = Transform.LocalEuler + speed * Time.Delta;
        Transform.LocalEuler = new Vector3(r.X % 360f, r.Y % 360f, r.Z % 360f);
    }
}
