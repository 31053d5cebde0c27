/*
 * Draws people from vector shapes, one rig part at a time, in fixed pixel coordinates of that
 * part's box with y down. PaintPart picks the painter for a rig part name; PeopleArt calls it
 * directly for sprites, while Figure calls it for each pose that FigureRig.Solve returns. Hair,
 * head and headwear are separate layers over the same head box, so their coordinates must agree.
 * The box sizes and joints also feed the rig's pose arithmetic and the sprite pivots, so changing
 * one moves the part everywhere.
 */
using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.People;

/// <summary>
/// Paints a character's parts, each in its own box with its joint at the part's pivot, and composes them into
/// whole figures for faces and portraits. Expressions: 0 smile, 1 talk, 2 joy, 3 surprise, 4 sad, 5 pout, 6 wink.
/// </summary>
public static class PersonPainter
{
    /// <summary>
    /// Counts the values 0 to 6 that Face tells apart; PeopleArt paints one portrait per value for
    /// each speaker.
    /// </summary>
    public const int Expressions = 7;
    private const float Line = 5.5f;

    /// <summary>A part of the figure: its box and where its joint sits in that box (pixels, y down).</summary>
    public sealed record PartBox(string Part, int Width, int Height, float JointX, float JointY);

    /// <summary>
    /// Shared by "hair", "head" and "acc", whose joints coincide in the rig, so the three pictures
    /// overlay pixel for pixel. The joint lies 50 pixels below the box centre (160 - 110), which
    /// puts the centre 96 + 50 = 146 above the hip at rest.
    /// </summary>
    public static readonly PartBox HeadBox = new("head", 200, 220, 100, 160);
    public static readonly PartBox BodyBox = new("body", 130, 120, 65, 110);
    /// <summary>
    /// The joint is near the top, so the arm hangs: its centre is 10 - 42 = -32, that is 32 pixels
    /// below the shoulder.
    /// </summary>
    public static readonly PartBox ArmBox = new("arm", 44, 84, 22, 10);
    public static readonly PartBox LegBox = new("leg", 48, 74, 24, 8);

    /// <summary>
    /// The part drawn first, behind the body and head; the hair over the forehead comes from Fringe
    /// instead.
    /// </summary>
    public static void Hair(SKCanvas c, PersonLook p)
    {
        var hair = p.Hair;
        switch (p.Style)
        {
            case HairStyle.Long:
                // Reaches y 205, well past the chin at 154, and the body painted later covers what
                // falls behind the shoulders.
                using (var back = Shapes.Round(new SKRect(30, 40, 170, 205), 60)) Brush.Shape(c, back, hair, Line, 0.3f);
                break;
            case HairStyle.Pigtails:
                foreach (float side in new[] { -1f, 1f })
                    using (var tail = Shapes.Oval(100 + side * 78, 128, 24, 40)) Brush.Shape(c, tail, hair, Line, 0.4f);
                break;
            case HairStyle.Bun:
                using (var bun = Shapes.Circle(100, 28, 30)) Brush.Shape(c, bun, hair, Line, 0.4f);
                using (var volume = Shapes.Oval(100, 92, 70, 64)) Brush.Shape(c, volume, hair, Line, 0.3f);
                break;
            case HairStyle.Curly:
                using (var curls = Shapes.Blob(100, 96, 40, a => 74 + 6 * MathF.Cos(a * 10))) Brush.Shape(c, curls, hair, Line, 0.3f);
                break;
            // Bob and Spiky land here. The oval's radii exceed the head's by 8 and 6, enough to
            // leave the rim visible.
            default:
                // Short styles still show a rim of hair around the head.
                using (var volume = Shapes.Oval(100, 92, 72, 66)) Brush.Shape(c, volume, hair, Line, 0.3f);
                break;
        }
    }

