/*
 * Paints the face in layers: blushed cheeks, then eyes with any brows, then the mouth. PaintFace
 * works out the positions from look and lets the expression choose the eye style, while Mouth
 * chooses its own shape from the same expression. The helpers draw around the point they are given
 * and keep no state, so an expression is changed in both switches.
 */
using SkiaSharp;
using Zuppets.Art.Kit;

namespace Zuppets.Art.Creatures;

public static partial class ZuppetPainter
{
    private const float FaceY = 114f;

    private static void PaintFace(SKCanvas c, ZuppetKind kind, Expression e, float look)
    {
        // The face slides 17 units for a full look, further than the arms, feet or markings, so
        // the head seems to turn.
        float fx = Cx + look * 17f;
        float gap = 21f;
        // Cheeks first so the eyes sit over their glow.
        foreach (float side in new[] { -1f, 1f })
        {
            using var blush = new SKPaint { IsAntialias = true, Color = Ink.Fade(Palette.Blush, 0.6f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
            // Narrows the cheek on the side opposite the look, from 18 to 13.5 units. The exact
            // comparison matches only a look of -1 or 1; a value between them would narrow neither
            // side.
            float squeeze = look != 0 && side == -look ? 0.75f : 1f;
            c.DrawOval(new SKRect(fx + side * 35 - 9 * squeeze, FaceY + 11, fx + side * 35 + 9 * squeeze, FaceY + 21), blush);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            float squeeze = look != 0 && side == -look ? 0.8f : 1f;
            // A turned face brings the eyes closer, 19.32 instead of 21 units from the middle.
            // With look 1, round eyes end up at Cx - 0.32 and Cx + 38.32.
            float ex = fx + side * gap * (look != 0 ? 0.92f : 1f);
            switch (e)
            {
                case Expression.Joy: HappyEye(c, ex, FaceY); break;
                case Expression.Dizzy: SpiralEye(c, ex, FaceY); break;
                // Every expression without a special eye comes here, Angry included, which then
                // gets its brow on top.
                default: RoundEye(c, kind, ex + look * 2, FaceY, squeeze, e == Expression.Wonder ? 1.1f : 1f); break;
            }
            if (e == Expression.Angry)
            {
                using var brow = Brush.Stroke(4.5f, Palette.Ink);
                // The inner end is 9 units lower than the outer one, and side mirrors it, so both
                // brows slope down towards the nose.
                c.DrawLine(ex - side * 10, FaceY - 13, ex + side * 9, FaceY - 22, brow);
            }
        }
        Mouth(c, fx, FaceY + 20, e);
    }

    private static void RoundEye(SKCanvas c, ZuppetKind kind, float x, float y, float squeeze, float scale)
    {
        // The squeeze narrows the width only, while scale enlarges both radii: a squeezed eye is
        // 7.6 by 12.5.
        float rx = 9.5f * squeeze * scale, ry = 12.5f * scale;
        using var eye = Shapes.Oval(x, y, rx, ry);
        using (var p = new SKPaint { IsAntialias = true })
        {
            // The ink stays solid for the upper 55 % and then fades towards a dark tint of the
            // body colour.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - ry), new SKPoint(x, y + ry),
                [Palette.Ink, Palette.Ink, Ink.Mix(Palette.Ink, Ink.Dark(kind.Main, 0.2f), 0.55f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(eye, p);
        }
        using var shine = Brush.Solid(Palette.Shine);
        // Both eyes have the large highlight at the upper left, as if lit from one side. The
        // offsets follow the radii, so the highlights move inwards in a squeezed eye but stay
        // round.
        c.DrawCircle(x - rx * 0.32f, y - ry * 0.38f, 4.2f * scale, shine);
        c.DrawCircle(x + rx * 0.38f, y + ry * 0.36f, 2f * scale, shine);
    }

    private static void HappyEye(SKCanvas c, float x, float y)
    {
        using var p = Brush.Stroke(5f, Palette.Ink);
        using var path = new SKPath();
        path.MoveTo(x - 9, y + 3);
        // The curve reaches half way to its control point, so the arch peaks at y - 3.5.
        path.QuadTo(x, y - 10, x + 9, y + 3);
        c.DrawPath(path, p);
    }

    private static void SpiralEye(SKCanvas c, float x, float y)
    {
        using var p = Brush.Stroke(3.2f, Palette.Ink);
        using var path = new SKPath();
        path.MoveTo(x, y);
        // 28 steps of 0.45 radians make 12.6, about two full turns, while the radius grows to
        // 11.2. The short straight pieces pass for a curve.
        for (int i = 1; i <= 28; i++)
        {
            float a = i * 0.45f, r = i * 0.4f;
            path.LineTo(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
        }
        c.DrawPath(path, p);
    }

    private static void Mouth(SKCanvas c, float x, float y, Expression e)
    {
        using var ink = Brush.Stroke(4f, Palette.Ink);
        using var path = new SKPath();
        // An expression without a case here gets no mouth.
        switch (e)
        {
            case Expression.Smile:
                path.MoveTo(x - 8, y - 1); path.QuadTo(x - 4, y + 5, x, y); path.QuadTo(x + 4, y + 5, x + 8, y - 1);
                c.DrawPath(path, ink);
                break;
            case Expression.Wonder:
                // The outline comes after the fill, so it stays whole on top.
                using (var m = Shapes.Oval(x, y + 2, 6, 7.5f)) { Brush.Flat(c, m, new SKColor(0xB8, 0x3A, 0x5E)); Brush.Outline(c, m, 3.5f); }
                break;
            case Expression.Joy:
            case Expression.Angry:
                // Joy and Angry share this open mouth and differ only in eyes and brows. It is
                // closed before filling so that the outline also runs along the top.
                path.MoveTo(x - 11, y - 2); path.QuadTo(x, y + 18, x + 11, y - 2); path.Close();
                Brush.Flat(c, path, new SKColor(0xB8, 0x3A, 0x5E));
                using (var tongue = Shapes.Oval(x, y + 8, 5.5f, 3.5f)) Brush.Flat(c, tongue, Palette.Rose);
                Brush.Outline(c, path, 3.5f);
                break;
            case Expression.Dizzy:
                path.MoveTo(x - 10, y + 2);
                // Four bows, each 5 units wide, bend up and down in turn: the first runs from x -
                // 10 to x - 5 with its control at y - 3, and the last ends at x + 10.
                for (int i = 1; i <= 4; i++) path.QuadTo(x - 10 + i * 5 - 2.5f, y + (i % 2 == 0 ? 6 : -3), x - 10 + i * 5, y + 2);
                c.DrawPath(path, ink);
                break;
        }
    }
}
