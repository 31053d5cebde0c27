using Microsoft.Xna.Framework;

namespace Zuppets.Desktop.Rendering;

/// <summary>Maps the 1280×720 reference canvas (origin centre, y up) onto the letterboxed picture in window pixels.</summary>
internal readonly record struct CanvasMapping(Rectangle Picture)
{
    public const float CanvasWidth = 1280f, CanvasHeight = 720f;

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale => Picture.Height / CanvasHeight;

    public Matrix CanvasToPixels =>
        Matrix.CreateScale(Scale, -Scale, 1f) * Matrix.CreateTranslation(Picture.X + Picture.Width * 0.5f, Picture.Y + Picture.Height * 0.5f, 0f);

    public Vector2 ToPixels(Vector2 canvas) => Vector2.Transform(canvas, CanvasToPixels);

    /// <summary>A window pixel (origin top-left) as a canvas point.</summary>
    public Vector2 ToCanvas(Vector2 pixels) => Vector2.Transform(pixels, Matrix.Invert(CanvasToPixels));

    /// <summary>A script's point on the canvas measured from its top-left corner, y down, as window pixels.</summary>
    public Vector2 TopLeftCanvasToPixels(Vector2 topLeft) =>
        ToPixels(new Vector2(topLeft.X - CanvasWidth * 0.5f, CanvasHeight * 0.5f - topLeft.Y));
}
