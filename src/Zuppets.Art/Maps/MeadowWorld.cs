/*
 * Paints a meadow backdrop and the separate pieces that stand in front of it, with SkiaSharp.
 * Scene works from back to front, and substring tests on the theme choose the light, the trees and
 * the ground features. For a piece, KindOf turns a name into a number, PieceSize gives the box for
 * that number, and Piece paints inside a box of that size at the origin. Dress adds plants around
 * the piece in two passes, one behind it and one before it. Nothing is stored between calls, so a
 * picture depends on the arguments and on the order in which random numbers are drawn.
 */
using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Maps;

/// <summary>Chapter one: a sunny meadow at the edge of a forest.</summary>
public sealed class MeadowWorld : IWorld
{
    /// <summary>
    /// Grass colours the near ground by day. GrassFar colours the far hills and is also what the
    /// distant trees are mixed towards, so the two fade alike. Forest is the leaf colour outside
    /// the forest themes and on apple trees.
    /// </summary>
    private static readonly SKColor Grass = new(0x9C, 0xDB, 0x7A), GrassFar = new(0xB6, 0xD8, 0xC8), Forest = new(0x74, 0xC0, 0x86);

    /// <summary>
    /// Pixel y grows downward, so the smaller range for hill themes lifts the skyline and leaves
    /// more ground. Both branches take one random draw.
    /// </summary>
    public float Horizon(Random rng, string theme) => theme.Contains("hill", StringComparison.Ordinal) ? rng.Next(220f, 250f) : rng.Next(250f, 310f);