    public static void Head(SKCanvas c, PersonLook p, int expression)
    {
        // Ears go first so that the head oval covers their inner halves.
        foreach (float side in new[] { -1f, 1f })
            using (var ear = Shapes.Circle(100 + side * 62, 100, 14)) Brush.Shape(c, ear, p.Skin, Line, 0.2f);
        using var head = Shapes.Oval(100, 94, 64, 60);
        Brush.Shape(c, head, p.Skin, Line, 0.3f);
        Face(c, 100, 104, expression);
        // Comes after the face so that the hair lies over the forehead.
        Fringe(c, p);
    }

    private static void Fringe(SKCanvas c, PersonLook p)
    {
        using var fringe = new SKPath();
        switch (p.Style)
        {
            case HairStyle.Spiky:
                fringe.MoveTo(34, 100);
                fringe.LineTo(40, 40); fringe.LineTo(62, 52); fringe.LineTo(78, 22); fringe.LineTo(98, 46); fringe.LineTo(120, 18); fringe.LineTo(134, 50); fringe.LineTo(160, 38); fringe.LineTo(166, 100);
                fringe.QuadTo(150, 70, 100, 72); fringe.QuadTo(50, 70, 34, 100);
                break;
            default:
                fringe.MoveTo(34, 104);
                fringe.CubicTo(26, 36, 174, 36, 166, 104);
                fringe.QuadTo(150, 70, 124, 72); fringe.QuadTo(112, 82, 100, 70); fringe.QuadTo(80, 84, 62, 70); fringe.QuadTo(44, 76, 34, 104);
                break;
        }
        fringe.Close();
        // Rounded is given a copy because the using above still owns and disposes fringe; its
        // result is disposed by hand below.
        var hairPath = Shapes.Rounded(new SKPath(fringe), 5);
        Brush.Shape(c, hairPath, p.Hair, Line, 0.5f);
        hairPath.Dispose();
    }

