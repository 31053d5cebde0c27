/*
 * Draws what surrounds a creature's body and face: tail, wings, ears, fins, headwear, crown, and
 * the star effects of the stun and attack poses. Paint calls these methods in a fixed order on a
 * canvas already scaled to the 200×200 box: tail, wings and PaintTopperBehind go down before the
 * body, which overlaps their inner ends, while PaintTopperFront, the crown and the effects follow
 * the face and arms. Headwear hangs from top, the body's upper edge. Paint passes look as −1 for
 * both Left and Right, and 0 otherwise, and mirrors the canvas for Right, so a right-facing
 * creature is drawn here as a left-facing one.
 */
using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Creatures;

public static partial class ZuppetPainter
{
    /// <summary>
    /// The anchor is (155.2, 144) when facing left and about (149.7, 144) otherwise, and the cases
    /// draw relative to it. The switch has no default, so a Tail value without a case draws
    /// nothing.
    /// </summary>
    private static void PaintTail(SKCanvas c, ZuppetKind kind, float look)
    {
        // The tail sits on the side away from where the creature looks.
        float x = Cx + (look < 0 ? 1 : 0.9f) * Rx * 0.92f, y = Cy + 26;
        // Curl and Fluffy use this colour; Bolt and Fish take the accent whatever the pattern, and
        // Leaf has its own palette colours.
        var color = kind.Pattern == Pattern.TwoTone ? kind.Accent : Ink.Light(kind.Main, 0.1f);
        switch (kind.Tail)
        {
            case Tail.Curl:
                {
                    using var p = new SKPath();
                    p.MoveTo(x - 6, y + 4);
                    p.CubicTo(x + 30, y + 6, x + 34, y - 30, x + 16, y - 28);
                    p.CubicTo(x + 4, y - 26, x + 8, y - 14, x + 16, y - 16);
                    // An open curve has no area to outline, so the same path is stroked twice: 15
                    // wide in ink, then 8 wide in colour, leaving (15 − 8) / 2 = 3.5 of ink on
                    // each side. In the other order the ink would bury the colour.
                    using var ink = Brush.Stroke(15, Palette.Ink);
                    c.DrawPath(p, ink);
                    using var fill = Brush.Stroke(8, color);
                    c.DrawPath(p, fill);
                    break;
                }
            case Tail.Fluffy:
                {
                    using var puff = Shapes.Cloud(x + 14, y + 2, 30, 24, 3);
                    // The colour is lightened a second time: without TwoTone it goes 10% towards
                    // warm white, then 35% of the remaining way, about 41.5% in all.
                    Brush.Shape(c, puff, Ink.Light(color, 0.35f), Line * 0.85f, 0.4f);
                    break;
                }
            case Tail.Bolt:
                {
                    using var bolt = Shapes.Rounded(Shapes.Poly(new(x - 4, y), new(x + 24, y - 14), new(x + 18, y - 4), new(x + 40, y - 22), new(x + 30, y + 4), new(x + 36, y - 2), new(x + 6, y + 14)), 2.5f);
                    Brush.Shape(c, bolt, kind.Accent, Line * 0.8f, 0.3f);
                    break;
                }
            case Tail.Fish:
                {
                    using var fin = Shapes.Smooth([new(x - 6, y), new(x + 26, y - 22), new(x + 22, y + 2), new(x + 30, y + 22)]);
                    Brush.Shape(c, fin, kind.Accent, Line * 0.8f, 0.3f);
                    break;
                }
            case Tail.Leaf:
                {
                    using var leaf = Shapes.Smooth([new(x - 6, y), new(x + 16, y - 20), new(x + 40, y - 26), new(x + 26, y + 4)]);
                    Brush.Shape(c, leaf, Palette.Leaf, Line * 0.8f, 0.3f);
                    using var vein = Brush.Stroke(2.5f, Palette.LeafDeep);
                    c.DrawLine(x, y - 1, x + 30, y - 20, vein);
                    break;
                }
        }
    }