    /// <summary>
    /// Later steps cover earlier ones, so the order here is the depth order. The calls share one
    /// Random, so adding, removing or moving a draw changes what follows it for the same seed.
    /// Ground features sit at fixed offsets below horizon, which fit the 220 to 310 that Horizon
    /// gives.
    /// </summary>
    public void Scene(SKCanvas c, Random rng, float horizon, string theme)
    {
        bool dusk = Scenery.Has(theme, "firefly");
        // These are substring tests, so "mossy_bank" counts as forest through "moss". The flag
        // gives denser far trees, darker leaves, five near trees instead of three and fewer
        // flowers.
        bool forest = Scenery.Has(theme, "woods", "hollow", "glade", "fern", "moss", "owl");
        var leaves = forest ? new SKColor(0x5E, 0xB0, 0x7A) : Forest;
        // The dusk sky uses fixed colours, while the day sky draws its hue at random. The random
        // stream therefore already differs between the two from this point on.
        if (dusk) Scenery.Sky(c, new SKColor(0x5A, 0x5C, 0xA8), new SKColor(0xF6, 0xB8, 0xC8), horizon);
        else Scenery.Sky(c, Ink.Pastel(rng.Next(195f, 210f), 0.75f, 0.76f), new SKColor(0xFF, 0xF3, 0xD6), horizon);
        if (dusk)
        {
            // Only the moon's x varies. At y 90 with radius 34 it ends at 124, well above the
            // highest skyline of 220.
            using var moon = Shapes.Circle(rng.Next(900f, 1150f), 90, 34);
            Brush.Shape(c, moon, Palette.Lemon, 4, 0.5f);
            // These glow dots keep to the sky: with a horizon of 250 they fall between y 20 and
            // 190. The second set, at the end of the scene, covers the ground.
            Scenery.Glimmers(c, rng, 14, 20, horizon - 60, Palette.Shine);
        }
        else
        {
            // The sun sits low enough to clear the stage's top bar; clouds may drift in front of it.
            Scenery.Sun(c, rng.Next(140f, 1140f), rng.Next(150f, 180f), 40, Palette.Lemon);
            // The fourth argument is a range added to 40, not a lowest y. A horizon of 220 gives
            // cloud heights from 40 to 90, and 310 gives 40 to 180.
            Scenery.Clouds(c, rng, 4, horizon - 170, Palette.Paper);
        }
        // The far band starts 10 pixels above the horizon to hide the lower end of the sky. Its
        // outline of 3 is under the limit of 4 in Hills, so it gets the fainter ink used for
        // distance.
        Scenery.Hills(c, rng, horizon - 10, Scenery.Has(theme, "hill") ? 120 : 70, 4, dusk ? new SKColor(0x8E, 0xA8, 0xC8) : GrassFar, 3);
        // A row of far trees along the forest edge; forests grow thicker.
        for (float x = rng.Next(-40f, 20f); x < Scenery.W + 40; x += rng.Next(forest ? 50f : 70f, forest ? 80f : 120f))
            Tree(c, x, horizon + rng.Next(0f, 20f), rng.Next(0.45f, forest ? 0.75f : 0.6f), Ink.Mix(leaves, GrassFar, dusk ? 0.2f : 0.45f), 2.5f);
        // Dusk is tested before forest, so a wood with fireflies gets the evening green. The grass
        // tufts further down are shaded from this same colour.
        var grass = dusk ? new SKColor(0x7C, 0xB8, 0x8A) : forest ? new SKColor(0x8C, 0xCC, 0x7C) : Grass;
        // The near ground is painted after the far trees and before the near ones, so it can
        // overlap the first and carry the second. An outline of 4.5 selects the stronger ink.
        Scenery.Hills(c, rng, horizon + 70, 50, 3, grass, 4.5f);
        // Orchard wins over oak, and either replaces the scattered trees. The orchard row steps
        // from 80 by 220, which gives six trees at 80, 300, 520, 740, 960 and 1180, each shifted
        // by up to 20.
        if (Scenery.Has(theme, "orchard"))
            for (float x = 80; x < Scenery.W; x += 220) AppleTree(c, x + rng.Next(-20f, 20f), horizon + 120, 0.85f);
        else if (Scenery.Has(theme, "oak")) OwlOak(c, rng.Next(300f, 980f), horizon + 150);
        else
            for (int i = 0; i < (forest ? 5 : 3); i++)
                Tree(c, rng.Next(60f, 1220f), horizon + rng.Next(80f, 120f), rng.Next(0.85f, 1.05f), leaves, 4.5f);
        // The fence stands at horizon + 150 and the apple trees at horizon + 120, so it has to be
        // painted after them to pass in front of their trunks.
        if (Scenery.Has(theme, "orchard")) Fence(c, horizon + 150);
        // Pond, creek and path share the same stretch of ground, so one of them is painted: pond
        // first, then creek, then the path when the theme names neither.
        if (Scenery.Has(theme, "pond"))
        {
            using var pond = Shapes.Oval(rng.Next(480f, 800f), horizon + 200, 260, 70);
            Brush.Shape(c, pond, Palette.Sky, 5, 0.4f);
            for (int i = 0; i < 5; i++)
                using (var pad = Shapes.Oval(rng.Next(320f, 940f), horizon + rng.Next(180f, 230f), 22, 9)) Brush.Shape(c, pad, Palette.Leaf, 3, 0.3f);
        }
        else if (Scenery.Has(theme, "creek")) Scenery.River(c, rng, horizon + 190, 70, Palette.Sky);
        else Path(c, rng, horizon);
        Scenery.GrassTufts(c, rng, horizon + 90, 40, grass);
        int flowers = forest || dusk ? 12 : 26;
        for (int i = 0; i < flowers; i++)
        {
            // The height is drawn first because the size depends on it. The radius runs from 4 at
            // the horizon to 9 at the bottom edge: with a horizon of 300, a flower at y 510 has
            // depth 0.5 and radius 6.5.
            float y = rng.Next(horizon + 110, 700f);
            Scenery.Flower(c, rng.Next(10f, 1270f), y, 4 + 5 * Scenery.Depth(y, horizon), Palette.Candy[rng.Next(Palette.Candy.Length)]);
        }
        if (Scenery.Has(theme, "mushroom"))
            for (int i = 0; i < 9; i++)
            {
                // Nine mushrooms stand 40 degrees apart on a flattened ring, 380 wide and 90 high
                // from its centre. The sine sets both height and size, so the front is larger: i =
                // 2 (80 degrees) sits 89 pixels below the centre at scale 1.1, and i = 7 (280
                // degrees) sits 89 above it at 0.5.
                float a = i * MathF.Tau / 9;
                Mushroom(c, 640 + MathF.Cos(a) * 380, horizon + 250 + MathF.Sin(a) * 90, 0.8f + 0.3f * MathF.Sin(a));
            }
        if (Scenery.Has(theme, "berry"))
            for (int i = 0; i < 6; i++) BerrySprig(c, rng.Next(40f, 1240f), rng.Next(horizon + 130, 690f));
        if (Scenery.Has(theme, "fern", "moss", "hollow"))
            for (int i = 0; i < 8; i++) Fern(c, rng.Next(20f, 1260f), rng.Next(horizon + 120, 700f), rng.Next(0.6f, 1.1f));
        // These come last so that the lights lie over trees, flowers and grass instead of being
        // hidden by them.
        if (dusk) Scenery.Glimmers(c, rng, 26, horizon, Scenery.H, Palette.Lemon);
    }

