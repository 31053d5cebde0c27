/*
 * Checks the painted art set through the one ArtBook that the fixture opens for the whole
 * collection, so the tests here only read it. They cover that requested names exist and show
 * something, that atlas pages are packed without overlap, that pixels are premultiplied, that
 * blurred copies keep their scale, and that maps line up with their cut-outs. One test opens a
 * second book on the same cache folder and compares it with the first.
 */
using Zuppets.Art;
using Zuppets.Art.Atlas;
using Zuppets.Art.Creatures;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Art;

[Collection("art set")]
public class ArtSetTests(ArtSetFixture art)
{
    [Fact]
    public void Every_picture_the_game_asks_for_exists_and_shows_something()
    {
        var missing = new List<string>();
        var blank = new List<string>();
        // Names are gathered into lists instead of failing at the first, so one run reports up to
        // thirty of each kind.
        foreach (var name in ArtRequests.All(art.Areas).Distinct())
        {
            var frame = art.Book.Frame(name);
            if (frame == null) { missing.Add(name); continue; }
            // Maps are read from disk one by one; the rest are checked in their atlas page.
            var image = art.Book.Crop(name);
            // Pixels are four bytes with alpha last, so i * 4 + 3 is the alpha of pixel i. One
            // pixel above 16 of 255 is enough to count as showing something.
            if (image == null || !Enumerable.Range(0, image.Width * image.Height).Any(i => image.Pixels[i * 4 + 3] > 16)) blank.Add(name);
        }
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing.Take(30)));
        Assert.True(blank.Count == 0, "blank: " + string.Join(", ", blank.Take(30)));
    }

    [Fact]
    public void Frames_fit_their_pages_and_never_overlap()
    {
        // Maps carry page -1 because they lie outside the atlas, so they are left out of the
        // packing check.
        var byPage = art.Book.Frames.Values.Where(f => f.Page >= 0).GroupBy(f => f.Page);
        foreach (var page in byPage)
        {
            var rects = page.ToList();
            foreach (var f in rects)
                Assert.True(f.X >= 0 && f.Y >= 0 && f.X + f.Width <= SkylinePacker.PageSize && f.Y + f.Height <= SkylinePacker.PageSize, f.Name);
            // With frames sorted by left edge, the inner loop can stop at the first one that
            // starts at or past the right edge of frame i. A frame at X 0 with width 50 is
            // compared with one at X 49 but not with one at X 50, so touching edges are allowed.
            var sorted = rects.OrderBy(f => f.X).ToList();
            for (int i = 0; i < sorted.Count; i++)
                for (int j = i + 1; j < sorted.Count && sorted[j].X < sorted[i].X + sorted[i].Width; j++)
                    Assert.False(sorted[j].Y < sorted[i].Y + sorted[i].Height && sorted[i].Y < sorted[j].Y + sorted[j].Height, $"{sorted[i].Name} overlaps {sorted[j].Name}");
        }
    }

    [Fact]
    public void Pixels_are_premultiplied()
    {
        // A blurred picture has many half-transparent pixels, where colour that was not multiplied
        // by alpha would exceed it.
        var image = art.Book.Crop(ArtNames.Blur(ArtNames.Stage(0, 1, 0), 9))!;
        for (int i = 0; i < image.Pixels.Length; i += 4)
        {
            byte a = image.Pixels[i + 3];
            Assert.True(image.Pixels[i] <= a && image.Pixels[i + 1] <= a && image.Pixels[i + 2] <= a, $"pixel {i / 4} has colour above its alpha");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_blurred_copy_keeps_the_creature_as_large_as_the_sharp_sprite(int level)
    {
        var sharp = art.Book.Frame(ArtNames.Stage(4, 0, 1))!;
        var blurred = art.Book.Frame(ArtNames.Blur(sharp.Name, level))!;
        // BlurEdge is the creature's own edge in pixels inside the wider blurred frame. Dividing
        // by that frame's pixels per unit gives a size comparable with the sharp sprite's.
        float creatureUnits = CreatureArt.BlurEdge(level) / blurred.PixelsPerUnit;
        Assert.Equal(sharp.Width / sharp.PixelsPerUnit, creatureUnits, 3);
        // The margin must hold the spread of the look code's radius (level / 9 × 64 units on a 100-unit creature).
        float marginUnits = (blurred.Width - CreatureArt.BlurEdge(level)) / 2f / blurred.PixelsPerUnit;
        // The margin is scaled to a creature 100 units wide. Level 9 needs at least 64 units on
        // each side, level 4 about 28.4 and level 1 about 7.1.
        Assert.True(marginUnits / creatureUnits * 100f >= level / 9f * 64f, $"margin {marginUnits} too small at level {level}");
    }

    [Fact]
    public void A_second_start_loads_the_same_set_from_the_cache()
    {
        var again = ArtBook.Open(art.CacheRoot, art.Areas);
        Assert.False(again.Painted);
        Assert.Equal(art.Book.Version, again.Version);
        // Equal counts together with the lookup of each frame below mean that neither book has a
        // frame the other lacks.
        Assert.Equal(art.Book.Frames.Count, again.Frames.Count);
        foreach (var f in art.Book.Frames.Values) Assert.Equal(f, again.Frame(f.Name));
        var name = ArtNames.Popup(3, "stun");
        Assert.Equal(art.Book.Crop(name)!.Pixels, again.Crop(name)!.Pixels);
    }

    [Fact]
    public void Maps_are_kept_on_disk_and_match_the_cut_outs_positions()
    {
        var area = art.Areas[0];
        var map = art.Book.LoadPicture(ArtNames.Map(area.Area))!;
        Assert.Equal((1280, 720), (map.Width, map.Height));
        Assert.Equal(-1, art.Book.Frame(ArtNames.Map(area.Area))!.Page);
        // LoadPicture serves the pictures kept on disk, so a cut-out, which lives in the atlas,
        // gives null.
        Assert.Null(art.Book.LoadPicture(ArtNames.Cutout(area.Area, 1)));
        // The map carries the same piece the cut-out shows, so the cut-out's opaque centre matches the map there.
        var cut = art.Book.Crop(ArtNames.Cutout(area.Area, 1))!;
        // Layout positions start at the middle of the 1280 × 720 map with Y upwards, while pixel
        // rows count downwards, hence the minus. The shipped first cut-out at (-430, -166) lands
        // on pixel (210, 526).
        int mx = (int)(640 + area.Cutouts[0].X), my = (int)(360 - area.Cutouts[0].Y);
        int cx = cut.Width / 2, cy = cut.Height / 2;
        for (int k = 0; k < 3; k++)
            Assert.InRange(map.Pixels[(my * map.Width + mx) * 4 + k] - cut.Pixels[(cy * cut.Width + cx) * 4 + k], -40, 40);
    }
}
