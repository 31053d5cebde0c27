using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Game.UI;

/// <summary>The loading screen's runner: a creature hopping along with the bar, squashing as it lands.</summary>
public class LoadingRunner : Behaviour
{
    const float HopHeight = 22, HopsPerSecond = 2.6f;

    public UiRect body;

    protected override void OnUpdate()
    {
        // Real time: the runner keeps hopping whatever the game clock does.
        float phase = Zuppets.Engine.Time.Time.RealTime * HopsPerSecond % 1f;
        float up = MathF.Sin(phase * MathF.PI);
        body.AnchoredPosition = new Vector2(0, up * HopHeight);
        float squash = up < 0.15f ? 1 - (0.15f - up) : 1;
        body.LocalScale = new Vector3(2 - squash, squash, 1);
    }
}