    /// <summary>
    /// Marks the spot at the given point. The ground shadow lies 42 * scale below that point, so
    /// the point is above the ground and not at the foot. The offsets are multiplied by scale to
    /// keep the layout in proportion.
    /// </summary>
    public void Nook(SKCanvas c, Random rng, SKPoint at, float scale, bool inSky, string theme)
    {
        // A perch in the sky gets a cloud puff and leaves at once, without shadow or flowers and
        // without drawing from rng.
        if (inSky) { Scenery.SkyPerch(c, at, scale, Palette.Paper); return; }
        Brush.GroundShadow(c, at.X, at.Y + 42 * scale, 62 * scale, 12 * scale, 0.18f);
        for (int i = 0; i < 3; i++)
            Scenery.Flower(c, at.X + rng.Next(-70f, 70f) * scale, at.Y + rng.Next(30f, 55f) * scale, 5 * scale, Palette.Candy[rng.Next(Palette.Candy.Length)]);
    }

    private static void Path(SKCanvas c, Random rng, float horizon)
    {
        // A winding path leads the eye into the picture.
        using var path = new SKPath();
        // The offsets below all hang on this one x, so the path keeps its shape and only slides
        // sideways from scene to scene.
        float x0 = rng.Next(420f, 860f);
        path.MoveTo(x0 - 30, horizon + 90);
        // This is the left edge going down; the second curve is the right edge coming back up, so
        // its control points run in reverse. The edges are 40 apart at the top, their control
        // points 100 and then 200, and the foot is 240 wide, which makes the path widen as it
        // comes nearer. It ends 10 pixels under the canvas to keep the closing line out of sight.
        path.CubicTo(x0 + 120, horizon + 200, x0 - 260, horizon + 300, x0 - 100, Scenery.H + 10);
        path.LineTo(x0 + 140, Scenery.H + 10);
        path.CubicTo(x0 - 60, horizon + 300, x0 + 220, horizon + 200, x0 + 10, horizon + 90);
        path.Close();
        Brush.Flat(c, path, Palette.Sand);
        Brush.Outline(c, path, 3.5f, Ink.Fade(Palette.Ink, 0.6f));
    }

    private static void AppleTree(SKCanvas c, float x, float baseY, float scale)
    {
        Tree(c, x, baseY, scale, Forest, 4.5f);
        // A private Random seeded from the whole part of x puts the apples in the same places for
        // the same tree position, and leaves the scene's own stream untouched. For x = 95.7 the
        // seed is 95.
        var rng = new Random((int)x);
        for (int i = 0; i < 7; i++)
            using (var apple = Shapes.Circle(x + rng.Next(-70f, 70f) * scale, baseY - rng.Next(90f, 170f) * scale, 9 * scale)) Brush.Shape(c, apple, Palette.Cherry, 3, 0.7f);
    }

    /// <summary>
    /// Painted from the inside out: trunk, hole, owl, eyes, then the crown over the top of the
    /// trunk. The middle crown circle reaches down to baseY - 150 and the hole begins at baseY -
    /// 146, so lowering the crown would cover the owl's hole.
    /// </summary>
    private static void OwlOak(SKCanvas c, float x, float baseY)
    {
        using var trunk = Shapes.Round(new SKRect(x - 40, baseY - 190, x + 40, baseY), 20);
        Brush.Shape(c, trunk, Palette.Bark, 5, 0.2f);
        using var hole = Shapes.Oval(x, baseY - 120, 20, 26);
        Brush.Flat(c, hole, Ink.Dark(Palette.Bark, 0.5f));
        // The owl is smaller than the hole and sits 4 pixels lower. That leaves a dark gap of 12
        // pixels above it and 4 below, so it seems to sit inside.
        using var owl = Shapes.Oval(x, baseY - 116, 14, 18);
        Brush.Shape(c, owl, Palette.Cocoa, 3, 0.3f);
        using var eyes = Brush.Solid(Palette.Lemon);
        c.DrawCircle(x - 6, baseY - 120, 5, eyes); c.DrawCircle(x + 6, baseY - 120, 5, eyes);
        using var crown = Shapes.Join(Shapes.Circle(x, baseY - 250, 100), Shapes.Circle(x - 100, baseY - 200, 70), Shapes.Circle(x + 100, baseY - 205, 74));
        Brush.Shape(c, crown, new SKColor(0x66, 0xB4, 0x78), 5, 0.4f);
    }