    /// <summary>Eyes, cheeks and mouth of a person or a creature-like mascot, centred at the face point.</summary>
    public static void Face(SKCanvas c, float x, float y, int expression)
    {
        using var blush = new SKPaint { IsAntialias = true, Color = Ink.Fade(Palette.Blush, 0.55f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
        c.DrawOval(x - 36, y + 12, 10, 6, blush);
        c.DrawOval(x + 36, y + 12, 10, 6, blush);
        using var ink = Brush.Stroke(4.5f, Palette.Ink);
        using var shine = Brush.Solid(Palette.Shine);
        using var dark = Brush.Solid(Palette.Ink);
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = x + side * 22;
            // Joy closes both eyes, a wink only the one on the canvas right: with x = 100, the eye
            // at 122 closes and the one at 78 stays open.
            bool closed = expression == 2 || (expression == 6 && side > 0);
            if (closed)
            {
                using var arc = new SKPath();
                arc.MoveTo(ex - 8, y + 2); arc.QuadTo(ex, y - 9, ex + 8, y + 2);
                c.DrawPath(arc, ink);
                continue;
            }
            float ry = expression == 3 ? 13 : 11;
            c.DrawOval(ex, y - 2, 8.5f, ry, dark);
            // The highlights keep the same offsets for both eyes instead of mirroring with side,
            // so the light seems to come from one direction.
            c.DrawCircle(ex - 3, y - 6, 3.6f, shine);
            c.DrawCircle(ex + 3, y + 3, 1.6f, shine);
            // Sad brows lift at the middle, pouting brows drop there.
            if (expression == 4) c.DrawLine(ex - side * 8, y - 22, ex + side * 8, y - 16, ink);
            // ex - side * 8 is the end nearer the nose for either eye, so one formula gives
            // mirrored brows.
            if (expression == 5) c.DrawLine(ex - side * 8, y - 15, ex + side * 8, y - 21, ink);
        }
        using var mouth = new SKPath();
        float my = y + 20;
        // Open mouths are filled, outlined and returned from here; the line mouths only build a
        // path, which the last statement strokes.
        switch (expression)
        {
            case 1:
            case 3:
                using (var o = Shapes.Oval(x, my + 1, expression == 3 ? 6 : 7, expression == 3 ? 8 : 5)) { Brush.Flat(c, o, new SKColor(0xB8, 0x3A, 0x5E)); Brush.Outline(c, o, 3.5f); }
                return;
            case 2:
            case 6:
                mouth.MoveTo(x - 10, my - 2); mouth.QuadTo(x, my + 14, x + 10, my - 2); mouth.Close();
                Brush.Flat(c, mouth, new SKColor(0xB8, 0x3A, 0x5E));
                Brush.Outline(c, mouth, 3.5f);
                return;
            case 4:
                mouth.MoveTo(x - 7, my + 4); mouth.QuadTo(x, my - 3, x + 7, my + 4);
                break;
            case 5:
                mouth.MoveTo(x - 6, my + 2); mouth.LineTo(x + 6, my + 2);
                break;
            // Smile, for 0 and any number without a case. The control point lies below the ends,
            // so the middle dips to my + 3.
            default:
                mouth.MoveTo(x - 8, my - 1); mouth.QuadTo(x, my + 7, x + 8, my - 1);
                break;
        }
        c.DrawPath(mouth, ink);
    }

    /// <summary>
    /// Painted as "acc", the last rig part, so it covers the fringe and face.
    /// </summary>
    public static void Wear(SKCanvas c, PersonLook p)
    {
        switch (p.Wear)
        {
            case Headwear.Cap:
                using (var cap = new SKPath())
                {
                    cap.MoveTo(36, 70); cap.CubicTo(36, 10, 164, 10, 164, 70); cap.Close();
                    Brush.Shape(c, cap, p.Trim, Line, 0.5f);
                    using var brim = Shapes.Round(new SKRect(96, 58, 190, 76), 9);
                    // Painted after the crown to hide its lower edge; it sticks out to one side
                    // only, to x 190 against the crown's 164.
                    Brush.Shape(c, brim, Ink.Dark(p.Trim, 0.15f), Line, 0.3f);
                }
                break;
            case Headwear.Bow:
                foreach (float side in new[] { -1f, 1f })
                    using (var loop = Shapes.Rounded(Shapes.Poly(new(140, 40), new(140 + side * 34, 22), new(140 + side * 34, 58)), 8)) Brush.Shape(c, loop, Palette.Cherry, Line, 0.5f);
                // The knot goes last to cover the point where both loops meet.
                using (var knot = Shapes.Circle(140, 40, 10)) Brush.Shape(c, knot, Palette.Cherry, Line, 0.5f);
                break;
            case Headwear.Glasses:
                using (var frame = Brush.Stroke(5, Palette.Ink))
                {
                    // The rims are centred on the eyes Head asks Face for: 100 - 22 and 100 + 22
                    // across, 104 - 2 down. Move them together. The bridge spans the gap from 78 +
                    // 17 to 122 - 17.
                    c.DrawCircle(78, 102, 17, frame); c.DrawCircle(122, 102, 17, frame); c.DrawLine(95, 100, 105, 100, frame);
                }
                break;
            case Headwear.Tiara:
                using (var tiara = Shapes.Rounded(Shapes.Poly(new(62, 50), new(70, 24), new(84, 40), new(100, 12), new(116, 40), new(130, 24), new(138, 50)), 4))
                {
                    Brush.Shape(c, tiara, Palette.Gold, Line, 0.7f);
                    using var gem = Shapes.Heart(100, 34, 8);
                    Brush.Shape(c, gem, Palette.Cherry, 2.5f, 0.7f);
                }
                break;
            case Headwear.Headband:
                // Skia measures angles clockwise from the right, so 200 to 340 degrees runs over
                // the top of the head.
                using (var band = Brush.Stroke(11, p.Trim)) c.DrawArc(new SKRect(40, 36, 160, 140), 200, 140, false, band);
                break;
            case Headwear.Flower:
                Maps.Scenery.Flower(c, 146, 46, 11, Palette.Rose);
                break;
            default:
                // Bare heads get a little star clip, so every rig has the same parts.
                using (var clip = Shapes.Star(142, 52, 14, 6.5f)) Brush.Shape(c, clip, Palette.Lemon, 3.5f, 0.6f);
                break;
        }
    }

    public static void Body(SKCanvas c, PersonLook p)
    {
        using var body = Shapes.Smooth([new(40, 12), new(90, 12), new(112, 108), new(18, 108)], 0.5f);
        Brush.Shape(c, body, p.Outfit, Line, 0.4f);
        using var collar = Shapes.Oval(65, 16, 24, 9);
        Brush.Shape(c, collar, p.Trim, 4, 0.3f);
        using var button = Brush.Solid(p.Trim);
        c.DrawCircle(65, 52, 5, button); c.DrawCircle(65, 74, 5, button);
        // Decided by the look's Id, the same test that gives the tiara. The skirt is painted last
        // to cover the outfit's hem, and it overlaps the legs because they come earlier in the
        // drawing order.
        if (PeopleCatalog.IsPrincess(p.Id))
        {
            using var skirt = Shapes.Smooth([new(22, 86), new(108, 86), new(126, 118), new(4, 118)], 0.4f);
            Brush.Shape(c, skirt, p.Trim, Line, 0.4f);
        }
    }

    /// <summary>
    /// Sleeve and hand are centred on the joint's x of 22, so one picture serves both arms.
    /// </summary>
    public static void Arm(SKCanvas c, PersonLook p)
    {
        using var sleeve = Shapes.Round(new SKRect(8, 4, 36, 54), 13);
        Brush.Shape(c, sleeve, p.Outfit, Line, 0.3f);
        using var hand = Shapes.Circle(22, 66, 13);
        Brush.Shape(c, hand, p.Skin, Line, 0.3f);
    }

    public static void Leg(SKCanvas c, PersonLook p)
    {
        using var leg = Shapes.Round(new SKRect(12, 2, 36, 56), 11);
        Brush.Shape(c, leg, Ink.Dark(p.Outfit, 0.25f), Line, 0.2f);
        using var shoe = Shapes.Oval(26, 62, 18, 10);
        Brush.Shape(c, shoe, p.Trim, Line, 0.4f);
    }

    /// <summary>The whole figure at rest, its hip at (x, y) in the canvas, scaled.</summary>
    public static void Figure(SKCanvas c, PersonLook p, int expression, float x, float y, float scale)
    {
        c.Save();
        // Translating before scaling keeps x and y in canvas pixels while the part offsets below
        // are scaled. A portrait puts the hip at y 350 on a 262-pixel canvas, so only the upper
        // body shows.
        c.Translate(x, y);
        c.Scale(scale);
        // A null animation gives zero rotation and a stretch of 1, which is why only the positions
        // are applied here. Poses arrive back to front, and painting must keep that order.
        foreach (var pose in FigureRig.Solve(null, 0))
        {
            var box = FigureRig.Box(pose.Part);
            c.Save();
            // Flips the rig's y-up centre to canvas y-down, then steps back half a box to its
            // top-left corner. The head at (0, 146) with a 200 by 220 box gives (-100, -256).
            c.Translate(pose.X - box.Width / 2f, -pose.Y - box.Height / 2f);
            PaintPart(c, p, pose.Part, expression);
            c.Restore();
        }
        c.Restore();
    }

    /// <summary>
    /// Only the head uses the expression. Names without a case paint a leg, matching the fallback
    /// to LegBox in FigureRig.Box, so a new part needs a case in both.
    /// </summary>
    public static void PaintPart(SKCanvas c, PersonLook p, string part, int expression)
    {
        switch (part)
        {
            case "hair": Hair(c, p); break;
            case "head": Head(c, p, expression); break;
            case "acc": Wear(c, p); break;
            case "body": Body(c, p); break;
            case "arm_l": case "arm_r": Arm(c, p); break;
            default: Leg(c, p); break;
        }
    }
}