    private static void PaintWings(SKCanvas c, ZuppetKind kind, float look)
    {
        var color = Ink.Light(kind.Accent, 0.55f);
        foreach (float side in new[] { -1f, 1f })
        {
            // Facing left drops the wing at side −1 and keeps the far one; look 0 keeps both. The
            // exact float comparison holds because both values come from whole-number literals.
            if (look != 0 && side == look) continue;
            float x = Cx + side * (Rx + 6), y = Cy - 18;
            // Multiplying the x offsets by side mirrors one point list for both wings. The anchors
            // are x = 166 and x = 34, with the inner points at 150 and 50, where the body is
            // painted over them later.
            using var wing = Shapes.Smooth([new(x - side * 16, y + 14), new(x + side * 8, y - 26), new(x + side * 34, y - 18), new(x + side * 26, y + 2), new(x + side * 30, y + 16)]);
            Brush.Shape(c, wing, color, Line * 0.8f, 0.5f);
        }
    }

    /// <summary>Parts of the headwear that the body overlaps (ears grow out from behind the head).</summary>
    private static void PaintTopperBehind(SKCanvas c, ZuppetKind kind, float look, float top)
    {
        // Larger y is lower, so these two shapes get their ears 14 units further down. The
        // parameter is a copy, so the change does not reach Paint or PaintTopperFront.
        if (kind.Body is BodyShape.Drop or BodyShape.Star) top += 14;
        float shift = look * 6;
        var inner = Ink.Mix(kind.Main, Palette.Blush, 0.55f);
        switch (kind.Top)
        {
            case Topper.CatEars:
            case Topper.FoxEars:
                bool fox = kind.Top == Topper.FoxEars;
                foreach (float side in new[] { -1f, 1f })
                {
                    // Subtracting h sets the height of the tip: top − 34 for a fox, top − 22 for a
                    // cat. The base corners stay 20 and 22 units below top for both.
                    float x = Cx + side * 32 + shift, h = fox ? 46 : 34;
                    using var ear = Shapes.Rounded(Shapes.Poly(new(x - side * 18, top + 22), new(x + side * (fox ? 10 : 6), top - h + 12), new(x + side * 24, top + 20)), 7);
                    Brush.Shape(c, ear, kind.Main, Line, 0.3f);
                    using var inside = Shapes.Rounded(Shapes.Poly(new(x - side * 8, top + 16), new(x + side * (fox ? 9 : 6), top - h + 26), new(x + side * 15, top + 16)), 4);
                    Brush.Flat(c, inside, inner);
                }
                break;
            case Topper.BunnyEars:
                foreach (float side in new[] { -1f, 1f })
                {
                    float x = Cx + side * 22 + shift;
                    c.Save();
                    // Positive angles turn clockwise on screen, so side * 12 tips each ear
                    // outwards around a pivot near its root. Save and Restore belong inside the
                    // loop because rotations add up: without them the right ear would inherit the
                    // left ear's −12° turn.
                    c.RotateDegrees(side * 12, x, top + 10);
                    using var ear = Shapes.Oval(x, top - 26, 13, 38);
                    Brush.Shape(c, ear, kind.Main, Line, 0.4f);
                    using var inside = Shapes.Oval(x, top - 22, 6, 26);
                    Brush.Flat(c, inside, inner);
                    c.Restore();
                }
                break;
            case Topper.BearEars:
                foreach (float side in new[] { -1f, 1f })
                {
                    float x = Cx + side * 42 + shift;
                    using var ear = Shapes.Circle(x, top + 12, 19);
                    Brush.Shape(c, ear, kind.Main, Line, 0.3f);
                    using var inside = Shapes.Circle(x, top + 12, 9);
                    Brush.Flat(c, inside, inner);
                }
                break;
            case Topper.Fins:
                foreach (float side in new[] { -1f, 1f })
                {
                    // The fin on the facing side is left out, as with the wings. The side fins
                    // hang from Cx, Rx and Cy, so shift and top move the crest but not them.
                    if (look != 0 && side == look) continue;
                    float x = Cx + side * (Rx - 4);
                    using var fin = Shapes.Smooth([new(x, Cy - 24), new(x + side * 30, Cy - 34), new(x + side * 22, Cy - 10), new(x + side * 4, Cy + 2)]);
                    Brush.Shape(c, fin, kind.Accent, Line * 0.85f, 0.3f);
                }
                // C# does not allow a using declaration directly in a switch section, so the crest
                // needs a using statement; cases that open their own block can use declarations.
                using (var crest = Shapes.Smooth([new(Cx - 22 + shift, top + 10), new(Cx - 4 + shift, top - 24), new(Cx + 16 + shift, top - 14), new(Cx + 22 + shift, top + 12)]))
                    Brush.Shape(c, crest, kind.Accent, Line * 0.85f, 0.3f);
                break;
        }
    }

