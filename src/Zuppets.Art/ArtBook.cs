using System.Collections.Concurrent;
using System.Diagnostics;
using Zuppets.Art.Atlas;
using Zuppets.Art.Cache;
using Zuppets.Art.Maps;

namespace Zuppets.Art;

/// <summary>
/// The whole art set: atlas pages with named frames, plus standalone pictures (maps) read from the cache on demand.
/// Opening paints everything in parallel on the first start of an art version and only reads the index afterwards;
/// a page is decoded when one of its pictures is asked for and held by whoever asked, so only pages in use are in memory.
/// </summary>
public sealed class ArtBook
{
    private readonly Dictionary<string, SpriteFrame> frames;
    private readonly string? folder;
    private readonly ConcurrentDictionary<string, ArtImage> unsaved = new();
    private readonly Dictionary<string, ArtPiece> standalonePieces;

    private readonly ArtImage?[] pages;
    private readonly Action<string>? log;
    private (int Index, ArtImage? Image) lastCropped = (-1, null);

    public int PageCount => pages.Length;
    public IReadOnlyDictionary<string, SpriteFrame> Frames => frames;
    public string Version { get; }
    /// <summary>True when this opening painted the set (a first start of the version), false when it loaded it.</summary>
    public bool Painted { get; }
    public TimeSpan OpenTime { get; private set; }

    private ArtBook(string version, string? folder, ArtImage?[] pages, IEnumerable<SpriteFrame> frames, bool painted, Dictionary<string, ArtPiece> standalone, Action<string>? log)
    {
        Version = version; this.folder = folder; this.pages = pages; Painted = painted; standalonePieces = standalone; this.log = log;
        this.frames = frames.ToDictionary(f => f.Name);
    }

    public bool Has(string name) => frames.ContainsKey(name);

    public SpriteFrame? Frame(string name) => frames.GetValueOrDefault(name);

    /// <summary>
    /// Opens the art of the given areas from the cache folder (created when missing). A cache that cannot be
    /// read or written is reported through <paramref name="log"/> and the art is painted and kept in memory.
    /// </summary>
    /// <param name="progress">Told the share of pieces painted so far (0..1, from any thread) while a first start paints.</param>
    public static ArtBook Open(string? cacheRoot, IReadOnlyList<AreaLayout> areas, Action<string>? log = null, Action<float>? progress = null) =>
        Open(cacheRoot, ArtVersion.Of(areas), () => Counted(ArtCatalog.All(areas), progress), log);

    private static List<ArtPiece> Counted(List<ArtPiece> pieces, Action<float>? progress)
    {
        if (progress == null) return pieces;
        int done = 0;
        float total = pieces.Count;
        return pieces.Select(p => p with { Paint = canvas => { p.Paint(canvas); progress(Interlocked.Increment(ref done) / total); } }).ToList();
    }

    /// <summary>Opens a set of pieces under a version; the pieces are only listed when they must be painted.</summary>
    internal static ArtBook Open(string? cacheRoot, string version, Func<List<ArtPiece>> pieces, Action<string>? log)
    {
        var clock = Stopwatch.StartNew();
        var folder = cacheRoot == null ? null : Path.Combine(cacheRoot, "art-" + version);
        var book = (folder != null ? TryLoad(version, folder, log) : null) ?? Paint(version, folder, pieces(), log);
        book.OpenTime = clock.Elapsed;
        return book;
    }

    private static ArtBook? TryLoad(string version, string folder, Action<string>? log)
    {
        try
        {
            var index = ArtIndex.Read(Path.Combine(folder, ArtIndex.FileName));
            if (index == null) return null;
            bool filesThere = Enumerable.Range(0, index.Value.Pages).All(i => File.Exists(PagePath(folder, i)))
                && index.Value.Frames.Where(f => f.Page < 0).All(f => File.Exists(PicturePath(folder, f.Name)));
            if (!filesThere) { log?.Invoke("art cache incomplete, painting again: " + folder); return null; }
            return new ArtBook(version, folder, new ArtImage?[index.Value.Pages], index.Value.Frames, false, [], log);
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            log?.Invoke("art cache unreadable, painting again: " + e.GetBaseException().Message);
            return null;
        }
    }

