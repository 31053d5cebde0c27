using Zuppets.Game.Core;

namespace Zuppets.Game.Tools;

/// <summary>One creature placed in the placement developer mode: spot position, posture, look digits, shown kind and its 17 movement values.</summary>
public class ArtAuthorCreature
{
    public const int FuncValues = 17;

    public float x, y;
    public int posture = 1;
    public int blur, alpha, size = 5;
    public int kind;
    public float[] func = new float[FuncValues];

    /// <summary>The look code the table stores: blur × 100 + transparency × 10 + size.</summary>
    public int Look => blur * 100 + alpha * 10 + size;
}
