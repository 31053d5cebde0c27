/*
 * Lays pictures out in rows from one running cursor: sorted by height, each goes right of the
 * last, and earlier rows and pages are not revisited.
 */
namespace Zuppets.Art.Atlas;

/// <summary>Packs rectangles onto square pages in shelves, tallest first, with a transparent gap.</summary>
public static class ShelfPacker
{
    public const int PageSize = 2048;
    public const int Gap = 2;

    /// <summary>Returns (page, x, y) per input index.</summary>
    public static (int Page, int X, int Y)[] Pack(IReadOnlyList<(int W, int H)> sizes, out int pageCount)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].H).ThenByDescending(i => sizes[i].W).ToArray();
        var placed = new (int, int, int)[sizes.Count];
        int page = 0, x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w > PageSize || h > PageSize) throw new ArgumentException($"picture {w}x{h} does not fit an atlas page");
            // With three pictures 1000 wide, the third would start at 2004 and pass 2048, so it
            // opens the next shelf.
            if (x + w > PageSize) { x = 0; y += shelf + Gap; shelf = 0; }
            if (y + h > PageSize) { page++; x = 0; y = 0; shelf = 0; }
            // Stored by input index, so the sorting does not show in the result.
            placed[i] = (page, x, y);
            x += w + Gap;
            shelf = Math.Max(shelf, h);
        }
        pageCount = sizes.Count == 0 ? 0 : page + 1;
        return placed;
    }
}
