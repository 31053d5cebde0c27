using Zuppets.Engine.Core;

namespace Zuppets.Engine.Rendering;

/// <summary>What a square of a texture holds, for drawing: nothing, solid colour, or see-through parts.</summary>
public enum CellKind : byte
{
    Empty,
    Opaque,
    Mixed,
}

/// <summary>
/// A coarse map of a texture's alpha in squares of <see cref="Size"/> pixels, so a renderer can tell cheaply whether a
/// picture cut from it is solid (and may be drawn without blending). A square counts as empty or opaque only when the
/// pixel ring around it is too, as a filtered picture drawn larger reaches half a pixel past each edge.
/// </summary>
public sealed class TextureCells
{
    public const int Size = 16;

    readonly CellKind[] kinds;

    TextureCells(int columns, int rows, CellKind[] kinds)
    {
        Columns = columns;
        Rows = rows;
        this.kinds = kinds;
        AllOpaque = Array.TrueForAll(kinds, k => k == CellKind.Opaque);
    }

    public int Columns { get; }
    public int Rows { get; }

    /// <summary>Every pixel of the texture is fully opaque.</summary>
    public bool AllOpaque { get; }

    public CellKind this[int column, int row] => kinds[row * Columns + column];

    /// <summary>Whether every square under a rectangle of the texture (pixels, origin top-left) is solid.</summary>
    public bool Solid(Rect r)
    {
        if (r.Width <= 0 || r.Height <= 0)
            return false;
        if (AllOpaque)
            return true;
        int c0 = Math.Max(0, (int)MathF.Floor(r.X / Size)), c1 = Math.Min(Columns - 1, (int)MathF.Ceiling(r.XMax / Size) - 1);
        int r0 = Math.Max(0, (int)MathF.Floor(r.Y / Size)), r1 = Math.Min(Rows - 1, (int)MathF.Ceiling(r.YMax / Size) - 1);
        for (int row = r0; row <= r1; row++)
        {
            for (int c = c0; c <= c1; c++)
            {
                if (this[c, row] != CellKind.Opaque)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Maps premultiplied RGBA8888 pixels (top row first).</summary>
    public static TextureCells Of(byte[] pixels, int width, int height)
    {
        int columns = (width + Size - 1) / Size, rows = (height + Size - 1) / Size;
        var kinds = new CellKind[columns * rows];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
                kinds[r * columns + c] = Classify(pixels, width, height, c, r);
        }
        return new TextureCells(columns, rows, kinds);
    }

    static CellKind Classify(byte[] pixels, int width, int height, int column, int row)
    {
        // The square and its ring of neighbours, clamped to the texture as its sampler clamps.
        int x0 = Math.Max(0, column * Size - 1), x1 = Math.Min(width, (column + 1) * Size + 1);
        int y0 = Math.Max(0, row * Size - 1), y1 = Math.Min(height, (row + 1) * Size + 1);
        bool anySeen = false, allSolid = true;
        for (int y = y0; y < y1; y++)
        {
            for (int i = (y * width + x0) * 4 + 3, end = (y * width + x1) * 4; i < end; i += 4)
            {
                byte a = pixels[i];
                anySeen |= a != 0;
                allSolid &= a == 255;
                if (anySeen && !allSolid)
                    return CellKind.Mixed;
            }
        }
        return allSolid ? CellKind.Opaque : anySeen ? CellKind.Mixed : CellKind.Empty;
    }
}
