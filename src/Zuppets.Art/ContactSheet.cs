/*
 * Lays the frames of an ArtBook out in captioned grids and saves each grid as a PNG. Write sorts
 * the frames into groups, cuts each group into sheets and, for each cell, draws a checker, the
 * cropped picture over it and the name below. Group decides which file a frame lands in, and
 * NaturalOrder its place there. The static methods share no changing state, so a call depends only
 * on the book and the target folder.
 */
using SkiaSharp;
using Zuppets.Art.Atlas;
using Zuppets.Art.Kit;

namespace Zuppets.Art;

/// <summary>Writes PNG sheets showing every sprite of the art set with its name, grouped by name prefix.</summary>
public static class ContactSheet
{
    private const int Cell = 168, Thumb = 140, Columns = 10, RowsPerSheet = 7;

    /// <summary>Writes the sheets into the folder and returns their paths.</summary>
    public static List<string> Write(string dir, ArtBook book)
    {
        Directory.CreateDirectory(dir);
        var written = new List<string>();
        // Frames with a negative Page bypass the name rule and share one "pictures" group. Ordinal
        // sorting keeps the order of groups the same under every culture.
        var groups = book.Frames.Values
            .GroupBy(f => f.Page < 0 ? "pictures" : Group(f.Name)).OrderBy(g => g.Key, StringComparer.Ordinal);
        foreach (var group in groups)
        {
            var list = group.OrderBy(f => f.Name, NaturalOrder.Instance).ToList();
            // One unpaged frame is enough to give its whole group the large cells: 12 to a sheet
            // instead of 70.
            bool big = list.Any(f => f.Page < 0);
            int columns = big ? 4 : Columns, rows = big ? 3 : RowsPerSheet;
            int cellW = big ? 330 : Cell, cellH = big ? 210 : Cell, thumbW = big ? 320 : Thumb, thumbH = big ? 180 : Thumb;
            int perSheet = columns * rows;
            for (int s = 0; s * perSheet < list.Count; s++)
            {
                var chunk = list.Skip(s * perSheet).Take(perSheet).ToList();
                // Rounds up, so the last sheet is only as tall as it needs: 23 small frames give
                // (23 + 9) / 10 = 3 rows.
                int rowCount = (chunk.Count + columns - 1) / columns;
                var info = new SKImageInfo(columns * cellW, rowCount * cellH, SKColorType.Rgba8888, SKAlphaType.Premul);
                using var surface = SKSurface.Create(info);
                var c = surface.Canvas;
                c.Clear(new SKColor(0xF3, 0xEE, 0xF6));
                for (int i = 0; i < chunk.Count; i++)
                {
                    // Integer division and remainder pick the cell: frame 23 of a small sheet sits
                    // in column 3, row 2, at x 504, y 336.
                    float x = i % columns * cellW, y = i / columns * cellH;
                    DrawChecker(c, new SKRect(x + 4, y + 4, x + cellW - 4, y + cellH - 22));
                    var image = book.Crop(chunk[i].Name);
                    // A frame without a crop keeps its checker and caption, so the gap shows on
                    // the sheet.
                    if (image != null) DrawFit(c, image, new SKRect(x + (cellW - thumbW) / 2f, y + 6, x + (cellW + thumbW) / 2f, y + 6 + thumbH - 2));
                    Lettering.Caption(c, chunk[i].Name, x + 6, y + cellH - 7, cellW - 12, 13, Palette.Ink);
                }
                var path = Path.Combine(dir, $"{group.Key}_{s + 1}.png");
                using var snapshot = surface.Snapshot();
                using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
                // File.Create replaces a sheet of the same name, and the stream is closed before
                // the path is reported.
                using (var file = File.Create(path)) data.SaveTo(file);
                written.Add(path);
            }
        }
        return written;
    }

    private static string Group(string name)
    {
        // "_big_" is tested before "_blur", so a name holding both counts as a popup.
        if (name.StartsWith("zuppet_", StringComparison.Ordinal))
            return name.Contains("_big_", StringComparison.Ordinal) ? "zuppets_popup" : name.Contains("_blur", StringComparison.Ordinal) ? "zuppets_blur" : "zuppets_stage";
        int cut = name.IndexOf('_');
        // "h_map_2" goes to group "h"; a name with no underscore, or with one only at its start,
        // is its own group.
        return cut > 0 ? name[..cut] : name;
    }

    private static void DrawChecker(SKCanvas c, SKRect r)
    {
        using var light = Brush.Solid(new SKColor(0xFF, 0xFC, 0xF6));
        using var dark = Brush.Solid(new SKColor(0xF0, 0xE8, 0xEE));
        c.DrawRect(r, light);
        // Odd rows start 12 pixels further right, which makes the checker; Math.Min trims the
        // squares at the right and bottom edges.
        for (float y = r.Top; y < r.Bottom; y += 12)
            for (float x = r.Left + ((int)((y - r.Top) / 12) % 2) * 12; x < r.Right; x += 24)
                c.DrawRect(new SKRect(x, y, Math.Min(x + 12, r.Right), Math.Min(y + 12, r.Bottom)), dark);
    }

    private static void DrawFit(SKCanvas c, ArtImage image, SKRect box)
    {
        using var bitmap = new SKBitmap();
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        unsafe
        {
            // InstallPixels wraps the array without copying it, so the pin has to last until the
            // picture is drawn. Rows are taken as tightly packed, four bytes a pixel.
            fixed (byte* ptr = image.Pixels)
            {
                bitmap.InstallPixels(info, (nint)ptr, image.Width * 4);
                // The smaller ratio keeps the proportions: 160 × 160 in a 140 × 138 box is scaled
                // by 0.8625 to 138 × 138. Nothing caps the scale at 1, so small sprites are
                // enlarged.
                float scale = Math.Min(box.Width / image.Width, box.Height / image.Height);
                float w = image.Width * scale, h = image.Height * scale;
                var dest = new SKRect(box.MidX - w / 2, box.MidY - h / 2, box.MidX + w / 2, box.MidY + h / 2);
                using var img = SKImage.FromBitmap(bitmap);
                c.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        }
    }

    /// <summary>Orders names with their numbers compared as numbers ("h_map_2" before "h_map_10").</summary>
    private sealed class NaturalOrder : IComparer<string>
    {
        public static readonly NaturalOrder Instance = new();
        public int Compare(string? a, string? b) => string.Compare(Key(a!), Key(b!), StringComparison.Ordinal);
        /// <summary>
        /// Padding turns "h_map_2" into "h_map_0002", which sorts before "h_map_0010". This holds
        /// for numbers of up to four digits.
        /// </summary>
        private static string Key(string s) => System.Text.RegularExpressions.Regex.Replace(s, @"\d+", m => m.Value.PadLeft(4, '0'));
    }
}
