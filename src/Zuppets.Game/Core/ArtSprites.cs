using System.Numerics;
using Zuppets.Art;
using Zuppets.Art.Atlas;
using Zuppets.Art.Maps;
using Zuppets.Engine.Assets;
using Zuppets.Engine.Figures;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>
/// The game's pictures as engine sprites: one texture per atlas page, shared by the sprites cut from it and made
/// when the first of them is asked for, and standalone pictures (maps, backdrops, illustrations) decoded from the
/// art cache only while they are in use.
/// </summary>
public sealed class ArtSprites
{
    /// <summary>Folder of the art cache inside the data folder.</summary>
    public const string CacheFolder = "art-cache";

    private readonly Texture[] pages;
    private readonly Dictionary<string, Sprite> sprites = new();
    private readonly HashSet<string> reported = new();
    // Rigs are sampled once per character: figures compare their data by reference, so a fresh copy would rebuild them.
    private readonly Dictionary<int, FigureData> figures = new();
    private readonly Dictionary<int, FigureMaterial> materials = new();

    public ArtBook Book { get; }

    /// <summary>The areas the maps were painted for.</summary>
    public IReadOnlyList<AreaLayout> Areas { get; }

    public ArtSprites(ArtBook book, IReadOnlyList<AreaLayout> areas)
    {
        Book = book;
        Areas = areas;
        pages = new Texture[book.PageCount];
    }

    private static readonly Dictionary<string, ArtSprites> opened = new();

    /// <summary>
    /// Opens (paints on a first start, else loads) the art for the game's areas in the data folder's cache. Asking
    /// again for the same folder and art gives the same instance, so every screen shares one set of page textures.
    /// </summary>
    /// <param name="progress">Told the share painted so far (0..1, from the painting threads) when the art must be painted.</param>
    public static ArtSprites Open(string dataFolder, DataMgr data, Action<float> progress = null)
    {
        var areas = ArtLayouts.From(data);
        string cache = Path.GetFullPath(Path.Combine(dataFolder, CacheFolder));
        string key = cache + "|" + Zuppets.Art.Cache.ArtVersion.Of(areas);
        // The game opens the art on a worker thread: a second caller waits for the first instead of painting again.
        lock (opened)
        {
            if (opened.TryGetValue(key, out var open)) return open;
            var book = ArtBook.Open(cache, areas, Log.Info, progress);
            Log.Info($"art {(book.Painted ? "painted" : "loaded")}: {book.Frames.Count} pictures in {book.OpenTime.TotalMilliseconds:F0} ms");
            // Painting went through a few hundred megabytes of page buffers: they go before the first scene's pictures come.
            if (book.Painted) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return opened[key] = new ArtSprites(book, areas);
        }
    }

    /// <summary>
    /// Makes the art loadable by name through the engine's assets: sprites (maps decoded per load and dropped with
    /// their last handle), and each character's figure data and material ("figure_CHAR_00", "figure_mat_CHAR_00").
    /// </summary>
    public void Register()
    {
        Assets.AddProvider<Sprite>(name => !Has(name) ? null : IsPicture(name) ? LoadPicture(name) : Get(name));
        Assets.AddProvider<FigureData>(name => CharacterOf(name, "figure_CHAR_") is int id ? Once(figures, id, i => ArtFigures.Build(this, i)) : null);
        Assets.AddProvider<FigureMaterial>(name => CharacterOf(name, "figure_mat_CHAR_") is int id ? Once(materials, id, i => ArtFigures.Material(this, i)) : null);
    }

    private static T Once<T>(Dictionary<int, T> made, int id, Func<int, T> make) =>
        made.TryGetValue(id, out var done) ? done : made[id] = make(id);

    private static int? CharacterOf(string name, string prefix) =>
        name.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(name.AsSpan(prefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id)
        && id >= 0 && id < Zuppets.Art.People.PeopleCatalog.Characters ? id : null;

    public bool Has(string name) => Book.Has(name);

    /// <summary>True when the picture is a standalone one that must be loaded (and released) by name.</summary>
    public bool IsPicture(string name) => Book.Frame(name) is { Page: < 0 };

    /// <summary>An atlas sprite by name; null (logged once) when the name is unknown or names a standalone picture.</summary>
    public Sprite Get(string name)
    {
        if (sprites.TryGetValue(name, out var sprite)) return sprite;
        var frame = Book.Frame(name);
        if (frame == null || frame.Page < 0)
        {
            if (reported.Add(name)) Log.Error($"art: no sprite named {name}");
            return null;
        }
        sprite = new Sprite(name, PageTexture(frame.Page), new Rect(frame.X, frame.Y, frame.Width, frame.Height), frame.PixelsPerUnit, Border(frame.Border));
        sprites[name] = sprite;
        return sprite;
    }

    // Pages are decoded on a worker thread when first drawn, and again if the host gave their pixels up and needs them.
    private Texture PageTexture(int index)
    {
        if (pages[index] != null) return pages[index];
        var (width, height) = Book.PageSize(index);
        return pages[index] = new Texture($"art_page_{index}", width, height, () => Book.Page(index, PixelPool.Rent).Pixels);
    }

    /// <summary>Sprites for a list of names, leaving out (and logging) the unknown ones.</summary>
    public List<Sprite> GetAll(IEnumerable<string> names) => names.Select(Get).Where(s => s != null).ToList();

    /// <summary>
    /// A standalone picture in its own texture, decoded on a worker thread when first drawn; null when the name is
    /// not a standalone picture. A file that cannot be read is logged and drawn empty.
    /// </summary>
    public Sprite LoadPicture(string name)
    {
        var frame = Book.Frame(name);
        if (frame is not { Page: < 0 })
        {
            Log.Error($"art: picture {name} could not be loaded");
            return null;
        }
        var texture = new Texture(name, frame.Width, frame.Height, () => Book.LoadPicture(name, PixelPool.Rent)?.Pixels);
        return new Sprite(name, texture, null, frame.PixelsPerUnit, Border(frame.Border));
    }

    /// <summary>
    /// How much larger than the sharp sprite a blurred copy must be drawn: the copy carries a margin for the blur to
    /// spread into, so sizing it by this factor keeps the creature inside exactly as large as the sharp one.
    /// </summary>
    public static float BlurSizeFactor(Sprite sharp, Sprite blurred) =>
        sharp == null || blurred == null || sharp.Bounds.X <= 0 ? 1f : blurred.Bounds.X / sharp.Bounds.X;

    private static Vector4 Border(Slice s) => new(s.Left, s.Bottom, s.Right, s.Top);
}
