/*
 * Steps its object by velocity and spin, scaled by the frame's delta, and reverses the velocity at
 * the edges.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Desktop.DevScenes;

/// <summary>Moves its object at a steady speed, turning, bouncing off the canvas edges.</summary>
internal sealed class Drifter : Behaviour
{
    public Vector2 Velocity { get; set; }
    public float Spin { get; set; }

    protected override void OnUpdate()
    {
        Vector2 p = Transform.AnchoredPosition + Velocity * Time.Delta;
        if (MathF.Abs(p.X) > 616)
            Velocity = Velocity with { X = -Velocity.X };
        if (MathF.Abs(p.Y) > 336)
            Velocity = Velocity with { Y = -Velocity.Y };
        // Clamping stops a repeated flip: a step to x 621 is put back to 616, so the reversed
        // velocity leads inward next frame.
        Transform.AnchoredPosition = Vector2.Clamp(p, new Vector2(-616, -336), new Vector2(616, 336));
        Transform.LocalEuler += new Vector3(0, 0, Spin * Time.Delta);
    }
}
