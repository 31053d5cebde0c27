using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Stage;

/// <summary>
/// The window of light of a focus stage: a square of the dark shade with a soft round hole, computed once.
/// Four plain dark panels continue the shade around it.
/// </summary>
public static class FocusWindow
{
    public const int Size = 256;
    /// <summary>Fraction of the window's radius inside which the scene is at least half lit.</summary>
    public const float HalfLitRadius = 0.8f;
    public static readonly (float r, float g, float b, float a) Shade = (0.08f, 0.04f, 0.12f, 0.94f);

    private static Sprite sprite;

    public static Sprite Sprite => sprite ??= new Sprite("focus_window", new Texture("focus_window", Size, Size, Pixels()));

    /// <summary>Premultiplied RGBA, top row first: clear inside 60 % of the radius, fading to the full shade at the edge.</summary>
    public static byte[] Pixels()
    {
        var px = new byte[Size * Size * 4];
        float c = (Size - 1) / 2f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float t = Math.Clamp((d - 0.6f) / 0.4f, 0f, 1f);
                float a = Shade.a * t * t * (3 - 2 * t);
                int i = (y * Size + x) * 4;
                px[i] = (byte)(Shade.r * a * 255f);
                px[i + 1] = (byte)(Shade.g * a * 255f);
                px[i + 2] = (byte)(Shade.b * a * 255f);
                px[i + 3] = (byte)(a * 255f);
            }
        return px;
    }
}
