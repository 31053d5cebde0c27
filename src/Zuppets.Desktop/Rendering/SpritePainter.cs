using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zuppets.Engine.Rendering;
using EngineColor = Zuppets.Engine.Core.Color;
using EngineRect = Zuppets.Engine.Core.Rect;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Zuppets.Desktop.Rendering;

/// <summary>Draws pictures through the quad batch: their shadows and outlines first, then the picture itself.</summary>
internal sealed class SpritePainter(QuadBatch batch)
{
    /// <summary>Draws a sprite item (corners through the element-to-window matrix) with its GPU texture (a white one for a plain rectangle).</summary>
    public void Draw(in DrawItem item, Texture2D tex, Matrix3x2 toWindow)
    {
        EngineRect q = item.Quad;
        // Element units are y up: the quad's top edge is its YMax.
        Vector2 tl = Transform(q.X, q.YMax, toWindow), tr = Transform(q.XMax, q.YMax, toWindow);
        Vector2 bl = Transform(q.X, q.Y, toWindow), br = Transform(q.XMax, q.Y, toWindow);
        Vector2 uv0 = Vector2.Zero, uv1 = Vector2.One;
        if (item.Texture != null)
        {
            EngineRect s = item.SourceRect;
            uv0 = new Vector2(s.X / item.Texture.Width, s.Y / item.Texture.Height);
            uv1 = new Vector2(s.XMax / item.Texture.Width, s.YMax / item.Texture.Height);
        }
        if (item.Effects != null)
        {
            foreach (TextEffect effect in item.Effects)
                DrawSilhouettes(effect, tex, tl, tr, bl, br, uv0, uv1, toWindow);
        }
        batch.SetSilhouette(null);
        // Drawn without blending only where every pixel it samples is solid: the squares under its part of the texture
        // and the ring around them, so filtering at its edges never mixes in the see-through pixels beside it.
        batch.SetOpaque(item.Opaque && (item.Texture == null || item.Texture.Cells?.Solid(item.SourceRect) == true));
        AddQuad(tex, tl, tr, bl, br, uv0, uv1, DrawListRenderer.Premultiply(item.Color));
        batch.SetOpaque(false);
    }

    private void DrawSilhouettes(TextEffect effect, Texture2D tex, Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br, Vector2 uv0, Vector2 uv1, Matrix3x2 toWindow)
    {
        batch.SetSilhouette(Straight(effect.Color));
        var alpha = new Color(effect.Color.A, effect.Color.A, effect.Color.A, effect.Color.A);
        Span<NVector2> offsets = stackalloc NVector2[8];
        int count = Offsets(effect, offsets);
        for (int i = 0; i < count; i++)
        {
            Vector2 d = TransformVector(offsets[i], toWindow);
            AddQuad(tex, tl + d, tr + d, bl + d, br + d, uv0, uv1, alpha);
        }
    }

    private void AddQuad(Texture2D tex, Vector2 tl, Vector2 tr, Vector2 bl, Vector2 br, Vector2 uv0, Vector2 uv1, Color colour)
    {
        batch.Add(tex,
            new VertexPositionColorTexture(new Vector3(tl, 0), colour, uv0),
            new VertexPositionColorTexture(new Vector3(tr, 0), colour, new Vector2(uv1.X, uv0.Y)),
            new VertexPositionColorTexture(new Vector3(bl, 0), colour, new Vector2(uv0.X, uv1.Y)),
            new VertexPositionColorTexture(new Vector3(br, 0), colour, uv1));
    }

    // A picture's shadow is one copy. Its outline is the four diagonal copies at (±x, ±y) plus four along the axes,
    // which closes the notches four copies leave around round shapes. Returns how many offsets it wrote.
    private static int Offsets(TextEffect effect, Span<NVector2> into)
    {
        NVector2 d = effect.Distance;
        into[0] = d;
        if (!effect.Outline)
            return 1;
        into[1] = new NVector2(-d.X, d.Y);
        into[2] = new NVector2(d.X, -d.Y);
        into[3] = new NVector2(-d.X, -d.Y);
        into[4] = new NVector2(d.X, 0);
        into[5] = new NVector2(-d.X, 0);
        into[6] = new NVector2(0, d.Y);
        into[7] = new NVector2(0, -d.Y);
        return 8;
    }

    private static Vector2 Transform(float x, float y, Matrix3x2 m)
    {
        NVector2 p = NVector2.Transform(new NVector2(x, y), m);
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 TransformVector(NVector2 v, Matrix3x2 m)
    {
        NVector2 p = NVector2.TransformNormal(v, m);
        return new Vector2(p.X, p.Y);
    }

    // The silhouette's colour at full strength: the vertices carry its alpha.
    private static Color Straight(EngineColor c) => DrawListRenderer.Premultiply(c with { A = 1f });
}