    /// <summary>Headwear drawn over the head.</summary>
    private static void PaintTopperFront(SKCanvas c, ZuppetKind kind, float look, float top)
    {
        // The drop is 4 here, against 14 in PaintTopperBehind. PaintCrown gets neither: Paint
        // hands it the body's own top, or 14 units higher when there is a mushroom cap.
        if (kind.Body is BodyShape.Drop or BodyShape.Star) top += 4;
        float x = Cx + look * 8;
        switch (kind.Top)
        {
            case Topper.Antennae:
                foreach (float side in new[] { -1f, 1f })
                {
                    using var stalk = new SKPath();
                    stalk.MoveTo(x + side * 14, top + 8);
                    stalk.QuadTo(x + side * 18, top - 22, x + side * 30, top - 30);
                    // The stalk is outlined by double stroking like the curly tail: (9 − 3.5) / 2
                    // = 2.75 of ink shows on each side.
                    using (var ink = Brush.Stroke(9, Palette.Ink)) c.DrawPath(stalk, ink);
                    using (var fill = Brush.Stroke(3.5f, Ink.Dark(kind.Main, 0.15f))) c.DrawPath(stalk, fill);
                    // The stalk ends one unit inwards and two units below the ball's centre, so
                    // the ball has to come after it to hide the round stroke end.
                    using var ball = Shapes.Circle(x + side * 31, top - 32, 9);
                    Brush.Shape(c, ball, kind.Accent, Line * 0.8f, 0.6f);
                }
                break;
            case Topper.Horns:
                foreach (float side in new[] { -1f, 1f })
                {
                    using var horn = Shapes.Smooth([new(x + side * 14, top + 12), new(x + side * 22, top - 18), new(x + side * 36, top - 26), new(x + side * 34, top + 6)], 0.8f);
                    Brush.Shape(c, horn, Palette.Cream, Line * 0.8f, 0.4f);
                }
                break;
            case Topper.Sprout:
                {
                    using var stem = Brush.Stroke(5, Palette.LeafDeep);
                    c.DrawLine(x, top + 6, x + 2, top - 16, stem);
                    foreach (float side in new[] { -1f, 1f })
                    {
                        // The first point has no side factor, so both leaves grow from the same
                        // spot, (x + 2, top − 14), over the end of the stem.
                        using var leaf = Shapes.Smooth([new(x + 2, top - 14), new(x + side * 14, top - 34), new(x + side * 30, top - 26), new(x + side * 18, top - 12)]);
                        Brush.Shape(c, leaf, Palette.Leaf, Line * 0.75f, 0.5f);
                    }
                    break;
                }
            case Topper.Flower:
                {
                    float fx = x + 26, fy = top + 4;
                    for (int i = 0; i < 5; i++)
                    {
                        // Petals are 72° apart, and the −90° offset puts the first straight up at
                        // (fx, fy − 11); the next ones follow clockwise. Neighbouring centres are
                        // about 12.9 apart with a radius of 9, so petals overlap, and the heart
                        // drawn last covers the middle.
                        float a = i * MathF.Tau / 5 - MathF.PI / 2;
                        using var petal = Shapes.Circle(fx + MathF.Cos(a) * 11, fy + MathF.Sin(a) * 11, 9);
                        Brush.Shape(c, petal, kind.Accent, Line * 0.6f, 0.4f);
                    }
                    using var heart = Shapes.Circle(fx, fy, 7);
                    Brush.Shape(c, heart, Palette.Lemon, Line * 0.6f, 0.5f);
                    break;
                }
            case Topper.Tuft:
                using (var tuft = new SKPath())
                {
                    // Two humps meet in a notch at (x, top − 8), and Close adds the straight base
                    // at top + 10.
                    tuft.MoveTo(x - 16, top + 10);
                    tuft.CubicTo(x - 22, top - 18, x - 2, top - 26, x, top - 8);
                    tuft.CubicTo(x + 4, top - 30, x + 26, top - 20, x + 14, top + 10);
                    tuft.Close();
                    Brush.Shape(c, tuft, kind.Accent, Line * 0.8f, 0.4f);
                }
                break;
            case Topper.Mushroom:
                {
                    using var cap = new SKPath();
                    cap.MoveTo(x - 44, top + 16);
                    // A cubic curve does not reach its control points: the dome peaks at top − 20,
                    // not top − 32. The underside likewise bows up to top + 10 in the middle.
                    cap.CubicTo(x - 44, top - 32, x + 44, top - 32, x + 44, top + 16);
                    cap.QuadTo(x, top + 4, x - 44, top + 16);
                    cap.Close();
                    Brush.Shape(c, cap, kind.Accent, Line, 0.6f);
                    // The dots are painted after the cap's outline and without a clip, so their
                    // offsets and radii alone decide where they land.
                    foreach (var (dx, dy, r) in new[] { (-20f, -8f, 7f), (8f, -16f, 6f), (26f, 0f, 5f) })
                        using (var dot = Shapes.Circle(x + dx, top + dy, r)) Brush.Flat(c, dot, Palette.Cream);
                    break;
                }
            case Topper.Unicorn:
                {
                    using var horn = Shapes.Rounded(Shapes.Poly(new(x - 11, top + 10), new(x + 2, top - 38), new(x + 11, top + 10)), 4);
                    Brush.Shape(c, horn, Palette.Lemon, Line * 0.8f, 0.5f);
                    using var swirl = Brush.Stroke(2.5f, Palette.GoldDeep);
                    // The line ends follow the taper of the horn: at top − 2 its left edge is near
                    // x − 7.75 and the line starts at x − 6. Reshaping the horn means moving both
                    // lines.
                    c.DrawLine(x - 6, top - 2, x + 7, top - 8, swirl);
                    c.DrawLine(x - 3, top - 16, x + 5, top - 20, swirl);
                    break;
                }
        }
    }

