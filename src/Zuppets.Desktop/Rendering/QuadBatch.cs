using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zuppets.Desktop.Rendering;

/// <summary>
/// Collects textured quads in window pixels and draws them in as few calls as the texture and clip changes allow.
/// Colours and textures are premultiplied. Glyph quads from the font library come in through <see cref="DrawQuad"/>
/// and are moved by <see cref="GlyphTransform"/> first, so texts can be scaled and turned like sprites.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 4096;

    private readonly BasicEffect effect;
    private readonly BasicEffect silhouetteEffect;
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private Texture2D texture;
    private Rectangle clip;
    private Color? silhouette;
    private int quads;

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Applied to glyph corners before they are queued.</summary>
    public Matrix GlyphTransform { get; set; } = Matrix.Identity;

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        // Full fog (start = end) swaps every colour for the fog colour times alpha: a picture's silhouette,
        // which is what shadows and outlines of pictures are drawn with.
        silhouetteEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false, FogEnabled = true, FogStart = 0, FogEnd = 0 };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            (indices[i], indices[i + 1], indices[i + 2]) = ((short)v, (short)(v + 1), (short)(v + 2));
            (indices[i + 3], indices[i + 4], indices[i + 5]) = ((short)(v + 1), (short)(v + 3), (short)(v + 2));
        }
    }

    /// <summary>Starts a frame drawing into the whole back buffer.</summary>
    public void Begin()
    {
        Viewport full = GraphicsDevice.Viewport;
        effect.Projection = silhouetteEffect.Projection = Matrix.CreateOrthographicOffCenter(0, full.Width, full.Height, 0, -1, 1);
        clip = new Rectangle(0, 0, full.Width, full.Height);
    }

    /// <summary>Limits the following quads to a window rectangle.</summary>
    public void SetClip(Rectangle rectangle)
    {
        if (rectangle == clip)
            return;
        Flush();
        clip = rectangle;
    }

    /// <summary>Draws the following quads as flat silhouettes of this colour (alpha from the vertices), or normally when null.</summary>
    public void SetSilhouette(Color? colour)
    {
        if (colour == silhouette)
            return;
        Flush();
        silhouette = colour;
    }

    /// <summary>Queues one quad; corners in window pixels, in the order top-left, top-right, bottom-left, bottom-right.</summary>
    public void Add(Texture2D tex, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight)
    {
        if (tex != texture || quads == MaxQuads)
        {
            Flush();
            texture = tex;
        }
        int v = quads * 4;
        vertices[v] = topLeft;
        vertices[v + 1] = topRight;
        vertices[v + 2] = bottomLeft;
        vertices[v + 3] = bottomRight;
        quads++;
    }

    public void DrawQuad(Texture2D tex, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Add(tex, Glyph(topLeft), Glyph(topRight), Glyph(bottomLeft), Glyph(bottomRight));
    }

    private VertexPositionColorTexture Glyph(VertexPositionColorTexture v)
    {
        v.Position = Vector3.Transform(v.Position, GlyphTransform);
        return v;
    }

    /// <summary>Draws what is queued.</summary>
    public void Flush()
    {
        if (quads == 0)
            return;
        GraphicsDevice device = GraphicsDevice;
        device.BlendState = BlendState.AlphaBlend;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped;
        device.ScissorRectangle = clip;
        BasicEffect use = effect;
        if (silhouette is Color flat)
        {
            use = silhouetteEffect;
            use.FogColor = flat.ToVector3();
        }
        use.Texture = texture;
        use.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        quads = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        silhouetteEffect.Dispose();
        clipped.Dispose();
    }
}
