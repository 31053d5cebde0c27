/*
 * Paints a seaside backdrop in one of three layouts, beach, town or pier, and the separate pieces
 * that go with it. Scene paints sky, sea, lighthouse and boats for all three, then either finishes
 * with sand or goes on to the quay and its boards. A piece name passes through KindOf to a number,
 * which PieceSize and Piece must both understand in the same way. Dress surrounds the piece in a
 * back pass and a front pass. The small painters at the end place their shapes from a foot point,
 * a corner or a centre, depending on the shape. The class keeps no changing state.
 */
using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Maps;

/// <summary>Chapter two: a seaside town of pastel houses above a sandy harbour.</summary>
public sealed class SeasideWorld : IWorld
{
    /// <summary>
    /// Sea is lightened for the water at the horizon and SeaDeep is used as it stands for the
    /// nearer water. At sunset both are replaced.
    /// </summary>
    private static readonly SKColor Sea = new(0x6C, 0xCB, 0xE6), SeaDeep = new(0x4A, 0xAE, 0xD8);
    /// <summary>
    /// House picks wall and roof with separate draws, so five of each give 25 combinations.
    /// </summary>
    private static readonly SKColor[] Walls = [new(0xFF, 0xE4, 0xC8), new(0xFF, 0xD0, 0xD8), new(0xD8, 0xEE, 0xFF), new(0xFF, 0xF2, 0xB8), new(0xE0, 0xF6, 0xD8)];
    private static readonly SKColor[] Roofs = [Palette.Coral, Palette.SkyDeep, Palette.Cherry, Palette.Teal, Palette.Grape];

    /// <summary>
    /// A larger y means a lower skyline. Rooftop scenes leave more room above the horizon, which
    /// their larger houses rise into.
    /// </summary>
    public float Horizon(Random rng, string theme) => Scenery.Has(theme, "rooftops") ? rng.Next(300f, 330f) : rng.Next(200f, 240f);