    private static ArtBook Paint(string version, string? folder, List<ArtPiece> pieces, Action<string>? log)
    {
        var atlas = pieces.Where(p => !p.Standalone).ToList();
        var standalone = pieces.Where(p => p.Standalone).ToDictionary(p => p.Name);
        bool canWrite = folder != null && TryCreate(folder, log);
        var kept = new ConcurrentDictionary<string, ArtImage>();

        // Sizes are known before painting: pack first (each group onto pages of its own, cut to the height
        // they use), then paint every piece straight into its place so no picture is held twice.
        var heights = new List<int>();
        var frames = new List<SpriteFrame>(atlas.Count + standalone.Count);
        var places = new (int Page, int X, int Y)[atlas.Count];
        foreach (var group in Enumerable.Range(0, atlas.Count).GroupBy(i => atlas[i].Group).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var members = group.ToList();
            var slots = SkylinePacker.Pack(members.Select(i => (atlas[i].Width, atlas[i].Height)).ToList(), out var groupHeights);
            int first = heights.Count;
            heights.AddRange(groupHeights);
            for (int k = 0; k < members.Count; k++)
            {
                var (page, x, y) = slots[k];
                var p = atlas[members[k]];
                places[members[k]] = (first + page, x, y);
                frames.Add(new SpriteFrame(p.Name, first + page, x, y, p.Width, p.Height, p.PivotX, p.PivotY, p.PixelsPerUnit, p.Border));
            }
        }
        var onPage = Enumerable.Range(0, atlas.Count).ToLookup(i => places[i].Page);
        var pages = new ArtImage?[heights.Count];
        int unwritten = 0;
        var everyCore = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };

        // A few pages at a time, each written and let go as soon as it is painted: holding every page at once came to
        // over half a gigabyte on a first start. Neighbours on a page never overlap, so its pieces paint in parallel.
        void PaintPage(int i)
        {
            var image = new ArtImage(SkylinePacker.PageSize, heights[i], new byte[SkylinePacker.PageSize * heights[i] * 4]);
            Parallel.ForEach(onPage[i], everyCore, k => PieceRenderer.RenderInto(atlas[k], image, places[k].X, places[k].Y));
            if (!canWrite) { pages[i] = image; return; }
            try { PieceRenderer.WritePng(image, PagePath(folder!, i)); }
            catch (Exception e) when (IsFileTrouble(e))
            {
                // Kept in memory; without every page on file the index is not written, so the next start paints again.
                pages[i] = image;
                if (Interlocked.Increment(ref unwritten) == 1) log?.Invoke("art cache not written: " + e.GetBaseException().Message);
            }
        }
        Parallel.For(0, pages.Length, new ParallelOptions { MaxDegreeOfParallelism = PagesAtOnce }, PaintPage);
        if (canWrite)
            Parallel.ForEach(standalone.Values, new ParallelOptions { MaxDegreeOfParallelism = PicturesAtOnce }, p => WritePicture(p, folder!, kept, log));
        frames.AddRange(standalone.Values.Select(p => new SpriteFrame(p.Name, -1, 0, 0, p.Width, p.Height, p.PivotX, p.PivotY, p.PixelsPerUnit, p.Border)));

