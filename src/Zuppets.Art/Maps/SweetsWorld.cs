/*
 * Paints one chapter's candy-themed backdrops and the furniture set in them, steering each choice
 * by words found in a theme string. Horizon picks the line where wall or sky meets the ground, and
 * Scene needs that same line to lay out either the outdoor view or, through Hall, a room.
 * Furniture takes a separate path: KindOf turns a piece's name into a number, and PieceSize and
 * Piece both switch on that number, so the three must agree. Everything is painted back to front,
 * so reordering steps changes what hides what. The caller's Random is consumed in drawing order,
 * so an added or moved roll alters the later ones for the same seed.
 */
using SkiaSharp;
using Zuppets.Art.Kit;
using Zuppets.Art.Ui;

namespace Zuppets.Art.Maps;

/// <summary>Chapter three: a candy castle above frosted hills and sweet gardens.</summary>
public sealed class SweetsWorld : IWorld
{
    /// <summary>
    /// Shared so that scenery and furniture match: the ground, the cake tiers and the cupcake cream
    /// take one tint, while the river, castle gate and cookie chips take another.
    /// </summary>
    private static readonly SKColor Frosting = new(0xFF, 0xD6, 0xE6), Mintcream = new(0xC8, 0xF0, 0xDC), Chocolate = new(0xB0, 0x78, 0x62);

    /// <summary>
    /// Horizon, Scene and Nook rely on this one test, so a new room word has to be added here;
    /// handling it in Hall alone would leave the theme drawn outdoors.
    /// </summary>
    private static bool Indoor(string theme) => Scenery.Has(theme, "throne", "kitchen", "ballroom", "stairs");

    /// <summary>
    /// The indoor range sits lower because the line is then the foot of the wall, and windows that
    /// end at y 240 have to fit above it.
    /// </summary>
    public float Horizon(Random rng, string theme) => Indoor(theme) ? rng.Next(330f, 360f) : rng.Next(260f, 300f);

    /// <summary>
    /// Layers run from sky through buildings, hills, plants and ground to loose sweets. Theme words
    /// add or swap layers, so two themes given the same seed use up different numbers of rolls and
    /// diverge from there on.
    /// </summary>
    public void Scene(SKCanvas c, Random rng, float horizon, string theme)
    {
        if (Indoor(theme)) { Hall(c, rng, horizon, theme); return; }
        Scenery.Sky(c, Ink.Pastel(rng.Next(270f, 300f), 0.55f, 0.8f), new SKColor(0xFF, 0xE8, 0xF0), horizon);
        Scenery.Clouds(c, rng, 4, horizon - 170, new SKColor(0xFF, 0xF4, 0xFA));
        // The first matching word wins, so "sugar" beats "gate". The gate view scales about the
        // point (640, horizon + 60): that point moves to the origin, the scale is applied, and it
        // moves back, so the castle's foot stays put while it grows by half. Save and Restore keep
        // the scale away from the layers that follow.
        if (Scenery.Has(theme, "sugar"))
            for (int i = 0; i < 4; i++) SugarTower(c, 180 + i * 300 + rng.Next(-40f, 40f), horizon + 30, rng.Next(0.8f, 1.2f));
        else if (Scenery.Has(theme, "gate")) { c.Save(); c.Translate(640, horizon + 60); c.Scale(1.5f); c.Translate(-640, -(horizon + 60)); Castle(c, 640, horizon + 60, rng); c.Restore(); }
        else Castle(c, rng.Next(360f, 920f), horizon + 20, rng);
        // Painted after the buildings, whose bases lie at or near this height, so that the slopes
        // can overlap their feet.
        Scenery.Hills(c, rng, horizon + 30, Scenery.Has(theme, "cake") ? 110 : 60, 4, Mintcream, 3);
        if (Scenery.Has(theme, "cake")) CakeHill(c, rng.Next(300f, 980f), horizon + 110);
        // A garden doubles the number of lollipops. At scales of 0.5 to 0.7 they stand about 97 to
        // 136 high, since Lollipop reaches 194 times its scale.
        int pops = Scenery.Has(theme, "garden") ? 10 : 5;
        for (int i = 0; i < pops; i++)
            Lollipop(c, rng.Next(30f, 1250f), horizon + rng.Next(40f, 70f), rng.Next(0.5f, 0.7f), Palette.Candy[rng.Next(Palette.Candy.Length)]);
        using (var ground = Scenery.HillPath(rng, horizon + 110, 40, 3))
        {
            Brush.Shape(c, ground, Frosting, 4.5f, 0f);
            // Drips of icing along the top edge of the frosted ground.
            using var drip = Brush.Solid(Palette.Paper);
            // The step is rolled afresh on each pass, so the number of drips varies, and with it
            // the number of rolls taken before the later layers.
            for (float x = 10; x < Scenery.W; x += rng.Next(50f, 90f))
                c.DrawCircle(x, horizon + 112 + rng.Next(-8f, 8f), rng.Next(7f, 12f), drip);
        }
        // A bridge theme gets the river as well, because the bridge needs something to cross; a
        // river theme gets no bridge.
        if (Scenery.Has(theme, "river", "bridge"))
        {
            float y = horizon + 200;
            Scenery.River(c, rng, y, 80, Chocolate);
            if (Scenery.Has(theme, "bridge"))
            {
                using var bridge = Shapes.Round(new SKRect(520, y - 70, 760, y + 20), 30);
                Brush.Shape(c, bridge, new SKColor(0xE8, 0xB8, 0x7A), 5, 0.3f);
                using var dots = Brush.Solid(Palette.Cocoa);
                // Gives six dots, at x 550, 584, 618, 652, 686 and 720, which stay inside the
                // bridge's span of 520 to 760.
                for (float x = 550; x < 740; x += 34) c.DrawCircle(x, y - 30, 5, dots);
            }
        }
        // With the horizon at 300 or less the upper bound of 700 stays well above the lower one,
        // which is at most 450. A larger horizon would squeeze this range.
        if (Scenery.Has(theme, "garden"))
            for (int i = 0; i < 8; i++) Gumdrop(c, rng.Next(30f, 1250f), rng.Next(horizon + 150, 700f), Palette.Candy[rng.Next(Palette.Candy.Length)]);
        // Comes last so the sprinkles also land on top of the river, the bridge and the gumdrops.
        Sprinkles(c, rng, horizon + 140);
    }