    private static void Fence(SKCanvas c, float y)
    {
        using var rail = Brush.Stroke(9, Palette.Cocoa);
        using var ink = Brush.Stroke(15, Palette.Ink);
        // The wide ink lines must be drawn before the narrow rails. The widths 15 and 9 leave 3
        // pixels of ink showing on either side; in the other order the ink would cover the rails.
        foreach (var p in new[] { ink, rail }) { c.DrawLine(0, y - 40, Scenery.W, y - 40, p); c.DrawLine(0, y - 16, Scenery.W, y - 16, p); }
        // Fourteen posts, from x 30 to 1200, go over the rails. They reach 6 pixels below y, so y
        // is close to the foot of the fence and not its top.
        for (float x = 30; x < Scenery.W; x += 90)
            using (var post = Shapes.Round(new SKRect(x - 9, y - 64, x + 9, y + 6), 6)) Brush.Shape(c, post, Palette.Sand, 4, 0.2f);
    }

    /// <summary>
    /// The point (x, y) is the middle of the foot. Shape sizes follow s but the outline widths do
    /// not, so small mushrooms look more heavily inked.
    /// </summary>
    private static void Mushroom(SKCanvas c, float x, float y, float s)
    {
        using var stem = Shapes.Round(new SKRect(x - 10 * s, y - 30 * s, x + 10 * s, y), 6 * s);
        Brush.Shape(c, stem, Palette.Cream, 3.5f, 0.3f);
        // The cap is painted after the stem and reaches down to y - 15 * s, so it hides the stem's
        // upper end at y - 30 * s.
        using var cap = Shapes.Oval(x, y - 32 * s, 28 * s, 17 * s);
        Brush.Shape(c, cap, Palette.Cherry, 4, 0.6f);
        using var dot = Brush.Solid(Palette.Paper);
        c.DrawCircle(x - 10 * s, y - 36 * s, 4 * s, dot); c.DrawCircle(x + 8 * s, y - 40 * s, 3 * s, dot);
    }

    private static void BerrySprig(SKCanvas c, float x, float y)
    {
        using var leaf = Shapes.Oval(x, y, 26, 14);
        Brush.Shape(c, leaf, Palette.Leaf, 3.5f, 0.4f);
        // The berries sit at x - 10, x and x + 10. The remainder lifts the middle one by 6, so
        // they form a small heap.
        for (int i = 0; i < 3; i++)
            using (var berry = Shapes.Circle(x - 10 + i * 10, y - 10 - (i % 2) * 6, 7)) Brush.Shape(c, berry, Palette.Grape, 3, 0.7f);
    }

    private static void Fern(SKCanvas c, float x, float y, float s)
    {
        using var stroke = Brush.Stroke(4, Palette.LeafDeep);
        using var frond = Brush.Stroke(9 * s, Palette.Leaf);
        foreach (float a in new[] { -50f, -25f, 0f, 25f, 50f })
        {
            // The angle is measured from straight up, hence sine for x and minus cosine for y. For
            // 50 degrees at s = 1 the tip is 46 pixels to the right and 39 up.
            float r = a * MathF.PI / 180f;
            var tip = new SKPoint(x + MathF.Sin(r) * 60 * s, y - MathF.Cos(r) * 60 * s);
            c.DrawLine(x, y, tip.X, tip.Y, stroke);
            // The wide leaf stroke starts a fifth of the way along and covers the thin stem from
            // there, so the bare stem shows just near the root.
            c.DrawLine(x + (tip.X - x) * 0.2f, y + (tip.Y - y) * 0.2f, tip.X, tip.Y, frond);
        }
    }

