/*
 * Covers the two halves of redrawing only what changed. DirtyRegion gathers changed rectangles,
 * merging near ones and giving up in favour of the whole window when they grow too large or too
 * many. ItemPrint.Of reduces an item, its transform, its clip and whether its picture is shown to
 * one number, and a different number means the item must be drawn again. The print tests start
 * from Picture or Words and change one aspect at a time.
 */
using System.Numerics;
using Zuppets.Desktop.Rendering;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using EngineColor = Zuppets.Engine.Core.Color;
using EngineRect = Zuppets.Engine.Core.Rect;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Zuppets.Desktop.Tests.Rendering;

public class PartialRedrawTests
{
    private static readonly Rectangle Window = new(0, 0, 1000, 500);

    [Fact]
    public void Changes_close_together_are_drawn_as_one_rectangle_and_a_busy_frame_is_drawn_whole()
    {
        var dirty = new DirtyRegion();
        // Reset starts a new frame: it sets the bounds and forgets earlier rectangles, which is
        // why the second Reset below can clear Everything.
        dirty.Reset(Window, everything: false);
        dirty.Add(new Rectangle(10, 10, 50, 50));
        // The first ends at x = 60 and this one starts at 65; together they span 10 to 115, a
        // width of 105.
        dirty.Add(new Rectangle(65, 10, 50, 50)); // five pixels apart: merged
        dirty.Add(new Rectangle(600, 300, 40, 40));
        // Only 1000 − 900 = 100 by 500 − 450 = 50 pixels lie inside the window.
        dirty.Add(new Rectangle(900, 450, 300, 300)); // cut to the window
        dirty.Add(Rectangle.Empty);
        Assert.False(dirty.Everything);
        Assert.Equal([new(10, 10, 105, 50), new(600, 300, 40, 40), new(900, 450, 100, 50)], dirty.Rectangles);

        // 800 of 1000 columns at full height is 80 percent of the window.
        dirty.Add(new Rectangle(0, 0, 800, 500)); // most of the window
        Assert.True(dirty.Everything);

        dirty.Reset(Window, everything: false);
        // The loop adds one more than the limit, with gaps of 50 pixels, far wider than the five
        // merged above.
        for (int i = 0; i <= DirtyRegion.MaxRectangles; i++)
            dirty.Add(new Rectangle(i * 60, 0, 10, 10)); // too many pieces
        Assert.True(dirty.Everything);
    }

    /// <summary>
    /// Shared by all pictures, so two calls of Picture differ in nothing. The "other page" case has
    /// the same name, size and bytes but is another Texture object, and must still print
    /// differently.
    /// </summary>
    private static readonly Texture Page = new("page", 4, 4, new byte[64]);

    private static DrawItem Picture() => new()
    {
        Kind = DrawItemKind.Sprite,
        Quad = new EngineRect(0, 0, 10, 10),
        World = Matrix3x2.Identity,
        Color = new EngineColor(1, 1, 1, 1),
        Texture = Page,
        SourceRect = new EngineRect(0, 0, 4, 4),
    };

    private static DrawItem Words() => new()
    {
        Kind = DrawItemKind.Text,
        Quad = new EngineRect(0, 0, 100, 20),
        World = Matrix3x2.Identity,
        Color = new EngineColor(1, 1, 1, 1),
        Text = "1:42",
        FontSize = 30,
    };

    /// <summary>
    /// Each row differs from its base item in one aspect; the label only names the case in a
    /// failure message. A new property that affects pixels needs a row here.
    /// </summary>
    public static TheoryData<string, DrawItem> Changed => new()
    {
        { "moved", Picture() with { Quad = new EngineRect(0.25f, 0, 10, 10) } },
        { "turned", Picture() with { World = Matrix3x2.CreateRotation(0.01f) } },
        { "faded", Picture() with { Color = new EngineColor(1, 1, 1, 0.9f) } },
        { "other part of the page", Picture() with { SourceRect = new EngineRect(1, 0, 3, 4) } },
        { "other page", Picture() with { Texture = new Texture("page", 4, 4, new byte[64]) } },
        { "with a hole", Picture() with { HasCutout = true, CutoutQuad = new EngineRect(1, 1, 2, 2) } },
        { "with a shadow", Picture() with { Effects = [new TextEffect(false, new EngineColor(0, 0, 0, 0.5f), new Vector2(2, -2))] } },
        { "new number", Words() with { Text = "1:41" } },
        { "bigger", Words() with { FontSize = 31 } },
        { "bold", Words() with { Font = "bold" } },
        { "aligned left", Words() with { Alignment = TextAlignment.MiddleLeft } },
        { "wrapped", Words() with { Wrap = true } },
        { "spaced", Words() with { LineSpacing = 1.2f } },
        { "a coloured run", Words() with { Runs = [new TextRun(0, 1, new EngineColor(1, 0, 0, 1))] } },
    };

    [Theory]
    [MemberData(nameof(Changed))]
    public void Anything_that_changes_an_items_pixels_changes_its_print(string change, DrawItem item)
    {
        // The unchanged base is picked by kind, so every sprite row must be built from Picture and
        // every text row from Words.
        DrawItem before = item.Kind == DrawItemKind.Sprite ? Picture() : Words();
        ulong Print(in DrawItem it, bool shown = true) => ItemPrint.Of(it, it.World, Window, shown);
        // An untouched copy must keep its print, or still items would be redrawn each frame.
        Assert.Equal(Print(before), Print(before with { }));
        Assert.True(Print(before) != Print(item), change);
        // A picture whose pixels arrive is drawn anew, as is one clipped otherwise or whose pixels change.
        Assert.NotEqual(Print(before, shown: false), Print(before));
        // A clip one pixel narrower is enough to change the print.
        Assert.NotEqual(ItemPrint.Of(before, before.World, new Rectangle(0, 0, 999, 500), true), Print(before));
        if (item.Kind == DrawItemKind.Sprite)
        {
            // A texture of its own, because SetPixels on the shared page would reach into the
            // other cases.
            var own = new Texture("own", 1, 1, new byte[4]);
            ulong first = Print(before with { Texture = own });
            own.SetPixels([255, 255, 255, 255]);
            // Same Texture object, new contents: the print must notice the change of pixels, not
            // just of reference.
            Assert.NotEqual(first, Print(before with { Texture = own }));
        }
    }
}
