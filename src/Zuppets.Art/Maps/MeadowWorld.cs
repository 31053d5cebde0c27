using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Maps;

/// <summary>Chapter one: a sunny meadow at the edge of a forest.</summary>
public sealed class MeadowWorld : IWorld
{
    private static readonly SKColor Grass = new(0x9C, 0xDB, 0x7A), GrassFar = new(0xB6, 0xD8, 0xC8), Forest = new(0x74, 0xC0, 0x86);

    public float Horizon(Random rng) => rng.Next(250f, 310f);

    public void Scene(SKCanvas c, Random rng, float horizon)
    {
        Scenery.Sky(c, Ink.Pastel(rng.Next(195f, 210f), 0.75f, 0.76f), new SKColor(0xFF, 0xF3, 0xD6), horizon);
        Scenery.Clouds(c, rng, 4, horizon - 160, Palette.Paper);
        Scenery.Sun(c, rng.Next(140f, 1140f), rng.Next(70f, 120f), 42, Palette.Lemon);
        Scenery.Hills(c, rng, horizon - 10, 70, 4, GrassFar, 3);
        // A row of far trees along the forest edge.
        for (float x = rng.Next(-40f, 20f); x < Scenery.W + 40; x += rng.Next(70f, 120f))
            Tree(c, x, horizon + rng.Next(0f, 20f), rng.Next(0.45f, 0.6f), Ink.Mix(Forest, GrassFar, 0.45f), 2.5f);
        Scenery.Hills(c, rng, horizon + 70, 50, 3, Grass, 4.5f);
        for (int i = 0; i < 3; i++)
            Tree(c, rng.Next(60f, 1220f), horizon + rng.Next(80f, 120f), rng.Next(0.85f, 1.05f), Forest, 4.5f);
        using (var path = new SKPath())
        {
            // A winding path leads the eye into the picture.
            float x0 = rng.Next(420f, 860f);
            path.MoveTo(x0 - 30, horizon + 90);
            path.CubicTo(x0 + 120, horizon + 200, x0 - 260, horizon + 300, x0 - 100, Scenery.H + 10);
            path.LineTo(x0 + 140, Scenery.H + 10);
            path.CubicTo(x0 - 60, horizon + 300, x0 + 220, horizon + 200, x0 + 10, horizon + 90);
            path.Close();
            Brush.Flat(c, path, Palette.Sand);
            Brush.Outline(c, path, 3.5f, Ink.Fade(Palette.Ink, 0.6f));
        }
        Scenery.GrassTufts(c, rng, horizon + 90, 40, Grass);
        for (int i = 0; i < 26; i++)
        {
            float y = rng.Next(horizon + 110, 700f);
            Scenery.Flower(c, rng.Next(10f, 1270f), y, 4 + 5 * Scenery.Depth(y, horizon), Palette.Candy[rng.Next(Palette.Candy.Length)]);
        }
    }

    public void Nook(SKCanvas c, Random rng, SKPoint at, float scale)
    {
        Brush.GroundShadow(c, at.X, at.Y + 42 * scale, 62 * scale, 12 * scale, 0.18f);
        for (int i = 0; i < 3; i++)
            Scenery.Flower(c, at.X + rng.Next(-70f, 70f) * scale, at.Y + rng.Next(30f, 55f) * scale, 5 * scale, Palette.Candy[rng.Next(Palette.Candy.Length)]);
    }

    private static readonly (string Word, int Kind)[] pieceWords = [("mushroom", 2), ("stump", 2), ("basket", 2), ("bush", 0), ("hedge", 0), ("fern", 0), ("moss", 1), ("rock", 1), ("stone", 1), ("boulder", 1), ("reeds", 3), ("flower", 3), ("hay", 4), ("log", 4), ("trunk", 4), ("roots", 4), ("fence", 4), ("post", 4)];

    public int KindOf(string piece) => Array.Find(pieceWords, w => piece.Contains(w.Word, StringComparison.Ordinal)) is { Word: not null } hit ? hit.Kind : -1;

    public SKSizeI PieceSize(int kind) => kind switch { 0 => new(240, 170), 1 => new(200, 150), 2 => new(190, 180), 3 => new(170, 200), _ => new(260, 130) };

    public void Piece(SKCanvas c, int kind, int seed)
    {
        var s = PieceSize(kind);
        var rng = new Random(seed);
        Brush.GroundShadow(c, s.Width / 2f, s.Height - 16, s.Width * 0.42f, 12);
        switch (kind)
        {
            case 0: Bush(c, s, rng); break;
            case 1: Rock(c, s); break;
            case 2: Stump(c, s); break;
            case 3: FlowerClump(c, s, rng); break;
            default: Log(c, s); break;
        }
    }

