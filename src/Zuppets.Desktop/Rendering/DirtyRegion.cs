using Microsoft.Xna.Framework;

namespace Zuppets.Desktop.Rendering;

/// <summary>
/// The parts of the window a frame has to draw anew: the old and new bounds of every item that changed since the
/// frame before, merged into a few rectangles. When they come to seven tenths of the window, or to too many pieces, the whole
/// window is drawn instead, which is then cheaper.
/// </summary>
internal sealed class DirtyRegion
{
    public const int MaxRectangles = 16;

    /// <summary>Rectangles this close are drawn as one: a scissored pass has a cost of its own.</summary>
    private const int Near = 8;

    private readonly List<Rectangle> rectangles = new(MaxRectangles + 1);
    private Rectangle window;

    public bool Everything { get; private set; }

    public IReadOnlyList<Rectangle> Rectangles => rectangles;

    public void Reset(Rectangle windowRectangle, bool everything)
    {
        window = windowRectangle;
        rectangles.Clear();
        Everything = everything;
    }

    public void Add(Rectangle r)
    {
        if (Everything)
            return;
        r = Rectangle.Intersect(r, window);
        if (r.Width <= 0 || r.Height <= 0)
            return;
        // Grown into every rectangle it touches, until it touches none.
        for (int i = rectangles.Count - 1; i >= 0; i--)
        {
            if (!Inflated(rectangles[i]).Intersects(r))
                continue;
            r = Rectangle.Union(r, rectangles[i]);
            rectangles.RemoveAt(i);
            i = rectangles.Count;
        }
        rectangles.Add(r);
        long area = 0;
        foreach (Rectangle d in rectangles)
            area += (long)d.Width * d.Height;
        if (rectangles.Count > MaxRectangles || area * 10 > (long)window.Width * window.Height * 7)
            Everything = true;
    }

    private static Rectangle Inflated(Rectangle r) => new(r.X - Near, r.Y - Near, r.Width + 2 * Near, r.Height + 2 * Near);
}