    public void Scene(SKCanvas c, Random rng, float horizon, string theme)
    {
        bool sunset = Scenery.Has(theme, "sunset");
        // Beach is decided first and town is what remains when neither beach, pier nor boats is
        // named. A theme with both "pier" and "cove" is therefore a beach, and "harbour" alone is
        // a town.
        bool beach = Scenery.Has(theme, "beach", "cove", "shell", "lighthouse");
        bool town = !beach && !Scenery.Has(theme, "pier", "boats");
        if (sunset) Scenery.Sky(c, new SKColor(0xB8, 0x8C, 0xE0), new SKColor(0xFF, 0xC0, 0x8A), horizon);
        else Scenery.Sky(c, Ink.Pastel(rng.Next(190f, 205f), 0.8f, 0.74f), new SKColor(0xFF, 0xEE, 0xDA), horizon);
        // The sun is centred 10 pixels above the horizon with radius 60, and the sea painted next
        // covers what is below the line. About 70 of its 120 pixels stay visible, so it looks half
        // sunk. It must come before the sea.
        if (sunset) Scenery.Sun(c, rng.Next(400f, 880f), horizon - 10, 60, Palette.Peach);
        // The height argument is a span added to 40: a horizon of 200 gives clouds from y 40 to
        // 100.
        Scenery.Clouds(c, rng, 3, horizon - 140, sunset ? new SKColor(0xFF, 0xE0, 0xE4) : Palette.Paper);
        using (var sea = new SKPaint())
        {
            // The colour changes over the first 120 pixels only; Clamp then keeps the deep tone
            // down to the bottom edge.
            sea.Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, horizon + 120),
                [Ink.Light(sunset ? Palette.Lilac : Sea, 0.3f), sunset ? Palette.Grape : SeaDeep], SKShaderTileMode.Clamp);
            c.DrawRect(0, horizon, Scenery.W, Scenery.H - horizon, sea);
        }
        using (var wave = Brush.Stroke(3, Ink.Fade(Palette.Shine, 0.8f)))
            for (int i = 0; i < 14; i++)
            {
                // The ripples keep to the strip of water that stays open, since sand or quay
                // covers the area further down.
                float x = rng.Next(0f, 1240f), y = rng.Next(horizon + 10, horizon + 90);
                c.DrawArc(new SKRect(x, y, x + 30, y + 12), 200, 140, false, wave);
            }
        if (Scenery.Has(theme, "lighthouse"))
        {
            float lx = rng.Next(160f, 1120f);
            // Lighthouse draws in plain pixels, so it is placed at the origin and enlarged through
            // the canvas: 146 * 1.8 makes it about 263 high, and its outlines thicken too. Restore
            // is needed, or everything after it would be moved and scaled as well.
            c.Save(); c.Translate(lx, horizon + 110); c.Scale(1.8f); Lighthouse(c, 0, 0); c.Restore();
            // The rocks are painted after the tower, so they can lie in front of it. The sand
            // comes later still and covers the tower's foot.
            for (int i = 0; i < 4; i++) SeaRock(c, rng.Next(40f, 1240f), horizon + rng.Next(40f, 90f), rng.Next(0.5f, 0.9f));
        }
        else Lighthouse(c, rng.Next(80f, 200f), horizon + 20);
        int boats = Scenery.Has(theme, "boats", "harbour", "pier") ? 3 : 1;
        for (int i = 0; i < boats; i++) Boat(c, rng.Next(260f, 1180f), horizon + rng.Next(40f, 90f));
        // This is the ground line for the quay, the houses and the pier. The beach is laid out
        // from horizon instead.
        float rowY = horizon + 140;
        if (beach)
        {
            // HillPath hands over ownership of the path, so it is disposed of here. The path is
            // painted directly because Brush.Shape gives the sand its own shading in place of the
            // one in Hills.
            using var sand = Scenery.HillPath(rng, horizon + 110, 30, 3);
            Brush.Shape(c, sand, Palette.Sand, 5, 0.1f);
            using var foam = Brush.Stroke(6, Ink.Fade(Palette.Paper, 0.9f));
            c.DrawLine(0, horizon + 112, Scenery.W, horizon + 112, foam);
            // Parasols need the word "beach" itself; a cove or lighthouse scene gets sand and
            // shells without them.
            if (Scenery.Has(theme, "beach"))
                for (int i = 0; i < 3; i++) Parasol(c, rng.Next(80f, 1200f), rng.Next(horizon + 170, horizon + 260), Palette.Candy[rng.Next(Palette.Candy.Length)]);
            for (int i = 0; i < 16; i++)
                Shell(c, rng.Next(20f, 1260f), rng.Next(horizon + 140, 700f), rng.Next(7f, 13f), Palette.Candy[rng.Next(Palette.Candy.Length)]);
            // A beach is finished here. What follows paints a quay and boards, which would cover
            // the sand.
            return;
        }
        // The quay runs past both sides and the bottom of the canvas, so that mainly its upper
        // edge is seen.
        using (var quay = Shapes.Round(new SKRect(-20, rowY - 10, Scenery.W + 20, Scenery.H + 20), 30))
            Brush.Shape(c, quay, Palette.Sand, 5, 0.2f);
        if (town)
        {
            // The town climbs the far shore; rooftops come close and large.
            float scale = Scenery.Has(theme, "rooftops") ? 1.25f : 0.85f;
            // Houses go from left to right and a later one may cover the edge of the one before.
            // At scale 1 they are 108 to 132 wide and the step is 120 to 170, so they overlap by
            // up to 12 or leave a gap of up to 62. The start left of the canvas avoids a bare
            // edge.
            for (float x = rng.Next(-30f, 10f); x < Scenery.W; x += rng.Next(120f, 170f) * scale)
                House(c, rng, x, rowY + 20, rng.Next(0.9f, 1.1f) * scale);
            // Awnings come after the houses to hang in front of them. The step of at least 260
            // exceeds their width of about 212, so they do not touch.
            if (Scenery.Has(theme, "market", "cafe"))
                for (float x = rng.Next(40f, 120f); x < Scenery.W; x += rng.Next(260f, 340f)) Awning(c, x, rowY + 10, Palette.Candy[rng.Next(Palette.Candy.Length)]);
            if (Scenery.Has(theme, "garden"))
                for (float x = 0; x < Scenery.W; x += 160)
                    using (var hedge = Shapes.Cloud(x + 60, rowY + 10, 150, 40, 4)) Brush.Shape(c, hedge, Palette.Leaf, 4, 0.4f);
        }
        else
        {
            // A pier reaches out into the water.
            using var pier = Shapes.Poly(new(400, rowY - 20), new(880, rowY - 20), new(1000, rowY + 40), new(280, rowY + 40));
            // The deck is 480 wide at the far edge and 720 at the near one, which gives the
            // perspective.
            Brush.Shape(c, pier, Ink.Light(Palette.Cocoa, 0.3f), 4, 0.2f);
            // Nine posts, from x 300 to 940, begin 10 pixels above the near edge of the deck and
            // go over it.
            for (float x = 300; x < 1000; x += 80)
                using (var post = Shapes.Round(new SKRect(x - 8, rowY + 30, x + 8, rowY + 80), 5)) Brush.Shape(c, post, Palette.Bark, 3.5f, 0.2f);
        }
        using (var boards = new SKPaint { IsAntialias = true })
        {
            // The boards begin at horizon + 290. Even with the lowest horizon of 330 that is y
            // 620, so at least 100 pixels of boards remain.
            float top = rowY + 150;
            boards.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, Scenery.H), [Ink.Light(Palette.Cocoa, 0.5f), Ink.Light(Palette.Cocoa, 0.3f)], SKShaderTileMode.Clamp);
            c.DrawRect(0, top, Scenery.W, Scenery.H - top, boards);
            using var line = Brush.Stroke(3, Ink.Fade(Palette.Ink, 0.45f));
            for (float y = top; y < Scenery.H; y += 34) c.DrawLine(0, y, Scenery.W, y, line);
            // The loop has already drawn this line at y = top. The second stroke makes the front
            // edge stand out against the other joints.
            c.DrawLine(0, top, Scenery.W, top, line);
        }
        // The shells lie between the ground line and the boards, and end 10 pixels before the
        // boards start.
        for (int i = 0; i < 8; i++)
            Shell(c, rng.Next(20f, 1260f), rng.Next(rowY + 30, rowY + 140), rng.Next(7f, 11f), Palette.Candy[rng.Next(Palette.Candy.Length)]);
    }

    /// <summary>
    /// Marks a spot for something to stand on or perch at. Neither branch draws from rng, so a nook
    /// here does not disturb the random stream.
    /// </summary>
    public void Nook(SKCanvas c, Random rng, SKPoint at, float scale, bool inSky, string theme)
    {
        if (inSky) { Scenery.SkyPerch(c, at, scale, Palette.Paper); return; }
        // The shadow lies 44 * scale below the point, so the point is above the ground and not at
        // the foot.
        Brush.GroundShadow(c, at.X, at.Y + 44 * scale, 58 * scale, 11 * scale, 0.2f);
    }

    private static void SeaRock(SKCanvas c, float x, float y, float s)
    {
        // The outline starts and ends at the same height, 10 * s below y, so the rock has a level
        // base near the water. Width and height follow s; the ink width does not.
        using var rock = Shapes.Smooth([new(x - 60 * s, y + 10 * s), new(x - 40 * s, y - 30 * s), new(x + 10 * s, y - 44 * s), new(x + 56 * s, y + 10 * s)]);
        Brush.Shape(c, rock, Palette.Stone, 4, 0.4f);
    }

    /// <summary>
    /// The point (x, y) is the foot of the pole, which leans 10 pixels to the right over its height
    /// of 120.
    /// </summary>
    private static void Parasol(SKCanvas c, float x, float y, SKColor color)
    {
        using var pole = Brush.Stroke(6, Palette.Ink);
        c.DrawLine(x, y, x + 10, y - 120, pole);
        using var top = new SKPath();
        // The upper curve peaks about 149 above y, less than its control point at 190. The lower
        // curve passes x + 10 at about y - 119, right at the end of the pole, which the canopy
        // hides because it is painted second.
        top.MoveTo(x - 80, y - 100); top.QuadTo(x + 10, y - 190, x + 100, y - 116); top.QuadTo(x + 10, y - 130, x - 80, y - 100); top.Close();
        Brush.Shape(c, top, color, 5, 0.4f);
    }

    /// <summary>
    /// x is the left end of the upper edge and y is the floor: the cloth hangs from y - 100 to
    /// about y - 50. Things placed under it share that y.
    /// </summary>
    private static void Awning(SKCanvas c, float x, float y, SKColor color)
    {
        using var shade = new SKPath();
        shade.MoveTo(x, y - 100); shade.LineTo(x + 180, y - 100); shade.LineTo(x + 196, y - 60);
        // Six scallops go from right to left in steps of 35.3, or 211.8 in all, and end at x -
        // 15.8. That matches the 16 pixels by which the right side flares. The control point is 20
        // lower, so a scallop dips 10.
        for (int i = 0; i < 6; i++) shade.QuadTo(x + 196 - i * 35.3f - 17, y - 40, x + 196 - (i + 1) * 35.3f, y - 60);
        shade.Close();
        Brush.Shape(c, shade, color, 4, 0.4f);
        using var stripe = Brush.Stroke(14, Ink.Fade(Palette.Paper, 0.8f));
        // Flat ends stop the stripes exactly at y - 98 and y - 62. With round ends a stroke 14
        // wide would reach 7 pixels further and spill over the cloth's edge.
        stripe.StrokeCap = SKStrokeCap.Butt;
        for (float sx = x + 20; sx < x + 180; sx += 56) c.DrawLine(sx, y - 98, sx + 4, y - 62, stripe);
    }

    /// <summary>
    /// The first word contained in the name wins, so longer or more specific words must stand
    /// before those inside them. "big_shell" gives 12 because it comes ahead of "shell", which
    /// gives 4. "flower_pot" gives 9, since "flower" is met before "pot".
    /// </summary>
    private static readonly (string Word, int Kind)[] pieceWords =
    [
        ("sandcastle", 2), ("boat", 5), ("net", 6), ("rope", 6), ("ball", 7), ("chair", 8), ("table", 8), ("hedge", 9), ("flower", 9),
        ("planter", 9), ("gate", 9), ("chimney", 10), ("tank", 10), ("anchor", 11), ("oars", 11), ("big_shell", 12), ("crate", 1),
        ("post", 13), ("pole", 13), ("parasol", 13), ("mailbox", 14), ("menu", 14), ("stall", 15), ("barrel", 0), ("bucket", 0),
        ("pot", 0), ("buoy", 3), ("basket", 1), ("rock", 4), ("shell", 4), ("seaweed", 4),
    ];

    /// <summary>
    /// A miss returns a pair with a null Word and Kind 0. Barrel, bucket and pot are kind 0 as
    /// well, so Word and not Kind shows whether anything was found. The result for a miss is -1.
    /// </summary>
    public int KindOf(string piece) => Array.Find(pieceWords, w => piece.Contains(w.Word, StringComparison.Ordinal)) is { Word: not null } hit ? hit.Kind : -1;

    /// <summary>
    /// The numbers have meaning within this world only: 5 is a boat here and a mushroom in
    /// MeadowWorld. Kind 4 and unlisted numbers share the last arm, as they share the rock in
    /// Piece.
    /// </summary>
    public SKSizeI PieceSize(int kind) => kind switch
    {
        0 => new(150, 190),
        1 => new(220, 180),
        2 => new(240, 170),
        3 => new(180, 200),
        5 => new(280, 140),
        6 => new(190, 130),
        7 => new(150, 150),
        8 => new(200, 190),
        9 => new(230, 160),
        10 => new(130, 220),
        11 => new(170, 200),
        12 => new(200, 170),
        13 => new(110, 250),
        14 => new(150, 220),
        15 => new(260, 220),
        _ => new(230, 150),
    };

    /// <summary>
    /// Called twice for a cluster, first with front false and then true, with the piece painted in
    /// between. The two passes continue the same random stream.
    /// </summary>
    public void Dress(SKCanvas c, SKRect piece, SKSize size, Random rng, bool front)
    {
        float foot = piece.Bottom - 10;
        if (!front)
        {
            // Dune grass on one side, seaweed or a stack of pebbles on the other.
            bool leftGrass = rng.Next(2) == 0;
            // This is the left end of a strip 80 wide, so subtracting 40 centres the grass on
            // whichever side of the piece was chosen.
            float grassX = leftGrass ? piece.Left - 40 : piece.Right - 40;
            Dressing.GrassFringe(c, grassX, grassX + 80, foot + 8, piece.Height * 0.58f, new SKColor(0xB8, 0xD8, 0x8A), rng);
            float otherX = leftGrass ? piece.Right - 8 : piece.Left + 8;
            // The other side gets a leaf fan or three pebbles. The pebbles shrink as they rise,
            // with sizes 26, 20 and 14 at 8, 28 and 48 pixels above the foot line, and their small
            // random shifts make the stack uneven.
            if (rng.Next(2) == 0) Dressing.LeafFan(c, otherX, foot, 4, piece.Height * 0.5f, -40, 40, Palette.Teal, rng);
            else for (int i = 0; i < 3; i++) Dressing.Pebble(c, otherX + rng.Next(-10f, 10f), foot - 8 - i * 20, 26 - i * 6, Ink.Mix(Palette.Stone, Palette.Sand, 0.4f));
            return;
        }
        for (int i = 0; i < 3; i++)
        {
            // The front items lie 8 to 18 pixels above the bottom of the cluster, which puts them
            // at the piece's foot and not against its middle.
            float x = rng.Next(piece.Left - 10, piece.Right + 10), y = size.Height - rng.Next(8f, 18f);
            // The three outcomes are equally likely. Shell and starfish take one more draw and the
            // pebble takes none, so the choice also shifts the items after it.
            switch (rng.Next(3))
            {
                case 0: Dressing.Shell(c, x, y, 11, rng.Next(2) == 0 ? Palette.Peach : Palette.Rose); break;
                case 1: Dressing.Starfish(c, x, y - 4, 13, Palette.Coral, rng.Next(0f, 60f)); break;
                default: Dressing.Pebble(c, x, y, 9, Palette.Stone); break;
            }
        }
    }

    /// <summary>
    /// Paints in a box with its top left at the origin. No Random is made here: the seed only picks
    /// colours for kinds 5, 9 and 15, by remainder, so it must be zero or more to give a valid
    /// index. Other kinds look the same for any seed.
    /// </summary>
    public void Piece(SKCanvas c, int kind, int seed)
    {
        var s = PieceSize(kind);
        float w = s.Width, h = s.Height;
        Brush.GroundShadow(c, w / 2f, h - 14, w * 0.42f, 11);
        switch (kind)
        {
            case 0:
                {
                    using var barrel = Shapes.Round(new SKRect(w * 0.14f, h * 0.1f, w * 0.86f, h * 0.92f), w * 0.26f);
                    Brush.Shape(c, barrel, Palette.Cocoa, 6, 0.4f);
                    using var hoop = Brush.Stroke(9, Palette.Stone);
                    c.DrawLine(w * 0.16f, h * 0.3f, w * 0.84f, h * 0.3f, hoop);
                    c.DrawLine(w * 0.16f, h * 0.72f, w * 0.84f, h * 0.72f, hoop);
                    // The hoops cross the body nearly from edge to edge, so the barrel's outline
                    // is drawn again over them.
                    Brush.Outline(c, barrel, 6);
                    break;
                }
            case 1:
                Crate(c, new SKRect(w * 0.06f, h * 0.42f, w * 0.56f, h * 0.92f));
                Crate(c, new SKRect(w * 0.5f, h * 0.5f, w * 0.94f, h * 0.92f));
                // The third crate comes last because its bottom, at 0.46 of the height, overlaps
                // the top of the left crate at 0.42 and makes it stand in front.
                Crate(c, new SKRect(w * 0.24f, h * 0.06f, w * 0.66f, h * 0.46f));
                break;
            case 2:
                {
                    // The base and the three towers are joined first and painted as one shape, so
                    // the castle is shaded as a whole.
                    using var castle = Shapes.Join(
                        Shapes.Round(new SKRect(w * 0.1f, h * 0.45f, w * 0.9f, h * 0.9f), 14),
                        Shapes.Round(new SKRect(w * 0.16f, h * 0.2f, w * 0.36f, h * 0.6f), 8),
                        Shapes.Round(new SKRect(w * 0.64f, h * 0.2f, w * 0.84f, h * 0.6f), 8),
                        Shapes.Round(new SKRect(w * 0.4f, h * 0.08f, w * 0.6f, h * 0.5f), 8));
                    Brush.Shape(c, castle, Palette.Sand, 6, 0.4f);
                    using var door = Shapes.Round(new SKRect(w * 0.44f, h * 0.62f, w * 0.56f, h * 0.9f), 12);
                    Brush.Flat(c, door, Ink.Dark(Palette.Sand, 0.3f));
                    using var flag = Shapes.Poly(new(w * 0.5f, h * 0.02f), new(w * 0.62f, h * 0.06f), new(w * 0.5f, h * 0.1f));
                    Brush.Shape(c, flag, Palette.Cherry, 3, 0.3f);
                    break;
                }
            case 3:
                {
                    using var post = Shapes.Round(new SKRect(w * 0.44f, h * 0.08f, w * 0.56f, h * 0.92f), 8);
                    Brush.Shape(c, post, Palette.Bark, 5, 0.2f);
                    using var ring = new SKPath();
                    ring.AddCircle(w * 0.5f, h * 0.42f, w * 0.36f);
                    // The inner circle runs the other way round, which cancels the winding of the
                    // outer one and leaves a hole. Without it the disc would be solid and hide the
                    // post.
                    ring.AddCircle(w * 0.5f, h * 0.42f, w * 0.18f, SKPathDirection.CounterClockwise);
                    Brush.Shape(c, ring, Palette.Paper, 6, 0.4f);
                    // The red stroke is centred on 0.27 of the width and is 0.16 wide, so it spans
                    // 0.19 to 0.35. That stays just inside the ring, which spans 0.18 to 0.36.
                    using var red = Brush.Stroke(w * 0.16f, Palette.Cherry);
                    red.StrokeCap = SKStrokeCap.Butt;
                    // Four arcs of 36 degrees start 90 degrees apart, leaving 54 degrees of white
                    // between them. The flat stroke ends keep those lengths exact.
                    foreach (float a in new[] { 20f, 110f, 200f, 290f })
                        c.DrawArc(new SKRect(w * 0.23f, h * 0.42f - w * 0.27f, w * 0.77f, h * 0.42f + w * 0.27f), a, 36, false, red);
                    Brush.Outline(c, ring, 6);
                    break;
                }
            case 5:
                {
                    using var hull = new SKPath();
                    hull.MoveTo(w * 0.02f, h * 0.36f); hull.LineTo(w * 0.98f, h * 0.36f); hull.QuadTo(w * 0.9f, h * 0.92f, w * 0.5f, h * 0.92f); hull.QuadTo(w * 0.1f, h * 0.92f, w * 0.02f, h * 0.36f); hull.Close();
                    Brush.Shape(c, hull, Palette.Candy[seed % Palette.Candy.Length], 6, 0.4f);
                    // The rim straddles the hull's top edge at 0.36 of the height, so it must be
                    // painted after the hull.
                    using var rim = Shapes.Round(new SKRect(w * 0.02f, h * 0.3f, w * 0.98f, h * 0.42f), 8);
                    Brush.Shape(c, rim, Palette.Paper, 5, 0.3f);
                    using var stripe = Brush.Stroke(8, Ink.Fade(Palette.Paper, 0.8f));
                    c.DrawLine(w * 0.12f, h * 0.6f, w * 0.88f, h * 0.6f, stripe);
                    break;
                }
            case 6:
                // The loop counts down, so the smallest, topmost coil is painted first and lower
                // ones overlap it. For i = 3 the half-width is 0.26 at height 0.36, and for i = 0
                // it is 0.44 at 0.78.
                for (int i = 3; i >= 0; i--)
                    using (var coil = Shapes.Oval(w * 0.5f, h * (0.78f - i * 0.14f), w * (0.44f - i * 0.06f), h * 0.14f)) Brush.Shape(c, coil, Palette.Sand, 5, 0.4f);
                break;
            case 7:
                {
                    using var ball = Shapes.Circle(w * 0.5f, h * 0.5f, w * 0.44f);
                    Brush.Fill(c, ball, Palette.Paper);
                    // The wedges are larger than the ball and rely on this clip to be cut to its
                    // edge. The clip has to end before the outline, or the outer half of that
                    // stroke would be lost.
                    c.Save(); c.ClipPath(ball, SKClipOperation.Intersect, true);
                    for (int i = 0; i < 3; i++)
                    {
                        // 2.09 and 1.05 radians are about 120 and 60 degrees, so three coloured
                        // wedges alternate with equal white ones. The far corners are a full width
                        // from the centre; even the middle of the straight side, at 0.87 of the
                        // width, lies beyond the ball's radius of 0.44.
                        using var wedge = Shapes.Poly(new(w * 0.5f, h * 0.5f), new(w * 0.5f + MathF.Cos(i * 2.09f) * w, h * 0.5f + MathF.Sin(i * 2.09f) * w), new(w * 0.5f + MathF.Cos(i * 2.09f + 1.05f) * w, h * 0.5f + MathF.Sin(i * 2.09f + 1.05f) * w));
                        Brush.Flat(c, wedge, new[] { Palette.Cherry, Palette.Sky, Palette.Lemon }[i]);
                    }
                    c.Restore();
                    Brush.Gloss(c, ball, 0.8f);
                    Brush.Outline(c, ball, 6);
                    break;
                }
            case 8:
                {
                    using var top = Shapes.Round(new SKRect(w * 0.06f, h * 0.36f, w * 0.94f, h * 0.5f), 10);
                    // The legs are painted before the top, although the top is built first. They
                    // begin at 0.46 of the height and the top ends at 0.5, so their upper ends are
                    // hidden.
                    foreach (float x in new[] { 0.2f, 0.8f })
                        using (var leg = Shapes.Round(new SKRect(w * x - 8, h * 0.46f, w * x + 8, h * 0.94f), 6)) Brush.Shape(c, leg, Palette.Cocoa, 5, 0.2f);
                    Brush.Shape(c, top, Palette.Paper, 6, 0.4f);
                    using var cup = Shapes.Round(new SKRect(w * 0.4f, h * 0.2f, w * 0.58f, h * 0.37f), 8);
                    Brush.Shape(c, cup, Palette.Rose, 4, 0.5f);
                    break;
                }
            case 9:
                {
                    using var box = Shapes.Round(new SKRect(w * 0.06f, h * 0.5f, w * 0.94f, h * 0.92f), 14);
                    using var hedge = Shapes.Cloud(w * 0.5f, h * 0.42f, w * 0.86f, h * 0.5f, 4);
                    Brush.Shape(c, hedge, Palette.Leaf, 6, 0.5f);
                    // Successive list entries give neighbouring flowers different colours, and the
                    // seed moves the starting point. The remainder of i lowers the second and
                    // fourth flower.
                    for (int i = 0; i < 5; i++) Scenery.Flower(c, w * (0.18f + i * 0.16f), h * (0.3f + (i % 2) * 0.1f), 9, Palette.Candy[(seed + i) % Palette.Candy.Length]);
                    // The box is painted last to cover the lower part of the hedge, which then
                    // seems to grow out of it.
                    Brush.Shape(c, box, new SKColor(0xE8, 0xA0, 0x7A), 6, 0.3f);
                    break;
                }
            case 10:
                {
                    using var stack = Shapes.Round(new SKRect(w * 0.16f, h * 0.14f, w * 0.84f, h * 0.94f), 10);
                    Brush.Shape(c, stack, Palette.Coral, 6, 0.3f);
                    using var bricks = Brush.Stroke(3, Ink.Dark(Palette.Coral, 0.3f));
                    // In the 220 high box the joints run from y 66 to 196 in steps of 26, which
                    // makes six lines.
                    for (float y = h * 0.3f; y < h * 0.9f; y += 26) c.DrawLine(w * 0.18f, y, w * 0.82f, y, bricks);
                    using var cap = Shapes.Round(new SKRect(w * 0.06f, h * 0.06f, w * 0.94f, h * 0.2f), 8);
                    Brush.Shape(c, cap, Palette.Stone, 5, 0.4f);
                    using var smoke = Shapes.Cloud(w * 0.6f, h * 0.02f, w * 0.5f, h * 0.12f, 3);
                    Brush.Flat(c, smoke, Ink.Fade(Palette.Paper, 0.8f));
                    break;
                }
            case 11:
                {
                    using var shank = Brush.Stroke(26, Palette.Ink);
                    using var metal = Brush.Stroke(14, Palette.Stone);
                    using var arc = new SKPath();
                    arc.AddArc(new SKRect(w * 0.12f, h * 0.3f, w * 0.88f, h * 0.9f), 20, 140);
                    // The loop paints the complete anchor in ink and then again in the narrower
                    // metal, leaving 6 pixels of ink on either side. Finishing one part at a time
                    // would leave ink lines across the joints.
                    foreach (var p in new[] { shank, metal }) { c.DrawLine(w * 0.5f, h * 0.16f, w * 0.5f, h * 0.88f, p); c.DrawPath(arc, p); c.DrawLine(w * 0.3f, h * 0.3f, w * 0.7f, h * 0.3f, p); }
                    using var ring = Brush.Stroke(12, Palette.Ink);
                    c.DrawCircle(w * 0.5f, h * 0.1f, 14, ring);
                    break;
                }
            case 12:
                {
                    // The function gives the radius for an angle. Where the sine is above 0.2 it
                    // drops to 70 percent, which flattens that side; elsewhere twelve ripples of 5
                    // percent make a scalloped edge. At a width of 200 the radius is 88 and the
                    // ripple about 4.
                    using var shell = Shapes.Blob(w * 0.5f, h * 0.56f, 40, a => w * 0.44f * (MathF.Sin(a) > 0.2f ? 0.7f : 1f + 0.05f * MathF.Cos(a * 12)), 0.75f);
                    Brush.Shape(c, shell, Palette.Peach, 6, 0.6f);
                    using var ridge = Brush.Stroke(4, Ink.Dark(Palette.Peach, 0.3f));
                    // The five ridges start at one point near the bottom and spread to 0.18 and
                    // 0.82 of the width at the top.
                    for (int i = -2; i <= 2; i++) c.DrawLine(w * 0.5f, h * 0.88f, w * (0.5f + i * 0.16f), h * 0.28f, ridge);
                    break;
                }
            case 13:
                {
                    using var post = Shapes.Round(new SKRect(w * 0.3f, h * 0.08f, w * 0.7f, h * 0.96f), 12);
                    Brush.Shape(c, post, Palette.Bark, 6, 0.3f);
                    using var rope = Brush.Stroke(8, Palette.Sand);
                    // The two turns of rope slope by 0.06 of the height and reach past the post on
                    // both sides, so they seem to wrap round it.
                    c.DrawLine(w * 0.26f, h * 0.3f, w * 0.74f, h * 0.36f, rope); c.DrawLine(w * 0.26f, h * 0.38f, w * 0.74f, h * 0.44f, rope);
                    using var cap = Shapes.Oval(w * 0.5f, h * 0.08f, w * 0.22f, h * 0.03f);
                    Brush.Shape(c, cap, Palette.Cocoa, 4, 0.3f);
                    break;
                }
            case 14:
                {
                    using var leg = Shapes.Round(new SKRect(w * 0.42f, h * 0.5f, w * 0.58f, h * 0.96f), 6);
                    Brush.Shape(c, leg, Palette.Cocoa, 5, 0.2f);
                    using var board = Shapes.Round(new SKRect(w * 0.08f, h * 0.06f, w * 0.92f, h * 0.56f), 18);
                    Brush.Shape(c, board, Palette.SkyDeep, 6, 0.4f);
                    using var lines = Brush.Stroke(5, Ink.Fade(Palette.Paper, 0.85f));
                    // At a height of 220 this gives four lines, at y 44, 62, 80 and 98, which stay
                    // above the board's lower edge at 123.
                    for (float y = h * 0.2f; y < h * 0.5f; y += 18) c.DrawLine(w * 0.22f, y, w * 0.78f, y, lines);
                    break;
                }
            case 15:
                {
                    using var counter = Shapes.Round(new SKRect(w * 0.06f, h * 0.56f, w * 0.94f, h * 0.94f), 12);
                    foreach (float x in new[] { 0.1f, 0.88f })
                        using (var pole = Shapes.Round(new SKRect(w * x - 6, h * 0.2f, w * x + 6, h * 0.6f), 5)) Brush.Shape(c, pole, Palette.Paper, 4, 0.2f);
                    // With a height of 220 the cloth hangs from y 10 and its scallops start at y
                    // 50. It spans x 15 to 227, so it fits the 260 wide box.
                    Awning(c, w * 0.12f, h * 0.5f, Palette.Candy[seed % Palette.Candy.Length]);
                    for (int i = 0; i < 5; i++)
                        using (var fruit = Shapes.Circle(w * (0.18f + i * 0.16f), h * 0.52f, 16)) Brush.Shape(c, fruit, new[] { Palette.Cherry, Palette.Lemon, Palette.Leaf, Palette.Peach, Palette.Grape }[i], 4, 0.7f);
                    // The counter is built first but painted last, so that it hides the feet of
                    // the poles and the lower part of the fruit.
                    Brush.Shape(c, counter, Palette.Sand, 6, 0.3f);
                    break;
                }
            default:
                {
                    using var rock = Shapes.Smooth([new(w * 0.06f, h * 0.9f), new(w * 0.14f, h * 0.44f), new(w * 0.42f, h * 0.16f), new(w * 0.76f, h * 0.3f), new(w * 0.94f, h * 0.9f)]);
                    Brush.Shape(c, rock, Palette.Stone, 6, 0.5f);
                    using var weed = Brush.Stroke(7, Palette.Leaf);
                    c.DrawArc(new SKRect(w * 0.2f, h * 0.3f, w * 0.4f, h * 0.9f), 180, 120, false, weed);
                    Shell(c, w * 0.7f, h * 0.72f, 16, Palette.Rose);
                    break;
                }
        }
    }

    /// <summary>
    /// x is the left wall, unlike Boat and Lighthouse, which take their middle; baseY is the
    /// ground. One draw each sets height, wall and roof, in that order.
    /// </summary>
    private static void House(SKCanvas c, Random rng, float x, float baseY, float scale)
    {
        float w = 120 * scale, h = rng.Next(100f, 150f) * scale;
        var wall = Walls[rng.Next(Walls.Length)];
        using var body = Shapes.Round(new SKRect(x, baseY - h, x + w, baseY), 8 * scale);
        Brush.Shape(c, body, wall, 4, 0.2f);
        // The roof overhangs the walls by 12 * scale and comes 4 pixels below their top, so it
        // covers the upper edge of the wall.
        using var roof = Shapes.Rounded(Shapes.Poly(new(x - 12 * scale, baseY - h + 4), new(x + w / 2, baseY - h - 60 * scale), new(x + w + 12 * scale, baseY - h + 4)), 6);
        Brush.Shape(c, roof, Roofs[rng.Next(Roofs.Length)], 4, 0.3f);
        for (int i = 0; i < 2; i++)
        {
            // In a width of 120 the windows span 18 to 50 and 70 to 102, which leaves 18 at either
            // side. They hang from the top of the wall, so they rise with a taller house.
            using var win = Shapes.Round(new SKRect(x + (18 + i * 52) * scale, baseY - h + 24 * scale, x + (50 + i * 52) * scale, baseY - h + 58 * scale), 10 * scale);
            Brush.Shape(c, win, Palette.Ice, 3.5f, 0.6f);
        }
        using var door = Shapes.Round(new SKRect(x + w / 2 - 16 * scale, baseY - 46 * scale, x + w / 2 + 16 * scale, baseY), 14 * scale);
        Brush.Shape(c, door, Palette.Cocoa, 3.5f, 0.2f);
    }

    private static void Lighthouse(SKCanvas c, float x, float baseY)
    {
        using var tower = Shapes.Poly(new(x - 22, baseY), new(x - 14, baseY - 120), new(x + 14, baseY - 120), new(x + 22, baseY));
        Brush.Shape(c, tower, Palette.Paper, 4, 0.3f);
        using var band = Brush.Stroke(12, Palette.Cherry);
        band.StrokeCap = SKStrokeCap.Butt;
        // The bands follow the taper. The tower's half-width is 19.3 at a height of 40 and 16.3 at
        // 86, so 19 and 16 just fit, and flat ends keep the paint from spilling. The outline is
        // repeated afterwards to cover the joins.
        c.DrawLine(x - 19, baseY - 40, x + 19, baseY - 40, band);
        c.DrawLine(x - 16, baseY - 86, x + 16, baseY - 86, band);
        Brush.Outline(c, tower, 4);
        using var lamp = Shapes.Round(new SKRect(x - 16, baseY - 146, x + 16, baseY - 118), 6);
        Brush.Shape(c, lamp, Palette.Lemon, 4, 0.6f);
    }

    private static void Boat(SKCanvas c, float x, float y)
    {
        // x is the middle and y lies slightly above the keel: the hull goes from 14 above it to 8
        // below, and narrows from 100 to 68 pixels.
        using var hull = Shapes.Poly(new(x - 50, y - 14), new(x + 50, y - 14), new(x + 34, y + 8), new(x - 34, y + 8));
        Brush.Shape(c, hull, Palette.Coral, 4, 0.3f);
        using var sail = Shapes.Poly(new(x - 2, y - 18), new(x - 2, y - 84), new(x + 40, y - 22));
        Brush.Shape(c, sail, Palette.Paper, 4, 0.3f);
    }

    private static void Crate(SKCanvas c, SKRect r)
    {
        using var box = Shapes.Round(r, 8);
        Brush.Shape(c, box, new SKColor(0xE8, 0xB8, 0x7A), 5, 0.3f);
        using var slat = Brush.Stroke(4, Palette.Cocoa);
        // The slats stop 10 pixels inside the box, so they do not touch its rounded corners or its
        // outline.
        c.DrawLine(r.Left + 10, r.Top + 10, r.Right - 10, r.Bottom - 10, slat);
        c.DrawLine(r.Left + 10, r.MidY, r.Right - 10, r.MidY, slat);
    }

    private static void Shell(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // The radius is cut to 80 percent where the sine is positive, and has eight ripples of 8
        // percent elsewhere. This is the class's own small shell; the front pass of Dress uses the
        // one in Dressing.
        using var shell = Shapes.Blob(x, y, 16, a => r * (MathF.Sin(a) > 0 ? 0.8f : 1f + 0.08f * MathF.Cos(a * 8)));
        // The ink has a lower limit of 2: a radius of 7 would give 1.5, while the radius of 16
        // used on the rock gives 3.5.
        Brush.Shape(c, shell, color, Math.Max(2, r * 0.22f), 0.4f);
    }
}