    /// <summary>A round-crowned tree standing on a base point.</summary>
    public static void Tree(SKCanvas c, float x, float baseY, float scale, SKColor leaves, float line)
    {
        using var trunk = Shapes.Round(new SKRect(x - 12 * scale, baseY - 90 * scale, x + 12 * scale, baseY), 8 * scale);
        Brush.Shape(c, trunk, Palette.Bark, line, 0.2f);
        using var crown = Shapes.Join(Shapes.Circle(x, baseY - 140 * scale, 58 * scale), Shapes.Circle(x - 44 * scale, baseY - 104 * scale, 42 * scale), Shapes.Circle(x + 44 * scale, baseY - 106 * scale, 44 * scale));
        Brush.Shape(c, crown, leaves, line, 0.4f);
    }

    private static void Bush(SKCanvas c, SKSizeI s, Random rng)
    {
        float w = s.Width, h = s.Height;
        using var bush = Shapes.Join(Shapes.Circle(w * 0.3f, h * 0.6f, h * 0.34f), Shapes.Circle(w * 0.52f, h * 0.42f, h * 0.4f), Shapes.Circle(w * 0.74f, h * 0.6f, h * 0.32f), Shapes.Round(new SKRect(w * 0.12f, h * 0.55f, w * 0.9f, h * 0.9f), h * 0.18f));
        Brush.Shape(c, bush, Palette.Leaf, 6, 0.5f);
        for (int i = 0; i < 6; i++)
            using (var berry = Shapes.Circle(rng.Next(w * 0.22f, w * 0.8f), rng.Next(h * 0.35f, h * 0.8f), 7)) Brush.Shape(c, berry, Palette.Cherry, 2.5f, 0.7f);
    }

    private static void Rock(SKCanvas c, SKSizeI s)
    {
        float w = s.Width, h = s.Height;
        using var rock = Shapes.Smooth([new(w * 0.1f, h * 0.88f), new(w * 0.16f, h * 0.4f), new(w * 0.46f, h * 0.12f), new(w * 0.82f, h * 0.3f), new(w * 0.92f, h * 0.88f)]);
        Brush.Shape(c, rock, Palette.Stone, 6, 0.5f);
        using var moss = Shapes.Oval(w * 0.45f, h * 0.22f, w * 0.18f, h * 0.08f);
        Brush.Shape(c, moss, Palette.Mint, 3, 0.3f);
    }

    private static void Stump(SKCanvas c, SKSizeI s)
    {
        float w = s.Width, h = s.Height;
        using var side = Shapes.Round(new SKRect(w * 0.18f, h * 0.3f, w * 0.82f, h * 0.9f), 20);
        Brush.Shape(c, side, Palette.Bark, 6, 0.2f);
        using var top = Shapes.Oval(w * 0.5f, h * 0.3f, w * 0.32f, h * 0.1f);
        Brush.Shape(c, top, Palette.Sand, 5, 0.2f);
        using var ring = Brush.Stroke(3, Palette.Cocoa);
        c.DrawOval(w * 0.5f, h * 0.3f, w * 0.18f, h * 0.05f, ring);
        using var cap = Shapes.Oval(w * 0.78f, h * 0.62f, 24, 16);
        Brush.Shape(c, cap, Palette.Cherry, 4, 0.6f);
    }

    private static void FlowerClump(SKCanvas c, SKSizeI s, Random rng)
    {
        float w = s.Width, h = s.Height;
        using var stem = Brush.Stroke(5, Palette.LeafDeep);
        for (int i = 0; i < 5; i++)
        {
            float x = w * (0.2f + i * 0.15f), top = h * rng.Next(0.12f, 0.35f);
            c.DrawLine(x, h * 0.85f, x + rng.Next(-8f, 8f), top, stem);
            Scenery.Flower(c, x, top, 14, Palette.Candy[(i + rng.Next(3)) % Palette.Candy.Length]);
        }
        using var leaves = Shapes.Join(Shapes.Oval(w * 0.32f, h * 0.8f, w * 0.22f, h * 0.12f), Shapes.Oval(w * 0.66f, h * 0.8f, w * 0.24f, h * 0.12f));
        Brush.Shape(c, leaves, Palette.Leaf, 5, 0.4f);
    }

    private static void Log(SKCanvas c, SKSizeI s)
    {
        float w = s.Width, h = s.Height;
        using var log = Shapes.Round(new SKRect(w * 0.08f, h * 0.3f, w * 0.84f, h * 0.86f), h * 0.28f);
        Brush.Shape(c, log, Palette.Cocoa, 6, 0.3f);
        using var end = Shapes.Oval(w * 0.84f, h * 0.58f, h * 0.2f, h * 0.28f);
        Brush.Shape(c, end, Palette.Sand, 5, 0.2f);
        using var ring = Brush.Stroke(3, Palette.Cocoa);
        c.DrawOval(w * 0.84f, h * 0.58f, h * 0.09f, h * 0.14f, ring);
        using var leaf = Shapes.Oval(w * 0.3f, h * 0.32f, 26, 12);
        Brush.Shape(c, leaf, Palette.Leaf, 3.5f, 0.4f);
    }
}
