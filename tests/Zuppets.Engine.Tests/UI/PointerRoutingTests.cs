/*
 * Checks which entity receives a press, release or click when UI elements overlap or are clipped,
 * transformed or inactive. Tests place buttons through MakeButton, whose listeners append the name
 * and event to a shared log, then drive the headless host with taps and drags. Comparing the whole
 * log checks the order of events and the absence of others together. Px shifts canvas points by
 * half of the 1280 × 720 window, since the canvas origin is its centre.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Input;
using Zuppets.Engine.UI;
using static Zuppets.Engine.Tests.UiBuilder;

namespace Zuppets.Engine.Tests.UI;

public class PointerRoutingTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// xUnit makes a new instance per test, so the log starts empty; a test with several stages
    /// clears it between them.
    /// </summary>
    readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The image supplies the area that is hit and the button on the same entity supplies the
    /// events.
    /// </summary>
    Button MakeButton(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var img = Image(name, parent, pos, size);
        var b = img.Entity.AddComponent<Button>();
        b.OnClick.AddListener(() => log.Add(name + ":click"));
        b.OnPress.AddListener(() => log.Add(name + ":press"));
        b.OnRelease.AddListener(() => log.Add(name + ":release"));
        return b;
    }

    [Fact]
    public void TheTopmostTargetGetsTheClickAcrossLayersAndSiblings()
    {
        var low = Layer("low", 10);
        var high = Layer("high", 20);
        MakeButton("under", high.Transform, Vector2.Zero, new(200, 200));
        MakeButton("sibling-on-top", high.Transform, new(50, 0), new(100, 100));
        MakeButton("lower-layer", low.Transform, Vector2.Zero, new(400, 400));

        // The point at 60 lies on all three buttons, the one at −60 misses the sibling on top, and
        // the one at 180 is inside just the 400-wide button of the lower layer. A single button
        // logs each time, so a hit does not carry on to what lies behind.
        host.TapAt(Px(60, 0));
        host.TapAt(Px(-60, 0));
        host.TapAt(Px(180, 0));
        Assert.Equal(["sibling-on-top:press", "sibling-on-top:release", "sibling-on-top:click",
                      "under:press", "under:release", "under:click",
                      "lower-layer:press", "lower-layer:release", "lower-layer:click"], log);

        // The sorting order can change at run time, with immediate effect on hits.
        log.Clear();
        low.SortingOrder = 30;
        host.TapAt(Px(60, 0));
        Assert.Equal(["lower-layer:press", "lower-layer:release", "lower-layer:click"], log);
    }

    [Fact]
    public void TargetsWithoutHandlersBlockAndEventsBubbleToAncestors()
    {
        var layer = Layer("ui");
        var button = MakeButton("button", layer.Transform, Vector2.Zero, new(300, 300));
        // The icon lies over the button and is hit first; with no handler of its own, it lets the
        // events rise to its parent.
        var icon = Image("icon", button.Transform, Vector2.Zero, new(50, 50)); // a child without handlers
        host.TapAt(Px(0, 0));
        Assert.Equal(["button:press", "button:release", "button:click"], log);

        log.Clear();
        // As a later sibling the cover wins the hit. Its ancestors have no handlers, so the events
        // end there and do not fall through to the button behind.
        var cover = Image("cover", layer.Transform, Vector2.Zero, new(1280, 720));
        cover.Color = Color.Clear; // invisible, still catches the pointer
        host.TapAt(Px(0, 0));
        Assert.Empty(log);

        cover.TouchTarget = false;
        host.TapAt(Px(0, 0));
        Assert.Equal(["button:press", "button:release", "button:click"], log);

        log.Clear();
        // The flag goes back on so that being inactive is the one reason left for passing the
        // cover by.
        cover.TouchTarget = true;
        cover.Entity.SetActive(false); // hidden objects are not hit
        // The icon is no longer hit itself, so the button behind it receives the touch directly
        // and not by bubbling.
        icon.Entity.AddComponent<Group>().BlocksTouches = false;
        host.TapAt(Px(0, 0));
        Assert.Equal(["button:press", "button:release", "button:click"], log);
    }

    [Fact]
    public void ReleasingOffTheButtonReleasesButDoesNotClick()
    {
        var layer = Layer("ui");
        MakeButton("b", layer.Transform, Vector2.Zero, new(100, 100));
        // The pointer moves 300 pixels, well under this threshold, so the missing click comes from
        // releasing outside the button and not from a drag.
        Pointer.DragThreshold = 1000; // no drag here
        host.PressAt(Px(0, 0));
        host.ReleaseAt(Px(300, 0));
        Assert.Equal(["b:press", "b:release"], log);
    }

    [Fact]
    public void DragsAreForwardedToTheScrollViewAndCancelTheClick()
    {
        var layer = Layer("ui");
        var view = new Entity("view", layer.Transform);
        view.Transform.Size = new(400, 100);
        view.AddComponent<RectClip>();
        var scroll = view.AddComponent<ScrollView>();
        scroll.Vertical = false;
        // With inertia the content could glide on after the release, and the exact positions below
        // would not hold.
        scroll.Inertia = false;
        var content = new Entity("content", view.Transform);
        // With its pivot on the left edge, x −200 lines the content up with the left edge of the
        // 400-wide view, which is scroll position 0. Its centre is then at −200 + 600 = 400, so
        // the cell's −550 lands at −150.
        content.Transform.Pivot = new(0, 0.5f);
        content.Transform.AnchoredPosition = new(-200, 0);
        content.Transform.Size = new(1200, 100);
        scroll.Content = content.Transform;
        var cell = MakeButton("cell", content.Transform, new(-550, 0), new(100, 100)); // at -150 in the view
        // This goes on the cell's own entity, because the button there takes the press that starts
        // the drag.
        cell.Entity.AddComponent<ForwardDrags>().Scroll = scroll;
        host.Step();
        Assert.Equal(0f, scroll.NormalizedX, 3);

        host.Drag(Px(-150, 0), Px(-350, 0), 10);
        Assert.Equal(["cell:press", "cell:release"], log); // no click after a drag
        // The content follows the pointer's full 200 pixels, from −200 to −400, out of a travel of
        // 1200 − 400 = 800.
        Assert.Equal(-400f, content.Transform.AnchoredPosition.X, 1);
        Assert.Equal(0.25f, scroll.NormalizedX, 3);      // 200 of 800
    }

    [Fact]
    public void HitsOutsideAClipAreCulled()
    {
        var layer = Layer("ui");
        var view = Image("view", layer.Transform, Vector2.Zero, new(100, 100));
        view.TouchTarget = false;
        view.Entity.AddComponent<RectClip>();
        MakeButton("wide", view.Transform, Vector2.Zero, new(600, 100));
        // The button reaches from −300 to 300 but the clip ends at 50, so this point is on the
        // button and still misses.
        host.TapAt(Px(200, 0));
        Assert.Empty(log);
        host.TapAt(Px(20, 0));
        Assert.Equal(["wide:press", "wide:release", "wide:click"], log);
    }

    /// <summary>
    /// The button spans x 150 to 250 and y −50 to 50. Mirroring or a half turn about its centre
    /// maps that square onto itself, so (230, 30) must hit in each case and (100, 0) must miss. A
    /// depth scale of 0 gives a matrix without an inverse, so hit testing cannot depend on
    /// inverting the full 3D transform.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 1f, 0f)]   // mirrored
    [InlineData(1f, 1f, 0f, 0f)]    // zero depth scale
    [InlineData(1f, 1f, 1f, 180f)]  // turned about y
    public void TransformedTargetsAreHitWhereTheyAreDrawn(float sx, float sy, float sz, float yaw)
    {
        var layer = Layer("ui");
        var b = MakeButton("b", layer.Transform, new(200, 0), new(100, 100));
        b.Transform.LocalScale = new Vector3(sx, sy, sz);
        b.Transform.LocalEuler = new Vector3(0, yaw, 0);
        host.TapAt(Px(230, 30));
        host.TapAt(Px(100, 0));
        Assert.Equal(["b:press", "b:release", "b:click"], log);
    }

    [Fact]
    public void PerspectiveLayersAreHitWhereDepthPutsThem()
    {
        var cam = new Entity("cam").AddComponent<Zuppets.Engine.Cameras.Camera>();
        cam.Orthographic = false;
        var layer = Layer("ui");
        layer.Camera = cam;
        var b = MakeButton("far", layer.Transform, Vector2.Zero, new(100, 100));
        b.Transform.AnchoredPosition3D = new Vector3(400, 0, 720); // pushed back: drawn nearer the centre, smaller
        // Without perspective the button would span x 350 to 450, so a hit here would mean that
        // depth was ignored.
        host.TapAt(Px(400, 0));
        Assert.Empty(log);
        var drawn = Runtime.DrawList.Items.Single().World.Translation;
        // Taking the point from the draw list ties the hit to the drawing, and the test needs no
        // projection numbers of its own.
        host.TapAt(Px(drawn.X, drawn.Y));
        Assert.Equal(["far:press", "far:release", "far:click"], log);
    }

    [Fact]
    public void PollingSeesPressAndReleaseFramesAndThePosition()
    {
        var seen = new List<string>();
        var e = new Entity("poller");
        e.AddComponent<Poller>().Seen = seen;
        host.Step();
        host.PressAt(Px(10, 20));
        host.MoveTo(Px(30, 20));
        host.ReleaseAt(Px(30, 20));
        host.Back();
        host.Step();
        // Positions are window pixels: Px adds 640 and 360, so (10, 20) is read as 650,380.
        Assert.Equal(["down 650,380", "held 670,380", "up 670,380", "back"], seen);
    }

    class Poller : Behaviour
    {
        /// <summary>
        /// Set this before a frame with input, as OnUpdate adds to it without a null check.
        /// </summary>
        public List<string> Seen;
        protected internal override void OnUpdate()
        {
            // Down and up are tested before held, so a frame adds at most one pointer line even if
            // several flags are set. Back is tested separately and can join it.
            var p = Zuppets.Engine.Input.Input.PointerPosition;
            if (Zuppets.Engine.Input.Input.PointerDown) Seen.Add($"down {p.X},{p.Y}");
            else if (Zuppets.Engine.Input.Input.PointerUp) Seen.Add($"up {p.X},{p.Y}");
            else if (Zuppets.Engine.Input.Input.PointerHeld) Seen.Add($"held {p.X},{p.Y}");
            if (Zuppets.Engine.Input.Input.BackPressed) Seen.Add("back");
        }
    }

    /// <summary>A cell that hands drags to its scroll view, as list cells in the game do.</summary>
    class ForwardDrags : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Must be set before a drag reaches the cell, as the handlers pass the event on without a
        /// null check.
        /// </summary>
        public ScrollView Scroll;
        public void OnBeginDrag(PointerEvent e) => Scroll.BeginDrag(e);
        public void OnDrag(PointerEvent e) => Scroll.Drag(e);
        public void OnEndDrag(PointerEvent e) => Scroll.EndDrag(e);
    }
}
