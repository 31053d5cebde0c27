using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zuppets.Desktop.Rendering;

/// <summary>
/// Collects textured quads in window pixels and draws them in as few calls as it can. A quad joins an earlier run
/// of the same texture and state when nothing queued after that run overlaps it, so pictures and texts that share a
/// texture draw together while anything that overlaps keeps its order. Opaque quads are drawn without blending.
/// Colours and textures are premultiplied. Glyph quads from the font library come in through <see cref="DrawQuad"/>
/// and are moved by <see cref="GlyphTransform"/> first, so texts can be scaled and turned like sprites.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    // Short indices reach 65,536 vertices.
    private const int MaxQuads = 16384;

    /// <summary>How many runs back a quad looks for one to join: enough for a screen's layers, cheap to walk.</summary>
    private const int LookBack = 24;

    private struct Run
    {
        public Texture2D Texture;
        public Rectangle Clip;
        public Color? Silhouette;
        public bool Opaque;
        public Rectangle Bounds;
        public int Count;
        public int Start;
    }

    private readonly BasicEffect effect;
    private readonly BasicEffect silhouetteEffect;
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] queued = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly VertexPositionColorTexture[] sorted = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly int[] runOf = new int[MaxQuads];
    private readonly short[] indices = new short[MaxQuads * 6];
    private Run[] runs = new Run[256];
    private int runCount;
    private Rectangle clip;
    private Color? silhouette;
    private bool opaque;
    private int quads;

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Applied to glyph corners before they are queued.</summary>
    public Matrix GlyphTransform { get; set; } = Matrix.Identity;

    /// <summary>Draw calls of the last frame (for the bench and tests).</summary>
    public int DrawCalls { get; private set; }

    private int callsThisFrame;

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
        silhouette = null;
        opaque = false;
        DrawCalls = callsThisFrame;
        callsThisFrame = 0;
    }

    /// <summary>Limits the following quads to a window rectangle.</summary>
    public void SetClip(Rectangle rectangle) => clip = rectangle;

    /// <summary>Draws the following quads as flat silhouettes of this colour (alpha from the vertices), or normally when null.</summary>
    public void SetSilhouette(Color? colour) => silhouette = colour;

    /// <summary>Whether the following quads cover what lies beneath completely (drawn without blending).</summary>
    public void SetOpaque(bool value) => opaque = value;

    /// <summary>Queues one quad; corners in window pixels, in the order top-left, top-right, bottom-left, bottom-right.</summary>
    public void Add(Texture2D tex, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight)
    {
        if (quads == MaxQuads)
            Flush();
        Rectangle bounds = Bounds(topLeft.Position, topRight.Position, bottomLeft.Position, bottomRight.Position);
        int run = RunFor(tex, bounds);
        int v = quads * 4;
        queued[v] = topLeft;
        queued[v + 1] = topRight;
        queued[v + 2] = bottomLeft;
        queued[v + 3] = bottomRight;
        runOf[quads++] = run;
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

    // The latest run this quad may join: same texture and state, with nothing queued after it in the way.
    private int RunFor(Texture2D tex, Rectangle bounds)
    {
        Rectangle visible = Rectangle.Intersect(bounds, clip);
        for (int r = runCount - 1; r >= 0 && r >= runCount - LookBack; r--)
        {
            ref Run run = ref runs[r];
            if (run.Texture == tex && run.Clip == clip && run.Silhouette == silhouette && run.Opaque == opaque)
            {
                run.Bounds = Rectangle.Union(run.Bounds, visible);
                run.Count++;
                return r;
            }
            if (run.Bounds.Intersects(visible))
                break;
        }
        if (runCount == runs.Length)
            Array.Resize(ref runs, runs.Length * 2);
        runs[runCount] = new Run { Texture = tex, Clip = clip, Silhouette = silhouette, Opaque = opaque, Bounds = visible, Count = 1 };
        return runCount++;
    }

    private static Rectangle Bounds(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        // Whole pixels around the quad, so filtering at its edges counts as overlap too.
        int left = (int)MathF.Floor(x0) - 1, top = (int)MathF.Floor(y0) - 1;
        return new Rectangle(left, top, (int)MathF.Ceiling(x1) + 1 - left, (int)MathF.Ceiling(y1) + 1 - top);
    }

    /// <summary>Draws what is queued, run by run.</summary>
    public void Flush()
    {
        if (quads == 0)
            return;
        // Counting sort: each run's quads in the order they came, runs in their order.
        int start = 0;
        for (int r = 0; r < runCount; r++)
        {
            runs[r].Start = start;
            start += runs[r].Count;
            runs[r].Count = 0;
        }
        for (int q = 0; q < quads; q++)
        {
            ref Run run = ref runs[runOf[q]];
            Array.Copy(queued, q * 4, sorted, (run.Start + run.Count) * 4, 4);
            run.Count++;
        }
        GraphicsDevice device = GraphicsDevice;
        // Uploads since the last draw (new pages, new glyphs) left their own texture bound where the device believes
        // another still is: forgetting it makes the first run bind its texture instead of drawing with the last upload.
        device.Textures[0] = null;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = clipped;
        for (int r = 0; r < runCount; r++)
            DrawRun(device, runs[r]);
        quads = 0;
        runCount = 0;
    }

    private void DrawRun(GraphicsDevice device, in Run run)
    {
        if (run.Count == 0)
            return;
        device.BlendState = run.Opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        device.ScissorRectangle = run.Clip;
        BasicEffect use = effect;
        if (run.Silhouette is Color flat)
        {
            use = silhouetteEffect;
            use.FogColor = flat.ToVector3();
        }
        use.Texture = run.Texture;
        use.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, sorted, run.Start * 4, run.Count * 4, indices, 0, run.Count * 2);
        callsThisFrame++;
    }

    public void Dispose()
    {
        effect.Dispose();
        silhouetteEffect.Dispose();
        clipped.Dispose();
    }
}