    private static void PaintCrown(SKCanvas c, float look, float top)
    {
        float x = Cx + look * 10 + 4, y = top - 8;
        c.Save();
        // The tilt is 4° facing left and 8° otherwise. It pivots on (x, y), the point that crown,
        // gems and band are all placed from, so they turn as one piece.
        c.RotateDegrees(8 + look * 4, x, y);
        using var crown = Shapes.Rounded(Shapes.Poly(
            new(x - 22, y + 12), new(x - 25, y - 14), new(x - 12, y - 2), new(x, y - 20), new(x + 12, y - 2), new(x + 25, y - 14), new(x + 22, y + 12)), 3.5f);
        Brush.Shape(c, crown, Palette.Gold, Line * 0.8f, 0.7f);
        // Each gem sits 2 units above one of the crown's three spikes, so these offsets must
        // change together with the polygon.
        foreach (var (dx, dy, col) in new[] { (-25f, -16f, Palette.Cherry), (0f, -22f, Palette.Sky), (25f, -16f, Palette.Mint) })
            using (var gem = Shapes.Circle(x + dx, y + dy, 4.5f)) Brush.Shape(c, gem, col, 2.5f, 0.6f);
        using (var band = Shapes.Circle(x, y + 5, 4f)) Brush.Shape(c, band, Palette.Cherry, 2.5f, 0.6f);
        c.Restore();
    }

    private static void PaintDizzyStars(SKCanvas c)
    {
        // Positions are fixed in the design box and ignore the body's height, but Paint's −14°
        // stun tilt is still active and turns them too.
        foreach (var (x, y, r) in new[] { (62f, 40f, 11f), (100f, 26f, 13f), (140f, 42f, 10f) })
            using (var star = Shapes.Star(x, y, r, r * 0.5f)) Brush.Shape(c, star, Palette.Lemon, 3f, 0.5f);
        using var orbit = Brush.Stroke(2.5f, Ink.Fade(Palette.InkSoft, 0.6f));
        // Drawn after the stars, so the translucent ring passes in front of them.
        c.DrawOval(new SKRect(52, 26, 150, 56), orbit);
    }

    private static void PaintMagic(SKCanvas c, ZuppetKind kind)
    {
        foreach (var (x, y, r) in new[] { (28f, 70f, 14f), (172f, 64f, 16f), (150f, 30f, 9f), (44f, 36f, 8f) })
        {
            // The glow goes down first so the star stays crisp on top; it fades to nothing at 2.2
            // times r, which is 35.2 for the largest star.
            Brush.Glow(c, x, y, r * 2.2f, Ink.Light(kind.Accent, 0.3f), 0.7f);
            using var star = Shapes.Star(x, y, r, r * 0.42f, 4, -90);
            Brush.Shape(c, star, Ink.Light(kind.Accent, 0.5f), 2.5f, 0.6f);
        }
    }
}
