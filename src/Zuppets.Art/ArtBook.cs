using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;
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
    // Every piece by name, listed only when something must be painted (a first start, or a damaged file in play).
    private readonly Lazy<Dictionary<string, ArtPiece>> pieces;

    private readonly ArtImage?[] pages;
    private readonly Action<string>? log;
    // The size and checksum of each cache file, from the index: a file is decoded only when it still matches.
    private readonly IReadOnlyDictionary<string, CacheFile> files;
    // The cache files as PNG in memory, by name, when they could not be written.
    private readonly IReadOnlyDictionary<string, byte[]> held;
    private (int Index, ArtImage? Image) lastCropped = (-1, null);

    public int PageCount => pages.Length;
    public IReadOnlyDictionary<string, SpriteFrame> Frames => frames;
    public string Version { get; }
    /// <summary>True when this opening painted the set (a first start of the version), false when it loaded it.</summary>
    public bool Painted { get; }
    public TimeSpan OpenTime { get; private set; }

    private ArtBook(string version, string? folder, ArtImage?[] pages, IEnumerable<SpriteFrame> frames, bool painted, Func<List<ArtPiece>> pieces, IReadOnlyDictionary<string, CacheFile> files, Action<string>? log, IReadOnlyDictionary<string, byte[]>? held = null)
    {
        Version = version; this.folder = folder; this.pages = pages; Painted = painted; this.files = files; this.log = log;
        this.held = held ?? new Dictionary<string, byte[]>();
        this.pieces = new Lazy<Dictionary<string, ArtPiece>>(() => pieces().ToDictionary(p => p.Name));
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

    /// <summary>
    /// Opens a set of pieces under a version; the pieces are only listed when they must be painted.
    /// <paramref name="freeBytes"/> gives a folder's free disk space (the real disk's unless a test gives another).
    /// </summary>
    internal static ArtBook Open(string? cacheRoot, string version, Func<List<ArtPiece>> pieces, Action<string>? log, Func<string, long>? freeBytes = null)
    {
        var clock = Stopwatch.StartNew();
        var folder = cacheRoot == null ? null : Path.Combine(cacheRoot, "art-" + version);
        var book = (folder != null ? TryLoad(version, folder, pieces, log) : null) ?? Paint(version, folder, pieces, log, freeBytes);
        book.OpenTime = clock.Elapsed;
        return book;
    }

    /// <summary>
    /// The cached set, when its index reads and every file it lists is there with its size; else null (logged), and
    /// the set is painted again. Checksums are checked as each file is decoded.
    /// </summary>
    private static ArtBook? TryLoad(string version, string folder, Func<List<ArtPiece>> pieces, Action<string>? log)
    {
        try
        {
            string indexPath = Path.Combine(folder, ArtIndex.FileName);
            var index = ArtIndex.Read(indexPath);
            if (index == null)
            {
                if (File.Exists(indexPath)) log?.Invoke("art cache index damaged, painting again: " + folder);
                return null;
            }
            string? bad = index.Value.Files.FirstOrDefault(f => !HasSize(Path.Combine(folder, f.Key), f.Value.Size)).Key;
            if (bad != null) { log?.Invoke($"art cache file {bad} missing or cut short, painting again: {folder}"); return null; }
            return new ArtBook(version, folder, new ArtImage?[index.Value.Pages], index.Value.Frames, false, pieces, index.Value.Files, log);
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            log?.Invoke("art cache unreadable, painting again: " + e.GetBaseException().Message);
            return null;
        }
    }

    private static bool HasSize(string path, long size) => File.Exists(path) && new FileInfo(path).Length == size;

    /// <summary>
    /// A cache file decoded (into a buffer from <paramref name="buffer"/> when given), when it still has the size and
    /// checksum the index gives; else null. The file is read outside the managed heap, so no large array is left behind.
    /// </summary>
    private ArtImage? ReadChecked(string name, Func<int, byte[]>? buffer)
    {
        if (held.TryGetValue(name, out var png)) return PieceRenderer.DecodePng(png, buffer);
        if (folder == null || !files.TryGetValue(name, out var expected)) return null;
        string path = Path.Combine(folder, name);
        if (!File.Exists(path)) return null;
        using var data = SKData.Create(path);
        if (data == null || data.Size != expected.Size || CacheWriter.Checksum(data.AsSpan()) != expected.Checksum) return null;
        return PieceRenderer.DecodePng(data, buffer);
    }

    private static ArtBook Paint(string version, string? folder, Func<List<ArtPiece>> listPieces, Action<string>? log, Func<string, long>? freeBytes)
    {
        var pieces = listPieces();
        var atlas = pieces.Where(p => !p.Standalone).ToList();
        var standalone = pieces.Where(p => p.Standalone).ToDictionary(p => p.Name);
        // With a cache folder the files are written there, or held in memory as PNG when they cannot be.
        var writer = folder == null ? null : new CacheWriter(TryCreate(folder, log) ? folder : null, log, freeBytes);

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
        var everyCore = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };

        // A few pages at a time, each handed to the writer and let go as soon as it is painted: holding every page at
        // once came to over half a gigabyte on a first start. The same few page buffers go round (cleared for each
        // page), rather than a new 16 MB array per page left for the collector. Neighbours on a page never overlap,
        // so its pieces paint in parallel. Without any cache the painted pages stay.
        ConcurrentBag<byte[]> pageBuffers = new(), pictureBuffers = new();
        // A cleared buffer for a picture of the given size, one of those that go round (pages: a whole page's; pictures:
        // one that fits, as most maps have one size).
        static ArtImage Blank(int width, int height, ConcurrentBag<byte[]> buffers, int capacity)
        {
            int bytes = width * height * 4;
            byte[] buffer = buffers.TryTake(out var reused) && reused.Length >= bytes ? reused : new byte[Math.Max(bytes, capacity)];
            Array.Clear(buffer, 0, bytes);
            return new ArtImage(width, height, buffer);
        }
        void PaintPage(int i)
        {
            var image = writer == null ? new ArtImage(SkylinePacker.PageSize, heights[i], new byte[SkylinePacker.PageSize * heights[i] * 4])
                : Blank(SkylinePacker.PageSize, heights[i], pageBuffers, SkylinePacker.PageSize * SkylinePacker.PageSize * 4);
            Parallel.ForEach(onPage[i], everyCore, k => PieceRenderer.RenderInto(atlas[k], image, places[k].X, places[k].Y));
            if (writer == null) pages[i] = image;
            else
            {
                writer.Write(ArtIndex.PageFile(i), PieceRenderer.EncodePng(image));
                pageBuffers.Add(image.Pixels);
            }
        }
        Parallel.For(0, pages.Length, new ParallelOptions { MaxDegreeOfParallelism = PagesAtOnce }, PaintPage);
        // Standalone pictures (whole maps) are painted one by one into their file (or its PNG copy in memory).
        if (writer != null)
            Parallel.ForEach(standalone.Values, new ParallelOptions { MaxDegreeOfParallelism = PicturesAtOnce }, p =>
            {
                var image = Blank(p.Width, p.Height, pictureBuffers, 0);
                PieceRenderer.RenderInto(p, image, 0, 0);
                writer.Write(ArtIndex.PictureFile(p.Name), PieceRenderer.EncodePng(image));
                pictureBuffers.Add(image.Pixels);
            });
        // The book keeps its list of pieces, and with it whatever this method's lambdas share: not the buffers.
        pageBuffers.Clear();
        pictureBuffers.Clear();
        frames.AddRange(standalone.Values.Select(p => new SpriteFrame(p.Name, -1, 0, 0, p.Width, p.Height, p.PivotX, p.PivotY, p.PixelsPerUnit, p.Border)));

        bool canWrite = false;
        if (writer != null)
        {
            try
            {
                if (writer.Writing) ArtIndex.Write(Path.Combine(folder!, ArtIndex.FileName), pages.Length, frames, writer.Files);
            }
            catch (Exception e) when (IsFileTrouble(e))
            {
                writer.Stop("the index could not be written: " + e.GetBaseException().Message);
            }
            canWrite = writer.Writing;
            // A stop may have come while other files were still being written: none of them may stay.
            if (!canWrite) writer.RemoveFolder();
            // Old versions are of no use either way, and their room may be needed.
            RemoveOldVersions(folder!);
        }
        // Pages are decoded when asked for: from the cache files, else from the PNG copies held in memory (a few
        // tens of megabytes rather than hundreds of raw pixels); only without any cache do the painted pages stay.
        var book = new ArtBook(version, canWrite ? folder : null, pages, frames, true, () => pieces,
            canWrite ? writer!.Files : new Dictionary<string, CacheFile>(), log, writer?.Held);
        return book;
    }

    /// <summary>Pages painted at the same time on a first start (each has its pieces painted on every core).</summary>
    private const int PagesAtOnce = 2;

    /// <summary>Standalone pictures (whole maps) painted at the same time.</summary>
    private const int PicturesAtOnce = 4;


    /// <summary>Loads a standalone picture (a map) by name, decoded into a buffer from <paramref name="buffer"/> when given; null when the name is unknown.</summary>
    public ArtImage? LoadPicture(string name, Func<int, byte[]>? buffer = null)
    {
        if (!frames.TryGetValue(name, out var frame) || frame.Page >= 0) return null;
        if (unsaved.TryGetValue(name, out var kept)) return kept;
        if (folder != null || held.Count > 0)
        {
            var image = ReadChecked(ArtIndex.PictureFile(name), buffer);
            if (image != null) return image;
            ForgetIndex($"art picture {name} could not be read; it is painted again");
        }
        if (!pieces.Value.TryGetValue(name, out var piece)) return null;
        // No cache to read from, or a damaged file: paint it and keep it.
        return unsaved.GetOrAdd(name, _ => PieceRenderer.Render(piece));
    }

    /// <summary>
    /// An atlas page: decoded from the cache (its files, or its PNG copies in memory) at each call, into a buffer from
    /// <paramref name="buffer"/> when given (the caller keeps it as long as it needs it, nothing is held here), or the
    /// painted page when there is no cache. A page file that turns out damaged is painted again from its pieces
    /// (logged) and kept, so the game goes on with every picture. Safe to call from any thread.
    /// </summary>
    public ArtImage Page(int index, Func<int, byte[]>? buffer = null)
    {
        if (pages[index] is { } kept) return kept;
        var read = ReadChecked(ArtIndex.PageFile(index), buffer);
        if (read != null) return read;
        lock (pages)
            return pages[index] ??= RepaintPage(index);
    }

    /// <summary>A page's size, known from its frames without decoding it (pages are cut to the height they use).</summary>
    public (int Width, int Height) PageSize(int index) =>
        (SkylinePacker.PageSize, frames.Values.Where(f => f.Page == index).Select(f => f.Y + f.Height).DefaultIfEmpty(1).Max());

    private ArtImage RepaintPage(int index)
    {
        ForgetIndex($"art page {index} could not be read; its pictures are painted again");
        var (width, height) = PageSize(index);
        var image = new ArtImage(width, height, new byte[width * height * 4]);
        foreach (var f in frames.Values.Where(f => f.Page == index))
            if (pieces.Value.TryGetValue(f.Name, out var piece) && piece.Width == f.Width && piece.Height == f.Height)
                PieceRenderer.RenderInto(piece, image, f.X, f.Y);
        return image;
    }

    // Without its index the cache is painted anew on the next start, once; until then the picture lives in memory.
    private void ForgetIndex(string why)
    {
        log?.Invoke(why + " (the art cache is painted anew on the next start)");
        if (folder != null) try { File.Delete(Path.Combine(folder, ArtIndex.FileName)); } catch (Exception e) when (IsFileTrouble(e)) { }
    }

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
        try
        {
            foreach (var old in Directory.GetDirectories(parent, "art-*"))
                if (!string.Equals(Path.GetFullPath(old), Path.GetFullPath(folder), StringComparison.Ordinal))
                    try { Directory.Delete(old, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        catch (Exception e) when (IsFileTrouble(e)) { }
    }

    /// <summary>A file that cannot be read or written, also when it surfaced from inside a parallel loop.</summary>
    private static bool IsFileTrouble(Exception e) =>
        e is IOException or UnauthorizedAccessException || e is AggregateException a && a.Flatten().InnerExceptions.All(IsFileTrouble);

}
