using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Creatures;

/// <summary>
/// Paints one creature in a 200×200 design box (the caller scales the canvas). Right-facing poses are the
/// left pose mirrored; variants change the expression and arms so random picks look alive.
/// </summary>
public static partial class ZuppetPainter
{
    private const float Cx = 100f, Cy = 118f, Rx = 60f, Ry = 56f, Line = 6.5f;

    /// <summary>Paints the creature filling a square of the given edge at the canvas origin.</summary>
    public static void Paint(SKCanvas c, ZuppetKind kind, ZuppetPose pose, int variant, float edge)
    {
        c.Save();
        c.Scale(edge / 200f);
        if (pose == ZuppetPose.Right) { c.Translate(200, 0); c.Scale(-1, 1); }
        var expression = pose switch
        {
            ZuppetPose.Attack => Expression.Angry,
            ZuppetPose.Stun => Expression.Dizzy,
            _ => (Expression)(variant % 3),
        };
        float look = pose is ZuppetPose.Left or ZuppetPose.Right ? -1f : 0f;
        Brush.GroundShadow(c, Cx, 184, pose == ZuppetPose.Stun ? 62 : 52, 9);
        if (pose == ZuppetPose.Stun) c.RotateDegrees(-14, Cx, 180);
        if (pose == ZuppetPose.Attack) c.RotateDegrees(-5, Cx, 180);
        using var body = BodyPath(kind.Body, variant == 2 && pose <= ZuppetPose.Right ? 1.05f : 1f);
        PaintTail(c, kind, look);
        if (kind.Wings) PaintWings(c, kind, look);
        float top = body.Bounds.Top;
        PaintTopperBehind(c, kind, look, top);
        PaintFeet(c, kind, look);
        Brush.Shape(c, body, kind.Main, Line, 0.6f);
        PaintPattern(c, kind, body, look);
        Brush.Outline(c, body, Line);
        PaintFace(c, kind, expression, look);
        PaintArms(c, kind, pose, variant, look);
        PaintTopperFront(c, kind, look, top);
        if (kind.Royal) PaintCrown(c, look, kind.Top is Topper.Mushroom ? top - 14 : top);
        if (pose == ZuppetPose.Stun) PaintDizzyStars(c);
        if (pose == ZuppetPose.Attack) PaintMagic(c, kind);
        c.Restore();
    }

    private enum Expression { Smile, Wonder, Joy, Angry, Dizzy }
}
