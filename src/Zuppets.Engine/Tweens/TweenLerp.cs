using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Tweens;

/// <summary>Interpolation of each value kind a tween can drive; progress may leave 0..1 for Back eases.</summary>
internal static class TweenLerp
{
    internal static float Float(float a, float b, double p) => (float)(a + (b - a) * p);

    /// <summary>Counts round to the nearest whole number.</summary>
    internal static int Int(int a, int b, double p) =>
        (int)Math.Round(a + ((double)b - a) * p, MidpointRounding.AwayFromZero);

    internal static Vector2 Vector2(Vector2 a, Vector2 b, double p) => a + (b - a) * (float)p;

    internal static Vector3 Vector3(Vector3 a, Vector3 b, double p) => a + (b - a) * (float)p;

    internal static Rect Rect(Rect a, Rect b, double p) => Core.Rect.Lerp(a, b, (float)p);

    internal static Color Color(Color a, Color b, double p) => Core.Color.Lerp(a, b, (float)p);

    /// <summary>End angles reached the short way from the start: each angle turns at most 180 degrees.</summary>
    internal static Vector3 ShortestAngles(Vector3 start, Vector3 end) =>
        new(start.X + Wrap(end.X - start.X), start.Y + Wrap(end.Y - start.Y), start.Z + Wrap(end.Z - start.Z));

    static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
