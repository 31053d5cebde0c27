/*
 * Checks ArtSprites, which turns the frames of an ArtBook into sprites and pictures. Atlas names
 * go through Get and share page textures, whole maps go through LoadPicture, and Open hands back
 * the same instance for the same data folder. The book and its cache folder come from the shared
 * fixture.
 */
using Zuppets.Art;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Art;

[Collection("art set")]
public class ArtSpritesTests(ArtSetFixture art)
{
    [Fact]
    public void Atlas_sprites_share_their_page_texture_and_keep_size_and_borders()
    {
        var sprites = new ArtSprites(art.Book, art.Areas);
        var a = sprites.Get(ArtNames.Stage(0, 0, 0));
        var b = sprites.Get(ArtNames.Stage(0, 2, 1));
        var frame = art.Book.Frame(a.Name)!;
        Assert.Same(a, sprites.Get(a.Name));
        Assert.Equal(new Rect(frame.X, frame.Y, frame.Width, frame.Height), a.SourceRect);
        // Whether the two sprites were packed onto one page depends on the packer, so the test
        // asks that textures are shared exactly when the pages match.
        Assert.Equal(frame.Page == art.Book.Frame(b.Name)!.Page, ReferenceEquals(a.Texture, b.Texture));
        Assert.Equal(Zuppets.Art.Creatures.CreatureArt.StageEdge / 100f, a.Bounds.X, 3);
        Assert.Equal(70f, sprites.Get("ui_panel").Border.X);
    }

    [Fact]
    public void Opening_the_same_data_folder_twice_shares_one_set_of_pictures()
    {
        var data = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
        var first = ArtSprites.Open(art.DataRoot, data);
        // The fixture has already painted the cache inside this data root, so opening it here
        // loads the pictures without painting.
        Assert.False(first.Book.Painted);
        Assert.Same(first, ArtSprites.Open(art.DataRoot, data));
        Assert.Same(first.Get("ui_coin"), ArtSprites.Open(art.DataRoot, data).Get("ui_coin"));
    }

    [Fact]
    public void Unknown_names_and_maps_asked_as_atlas_sprites_give_null_and_one_log_line()
    {
        var sprites = new ArtSprites(art.Book, art.Areas);
        var lines = new List<string>();
        void Sink(LogLevel level, string line) => lines.Add(line);
        Log.AddSink(Sink);
        try
        {
            Assert.Null(sprites.Get("no_such_picture"));
            Assert.Null(sprites.Get("no_such_picture"));
            Assert.Null(sprites.Get(ArtNames.Map(1)));
        }
        finally { Log.RemoveSink(Sink); }
        // Three failed lookups give two lines: the unknown name is logged once although it was
        // asked for twice, and the map adds the other.
        Assert.Equal(2, lines.Count);
        var map = sprites.LoadPicture(ArtNames.Map(1));
        Assert.Equal((1280, 720), (map.Texture.Width, map.Texture.Height));
        Assert.True(sprites.IsPicture(ArtNames.Map(1)));
        Assert.False(sprites.IsPicture(ArtNames.Cutout(1, 1)));
    }
}
