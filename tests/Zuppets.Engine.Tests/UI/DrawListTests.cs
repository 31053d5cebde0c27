/*
 * Checks the list of draw items that the UI builds from entities in a headless engine. A test
 * builds layers and images with the UiBuilder helpers, calls host.Step to run a frame, then reads
 * the static Runtime.DrawList; changes made after a step are checked after another one. Canvas
 * units have their origin at the centre with y up, on a 1280 × 720 canvas, while window pixels run
 * down from the top left.
 */
using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using static Zuppets.Engine.Tests.UiBuilder;

namespace Zuppets.Engine.Tests.UI;

public class DrawListTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with its own host. The
    /// letterbox test replaces the field with a host of another window size, and Dispose ends
    /// whichever host is current.
    /// </summary>
    HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    static string[] Names(DrawList list) => list.Items.Select(i => i.Graphic.Entity.Name).ToArray();

    /// <summary>
    /// Layer order decides first, 1 before 5 before 9; within a layer the hierarchy is walked depth
    /// first, so a parent comes before its children and they come before its next sibling. The
    /// popup sits under the back layer, yet OverrideSorting lifts it from that layer's 1 to its own
    /// 9. The inactive image yields no item.
    /// </summary>
    [Fact]
    public void ItemsRunBackToFrontByLayerOrderThenHierarchy()
    {
        var front = Layer("front", 5);
        var back = Layer("back", 1);
        var a = Image("a", front.Transform, Vector2.Zero, new(10, 10));
        Image("a-child", a.Transform, Vector2.Zero, new(10, 10));
        Image("b", front.Transform, Vector2.Zero, new(10, 10));
        Image("c", back.Transform, Vector2.Zero, new(10, 10));
        var popup = new Entity("popup", back.Transform);
        var nested = popup.AddComponent<Layer>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 9;
        Image("p", popup.Transform, Vector2.Zero, new(10, 10));
        Image("hidden", front.Transform, Vector2.Zero, new(10, 10)).Entity.SetActive(false);
        host.Step();
        Assert.Equal(["c", "a", "a-child", "b", "p"], Names(Runtime.DrawList));
        // One pass per layer: back, front and the nested popup.
        Assert.Equal(3, Runtime.DrawList.Passes.Count);

        // The child moves along with its parent behind b, and the new order 7 puts c after the
        // front layer's 5 but still before the popup's 9.
        a.Transform.SetLastSibling();
        back.SortingOrder = 7;
        host.Step();
        Assert.Equal(["b", "a", "a-child", "c", "p"], Names(Runtime.DrawList));
    }

    [Fact]
    public void GroupAlphaColourAndClipAreResolved()
    {
        var layer = Layer("ui");
        var panel = new Entity("panel", layer.Transform);
        panel.Transform.Size = new(200, 100);
        panel.AddComponent<Group>().Alpha = 0.5f;
        panel.AddComponent<RectClip>();
        var img = Image("img", panel.Transform, new(50, 0), new(400, 400));
        img.Color = new Color(1, 0, 0, 0.5f);
        host.Step();
        var item = Runtime.DrawList.Items.Single();
        // Alpha multiplies down the hierarchy, 0.5 from the group times 0.5 from the image, while
        // red stays 1, so the colour is not premultiplied.
        Assert.Equal(0.25f, item.Color.A, 4);
        Assert.Equal(1f, item.Color.R);
        Assert.True(item.HasClip);
        // The clip is the panel's rectangle in canvas units, and the quad is the image's own
        // rectangle before its offset of 50, which World holds. The quad is not cut to the clip;
        // the item carries both.
        Assert.Equal(new Rect(-100, -50, 200, 100), item.Clip);
        Assert.Equal(new Rect(-200, -200, 400, 400), item.Quad);
        Assert.Equal(new Vector2(50, 0), item.World.Translation);
    }

    /// <summary>
    /// The window is wider than the 16:9 canvas, so its height sets the scale: 1080 / 720 = 1.5.
    /// The width is then 1280 × 1.5 = 1920, which leaves (2340 − 1920) / 2 = 210 pixels on either
    /// side.
    /// </summary>
    [Fact]
    public void APassMapsTheCanvasIntoTheCamerasLetterboxedViewport()
    {
        host.Dispose();
        host = new HeadlessHost(2340, 1080);
        var cam = new Entity("UICamera").AddComponent<Camera>();
        cam.Viewport = ViewportFit.Letterbox(2340, 1080, new Rect(0, 0, 1, 1));
        cam.ClearBlackBeforeRender = true;
        var layer = Layer("ui");
        layer.Camera = cam;
        var full = new Entity("full", layer.Transform);
        full.Transform.Stretch();
        full.AddComponent<Image>();
        host.Step();
        var pass = Runtime.DrawList.Passes.Single();
        Assert.True(pass.ClearBlack);
        Assert.Equal(210, pass.WindowViewport.X, 1);
        Assert.Equal(1920, pass.WindowViewport.Width, 1);
        Assert.Equal(new Rect(-640, -360, 1280, 720), Runtime.DrawList.Items[0].Quad);
        // The top corner of the canvas lands at window y 0, so the matrix flips y as well as
        // scaling and shifting.
        var topRight = Vector2.Transform(new Vector2(640, 360), pass.CanvasToWindow);
        Assert.Equal(210 + 1920, topRight.X, 1);
        Assert.Equal(0, topRight.Y, 1);

        // When the camera dies the layer falls back to a full-window overlay instead of vanishing.
        Entity.Destroy(cam.Entity);
        host.Step();
        pass = Runtime.DrawList.Passes.Single();
        Assert.Null(pass.Camera);
        Assert.Equal(2340, pass.WindowViewport.Width, 1);
    }

    [Fact]
    public void PerspectiveScalesByDepthAroundTheCentreAndSkipsWhatIsBehindTheEye()
    {
        var cam = new Entity("cam").AddComponent<Camera>();
        cam.Orthographic = false;
        cam.FieldOfView = 60;
        var layer = Layer("ui");
        layer.Camera = cam;
        layer.PlaneDistance = 100;
        var near = Image("far", layer.Transform, new(100, 0), new(10, 10));
        near.Transform.AnchoredPosition3D = new Vector3(100, 0, 100);
        var behind = Image("behind", layer.Transform, Vector2.Zero, new(10, 10));
        // With k ≈ 0.16 this is about 160 world units towards the eye. The plane is 100 units from
        // the eye, so the image lies some 60 units behind it and gets no item.
        behind.Transform.AnchoredPosition3D = new Vector3(0, 0, -1000);
        host.Step();
        var item = Runtime.DrawList.Items.Single();
        // The visible height at the plane is 2 × 100 × tan(30°) ≈ 115.5 world units, spread over
        // 720 canvas units, so k ≈ 0.160.
        float k = 2 * 100 * MathF.Tan(MathF.PI / 6) / 720; // world units per canvas unit at the plane
        // Eye distance of the plane over eye distance of the image: 100 / 116.04 ≈ 0.862. The
        // image is drawn at x ≈ 86.2 and shrinks by the same factor.
        float f = 100 / (100 + 100 * k);
        Assert.Equal(100 * f, item.World.Translation.X, 3);
        Assert.Equal(f, item.World.M11, 4);
    }

    [Fact]
    public void SpritesSliceFillAndKeepTheirSourceRectangles()
    {
        var tex = new Texture("t", 30, 30, new byte[30 * 30 * 4]);
        var sprite = new Sprite("s", tex, border: new Vector4(10, 10, 10, 10));
        var layer = Layer("ui");
        var sliced = Image("sliced", layer.Transform, Vector2.Zero, new(100, 60));
        sliced.Sprite = sprite;
        sliced.Sliced = true;
        var bar = Image("bar", layer.Transform, Vector2.Zero, new(100, 60));
        bar.Sprite = new Sprite("bar", tex);
        bar.FillAmount = 0.25f;
        host.Step();
        // The sliced image gives nine items and the bar one; the bar is the later sibling, so its
        // item has index 9.
        var items = Runtime.DrawList.Items;
        Assert.Equal(10, items.Count);
        // Pieces run row by row from the bottom left, so index 6 starts the top row. Quads have y
        // up and source rectangles y down, which is why this piece sits at y 20 to 30 but reads
        // its source from (0, 0).
        Assert.Equal(new Rect(-50, 20, 10, 10), items[6].Quad);  // top-left corner piece
        Assert.Equal(new Rect(0, 0, 10, 10), items[6].SourceRect);
        // The borders keep their 10 units and the middle takes the rest: 100 − 20 = 80 by 60 − 20
        // = 40.
        Assert.Equal(new Rect(-40, -20, 80, 40), items[4].Quad); // stretched middle
        // The fill shortens quad and source alike, 100 × 0.25 = 25 and 30 × 0.25 = 7.5, so the
        // picture is cut and not squeezed.
        Assert.Equal(new Rect(-50, -30, 25, 60), items[9].Quad);
        Assert.Equal(new Rect(0, 0, 7.5f, 30), items[9].SourceRect);
    }

    [Fact]
    public void LabelsCarryTextRunsAndEffects()
    {
        var layer = Layer("ui");
        var e = new Entity("text", layer.Transform);
        var label = e.AddComponent<Label>();
        label.Text = "ab<color=\"#A9107580\">c</color>d";
        var outline = e.AddComponent<TextOutline>();
        outline.Color = new Color(142 / 255f, 27 / 255f, 32 / 255f, 1);
        e.AddComponent<TextShadow>();
        host.Step();
        var item = Runtime.DrawList.Items.Single();
        Assert.Equal(DrawItemKind.Text, item.Kind);
        Assert.Equal("abcd", item.Text);
        Assert.Equal(3, item.Runs.Count);
        // A run holds its start and length in the stripped text, so c is at 2 with length 1
        // between the runs ab and d. Its colour keeps the tag's alpha 0x80.
        Assert.Equal(new TextRun(2, 1, Color.FromBytes(0xA9, 0x10, 0x75, 0x80)), item.Runs[1]);
        Assert.Equal(2, item.Effects!.Length);
        Assert.True(item.Effects[0].Outline);
        Assert.False(item.Effects[1].Outline);
    }

    [Fact]
    public void ACutoutMaskLeavesAHoleInDrawingAndTouches()
    {
        var layer = Layer("ui");
        var target = Image("target", layer.Transform, new(100, 0), new(80, 80));
        var clicks = 0;
        target.Entity.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var cover = Image("focus_bg", layer.Transform, Vector2.Zero, new(1280, 720));
        var hole = new Entity("focus_mask", cover.Transform);
        hole.Transform.AnchoredPosition = new(100, 0);
        // The hole's own size is 100 × 100, as CutoutQuad shows below; the scale of 2 makes it
        // cover x 0 to 200 and y −100 to 100.
        hole.Transform.LocalScale = new Vector3(2, 2, 1);
        cover.Entity.AddComponent<CutoutMask>().Hole = hole.Transform;
        host.Step();
        // Unrotated: the cover arrives as the four pieces around the 200 × 200 hole at (100, 0).
        var pieces = Runtime.DrawList.Items.Where(i => i.Graphic == cover).Select(i => i.Quad).ToArray();
        // The strips below and above run the full width and are 360 − 100 = 260 high. Those at the
        // sides fill the hole's height, 640 and 640 − 200 = 440 wide.
        Assert.Equal([new Rect(-640, -360, 1280, 260), new Rect(-640, 100, 1280, 260),
                      new Rect(-640, -100, 640, 200), new Rect(200, -100, 440, 200)], pieces);
        Assert.DoesNotContain(Runtime.DrawList.Items, i => i.HasCutout);

        cover.Transform.LocalEuler = new Vector3(0, 0, 1); // rotated: the host gets the hole to mask with
        hole.Transform.LocalEuler = new Vector3(0, 0, -1);
        host.Step();
        var item = Runtime.DrawList.Items.Single(i => i.Graphic == cover);
        Assert.True(item.HasCutout);
        // The rectangle is in the hole's local units, without its scale of 2.
        Assert.Equal(new Rect(-50, -50, 100, 100), item.CutoutQuad);
        cover.Transform.LocalEuler = Vector3.Zero;
        hole.Transform.LocalEuler = Vector3.Zero;

        // The cover is the later sibling and lies over the target, so this click arrives only if
        // the mask lets the touch through the hole.
        host.TapAt(Px(100, 0));   // through the hole
        host.TapAt(Px(-300, 0));  // on the cover
        Assert.Equal(1, clicks);
    }
}
