using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Maps;

/// <summary>Chapter three: a candy castle above frosted hills and sweet gardens.</summary>
public sealed class SweetsWorld : IWorld
{
    private static readonly SKColor Frosting = new(0xFF, 0xD6, 0xE6), Mintcream = new(0xC8, 0xF0, 0xDC), Chocolate = new(0xB0, 0x78, 0x62);

    public float Horizon(Random rng) => rng.Next(260f, 300f);

    public void Scene(SKCanvas c, Random rng, float horizon)
    {
        Scenery.Sky(c, Ink.Pastel(rng.Next(270f, 300f), 0.55f, 0.8f), new SKColor(0xFF, 0xE8, 0xF0), horizon);
        Scenery.Clouds(c, rng, 4, horizon - 170, new SKColor(0xFF, 0xF4, 0xFA));
        Castle(c, rng.Next(360f, 920f), horizon + 20, rng);
        Scenery.Hills(c, rng, horizon + 30, 60, 4, Mintcream, 3);
        for (int i = 0; i < 5; i++)
            Lollipop(c, rng.Next(30f, 1250f), horizon + rng.Next(40f, 70f), rng.Next(0.5f, 0.7f), Palette.Candy[rng.Next(Palette.Candy.Length)]);
        using (var ground = Scenery.HillPath(rng, horizon + 110, 40, 3))
        {
            Brush.Shape(c, ground, Frosting, 4.5f, 0f);
            // Drips of icing along the top edge of the frosted ground.
            using var drip = Brush.Solid(Palette.Paper);
            for (float x = 10; x < Scenery.W; x += rng.Next(50f, 90f))
                c.DrawCircle(x, horizon + 112 + rng.Next(-8f, 8f), rng.Next(7f, 12f), drip);
        }
        for (int i = 0; i < 30; i++)
        {
            float y = rng.Next(horizon + 140, 705f), r = 3 + 4 * Scenery.Depth(y, horizon);
            using var sprinkle = Brush.Stroke(r, Palette.Candy[rng.Next(Palette.Candy.Length)]);
            float x = rng.Next(0f, 1280f), a = rng.Next(0f, MathF.PI);
            c.DrawLine(x, y, x + MathF.Cos(a) * r * 2.2f, y + MathF.Sin(a) * r * 2.2f, sprinkle);
        }
    }

    public void Nook(SKCanvas c, Random rng, SKPoint at, float scale) =>
        Brush.GroundShadow(c, at.X, at.Y + 44 * scale, 58 * scale, 11 * scale, 0.2f);

    private static readonly (string Word, int Kind)[] pieceWords = [("cupcake", 0), ("cake", 2), ("pie", 2), ("table", 2), ("gumdrop", 1), ("jelly", 1), ("marshmallow", 1), ("candy", 3), ("lollipop", 3), ("tower", 3), ("cookie", 4), ("wafer", 4), ("choco", 4), ("sugar", 4), ("biscuit", 4), ("cream", 0)];

    public int KindOf(string piece) => Array.Find(pieceWords, w => piece.Contains(w.Word, StringComparison.Ordinal)) is { Word: not null } hit ? hit.Kind : -1;

    public SKSizeI PieceSize(int kind) => kind switch { 0 => new(180, 190), 1 => new(240, 150), 2 => new(220, 170), 3 => new(170, 210), _ => new(170, 180) };

    public void Piece(SKCanvas c, int kind, int seed)
    {
        var s = PieceSize(kind);
        float w = s.Width, h = s.Height;
        var rng = new Random(seed);
        Brush.GroundShadow(c, w / 2f, h - 14, w * 0.42f, 11);
        switch (kind)
        {
            case 0:
            {
                using var cup = Shapes.Poly(new(w * 0.16f, h * 0.5f), new(w * 0.84f, h * 0.5f), new(w * 0.74f, h * 0.92f), new(w * 0.26f, h * 0.92f));
                Brush.Shape(c, cup, Palette.Sky, 6, 0.3f);
                using var cream = Shapes.Join(Shapes.Oval(w * 0.5f, h * 0.48f, w * 0.4f, h * 0.13f), Shapes.Oval(w * 0.5f, h * 0.34f, w * 0.3f, h * 0.13f), Shapes.Oval(w * 0.5f, h * 0.22f, w * 0.18f, h * 0.1f));
                Brush.Shape(c, cream, Frosting, 6, 0.5f);
                using var cherry = Shapes.Circle(w * 0.52f, h * 0.1f, 14);
                Brush.Shape(c, cherry, Palette.Cherry, 4, 0.7f);
                break;
            }
            case 1:
                foreach (var (x, y, r, i) in new[] { (0.24f, 0.66f, 0.2f, 0), (0.74f, 0.66f, 0.2f, 1), (0.5f, 0.5f, 0.24f, 2), (0.36f, 0.78f, 0.16f, 3), (0.62f, 0.8f, 0.16f, 4) })
                {
                    using var drop = Shapes.Drop(w * x, h * y, h * r * 1.2f);
                    Brush.Shape(c, drop, Palette.Candy[(i + seed) % Palette.Candy.Length], 5, 0.6f);
                }
                break;
            case 2:
            {
                using var cake = Shapes.Round(new SKRect(w * 0.1f, h * 0.32f, w * 0.9f, h * 0.9f), 14);
                Brush.Shape(c, cake, new SKColor(0xFF, 0xE8, 0xC0), 6, 0.3f);
                using var jam = Brush.Stroke(12, Palette.Rose);
                c.DrawLine(w * 0.12f, h * 0.6f, w * 0.88f, h * 0.6f, jam);
                using var icing = Shapes.Round(new SKRect(w * 0.08f, h * 0.26f, w * 0.92f, h * 0.4f), 10);
                Brush.Shape(c, icing, Palette.Paper, 5, 0.4f);
                Brush.Outline(c, cake, 6);
                foreach (float x in new[] { 0.3f, 0.5f, 0.7f })
                    using (var berry = Shapes.Circle(w * x, h * 0.22f, 12)) Brush.Shape(c, berry, Palette.Cherry, 4, 0.7f);
                break;
            }
            case 3:
                CandyCane(c, w * 0.3f, h * 0.95f, h * 0.8f);
                Lollipop(c, w * 0.64f, h * 0.95f, 0.9f, Palette.Lilac);
                break;
            default:
                for (int i = 0; i < 3; i++)
                {
                    float y = h * (0.8f - i * 0.26f);
                    var col = Palette.Candy[(i * 3 + rng.Next(2)) % Palette.Candy.Length];
                    using var shell = Shapes.Oval(w * 0.5f, y, w * 0.38f, h * 0.12f);
                    Brush.Shape(c, shell, col, 5, 0.5f);
                    using var filling = Brush.Stroke(8, Palette.Paper);
                    c.DrawLine(w * 0.18f, y + h * 0.1f, w * 0.82f, y + h * 0.1f, filling);
                }
                break;
        }
    }

