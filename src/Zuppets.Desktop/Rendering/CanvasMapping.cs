using Microsoft.Xna.Framework;

namespace Zuppets.Desktop.Rendering;

/// <summary>Maps the 1280×720 reference canvas onto the letterboxed picture in window pixels.</summary>
internal readonly record struct CanvasMapping(Rectangle Picture)
{
    public const float CanvasWidth = 1280f, CanvasHeight = 720f;

    /// <summary>A point on the canvas measured from its top-left corner (y down, as scripts give it) in window pixels.</summary>
    public Vector2 TopLeftCanvasToPixels(Vector2 topLeft) =>
        new(Picture.X + topLeft.X * Picture.Width / CanvasWidth, Picture.Y + topLeft.Y * Picture.Height / CanvasHeight);
}
