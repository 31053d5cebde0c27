using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Game.Collection;

/// <summary>Turns its object slowly for ever (the glow rays behind a prize).</summary>
public sealed class Spin : Behaviour
{
    public float degrees_per_second = 24f;

    protected override void OnUpdate()
    {
        Vector3 e = Transform.LocalEuler;
        Transform.LocalEuler = new Vector3(e.X, e.Y, (e.Z + degrees_per_second * Zuppets.Engine.Time.Time.Delta) % 360f);
    }
}
