using System.Globalization;
using Zuppets.Art.Atlas;

namespace Zuppets.Art.Cache;

/// <summary>The cache's index file: one tab-separated line per sprite frame, and the page count first.</summary>
public static class ArtIndex
{
    public const string FileName = "index.txt";

    public static void Write(string path, int pageCount, IEnumerable<SpriteFrame> frames)
    {
        var inv = CultureInfo.InvariantCulture;
        var lines = new List<string> { "pages\t" + pageCount.ToString(inv) };
        foreach (var f in frames)
            lines.Add(string.Join('\t', f.Name, f.Page.ToString(inv), f.X.ToString(inv), f.Y.ToString(inv), f.Width.ToString(inv), f.Height.ToString(inv),
                f.PivotX.ToString("R", inv), f.PivotY.ToString("R", inv), f.PixelsPerUnit.ToString("R", inv),
                f.Border.Left.ToString(inv), f.Border.Bottom.ToString(inv), f.Border.Right.ToString(inv), f.Border.Top.ToString(inv)));
        var temp = path + ".tmp";
        File.WriteAllLines(temp, lines);
        File.Move(temp, path, true);
    }

    /// <summary>Reads an index, or null when it is missing or any line is damaged.</summary>
    public static (int Pages, List<SpriteFrame> Frames)? Read(string path)
    {
        if (!File.Exists(path)) return null;
        var inv = CultureInfo.InvariantCulture;
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0) return null;
        var head = lines[0].Split('\t');
        if (head.Length != 2 || head[0] != "pages" || !int.TryParse(head[1], inv, out int pages)) return null;
        var frames = new List<SpriteFrame>(lines.Length);
        foreach (var line in lines.Skip(1))
        {
            var c = line.Split('\t');
            if (c.Length != 13) return null;
            if (!int.TryParse(c[1], inv, out int page) || !int.TryParse(c[2], inv, out int x) || !int.TryParse(c[3], inv, out int y)
                || !int.TryParse(c[4], inv, out int w) || !int.TryParse(c[5], inv, out int h)
                || !float.TryParse(c[6], inv, out float px) || !float.TryParse(c[7], inv, out float py) || !float.TryParse(c[8], inv, out float ppu)
                || !int.TryParse(c[9], inv, out int bl) || !int.TryParse(c[10], inv, out int bb) || !int.TryParse(c[11], inv, out int br) || !int.TryParse(c[12], inv, out int bt))
                return null;
            frames.Add(new SpriteFrame(c[0], page, x, y, w, h, px, py, ppu, new Slice(bl, bb, br, bt)));
        }
        return (pages, frames);
    }
}
