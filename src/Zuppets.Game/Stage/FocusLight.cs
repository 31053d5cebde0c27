using System.Numerics;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.Tweens.Easing;

namespace Zuppets.Game.Stage;

/// <summary>Where the window of light of a focus stage travels: four two-second legs, looped every 8 s.</summary>
public static class FocusLight
{
    public const float LegSeconds = 2f, LoopSeconds = 8f;

    /// <summary>Leg start time, the corner it heads for, and the eases of its x and y.</summary>
    public static readonly (float At, float X, Ease EaseX, float Y, Ease EaseY)[] Legs =
    {
        (0, -290, Ease.OutQuad, -30, Ease.InQuad),
        (2, 0, Ease.InQuad, -110, Ease.OutQuad),
        (4, 290, Ease.OutQuad, -30, Ease.InQuad),
        (6, 0, Ease.InQuad, 110, Ease.OutQuad),
    };

    /// <summary>The window's centre <paramref name="t"/> seconds into a loop (a loop starts where the last leg ended).</summary>
    public static Vector2 At(float t)
    {
        t = (t % LoopSeconds + LoopSeconds) % LoopSeconds;
        int leg = Math.Min((int)(t / LegSeconds), Legs.Length - 1);
        var from = Legs[(leg + Legs.Length - 1) % Legs.Length];
        var to = Legs[leg];
        double k = (t - to.At) / LegSeconds;
        return new Vector2(
            from.X + (to.X - from.X) * (float)EaseCurves.Evaluate(to.EaseX, k),
            from.Y + (to.Y - from.Y) * (float)EaseCurves.Evaluate(to.EaseY, k));
    }
}
