using Zuppets.Art;
using Zuppets.Art.Maps;

namespace Zuppets.Game.Tests.Art;

public class ArtCacheTests
{
    private static readonly List<AreaLayout> oneArea =
    [
        new(1, 0, Enumerable.Range(0, 10).Select(i => new SpotLayout(-500 + i * 100, -100, i % 3, 5)).ToList(),
            Enumerable.Range(0, 5).Select(i => new CutoutLayout(-400 + i * 200, -200, i, i == 0 ? "rock" : "")).ToList()),
    ];

    [Fact]
    public void A_moved_spot_changes_the_art_version()
    {
        var moved = oneArea.Select(a => a with { Spots = a.Spots.Select((s, i) => i == 3 ? s with { X = s.X + 1 } : s).ToList() }).ToList();
        Assert.NotEqual(Zuppets.Art.Cache.ArtVersion.Of(oneArea), Zuppets.Art.Cache.ArtVersion.Of(moved));
        Assert.Equal(Zuppets.Art.Cache.ArtVersion.Of(oneArea), Zuppets.Art.Cache.ArtVersion.Of(oneArea.ToList()));
    }

    [Theory]
    [InlineData("index.txt", "pages\tnot-a-number")]
    [InlineData("page_0.png", "not a picture")]
    public void A_damaged_cache_is_painted_again(string file, string junk)
    {
        var root = Path.Combine(Path.GetTempPath(), "zuppets-art-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = ArtBook.Open(root, oneArea);
            File.WriteAllText(Path.Combine(root, "art-" + first.Version, file), junk);
            var logged = new List<string>();
            var second = ArtBook.Open(root, oneArea, logged.Add);
            Assert.True(second.Painted);
            Assert.Equal(first.Frames.Count, second.Frames.Count);
            Assert.False(ArtBook.Open(root, oneArea).Painted);
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void Without_a_usable_cache_folder_the_art_stays_in_memory()
    {
        var file = Path.GetTempFileName();
        try
        {
            var logged = new List<string>();
            // A file where the folder should be: nothing can be written there.
            var book = ArtBook.Open(file, oneArea, logged.Add);
            Assert.True(book.Painted);
            Assert.NotEmpty(logged);
            var map = book.LoadPicture(ArtNames.Map(1));
            Assert.NotNull(map);
            Assert.Equal(1280 * 720 * 4, map!.Pixels.Length);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Old_art_versions_are_removed_when_a_new_one_is_written()
    {
        var root = Path.Combine(Path.GetTempPath(), "zuppets-art-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "art-old"));
            ArtBook.Open(root, oneArea);
            Assert.Single(Directory.GetDirectories(root, "art-*"));
        }
        finally { Directory.Delete(root, true); }
    }
}