    /// <summary>
    /// Order is priority, because the first word contained in the name wins. "hollow_log" gives 9
    /// and not 4, and "mossy_stump" gives 2 because "stump" stands before "moss". Put a new word
    /// ahead of any it should beat.
    /// </summary>
    private static readonly (string Word, int Kind)[] pieceWords =
    [
        ("hollow", 9), ("trunk", 9), ("roots", 9), ("mushroom", 5), ("stump", 2), ("basket", 10), ("hay", 7), ("fence", 8), ("post", 8),
        ("reeds", 6), ("fern", 6), ("berry", 0), ("bush", 0), ("hedge", 0), ("moss", 1), ("rock", 1), ("stone", 1), ("boulder", 1),
        ("flower", 3), ("log", 4),
    ];

    /// <summary>
    /// On a miss Array.Find returns the default pair, with a null Word and Kind 0. Kind 0 is also a
    /// real kind (berry, bush, hedge), so the test looks at Word, and a miss gives -1. Matching is
    /// case-sensitive.
    /// </summary>
    public int KindOf(string piece) => Array.Find(pieceWords, w => piece.Contains(w.Word, StringComparison.Ordinal)) is { Word: not null } hit ? hit.Kind : -1;

    /// <summary>
    /// The painters lay themselves out mostly in fractions of this size, so changing a pair here
    /// stretches that piece. The last arm serves kind 4 and any number not listed, just as the
    /// default in Piece does; a new kind needs an arm in both.
    /// </summary>
    public SKSizeI PieceSize(int kind) => kind switch
    {
        0 => new(240, 170),
        1 => new(200, 150),
        2 => new(190, 180),
        3 => new(170, 200),
        5 => new(170, 190),
        6 => new(180, 210),
        7 => new(220, 160),
        8 => new(260, 150),
        9 => new(170, 260),
        10 => new(190, 150),
        _ => new(260, 130),
    };

