namespace Zuppets.Game.Stage;

/// <summary>A creature's look code B·100 + A·10 + S: blur, transparency and size, computed in floating point.</summary>
public readonly struct LookCode
{
    public readonly int Blur;
    public readonly int Alpha;
    public readonly int Size;

    public LookCode(int code)
    {
        code = Math.Clamp(code, 0, 999);
        Blur = code / 100;
        Alpha = code % 100 / 10;
        Size = code % 10;
    }

    /// <summary>Blur radius 0..64 of the blurred copy.</summary>
    public int BlurRadius => Blur > 0 ? (int)(Blur / 9f * 64f) : 0;

    /// <summary>Opacity of the picture; 1 when the code has no transparency digit.</summary>
    public float Opacity => Alpha > 0 ? 1f - Alpha / 9f : 1f;

    /// <summary>Size factor; the edge length is this × 100 units.</summary>
    public float SkinScale => Size / 10f + 0.5f;

    public float EdgeLength => SkinScale * 100f;
}
