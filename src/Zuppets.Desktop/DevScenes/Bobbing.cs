using System.Numerics;
using Zuppets.Engine.Core;
using Time = Zuppets.Engine.Time.Time;
using Zuppets.Engine.UI;

namespace Zuppets.Desktop.DevScenes;

/// <summary>Bobs and sways its object around where it was placed, each with its own rhythm.</summary>
internal sealed class Bobbing : Behaviour
{
    private Vector2 home;

    public float Phase { get; set; }
    public float Height { get; set; } = 14f;

    protected override void OnStart() => home = Transform.AnchoredPosition;

    protected override void OnUpdate()
    {
        float t = Time.Now * 2.4f + Phase;
        Transform.AnchoredPosition = home + new Vector2(MathF.Sin(t * 0.5f) * 6f, MathF.Abs(MathF.Sin(t)) * Height);
        // A little squash on landing.
        float squash = 1f - 0.08f * MathF.Max(0f, MathF.Cos(t * 2f));
        Transform.LocalScale = new Vector3(2f - squash, squash, 1f);
    }
}