    /// <summary>The castle's rooms: papered walls with windows, a floor in perspective and the room's own furniture.</summary>
    private static void Hall(SKCanvas c, Random rng, float floorY, string theme)
    {
        // The words can combine. A theme with both "kitchen" and "stairs" takes the kitchen's wall
        // colour, tiles and shelves but still gets the steps. A throne room has no flag here
        // because it changes no wall or floor colour and falls through to the defaults.
        bool kitchen = Scenery.Has(theme, "kitchen"), ball = Scenery.Has(theme, "ballroom"), stairs = Scenery.Has(theme, "stairs");
        var wall = kitchen ? new SKColor(0xFF, 0xF0, 0xD8) : stairs ? new SKColor(0xE8, 0xDE, 0xF2) : new SKColor(0xFF, 0xE0, 0xEC);
        using (var p = new SKPaint())
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, floorY), [Ink.Dark(wall, 0.06f), wall], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Scenery.W, floorY, p);
        }
        // Stripes 34 wide on a pitch of 80 leave 46 of bare wall between them. They go on before
        // the tiles, windows and drapes, which cover them.
        using (var stripe = Brush.Solid(Ink.Fade(Palette.Paper, 0.55f)))
            for (float x = 0; x < Scenery.W; x += 80) c.DrawRect(x, 0, 34, floorY, stripe);
        if (kitchen)
        {
            using var tile = Brush.Stroke(2, Ink.Fade(Palette.InkSoft, 0.35f));
            // The tiles form 40 by 40 squares over the lowest 200 of the wall. With the floor line
            // at 330 to 360 they begin at y 130 to 160, about level with the shelf boards at 150.
            for (float y = floorY - 200; y < floorY; y += 40) c.DrawLine(0, y, Scenery.W, y, tile);
            for (float x = 0; x < Scenery.W; x += 40) c.DrawLine(x, floorY - 200, x, floorY, tile);
            for (int i = 0; i < 3; i++) Shelf(c, 160 + i * 420, 150, rng);
        }
        else
            for (float x = 180; x < Scenery.W; x += 460) Window(c, x, 70, stairs);
        if (ball)
            for (float x = 320; x < Scenery.W; x += 640) Chandelier(c, x, 0);
        if (Scenery.Has(theme, "throne"))
        {
            // Hung before the floor is painted: the drapes reach down to y 360, so the floor
            // covers whatever passes a higher floor line.
            Drape(c, 0, false); Drape(c, Scenery.W, true);
        }
        using (var floor = new SKPaint { IsAntialias = true })
        {
            floor.Shader = SKShader.CreateLinearGradient(new SKPoint(0, floorY), new SKPoint(0, Scenery.H),
                [ball ? new SKColor(0xF4, 0xE8, 0xFF) : kitchen ? new SKColor(0xE8, 0xC0, 0x98) : new SKColor(0xD8, 0xB8, 0xE8), ball ? Palette.Lilac : Palette.Cocoa], SKShaderTileMode.Clamp);
            c.DrawRect(0, floorY, Scenery.W, Scenery.H - floorY, floor);
        }
        if (ball)
        {
            using var check = Brush.Solid(Ink.Fade(Palette.Grape, 0.35f));
            // Each row's lower edge uses the same formula as the next row's upper edge, so rows
            // meet without a gap or overlap. A floor 400 deep gives rows of 50.
            for (int row = 0; row < 8; row++)
            {
                float y0 = floorY + (Scenery.H - floorY) * row / 8f, y1 = floorY + (Scenery.H - floorY) * (row + 1) / 8f;
                // Starting at the row's parity shifts odd rows by one square, which makes the
                // checker: row 0 fills x 0, 160, 320 and so on, row 1 fills 80, 240, 400.
                for (int col = (row % 2); col < 16; col += 2)
                    c.DrawRect(col * 80, y0, 80, y1 - y0, check);
            }
        }
        // Tested a second time because the carpet must lie on the finished floor while the drapes
        // must go under it. It widens from 160 at the wall to 520 at the front, centred on x 640,
        // which gives the sense of depth.
        if (Scenery.Has(theme, "throne"))
        {
            using var carpet = Shapes.Poly(new(560, floorY), new(720, floorY), new(900, Scenery.H), new(380, Scenery.H));
            Brush.Shape(c, carpet, Palette.Cherry, 4, 0.2f);
        }
        // Each step sits 40 higher and begins 30 further left than the one before, so the sixth
        // starts at x 750 with its top at floorY - 240. The right ends run 20 past the canvas to
        // keep their rounded corners out of view.
        if (stairs)
            for (int i = 0; i < 6; i++)
                using (var step = Shapes.Round(new SKRect(900 - i * 30, floorY - 40 - i * 40, Scenery.W + 20, floorY - i * 40), 6)) Brush.Shape(c, step, Palette.Stone, 4, 0.3f);
        // Drawn last so that the line also covers the joins where carpet and steps meet the wall.
        using var skirting = Brush.Stroke(6, Palette.Ink);
        c.DrawLine(0, floorY, Scenery.W, floorY, skirting);
    }

    /// <summary>
    /// Prepares the spot where something will stand, with offsets that grow with scale so the
    /// support stays under it. A high spot gets a shelf indoors or a perch outdoors; a low one gets
    /// just a shadow, whichever theme is in use.
    /// </summary>
    public void Nook(SKCanvas c, Random rng, SKPoint at, float scale, bool inSky, string theme)
    {
        if (inSky && Indoor(theme))
        {
            // Indoors a high spot sits on a little wall shelf.
            using var shelf = Shapes.Round(new SKRect(at.X - 80 * scale, at.Y + 40 * scale, at.X + 80 * scale, at.Y + 56 * scale), 6);
            Brush.Shape(c, shelf, Palette.Cocoa, 4, 0.3f);
            return;
        }
        if (inSky) { Scenery.SkyPerch(c, at, scale, new SKColor(0xFF, 0xE6, 0xF2)); return; }
        Brush.GroundShadow(c, at.X, at.Y + 44 * scale, 58 * scale, 11 * scale, 0.2f);
    }

    /// <summary>
    /// Scatters 30 short strokes between top and y 705, so top must stay below 705; Scene passes
    /// 440 at most.
    /// </summary>
    private static void Sprinkles(SKCanvas c, Random rng, float top)
    {
        for (int i = 0; i < 30; i++)
        {
            // One number sets both the thickness and, times 2.2, the length, so a sprinkle keeps
            // its proportions as its depth changes its size.
            float y = rng.Next(top, 705f), r = 3 + 4 * Scenery.Depth(y, top - 30);
            using var sprinkle = Brush.Stroke(r, Palette.Candy[rng.Next(Palette.Candy.Length)]);
            // Half a turn covers every slant, as a line looks the same when turned by 180 degrees.
            float x = rng.Next(0f, 1280f), a = rng.Next(0f, MathF.PI);
            c.DrawLine(x, y, x + MathF.Cos(a) * r * 2.2f, y + MathF.Sin(a) * r * 2.2f, sprinkle);
        }
    }

    private static void SugarTower(SKCanvas c, float x, float baseY, float s)
    {
        for (int i = 0; i < 4; i++)
        {
            // Each cube's position is worked out from its own smaller size, so the cubes overlap
            // more towards the top. At s = 1 the sizes are 70, 62, 54 and 46, the overlaps 7.6,
            // 15.2 and 22.8, and the tower about 175 high. Drawing upwards lets each cube cover
            // the one below.
            float size = 70 * s - i * 8;
            using var cube = Shapes.Round(new SKRect(x - size / 2, baseY - (i + 1) * size * 0.95f, x + size / 2, baseY - i * size * 0.95f), 10);
            Brush.Shape(c, cube, i % 2 == 0 ? Palette.Paper : Palette.Ice, 4, 0.5f);
        }
    }

    private static void CakeHill(SKCanvas c, float x, float baseY)
    {
        for (int i = 0; i < 3; i++)
        {
            // Tiers are 300, 220 and 140 wide and 60 high, so the cake stands 180 tall.
            float w = 300 - i * 80, h = 60;
            using var tier = Shapes.Round(new SKRect(x - w / 2, baseY - (i + 1) * h, x + w / 2, baseY - i * h), 16);
            Brush.Shape(c, tier, i % 2 == 0 ? new SKColor(0xFF, 0xE8, 0xC0) : Frosting, 4, 0.3f);
        }
        // The cherry's lowest point is at 178, so it sinks 2 into the top tier. The 196 is tied to
        // three tiers of 60 and must move if either number changes.
        using var cherry = Shapes.Circle(x, baseY - 196, 18);
        Brush.Shape(c, cherry, Palette.Cherry, 4, 0.7f);
    }

    private static void Gumdrop(SKCanvas c, float x, float y, SKColor color)
    {
        using var drop = Shapes.Drop(x, y, 16);
        Brush.Shape(c, drop, color, 3.5f, 0.6f);
    }

    private static void Window(SKCanvas c, float x, float y, bool round)
    {
        // A radius of 70 is half the window's width, so the round form ends in arches rather than
        // softened corners.
        using var frame = Shapes.Round(new SKRect(x - 70, y, x + 70, y + 170), round ? 70 : 20);
        Brush.Shape(c, frame, Palette.Sky, 5, 0.6f);
        using var bar = Brush.Stroke(6, Palette.Paper);
        c.DrawLine(x, y + 4, x, y + 166, bar); c.DrawLine(x - 66, y + 90, x + 66, y + 90, bar);
        // Drawn again because the bars run close enough to the frame to paint over its edge.
        Brush.Outline(c, frame, 5);
    }

    private static void Chandelier(SKCanvas c, float x, float y)
    {
        using var chain = Brush.Stroke(4, Palette.GoldDeep);
        c.DrawLine(x, y, x, y + 60, chain);
        using var ring = Shapes.Oval(x, y + 80, 90, 24);
        Brush.Shape(c, ring, Palette.Gold, 4, 0.6f);
        // Five lights from 72 left to 72 right of the chain stay within the ring's half-width of
        // 90, and sit 20 above its centre.
        for (int i = -2; i <= 2; i++) Brush.Glow(c, x + i * 36, y + 60, 20, Palette.Lemon, 0.9f);
    }

    private static void Drape(SKCanvas c, float x, bool right)
    {
        using var drape = new SKPath();
        // Mirrors the outline: a left drape grows rightwards from x and a right one leftwards, so
        // the caller passes the wall's edge in both cases.
        float d = right ? -1 : 1;
        drape.MoveTo(x, 0); drape.LineTo(x + d * 200, 0); drape.QuadTo(x + d * 80, 160, x + d * 120, 340); drape.LineTo(x, 360); drape.Close();
        Brush.Shape(c, drape, Palette.HardWine, 5, 0.3f);
    }

    private static void Shelf(SKCanvas c, float x, float y, Random rng)
    {
        using var board = Shapes.Round(new SKRect(x - 120, y, x + 120, y + 16), 6);
        Brush.Shape(c, board, Palette.Cocoa, 4, 0.2f);
        // Jars 40 wide on a pitch of 54 run from x - 100 to x + 102, within the board's 120 either
        // side. Each takes one colour roll.
        for (int i = 0; i < 4; i++)
            using (var jar = Shapes.Round(new SKRect(x - 100 + i * 54, y - 56, x - 60 + i * 54, y), 10)) Brush.Shape(c, jar, Ink.Light(Palette.Candy[rng.Next(Palette.Candy.Length)], 0.2f), 4, 0.6f);
    }

    /// <summary>
    /// Order matters, as the first word found inside the name decides. "cupcake" must precede
    /// "cake", which it contains; "cookie jar" becomes a cookie and "cake stand" a stand. Words
    /// match inside longer ones too, so a short new entry may catch names it was not meant for.
    /// </summary>
    private static readonly (string Word, int Kind)[] pieceWords =
    [
        ("wafer", 9), ("cookie", 10), ("biscuit", 10), ("choco", 11), ("marshmallow", 12), ("sugar", 13),
        ("chest", 5), ("cupboard", 5), ("sack", 5), ("block", 5), ("footstool", 6), ("throne", 6), ("chair", 6), ("stand", 6), ("harp", 6),
        ("cauldron", 7), ("jar", 7), ("vase", 7), ("urn", 7), ("barrel", 7), ("curtain", 8), ("column", 8), ("pillar", 8), ("post", 8), ("armour", 8),
        ("cupcake", 0), ("cake", 2), ("pie", 2), ("table", 2), ("gumdrop", 1), ("jelly", 1), ("candy", 3), ("lollipop", 3), ("tower", 3), ("cream", 0),
    ];

    /// <summary>
    /// When nothing matches, Array.Find returns a default tuple whose Kind is 0, the same number as
    /// a cupcake. Testing Word for null tells the two apart and yields -1. Matching is
    /// case-sensitive, so "Cake" finds nothing.
    /// </summary>
    public int KindOf(string piece) => Array.Find(pieceWords, w => piece.Contains(w.Word, StringComparison.Ordinal)) is { Word: not null } hit ? hit.Kind : -1;

    /// <summary>
    /// Piece lays its shapes out as fractions of these sizes, so a new size stretches them, but
    /// radii and line widths given in plain pixels stay as they are. Numbers without an entry, 4
    /// and -1 among them, share the last size and the default drawing in Piece.
    /// </summary>
    public SKSizeI PieceSize(int kind) => kind switch
    {
        0 => new(180, 190),
        1 => new(240, 150),
        2 => new(220, 170),
        3 => new(170, 210),
        5 => new(220, 170),
        6 => new(190, 230),
        7 => new(180, 180),
        8 => new(140, 240),
        9 => new(120, 250),
        10 => new(220, 160),
        11 => new(230, 150),
        12 => new(200, 170),
        13 => new(200, 190),
        _ => new(170, 180),
    };

    /// <summary>
    /// Draws one of two layers around a piece: tall sweets at its sides when front is false, cream
    /// and small sweets along its foot when true. The first hangs from the piece's own bottom edge,
    /// the second from the bottom of the whole size.
    /// </summary>
    public void Dress(SKCanvas c, SKRect piece, SKSize size, Random rng, bool front)
    {
        float foot = piece.Bottom - 8;
        if (!front)
        {
            // A lollipop on one side, a stack of gumdrops on the other.
            bool leftPop = rng.Next(2) == 0;
            float popX = leftPop ? piece.Left + 4 : piece.Right - 4;
            Dressing.Lollipop(c, popX, foot, piece.Height * rng.Next(0.6f, 0.8f), 30, Palette.Candy[rng.Next(Palette.Candy.Length)]);
            float otherX = leftPop ? piece.Right - 2 : piece.Left + 2;
            Dressing.Gumdrop(c, otherX, foot, 30, Palette.Candy[rng.Next(Palette.Candy.Length)]);
            // The smaller gumdrop rests on the larger one, shifted 14 towards the middle of the
            // piece, hence the sign that depends on the side.
            Dressing.Gumdrop(c, otherX + (leftPop ? -14 : 14), foot - 34, 20, Palette.Candy[rng.Next(Palette.Candy.Length)]);
            return;
        }
        Dressing.CreamMound(c, piece.Left - 24, piece.Right + 24, size.Height - 2, 26, Palette.Cream, rng);
        // Follows the cream so the sweets sit on it. The piece must be more than 20 wide for the
        // range between its inset edges to hold.
        for (int i = 0; i < 2; i++)
            Dressing.Sweet(c, rng.Next(piece.Left + 10, piece.Right - 10), size.Height - rng.Next(10f, 16f), 9, Palette.Candy[rng.Next(Palette.Candy.Length)]);
    }

    /// <summary>
    /// Draws in local coordinates from (0, 0) to PieceSize, so the caller has to position the
    /// canvas first. The seed matters just to kind 1, which rotates its colours by it, and to the
    /// default case, which rolls from it; the other kinds look the same for any seed.
    /// </summary>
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
                    // The three ovals are joined into one shape so that a single outline runs
                    // round the swirl, with no lines where they overlap.
                    using var cream = Shapes.Join(Shapes.Oval(w * 0.5f, h * 0.48f, w * 0.4f, h * 0.13f), Shapes.Oval(w * 0.5f, h * 0.34f, w * 0.3f, h * 0.13f), Shapes.Oval(w * 0.5f, h * 0.22f, w * 0.18f, h * 0.1f));
                    Brush.Shape(c, cream, Frosting, 6, 0.5f);
                    using var cherry = Shapes.Circle(w * 0.52f, h * 0.1f, 14);
                    Brush.Shape(c, cherry, Palette.Cherry, 4, 0.7f);
                    break;
                }
            case 1:
                // Each entry holds a centre, a radius as a share of the height and a colour
                // offset. The offsets give the five drops consecutive palette colours, starting
                // from the seed.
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
                    // Restores the cake's edge after the jam and icing have been painted across
                    // it.
                    Brush.Outline(c, cake, 6);
                    foreach (float x in new[] { 0.3f, 0.5f, 0.7f })
                        using (var berry = Shapes.Circle(w * x, h * 0.22f, 12)) Brush.Shape(c, berry, Palette.Cherry, 4, 0.7f);
                    break;
                }
            case 3:
                CandyCane(c, w * 0.3f, h * 0.95f, h * 0.8f);
                // Goes second so the disc overlaps the cane's hook instead of being cut by it.
                Lollipop(c, w * 0.64f, h * 0.95f, 0.9f, Palette.Lilac);
                break;
            case 5:
                {
                    using var chest = Shapes.Round(new SKRect(w * 0.08f, h * 0.36f, w * 0.92f, h * 0.92f), 14);
                    Brush.Shape(c, chest, Palette.Cocoa, 6, 0.3f);
                    using var lid = Shapes.Round(new SKRect(w * 0.06f, h * 0.16f, w * 0.94f, h * 0.46f), 24);
                    Brush.Shape(c, lid, Ink.Light(Palette.Cocoa, 0.15f), 6, 0.5f);
                    // The straps cross both lid and body, so they have to wait until both are
                    // filled.
                    using var band = Brush.Stroke(12, Palette.Gold);
                    c.DrawLine(w * 0.3f, h * 0.18f, w * 0.3f, h * 0.9f, band); c.DrawLine(w * 0.7f, h * 0.18f, w * 0.7f, h * 0.9f, band);
                    Brush.Outline(c, chest, 6);
                    Chunky.Heart(c, w * 0.5f, h * 0.5f, 16, Palette.Gold);
                    break;
                }
            case 6:
                {
                    using var back = Shapes.Round(new SKRect(w * 0.18f, h * 0.04f, w * 0.82f, h * 0.7f), 40);
                    Brush.Shape(c, back, Palette.Gold, 6, 0.5f);
                    using var cushion = Shapes.Round(new SKRect(w * 0.26f, h * 0.14f, w * 0.74f, h * 0.62f), 30);
                    Brush.Shape(c, cushion, Palette.Cherry, 5, 0.4f);
                    // The seat covers the lower ends of the back and cushion, so it must follow
                    // them.
                    using var seat = Shapes.Round(new SKRect(w * 0.08f, h * 0.6f, w * 0.92f, h * 0.78f), 16);
                    Brush.Shape(c, seat, Palette.Gold, 6, 0.4f);
                    foreach (float x in new[] { 0.16f, 0.84f })
                        using (var leg = Shapes.Round(new SKRect(w * x - 12, h * 0.74f, w * x + 12, h * 0.95f), 8)) Brush.Shape(c, leg, Palette.GoldDeep, 5, 0.3f);
                    break;
                }
            case 7:
                {
                    using var pot = Shapes.Smooth([new(w * 0.3f, h * 0.2f), new(w * 0.7f, h * 0.2f), new(w * 0.9f, h * 0.6f), new(w * 0.7f, h * 0.92f), new(w * 0.3f, h * 0.92f), new(w * 0.1f, h * 0.6f)]);
                    Brush.Shape(c, pot, Palette.Lilac, 6, 0.6f);
                    using var rim = Shapes.Round(new SKRect(w * 0.22f, h * 0.12f, w * 0.78f, h * 0.26f), 10);
                    Brush.Shape(c, rim, Palette.Grape, 5, 0.4f);
                    Chunky.Star(c, w * 0.5f, h * 0.58f, 20, true);
                    break;
                }
            case 8:
                {
                    using var column = Shapes.Round(new SKRect(w * 0.25f, h * 0.1f, w * 0.75f, h * 0.92f), 10);
                    Brush.Shape(c, column, Palette.Paper, 6, 0.4f);
                    using var groove = Brush.Stroke(4, Ink.Fade(Palette.Lilac, 0.8f));
                    // Gives three grooves, at 0.38, 0.50 and 0.62 of the width; the next would be
                    // 0.74, far enough past the limit for float rounding not to matter.
                    for (float x = 0.38f; x < 0.7f; x += 0.12f) c.DrawLine(w * x, h * 0.16f, w * x, h * 0.86f, groove);
                    // The caps come last because they hide the column's ends, at 0.1 and 0.92 of
                    // the height.
                    foreach (var (t, b) in new[] { (0.02f, 0.14f), (0.86f, 0.97f) })
                        using (var cap = Shapes.Round(new SKRect(w * 0.12f, h * t, w * 0.88f, h * b), 8)) Brush.Shape(c, cap, Palette.Rose, 5, 0.4f);
                    break;
                }
            case 9:
                {
                    using var stick = Shapes.Round(new SKRect(w * 0.22f, h * 0.06f, w * 0.78f, h * 0.94f), 14);
                    Brush.Shape(c, stick, new SKColor(0xF2, 0xC8, 0x88), 6, 0.4f);
                    using var grid = Brush.Stroke(3, Ink.Dark(new SKColor(0xF2, 0xC8, 0x88), 0.3f));
                    // The diagonals start above the wafer and end below it, so the clip is what
                    // shapes the grid. It must be lifted before the dip, which is slightly wider
                    // and higher than the wafer and would be trimmed.
                    c.Save(); c.ClipPath(stick, SKClipOperation.Intersect, true);
                    for (float d = -h; d < h * 2; d += 22) { c.DrawLine(0, d, w, d + w, grid); c.DrawLine(w, d, 0, d + w, grid); }
                    c.Restore();
                    using var dip = Shapes.Round(new SKRect(w * 0.2f, h * 0.04f, w * 0.8f, h * 0.3f), 14);
                    Brush.Shape(c, dip, Chocolate, 5, 0.5f);
                    Brush.Outline(c, stick, 6);
                    break;
                }
            case 10:
                {
                    // The cosine adds nine shallow bumps to the rim: at a width of 220 the radius
                    // swings between about 88.7 and 96.1.
                    using var cookie = Shapes.Blob(w * 0.5f, h * 0.54f, 36, a => w * 0.42f * (1 + 0.04f * MathF.Cos(a * 9)), 0.8f);
                    Brush.Shape(c, cookie, new SKColor(0xE8, 0xB8, 0x7A), 6, 0.4f);
                    foreach (var (x, y) in new[] { (0.3f, 0.44f), (0.55f, 0.36f), (0.7f, 0.58f), (0.42f, 0.66f), (0.6f, 0.74f) })
                        using (var chip = Shapes.Circle(w * x, h * y, 9)) Brush.Shape(c, chip, Chocolate, 3, 0.4f);
                    break;
                }
            case 11:
                {
                    using var rock = Shapes.Smooth([new(w * 0.06f, h * 0.9f), new(w * 0.16f, h * 0.4f), new(w * 0.46f, h * 0.14f), new(w * 0.8f, h * 0.3f), new(w * 0.94f, h * 0.9f)]);
                    Brush.Shape(c, rock, Chocolate, 6, 0.6f);
                    using var drizzle = Brush.Stroke(7, Palette.Paper);
                    using var zig = new SKPath();
                    zig.MoveTo(w * 0.24f, h * 0.4f);
                    // Even points sit at 0.4 of the height and odd ones at 0.56, moving right by
                    // 0.11 of the width from 0.24 to 0.79. The clip below keeps the thick line
                    // inside the rock.
                    for (int i = 1; i <= 5; i++) zig.LineTo(w * (0.24f + i * 0.11f), h * (i % 2 == 0 ? 0.4f : 0.56f));
                    c.Save(); c.ClipPath(rock, SKClipOperation.Intersect, true); c.DrawPath(zig, drizzle); c.Restore();
                    break;
                }
            case 12:
                // The upper sweet is last so that it overlaps the two below: its base reaches y
                // 84.4, while their bodies start at 79.4.
                foreach (var (x, y, col) in new[] { (0.3f, 0.62f, Palette.Paper), (0.7f, 0.62f, Palette.Rose), (0.5f, 0.32f, Palette.Mint) })
                {
                    using var side = Shapes.Round(new SKRect(w * x - 40, h * y - 26, w * x + 40, h * y + 30), 18);
                    Brush.Shape(c, side, col, 5, 0.4f);
                    using var top = Shapes.Oval(w * x, h * y - 24, 38, 10);
                    Brush.Shape(c, top, Ink.Light(col, 0.3f), 4, 0.3f);
                }
                break;
            case 13:
                foreach (var (x, y, size) in new[] { (0.28f, 0.66f, 62f), (0.68f, 0.66f, 58f), (0.48f, 0.3f, 54f) })
                {
                    using var cube = Shapes.Round(new SKRect(w * x - size / 2, h * y - size / 2, w * x + size / 2, h * y + size / 2), 10);
                    Brush.Shape(c, cube, Palette.Snow, 5, 0.6f);
                    using var sparkle = Shapes.Star(w * x + size * 0.2f, h * y - size * 0.2f, 8, 3, 4);
                    Brush.Flat(c, sparkle, Palette.Ice);
                }
                break;
            default:
                for (int i = 0; i < 3; i++)
                {
                    float y = h * (0.8f - i * 0.26f);
                    // Stepping by three gives each shell its own pair of neighbouring colours, 0
                    // or 1, 3 or 4, 6 or 7, and the roll picks one of the pair. The remainder
                    // wraps the index on a shorter palette.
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
        // Each entry is an offset from the centre, a height and a half-width. The outer towers
        // come first and the small inner pair last, so those stand in front of the tall middle
        // one. The roof adds 1.8 half-widths, which puts the middle peak 322 above the base.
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
        // Follows the towers because the middle one reaches the ground and would cover the gate.
        using var gate = Shapes.Round(new SKRect(x - 30, baseY - 80, x + 30, baseY), 28);
        Brush.Shape(c, gate, Chocolate, 4, 0.3f);
    }

    private static void Lollipop(SKCanvas c, float x, float baseY, float scale, SKColor color)
    {
        using var stick = Brush.Stroke(10 * scale, Palette.Ink);
        c.DrawLine(x, baseY, x, baseY - 120 * scale, stick);
        using var stickFill = Brush.Stroke(5 * scale, Palette.Paper);
        c.DrawLine(x, baseY - 2, x, baseY - 120 * scale, stickFill);
        // The disc's lower rim is 106 scaled units up and the stick ends at 120, so the disc,
        // drawn later, hides the stick's end.
        float cy = baseY - 150 * scale, r = 44 * scale;
        using var disc = Shapes.Circle(x, cy, r);
        Brush.Shape(c, disc, color, 5, 0.5f);
        using var swirl = Brush.Stroke(7 * scale, Palette.Paper);
        using var path = new SKPath();
        path.MoveTo(x, cy);
        // Forty steps of 0.4 radians make about two and a half turns while the radius grows evenly
        // to 0.85 of the disc. At scale 1 that is 37.4, and half the line's width still fits
        // inside 44.
        for (int i = 1; i <= 40; i++) { float a = i * 0.4f, rr = r * 0.85f * i / 40f; path.LineTo(x + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr); }
        c.DrawPath(path, swirl);
        Brush.Outline(c, disc, 5);
    }

    private static void CandyCane(SKCanvas c, float x, float baseY, float h)
    {
        using var path = new SKPath();
        path.MoveTo(x, baseY);
        path.LineTo(x, baseY - h + 30);
        // The arc runs over the top from the left side of a 60 by 60 box to its right side. The
        // straight part must stop 30 below the top, half the box, to meet it without a kink; h
        // therefore has to exceed 30.
        path.ArcTo(new SKRect(x, baseY - h, x + 60, baseY - h + 60), 180, 180, false);
        path.LineTo(x + 60, baseY - h + 50);
        using var ink = Brush.Stroke(30, Palette.Ink);
        ink.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(path, ink);
        using var white = Brush.Stroke(20, Palette.Paper);
        c.DrawPath(path, white);
        using var red = Brush.Stroke(20, Palette.Cherry);
        red.PathEffect = SKPathEffect.CreateDash([14, 14], 0);
        // Round caps would lengthen each dash by 10 at both ends and close the gaps of 14, losing
        // the white stripes.
        red.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(path, red);
    }
}
