/*
 * Checks when ArtBook paints its pictures, when it reads them from the cache folder, and how it
 * copes with damaged files or a folder it cannot fill. Most tests open a three-piece set under a
 * temporary root of their own, tamper with the files in art-small, and open it again. Painted
 * tells the two cases apart: true when that open painted the art, false when the cache was used.
 * Often one more open follows, to show that the repair left a good cache behind.
 */
using Zuppets.Art;
using Zuppets.Art.Atlas;
using Zuppets.Art.Maps;

namespace Zuppets.Game.Tests.Art;

public class ArtCacheTests
{
    /// <summary>A small set: two atlas pictures and one standalone picture, painted in a blink.</summary>
    private static List<ArtPiece> SmallSet() =>
    [
        new("dot", 20, 20, c => c.DrawCircle(10, 10, 8, new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.Coral })),
        new("bar", 40, 10, c => c.Clear(SkiaSharp.SKColors.Teal), Border: new Slice(4, 0, 4, 0)),
        new("scene", 64, 36, c => c.Clear(SkiaSharp.SKColors.SkyBlue), Standalone: true),
    ];

    /// <summary>
    /// The name "small" becomes the folder art-small under the root. Each message is added to the
    /// list, so its length is the number of messages; without a list no logger is passed.
    /// </summary>
    private static ArtBook OpenSmall(string root, List<string> log = null) => ArtBook.Open(root, "small", SmallSet, log == null ? null : log.Add);

    /// <summary>
    /// Serves only to compute versions and is not painted. The ten spots run from X = -500 to 400
    /// in steps of 100.
    /// </summary>
    private static readonly List<AreaLayout> oneArea =
    [
        new(1, 0, Enumerable.Range(0, 10).Select(i => new SpotLayout(-500 + i * 100, -100, i % 3, 5)).ToList(),
            Enumerable.Range(0, 5).Select(i => new CutoutLayout(-400 + i * 200, -200, i, i == 0 ? "rock" : "")).ToList()),
    ];

    [Fact]
    public void A_moved_spot_changes_the_art_version()
    {
        // Moves just the spot at index 3, from X = -200 to -199, and leaves oneArea itself
        // unchanged, since with makes copies.
        var moved = oneArea.Select(a => a with { Spots = a.Spots.Select((s, i) => i == 3 ? s with { X = s.X + 1 } : s).ToList() }).ToList();
        Assert.NotEqual(Zuppets.Art.Cache.ArtVersion.Of(oneArea), Zuppets.Art.Cache.ArtVersion.Of(moved));
        // A new list with the same content must give the same version, or an unchanged layout
        // would be painted again.
        Assert.Equal(Zuppets.Art.Cache.ArtVersion.Of(oneArea), Zuppets.Art.Cache.ArtVersion.Of(oneArea.ToList()));
    }

    [Theory]
    [InlineData("index.txt", "pages\tnot-a-number")]
    [InlineData("scene.png", null)]
    public void A_damaged_cache_is_painted_again(string file, string junk)
    {
        var root = Path.Combine(Path.GetTempPath(), "zuppets-art-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = OpenSmall(root);
            var path = Path.Combine(root, "art-small", file);
            // A null junk stands for a missing file, any other value for unreadable content.
            if (junk == null) File.Delete(path); else File.WriteAllText(path, junk);
            var second = OpenSmall(root, []);
            Assert.True(second.Painted);
            // Sorted by name because a dictionary promises no order; the frames are then compared
            // by value.
            Assert.Equal(first.Frames.Values.OrderBy(f => f.Name), second.Frames.Values.OrderBy(f => f.Name));
            var third = OpenSmall(root);
            Assert.False(third.Painted);
            // This open read the cache, so the border must have survived being written to the
            // index and read back.
            Assert.Equal(new Slice(4, 0, 4, 0), third.Frame("bar")!.Border);
        }
        finally { Directory.Delete(root, true); }
    }

    private static string NewRoot() => Path.Combine(Path.GetTempPath(), "zuppets-art-cache-" + Guid.NewGuid().ToString("N"));

    private static string CacheFile(string root, string name) => Path.Combine(root, "art-small", name);

    /// <summary>
    /// Keeps 40 bytes. A PNG signature takes 8 and the IHDR chunk 25, so the first 33 bytes still
    /// state a valid size while the picture data is missing. The file must hold at least 40 bytes,
    /// or the range throws.
    /// </summary>
    private static void CutShort(string path) => File.WriteAllBytes(path, File.ReadAllBytes(path)[..40]);

    [Theory]
    [InlineData("index.txt")]
    [InlineData("page_0.png")]
    [InlineData("scene.png")]
    public void A_cache_that_does_not_check_out_at_start_is_painted_again_once(string file)
    {
        var root = NewRoot();
        try
        {
            OpenSmall(root);
            string path = CacheFile(root, file);
            if (file == "index.txt")
                // An index pointing at a page the cache does not have.
                File.WriteAllLines(path, File.ReadAllLines(path).Select(l => l.StartsWith("dot\t") ? l.Replace("dot\t0\t", "dot\t7\t") : l));
            else
                CutShort(path); // cut short after the header: decodes in part
            var logged = new List<string>();
            var second = OpenSmall(root, logged);
            Assert.True(second.Painted);
            Assert.Single(logged);
            // A nonzero byte shows that the picture was really painted; a blank one would be all
            // zeros.
            Assert.Contains(second.Crop("dot")!.Pixels, b => b != 0);
            Assert.Contains(second.LoadPicture("scene")!.Pixels, b => b != 0);
            Assert.False(OpenSmall(root).Painted);
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void A_file_found_damaged_in_play_is_painted_again_from_its_pieces()
    {
        var root = NewRoot();
        try
        {
            OpenSmall(root);
            var logged = new List<string>();
            // Opened while the cache is still good, so the damage done below happens under a book
            // already in use.
            var book = OpenSmall(root, logged);
            Assert.False(book.Painted);
            // Damage of the same size shows only in the checksum; a file cut short only when decoded.
            byte[] page = File.ReadAllBytes(CacheFile(root, "page_0.png"));
            // Flips all bits of the twentieth byte from the end. A PNG closes with a 12-byte IEND
            // chunk, so the change lies before it and the file keeps its length.
            page[^20] ^= 0xFF;
            File.WriteAllBytes(CacheFile(root, "page_0.png"), page);
            CutShort(CacheFile(root, "scene.png"));
            Assert.Contains(book.Crop("dot")!.Pixels, b => b != 0);
            Assert.Contains(book.Crop("bar")!.Pixels, b => b != 0);
            Assert.Contains(book.LoadPicture("scene")!.Pixels, b => b != 0);
            // One message for each damaged file, not for each picture: "dot" and "bar" share
            // page_0.png, so one repair serves both.
            Assert.Equal(2, logged.Count);
            // The next start paints the cache anew.
            Assert.True(OpenSmall(root).Painted);
            // That repainting happens once; the start after it finds a good cache.
            Assert.False(OpenSmall(root).Painted);
        }
        finally { Directory.Delete(root, true); }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Short_of_room_the_cache_removes_its_files_and_keeps_the_art_in_memory(int roomyAnswers)
    {
        var root = NewRoot();
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "art-old"));
            int asked = 0;
            // The first roomyAnswers questions are told 1 << 40 bytes (1 TiB), later ones exactly
            // ReserveBytes, which must already count as too little. With 0 there is no room from
            // the start; with 1 the first check passes and room runs out afterwards. Interlocked
            // keeps the count right if several threads ask.
            long Free(string _) => Interlocked.Increment(ref asked) <= roomyAnswers ? 1L << 40 : Zuppets.Art.Cache.CacheWriter.ReserveBytes;
            var logged = new List<string>();
            var book = ArtBook.Open(root, "small", SmallSet, logged.Add, Free);
            Assert.True(book.Painted);
            Assert.Single(logged, l => l.Contains("stops writing"));
            Assert.Empty(Directory.GetFileSystemEntries(root)); // no pictures, no temporaries, no old version
            Assert.Contains(book.Crop("dot")!.Pixels, b => b != 0);
            // 64 × 36 pixels of 4 bytes each make 9216 bytes, so the whole picture is there
            // although no file was kept.
            Assert.Equal(64 * 36 * 4, book.LoadPicture("scene")!.Pixels.Length);
            // With room again, the next start writes the cache.
            Assert.True(OpenSmall(root).Painted);
            Assert.False(OpenSmall(root).Painted);
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void Without_a_usable_cache_folder_the_art_stays_in_memory()
    {
        // GetTempFileName also creates the file, so the path is taken and no directory can be made
        // there.
        var file = Path.GetTempFileName();
        try
        {
            var logged = new List<string>();
            // A file where the folder should be: nothing can be written there.
            var book = OpenSmall(file, logged);
            Assert.True(book.Painted);
            Assert.NotEmpty(logged);
            var scene = book.LoadPicture("scene");
            Assert.NotNull(scene);
            Assert.Equal(64 * 36 * 4, scene!.Pixels.Length);
            // Held as PNG in memory and decoded per use, so no raw copy stays behind.
            Assert.Equal(scene.Pixels, book.LoadPicture("scene")!.Pixels);
            Assert.Contains(book.Crop("dot")!.Pixels, b => b != 0);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Cached_pages_are_read_for_whoever_asks_and_not_held_and_their_size_is_known_unread()
    {
        var root = Path.Combine(Path.GetTempPath(), "zuppets-art-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.True(OpenSmall(root).Painted);
            // The first open painted the art; this second one reads the cache, which is the case
            // under test.
            var book = OpenSmall(root);
            for (int i = 0; i < book.PageCount; i++)
            {
                var page = book.Page(i);
                Assert.Equal(book.PageSize(i), (page.Width, page.Height));
                // Asking twice must give two objects, since the book does not hold on to a decoded
                // page.
                Assert.NotSame(page, book.Page(i));
            }
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void Old_art_versions_are_removed_when_a_new_one_is_written()
    {
        var root = Path.Combine(Path.GetTempPath(), "zuppets-art-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "art-old"));
            OpenSmall(root);
            // Only the newly written art-small may remain; art-old must be gone.
            Assert.Single(Directory.GetDirectories(root, "art-*"));
        }
        finally { Directory.Delete(root, true); }
    }
}
