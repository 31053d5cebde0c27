using System.Numerics;
using Zuppets.Engine.Core;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.UI;

/// <summary>A row of little zuppets that hop and sway one after another, so a waiting screen never stands still.</summary>
public class WavingZuppets : Behaviour
{
    public UiRect[] zuppets = Array.Empty<UiRect>();
    public float hop = 14, sway = 8, speed = 5;

    Vector2[] rest;

    protected override void OnStart() => Rest();

    /// <summary>Takes the zuppets' present places as the ones they hop from.</summary>
    public void Rest() => rest = zuppets.Select(z => z.AnchoredPosition).ToArray();

    protected override void OnUpdate()
    {
        if (rest == null) return;
        float t = Time.Now * speed;
        for (int i = 0; i < zuppets.Length; i++)
        {
            float phase = t - i * 0.9f;
            zuppets[i].AnchoredPosition = rest[i] + new Vector2(0, MathF.Abs(MathF.Sin(phase)) * hop);
            zuppets[i].LocalEuler = new Vector3(0, 0, MathF.Sin(phase * 0.5f) * sway);
        }
    }
}