    /// <summary>
    /// The box has its top left at the origin, so the caller moves the canvas first. The same kind
    /// and seed repeat the same picture. Rock, Stump, HayBale, FencePiece, HollowTrunk and Log take
    /// no Random and do not vary with the seed.
    /// </summary>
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
            case 5: BigMushroom(c, s, rng); break;
            case 6: Reeds(c, s, rng); break;
            case 7: HayBale(c, s); break;
            case 8: FencePiece(c, s); break;
            case 9: HollowTrunk(c, s); break;
            case 10: Basket(c, s, rng); break;
            default: Log(c, s); break;
        }
    }

    /// <summary>
    /// piece is the box of the cut-out and size is the whole cluster around it. PieceCluster passes
    /// the same Random to both passes, back first, so the number of draws in the back pass also
    /// affects the front one.
    /// </summary>
    public void Dress(SKCanvas c, SKRect piece, SKSize size, Random rng, bool front)
    {
        float foot = piece.Bottom - 10;
        if (!front)
        {
            // Leaves on one side, a stem of flowers or a second fan on the other: edges to peek round.
            bool leftLeaves = rng.Next(2) == 0;
            float leafX = leftLeaves ? piece.Left + 14 : piece.Right - 14;
            // The angle range is mirrored with the side: -62 to 8 on the left, -8 to 62 on the
            // right. Keep the pair symmetrical when changing it.
            Dressing.LeafFan(c, leafX, foot, 4, piece.Height * 0.62f, leftLeaves ? -62 : -8, leftLeaves ? 8 : 62, rng.Next(2) == 0 ? Palette.Leaf : new SKColor(0x86, 0xCE, 0x78), rng);
            float otherX = leftLeaves ? piece.Right - 6 : piece.Left + 6;
            if (rng.Next(2) == 0) Dressing.LeafFan(c, otherX, foot, 3, piece.Height * 0.45f, leftLeaves ? 0 : -50, leftLeaves ? 50 : 0, Palette.LeafDeep, rng);
            else
            {
                using var stem = Brush.Stroke(4, Palette.LeafDeep);
                for (int i = 0; i < 3; i++)
                {
                    // The sign makes the three stems step away from the piece. On the right the
                    // offsets are -8, 8 and 24, and on the left they are negated. The tip may
                    // stray up to 6 pixels, which the flower of radius 10 painted over it covers.
                    float x = otherX + (leftLeaves ? 1 : -1) * (i * 16 - 8), top = foot - piece.Height * rng.Next(0.35f, 0.55f);
                    c.DrawLine(x, foot, x + rng.Next(-6f, 6f), top, stem);
                    Scenery.Flower(c, x, top, 10, Palette.Candy[rng.Next(Palette.Candy.Length)]);
                }
            }
            return;
        }
        // The front pass measures from the bottom of the cluster, not of the piece, so the grass
        // stands in the strip below the piece and overlaps its base.
        Dressing.GrassFringe(c, piece.Left - 30, piece.Right + 30, size.Height - 4, 30, new SKColor(0x86, 0xCE, 0x78), rng);
        for (int i = 0; i < 3; i++)
            Scenery.Flower(c, rng.Next(piece.Left, piece.Right), size.Height - rng.Next(8f, 20f), 6, Palette.Candy[rng.Next(Palette.Candy.Length)]);
        // Now and then a little one who lives here: worth a second look, never a creature.
        switch (rng.Next(3))
        {
            // The roll is 0, 1 or 2 and there is no case for 2, so about one piece in three gets
            // no visitor. The margins keep the visitor within the width of the piece.
            case 0: Dressing.Snail(c, rng.Next(piece.Left + 30, piece.Right - 30), size.Height - 8, 1f, Palette.Peach); break;
            case 1: Dressing.Ladybird(c, rng.Next(piece.Left + 20, piece.Right - 20), size.Height - 14, 7); break;
        }
    }

    /// <summary>A round-crowned tree standing on a base point.</summary>
    public static void Tree(SKCanvas c, float x, float baseY, float scale, SKColor leaves, float line)
    {
        // The trunk ends 90 * scale above the base and the middle crown circle comes down to 82 *
        // scale, so the crown, painted second, hides the joint. The whole tree is 198 * scale
        // high. The line width is passed separately because it does not follow scale: the scene
        // uses 2.5 for far trees and 4.5 for near ones.
        using var trunk = Shapes.Round(new SKRect(x - 12 * scale, baseY - 90 * scale, x + 12 * scale, baseY), 8 * scale);
        Brush.Shape(c, trunk, Palette.Bark, line, 0.2f);
        using var crown = Shapes.Join(Shapes.Circle(x, baseY - 140 * scale, 58 * scale), Shapes.Circle(x - 44 * scale, baseY - 104 * scale, 42 * scale), Shapes.Circle(x + 44 * scale, baseY - 106 * scale, 44 * scale));
        Brush.Shape(c, crown, leaves, line, 0.4f);
    }

    private static void Bush(SKCanvas c, SKSizeI s, Random rng)
    {
        float w = s.Width, h = s.Height;
        // The rounded box fills the gaps under the three circles and gives the bush a level foot.
        using var bush = Shapes.Join(Shapes.Circle(w * 0.3f, h * 0.6f, h * 0.34f), Shapes.Circle(w * 0.52f, h * 0.42f, h * 0.4f), Shapes.Circle(w * 0.74f, h * 0.6f, h * 0.32f), Shapes.Round(new SKRect(w * 0.12f, h * 0.55f, w * 0.9f, h * 0.9f), h * 0.18f));
        var leaves = rng.Next(2) == 0 ? Palette.Leaf : new SKColor(0x86, 0xCE, 0x78);
        Brush.Shape(c, bush, leaves, 6, 0.5f);
        // Bushes wear berries or little flowers, so two bushes of one meadow differ.
        bool flowers = rng.Next(2) == 0;
        // One colour is drawn for the whole bush, so its six flowers match. Berries use Cherry
        // instead.
        var fruit = Palette.Candy[rng.Next(Palette.Candy.Length)];
        for (int i = 0; i < 6; i++)
        {
            float x = rng.Next(w * 0.22f, w * 0.8f), y = rng.Next(h * 0.35f, h * 0.8f);
            if (flowers) Scenery.Flower(c, x, y, 6, fruit);
            else using (var berry = Shapes.Circle(x, y, 7)) Brush.Shape(c, berry, Palette.Cherry, 2.5f, 0.7f);
        }
    }

    private static void BigMushroom(SKCanvas c, SKSizeI s, Random rng)
    {
        float w = s.Width, h = s.Height;
        using var stem = Shapes.Round(new SKRect(w * 0.36f, h * 0.42f, w * 0.64f, h * 0.92f), 18);
        Brush.Shape(c, stem, Palette.Cream, 6, 0.3f);
        using var cap = new SKPath();
        cap.MoveTo(w * 0.06f, h * 0.52f);
        // The control points lie above the box, but the curve covers three quarters of the way to
        // them: 0.25 * 0.52 - 0.75 * 0.08 = 0.07 of the height. The cap thus stays about 13 pixels
        // inside the 190 high box.
        cap.CubicTo(w * 0.06f, h * -0.08f, w * 0.94f, h * -0.08f, w * 0.94f, h * 0.52f);
        cap.QuadTo(w * 0.5f, h * 0.42f, w * 0.06f, h * 0.52f);
        cap.Close();
        Brush.Shape(c, cap, rng.Next(2) == 0 ? Palette.Cherry : Palette.Grape, 6, 0.6f);
        using var dot = Brush.Solid(Palette.Paper);
        // The first two numbers are fractions of the box and the third is a radius in pixels, so
        // the spots do not grow with the piece.
        foreach (var (x, y, r) in new[] { (0.3f, 0.26f, 12f), (0.58f, 0.14f, 10f), (0.74f, 0.34f, 9f), (0.46f, 0.36f, 7f) }) c.DrawCircle(w * x, h * y, r, dot);
    }

    private static void Reeds(SKCanvas c, SKSizeI s, Random rng)
    {
        float w = s.Width, h = s.Height;
        for (int i = 0; i < 7; i++)
        {
            float x = w * (0.14f + i * 0.12f), top = h * rng.Next(0.08f, 0.3f);
            using var blade = new SKPath();
            blade.MoveTo(x - 10, h * 0.9f);
            // Both curves meet at (x, top). Only the left one has a random bend, so the blades
            // vary in width and lean while their tips stay in place.
            blade.QuadTo(x - 6 + rng.Next(-14f, 14f), h * 0.5f, x, top);
            blade.QuadTo(x + 6, h * 0.5f, x + 10, h * 0.9f);
            blade.Close();
            Brush.Shape(c, blade, i % 2 == 0 ? Palette.Leaf : Palette.LeafDeep, 4, 0.3f);
            // Blades 1, 3 and 5 carry a cattail, and these are also the darker blades. It is
            // painted after its blade to cover the tip.
            if (i % 2 == 1)
                using (var cattail = Shapes.Round(new SKRect(x - 7, top - 4, x + 7, top + 34), 7)) Brush.Shape(c, cattail, Palette.Cocoa, 3.5f, 0.4f);
        }
    }

    private static void HayBale(SKCanvas c, SKSizeI s)
    {
        float w = s.Width, h = s.Height;
        using var bale = Shapes.Round(new SKRect(w * 0.06f, h * 0.16f, w * 0.94f, h * 0.9f), 26);
        Brush.Shape(c, bale, Palette.Lemon, 6, 0.4f);
        using var straw = Brush.Stroke(3, Palette.GoldDeep);
        for (float y = h * 0.3f; y < h * 0.85f; y += 16) c.DrawLine(w * 0.12f, y, w * 0.88f, y + 4, straw);
        using var band = Brush.Stroke(10, Palette.Cocoa);
        c.DrawLine(w * 0.3f, h * 0.17f, w * 0.3f, h * 0.89f, band); c.DrawLine(w * 0.7f, h * 0.17f, w * 0.7f, h * 0.89f, band);
        // The straw and the bands are painted over the bale, so its edge is inked once more to
        // stay on top.
        Brush.Outline(c, bale, 6);
    }

    private static void FencePiece(SKCanvas c, SKSizeI s)
    {
        float w = s.Width, h = s.Height;
        using var rail = Shapes.Round(new SKRect(w * 0.04f, h * 0.3f, w * 0.96f, h * 0.44f), 8);
        using var rail2 = Shapes.Round(new SKRect(w * 0.04f, h * 0.6f, w * 0.96f, h * 0.74f), 8);
        Brush.Shape(c, rail, Palette.Sand, 5, 0.3f);
        Brush.Shape(c, rail2, Palette.Sand, 5, 0.3f);
        for (int i = 0; i < 4; i++)
        {
            float x = w * (0.12f + i * 0.25f);
            using var post = Shapes.Rounded(Shapes.Poly(new(x - 16, h * 0.92f), new(x - 16, h * 0.16f), new(x, h * 0.04f), new(x + 16, h * 0.16f), new(x + 16, h * 0.92f)), 5);
            Brush.Shape(c, post, Palette.Paper, 5, 0.3f);
        }
    }

    private static void HollowTrunk(SKCanvas c, SKSizeI s)
    {
        float w = s.Width, h = s.Height;
        using var trunk = Shapes.Smooth([new(w * 0.1f, h * 0.96f), new(w * 0.26f, h * 0.6f), new(w * 0.28f, h * 0.04f), new(w * 0.72f, h * 0.04f), new(w * 0.74f, h * 0.6f), new(w * 0.9f, h * 0.96f)], 0.6f);
        Brush.Shape(c, trunk, Palette.Bark, 6, 0.3f);
        using var hole = Shapes.Oval(w * 0.5f, h * 0.42f, w * 0.14f, h * 0.1f);
        Brush.Flat(c, hole, Ink.Dark(Palette.Bark, 0.55f));
        Brush.Outline(c, hole, 4);
        using var grain = Brush.Stroke(3, Ink.Dark(Palette.Bark, 0.25f));
        c.DrawLine(w * 0.38f, h * 0.1f, w * 0.36f, h * 0.3f, grain);
        c.DrawLine(w * 0.62f, h * 0.6f, w * 0.64f, h * 0.85f, grain);
        // The oval covers the flat cut at the top of the trunk, which lies at 0.04 of the height,
        // and overhangs it on both sides.
        using var leaf = Shapes.Oval(w * 0.5f, h * 0.06f, w * 0.3f, h * 0.05f);
        Brush.Shape(c, leaf, Palette.Leaf, 4, 0.4f);
    }

    private static void Basket(SKCanvas c, SKSizeI s, Random rng)
    {
        float w = s.Width, h = s.Height;
        // The fruit goes in before the basket. At a height of 150 the rim is at y 60 and the fruit
        // centres are at 57 and 47 with radius 20, so the body hides their lower parts.
        for (int i = 0; i < 4; i++)
            using (var apple = Shapes.Circle(w * (0.3f + i * 0.14f), h * 0.38f - (i % 2) * 10, 20)) Brush.Shape(c, apple, i % 2 == 0 ? Palette.Cherry : Palette.Lemon, 4, 0.7f);
        using var body = Shapes.Poly(new(w * 0.08f, h * 0.4f), new(w * 0.92f, h * 0.4f), new(w * 0.8f, h * 0.92f), new(w * 0.2f, h * 0.92f));
        using var rounded = Shapes.Rounded(new SKPath(body), 14);
        Brush.Shape(c, rounded, Palette.Sand, 6, 0.3f);
        using var weave = Brush.Stroke(4, Palette.Cocoa);
        for (float y = h * 0.52f; y < h * 0.9f; y += 14) c.DrawLine(w * 0.14f, y, w * 0.86f, y, weave);
        Brush.Outline(c, rounded, 6);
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
        // The oval is centred on the top edge of the side and has exactly its width (0.18 to
        // 0.82), so the two read as one cut cylinder.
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
            // Adding i to a roll of 0 to 2 spreads the five colours along the list, and the
            // remainder keeps the index inside it.
            Scenery.Flower(c, x, top, 14, Palette.Candy[(i + rng.Next(3)) % Palette.Candy.Length]);
        }
        // The leaves come last because the stems end at 0.85 of the height and would otherwise
        // show bare feet.
        using var leaves = Shapes.Join(Shapes.Oval(w * 0.32f, h * 0.8f, w * 0.22f, h * 0.12f), Shapes.Oval(w * 0.66f, h * 0.8f, w * 0.24f, h * 0.12f));
        Brush.Shape(c, leaves, Palette.Leaf, 5, 0.4f);
    }

    private static void Log(SKCanvas c, SKSizeI s)
    {
        float w = s.Width, h = s.Height;
        using var log = Shapes.Round(new SKRect(w * 0.08f, h * 0.3f, w * 0.84f, h * 0.86f), h * 0.28f);
        Brush.Shape(c, log, Palette.Cocoa, 6, 0.3f);
        // The cut face is centred on the right edge of the log and matches its height, 0.28 above
        // and below the middle. In the 260 by 130 box it reaches x 244, so it stays inside.
        using var end = Shapes.Oval(w * 0.84f, h * 0.58f, h * 0.2f, h * 0.28f);
        Brush.Shape(c, end, Palette.Sand, 5, 0.2f);
        using var ring = Brush.Stroke(3, Palette.Cocoa);
        c.DrawOval(w * 0.84f, h * 0.58f, h * 0.09f, h * 0.14f, ring);
        using var leaf = Shapes.Oval(w * 0.3f, h * 0.32f, 26, 12);
        Brush.Shape(c, leaf, Palette.Leaf, 3.5f, 0.4f);
    }
}
