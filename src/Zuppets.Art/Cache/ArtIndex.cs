using System.Globalization;
using Zuppets.Art.Atlas;

namespace Zuppets.Art.Cache;

/// <summary>
/// The cache's index file: the page count first, then one line per cache file (its name, size and checksum), then
/// one tab-separated line per sprite frame.
/// </summary>
public static class ArtIndex
{
    public const string FileName = "index.txt";

    public static void Write(string path, int pageCount, IEnumerable<SpriteFrame> frames, IReadOnlyDictionary<string, CacheFile> files)
    {
        var inv = CultureInfo.InvariantCulture;
        var lines = new List<string> { "pages\t" + pageCount.ToString(inv) };
        foreach (var (name, file) in files.OrderBy(f => f.Key, StringComparer.Ordinal))
            lines.Add(string.Join('\t', "file", name, file.Size.ToString(inv), file.Checksum));
        foreach (var f in frames)
            lines.Add(string.Join('\t', f.Name, f.Page.ToString(inv), f.X.ToString(inv), f.Y.ToString(inv), f.Width.ToString(inv), f.Height.ToString(inv),
                f.PivotX.ToString("R", inv), f.PivotY.ToString("R", inv), f.PixelsPerUnit.ToString("R", inv),
                f.Border.Left.ToString(inv), f.Border.Bottom.ToString(inv), f.Border.Right.ToString(inv), f.Border.Top.ToString(inv)));
        var temp = path + ".tmp";
        File.WriteAllLines(temp, lines);
        File.Move(temp, path, true);
    }

    /// <summary>
    /// Reads an index, or null when it is missing or damaged: a line that does not parse, a frame on a page the
    /// index does not have or outside a page, a name given twice, or a file the index does not list.
    /// </summary>
    public static (int Pages, List<SpriteFrame> Frames, Dictionary<string, CacheFile> Files)? Read(string path)
    {
        if (!File.Exists(path)) return null;
        var inv = CultureInfo.InvariantCulture;
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0) return null;
        var head = lines[0].Split('\t');
        if (head.Length != 2 || head[0] != "pages" || !int.TryParse(head[1], inv, out int pages) || pages < 0 || pages > 10_000) return null;
        var frames = new List<SpriteFrame>(lines.Length);
        var files = new Dictionary<string, CacheFile>(StringComparer.Ordinal);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in lines.Skip(1))
        {
            var c = line.Split('\t');
            if (c.Length == 4 && c[0] == "file")
            {
                if (!long.TryParse(c[2], inv, out long size) || size <= 0 || !files.TryAdd(c[1], new CacheFile(size, c[3]))) return null;
                continue;
            }
            if (c.Length != 13) return null;
            if (!int.TryParse(c[1], inv, out int page) || !int.TryParse(c[2], inv, out int x) || !int.TryParse(c[3], inv, out int y)
                || !int.TryParse(c[4], inv, out int w) || !int.TryParse(c[5], inv, out int h)
                || !float.TryParse(c[6], inv, out float px) || !float.TryParse(c[7], inv, out float py) || !float.TryParse(c[8], inv, out float ppu)
                || !int.TryParse(c[9], inv, out int bl) || !int.TryParse(c[10], inv, out int bb) || !int.TryParse(c[11], inv, out int br) || !int.TryParse(c[12], inv, out int bt))
                return null;
            bool placed = page == -1 || (page >= 0 && page < pages && x >= 0 && y >= 0 && x + w <= SkylinePacker.PageSize && y + h <= SkylinePacker.PageSize);
            if (!placed || w <= 0 || h <= 0 || !IsName(c[0]) || !names.Add(c[0])) return null;
            frames.Add(new SpriteFrame(c[0], page, x, y, w, h, px, py, ppu, new Slice(bl, bb, br, bt)));
        }
        bool listed = Enumerable.Range(0, pages).All(i => files.ContainsKey(PageFile(i)))
            && frames.Where(f => f.Page < 0).All(f => files.ContainsKey(PictureFile(f.Name)));
        return listed ? (pages, frames, files) : null;
    }

    // Picture names become file names: letters, digits and underscores only.
    private static bool IsName(string name) => name.Length > 0 && name.All(ch => char.IsAsciiLetterOrDigit(ch) || ch == '_');

    public static string PageFile(int page) => $"page_{page}.png";
    public static string PictureFile(string name) => name + ".png";
}