    private static void Castle(SKCanvas c, float x, float baseY, Random rng)
    {
        var wall = new SKColor(0xFF, 0xE6, 0xF0);
        using var keep = Shapes.Round(new SKRect(x - 110, baseY - 150, x + 110, baseY), 10);
        Brush.Shape(c, keep, wall, 4, 0.3f);
        foreach (var (dx, h, r) in new[] { (-130f, 200f, 34f), (130f, 200f, 34f), (0f, 250f, 40f), (-60f, 180f, 24f), (60f, 180f, 24f) })
        {
            using var tower = Shapes.Round(new SKRect(x + dx - r, baseY - h, x + dx + r, baseY), 8);
            Brush.Shape(c, tower, wall, 4, 0.3f);
            using var roof = Shapes.Rounded(Shapes.Poly(new(x + dx - r - 8, baseY - h + 4), new(x + dx, baseY - h - r * 1.8f), new(x + dx + r + 8, baseY - h + 4)), 5);
            Brush.Shape(c, roof, Palette.Rose, 4, 0.4f);
            using var win = Shapes.Round(new SKRect(x + dx - r * 0.3f, baseY - h + 30, x + dx + r * 0.3f, baseY - h + 30 + r * 0.9f), r * 0.3f);
            Brush.Shape(c, win, Palette.Lemon, 3, 0.5f);
            using var flag = Shapes.Poly(new(x + dx, baseY - h - r * 1.8f), new(x + dx + 22, baseY - h - r * 1.8f + 8), new(x + dx, baseY - h - r * 1.8f + 16));
            Brush.Shape(c, flag, Palette.Candy[rng.Next(Palette.Candy.Length)], 3, 0.3f);
        }
        using var gate = Shapes.Round(new SKRect(x - 30, baseY - 80, x + 30, baseY), 28);
        Brush.Shape(c, gate, Chocolate, 4, 0.3f);
    }

    private static void Lollipop(SKCanvas c, float x, float baseY, float scale, SKColor color)
    {
        using var stick = Brush.Stroke(10 * scale, Palette.Ink);
        c.DrawLine(x, baseY, x, baseY - 120 * scale, stick);
        using var stickFill = Brush.Stroke(5 * scale, Palette.Paper);
        c.DrawLine(x, baseY - 2, x, baseY - 120 * scale, stickFill);
        float cy = baseY - 150 * scale, r = 44 * scale;
        using var disc = Shapes.Circle(x, cy, r);
        Brush.Shape(c, disc, color, 5, 0.5f);
        using var swirl = Brush.Stroke(7 * scale, Palette.Paper);
        using var path = new SKPath();
        path.MoveTo(x, cy);
        for (int i = 1; i <= 40; i++) { float a = i * 0.4f, rr = r * 0.85f * i / 40f; path.LineTo(x + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr); }
        c.DrawPath(path, swirl);
        Brush.Outline(c, disc, 5);
    }

    private static void CandyCane(SKCanvas c, float x, float baseY, float h)
    {
        using var path = new SKPath();
        path.MoveTo(x, baseY);
        path.LineTo(x, baseY - h + 30);
        path.ArcTo(new SKRect(x, baseY - h, x + 60, baseY - h + 60), 180, 180, false);
        path.LineTo(x + 60, baseY - h + 50);
        using var ink = Brush.Stroke(30, Palette.Ink);
        ink.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(path, ink);
        using var white = Brush.Stroke(20, Palette.Paper);
        c.DrawPath(path, white);
        using var red = Brush.Stroke(20, Palette.Cherry);
        red.PathEffect = SKPathEffect.CreateDash([14, 14], 0);
        red.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(path, red);
    }
}
