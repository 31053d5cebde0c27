namespace Zuppets.Art.Atlas;

/// <summary>
/// Packs rectangles onto square pages with a skyline: each picture, tallest first, goes where it rests lowest,
/// leaving a transparent gap around it so filtering never bleeds between neighbours.
/// </summary>
public static class SkylinePacker
{
    public const int PageSize = 2048;
    public const int Gap = 2;

    /// <summary>Returns (page, x, y) per input index, and each page's used height (pages are cut to what they hold).</summary>
    public static (int Page, int X, int Y)[] Pack(IReadOnlyList<(int W, int H)> sizes, out List<int> pageHeights)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].H).ThenByDescending(i => sizes[i].W).ToArray();
        var placed = new (int, int, int)[sizes.Count];
        var pages = new List<List<(int X, int Y, int W)>>();
        foreach (var i in order)
        {
            int w = sizes[i].W + Gap, h = sizes[i].H + Gap;
            if (sizes[i].W > PageSize || sizes[i].H > PageSize) throw new ArgumentException($"picture {sizes[i].W}x{sizes[i].H} does not fit an atlas page");
            int page = 0;
            (int X, int Y) spot;
            while (true)
            {
                if (page == pages.Count) pages.Add([(0, 0, PageSize)]);
                if (TryPlace(pages[page], w, h, out spot)) break;
                page++;
            }
            placed[i] = (page, spot.X, spot.Y);
        }
        pageHeights = pages.Select(_ => 0).ToList();
        for (int i = 0; i < sizes.Count; i++)
            pageHeights[placed[i].Item1] = Math.Max(pageHeights[placed[i].Item1], placed[i].Item3 + sizes[i].H);
        return placed;
    }

    private static bool TryPlace(List<(int X, int Y, int W)> sky, int w, int h, out (int X, int Y) spot)
    {
        int best = -1, bestY = int.MaxValue, bestX = 0;
        for (int s = 0; s < sky.Count; s++)
        {
            int x = sky[s].X;
            if (x + w > PageSize + Gap) break;
            // The picture rests on the highest segment it spans.
            int y = 0, covered = 0;
            for (int k = s; k < sky.Count && covered < w; k++)
            {
                y = Math.Max(y, sky[k].Y);
                covered += sky[k].W;
            }
            if (covered < w && x + w > PageSize) continue;
            if (y + h <= PageSize + Gap && y < bestY) { best = s; bestY = y; bestX = x; }
        }
        spot = (bestX, bestY);
        if (best < 0) return false;
        // Raise the skyline under the new picture.
        var next = new List<(int X, int Y, int W)>(sky.Count + 2);
        foreach (var seg in sky)
        {
            int segEnd = seg.X + seg.W, end = bestX + w;
            if (segEnd <= bestX || seg.X >= end) { next.Add(seg); continue; }
            if (seg.X < bestX) next.Add((seg.X, seg.Y, bestX - seg.X));
            if (seg.X <= bestX) next.Add((bestX, bestY + h, w));
            if (segEnd > end) next.Add((end, seg.Y, segEnd - end));
        }
        sky.Clear();
        // Neighbouring segments at the same height merge, keeping the skyline short.
        foreach (var seg in next)
            if (sky.Count > 0 && sky[^1].Y == seg.Y && sky[^1].X + sky[^1].W == seg.X) sky[^1] = (sky[^1].X, seg.Y, sky[^1].W + seg.W);
            else sky.Add(seg);
        return true;
    }
}
