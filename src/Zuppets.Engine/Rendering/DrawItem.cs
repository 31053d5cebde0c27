using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Rendering;

/// <summary>
/// One thing to draw. <see cref="Quad"/> is the rectangle in the element's own units (y up); <see cref="World"/>
/// maps it to canvas units of its pass (origin at the centre, y up), perspective already applied.
/// Colours are straight alpha with every group alpha multiplied in.
/// </summary>
public struct DrawItem
{
    public DrawItemKind Kind;
    public Graphic Graphic;
    public Rect Quad;
    public Matrix3x2 World;
    public Color Color;
    public bool HasClip;
    /// <summary>Axis-aligned clip in canvas units.</summary>
    public Rect Clip;
    public Material? Material;
    /// <summary>
    /// Leave out the part of the item inside CutoutQuad × CutoutWorld (canvas units): an inverse mask. Unrotated
    /// pictures arrive already cut into pieces around the hole; only rotated ones and texts carry this flag.
    /// </summary>
    public bool HasCutout;
    public Rect CutoutQuad;
    public Matrix3x2 CutoutWorld;
    /// <summary>Shadows and outlines to draw first (text and pictures alike); null when none.</summary>
    public TextEffect[]? Effects;

    /// <summary>
    /// Full alpha and no material: a plain rectangle covers its quad completely, and a picture does when its texture
    /// is solid under it (<see cref="Rendering.Texture.Cells"/>); then it needs no blending.
    /// </summary>
    public bool Opaque;

    // Sprite quads: a null texture means a plain rectangle of Color.
    public Texture? Texture;
    /// <summary>Texture pixels, origin top-left.</summary>
    public Rect SourceRect;

    // Text blocks, laid out inside Quad.
    public string Text;
    /// <summary>Spans of Text; a run's own colour replaces Color's RGB and its alpha is multiplied by Color.A.</summary>
    public IReadOnlyList<TextRun> Runs;
    public int FontSize;
    public string? Font;
    public TextAlignment Alignment;
    /// <summary>Wrap at Quad's width.</summary>
    public bool Wrap;
    public float LineSpacing;
}