        if (canWrite && unwritten == 0)
        {
            try
            {
                ArtIndex.Write(Path.Combine(folder!, ArtIndex.FileName), pages.Length, frames);
                RemoveOldVersions(folder!);
            }
            catch (Exception e) when (IsFileTrouble(e))
            {
                log?.Invoke("art cache not written: " + e.GetBaseException().Message);
            }
        }
        // Pages on file are read back when asked for; the others stay in memory.
        var book = new ArtBook(version, canWrite ? folder : null, pages, frames, true, standalone, log);
        foreach (var (name, image) in kept) book.unsaved[name] = image;
        return book;
    }

    /// <summary>Pages painted at the same time on a first start (each has its pieces painted on every core).</summary>
    private const int PagesAtOnce = 3;

    /// <summary>Standalone pictures (whole maps) painted at the same time.</summary>
    private const int PicturesAtOnce = 6;

    /// <summary>Paints a standalone picture to its file; one that cannot be written is kept in memory instead.</summary>
    private static void WritePicture(ArtPiece piece, string folder, ConcurrentDictionary<string, ArtImage> kept, Action<string>? log)
    {
        var image = PieceRenderer.Render(piece);
        try { PieceRenderer.WritePng(image, PicturePath(folder, piece.Name)); }
        catch (Exception e) when (IsFileTrouble(e))
        {
            kept[piece.Name] = image;
            log?.Invoke($"art picture {piece.Name} kept in memory: {e.Message}");
        }
    }

    /// <summary>Loads a standalone picture (a map) by name; null when the name is unknown.</summary>
    public ArtImage? LoadPicture(string name)
    {
        if (!frames.TryGetValue(name, out var frame) || frame.Page >= 0) return null;
        if (unsaved.TryGetValue(name, out var kept)) return kept;
        if (folder != null)
        {
            var image = PieceRenderer.ReadPng(PicturePath(folder, name));
            if (image != null) return image;
        }
        if (!standalonePieces.TryGetValue(name, out var piece)) return null;
        // No cache to read from: paint on demand and keep it.
        return unsaved.GetOrAdd(name, _ => PieceRenderer.Render(piece));
    }

    /// <summary>
    /// An atlas page: decoded from the cache at each call (the caller keeps it as long as it needs it, nothing is
    /// held here), or the painted page when there is no cache. A page file that turns out damaged gives a
    /// transparent page (logged), so the game goes on with those pictures missing rather than stopping.
    /// Safe to call from any thread.
    /// </summary>
    public ArtImage Page(int index)
    {
        if (pages[index] is { } kept) return kept;
        var read = folder == null ? null : PieceRenderer.ReadPng(PagePath(folder, index));
        if (read != null) return read;
        log?.Invoke($"art page {index} could not be read; its pictures stay empty and the art is painted again on the next start");
        // Without its index the cache is painted anew next time.
        if (folder != null) try { File.Delete(Path.Combine(folder, ArtIndex.FileName)); } catch (Exception e) when (IsFileTrouble(e)) { }
        var (width, height) = PageSize(index);
        return new ArtImage(width, height, new byte[width * height * 4]);
    }

    /// <summary>A page's size, known from its frames without decoding it (pages are cut to the height they use).</summary>
    public (int Width, int Height) PageSize(int index) =>
        (SkylinePacker.PageSize, frames.Values.Where(f => f.Page == index).Select(f => f.Y + f.Height).DefaultIfEmpty(1).Max());

    /// <summary>Copies a frame's pixels out of its page (or loads its standalone picture).</summary>
    public ArtImage? Crop(string name)
    {
        if (!frames.TryGetValue(name, out var f)) return null;
        if (f.Page < 0) return LoadPicture(name);
        // Crops come page by page (the contact sheet): the last page decoded serves the next crop too.
        var last = lastCropped;
        var page = last.Index == f.Page && last.Image != null ? last.Image : Page(f.Page);
        lastCropped = (f.Page, page);
        var pixels = new byte[f.Width * f.Height * 4];
        for (int row = 0; row < f.Height; row++)
            Buffer.BlockCopy(page.Pixels, ((f.Y + row) * page.Width + f.X) * 4, pixels, row * f.Width * 4, f.Width * 4);
        return new ArtImage(f.Width, f.Height, pixels);
    }

    private static bool TryCreate(string folder, Action<string>? log)
    {
        try { Directory.CreateDirectory(folder); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke("art cache folder not usable, keeping art in memory: " + e.Message);
            return false;
        }
    }

    private static void RemoveOldVersions(string folder)
    {
        var parent = Path.GetDirectoryName(folder)!;
        foreach (var old in Directory.GetDirectories(parent, "art-*"))
            if (!string.Equals(Path.GetFullPath(old), Path.GetFullPath(folder), StringComparison.Ordinal))
                try { Directory.Delete(old, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>A file that cannot be read or written, also when it surfaced from inside a parallel loop.</summary>
    private static bool IsFileTrouble(Exception e) =>
        e is IOException or UnauthorizedAccessException || e is AggregateException a && a.Flatten().InnerExceptions.All(IsFileTrouble);

    private static string PagePath(string folder, int i) => Path.Combine(folder, $"page_{i}.png");
    private static string PicturePath(string folder, string name) => Path.Combine(folder, name + ".png");
}
