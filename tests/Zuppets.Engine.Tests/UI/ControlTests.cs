/*
 * Tests the interactive UI controls and layouts on a headless host. Each test builds a small tree
 * under a shared layer, then drives it with simulated drags, taps and typing, or through
 * properties, and steps the host where the result depends on a frame. Listeners collect the
 * reported values, so a test sees both what a control ended up with and how often it reported a
 * change. Disposing the host ends each test.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.UI;
using static Zuppets.Engine.Tests.UiBuilder;

namespace Zuppets.Engine.Tests.UI;

public class ControlTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the layer is created.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly Layer layer = Layer("ui");
    public void Dispose() => host.Dispose();

    [Fact]
    public void SliderFollowsThePointerAndReportsChangesFromCodeAndDrags()
    {
        var bg = Image("slider", layer.Transform, Vector2.Zero, new(400, 40));
        var slider = bg.Entity.AddComponent<Slider>();
        var fill = new Entity("fill", bg.Transform).Transform;
        // The fill follows the value through its upper anchor, which is why a value of 1 shows up
        // below as an AnchorMax of (1, 1).
        slider.FillRect = fill;
        var seen = new List<float>();
        slider.OnChanged.AddListener(seen.Add);

        slider.Value = 0.5f;
        slider.Value = 0.5f; // unchanged: no call
        slider.Value = 7f;   // clamped
        Assert.Equal([0.5f, 1f], seen);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);

        // The bar is 400 wide and centred on 0, so x = -100 is (-100 + 200) / 400 = 0.25 and x =
        // 100 is 0.75. Index 2 is the first report after the two made from code.
        host.Drag(Px(-100, 0), Px(100, 0), 4);
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.25f, seen[2], 3); // the press itself jumps to the pointer
    }

    [Fact]
    public void TextFieldTakesTypedTextWhileFocusedAndShowsThePlaceholderWhenEmpty()
    {
        var box = Image("input", layer.Transform, Vector2.Zero, new(300, 60));
        var field = box.Entity.AddComponent<TextField>();
        var text = new Entity("text", box.Transform).AddComponent<Label>();
        text.RichText = false;
        var hint = new Entity("hint", box.Transform).AddComponent<Label>();
        field.TextLabel = text;
        field.Placeholder = hint;
        host.Step();
        Assert.True(hint.Entity.ActiveSelf);

        // The field has no focus yet, so typed text must not reach it.
        host.Type("ignored");
        Assert.Equal("", field.Text);

        host.Tap("input");
        Assert.True(field.IsFocused);
        host.Type("회원 탈퇴 ");
        // The backspace removes the x alone and leaves the space before it.
        host.Type("x\b");
        Assert.Equal("회원 탈퇴 ", field.Text);   // exact, trailing space kept
        // Compares just the beginning, so whatever the label shows after the typed text does not
        // matter here.
        Assert.StartsWith("회원 탈퇴 ", text.Text);
        Assert.False(hint.Entity.ActiveSelf);

        // The box reaches 150 to each side and 30 up and down from the centre, so this point is
        // well outside it.
        host.TapAt(Px(500, 300)); // pressing elsewhere ends the focus
        Assert.False(field.IsFocused);
        field.Focus();
        // Setting the text from code must not end the focus, or the typing that follows would be
        // lost.
        field.Text = "";
        Assert.True(field.IsFocused);
        // The carriage return ends the focus and is not stored in the text.
        host.Type("ok\r");
        Assert.False(field.IsFocused);
        Assert.Equal("ok", field.Text);
    }

    [Fact]
    public void ScrollPositionsAreNormalisedBothWaysAndEveryChangeIsReported()
    {
        var view = Image("view", layer.Transform, Vector2.Zero, new(200, 300));
        var scroll = view.Entity.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var content = new Entity("content", view.Transform).Transform;
        // Anchors and pivot on the top edge make an AnchoredPosition.Y of 0 mean aligned with the
        // top, with growing values scrolling down.
        content.AnchorMin = new(0, 1);
        content.AnchorMax = new(1, 1);
        content.Pivot = new(0.5f, 1);
        content.Size = new(0, 900);
        scroll.Content = content;
        var seen = new List<float>();
        scroll.OnChanged.AddListener(p => seen.Add(p.Y));
        host.Step();
        Assert.Equal(1f, scroll.NormalizedY, 3); // top

        // Content of 900 in a view of 300 leaves 600 to scroll, so normalised 0 sits at 600 and
        // 0.5 at 300.
        scroll.NormalizedY = 0;                   // bottom
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        scroll.NormalizedY = 0.5f;
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);
        host.Step(3);                             // no motion: no further reports
        Assert.Equal([0f, 0.5f], seen.Select(v => MathF.Round(v, 3)));

        scroll.DragEnabled = false;
        // With dragging off, the pointer must not move the content, although setting the position
        // from code worked above.
        host.Drag(Px(0, 0), Px(0, 100), 5);
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void ScrollViewSpringsBackFromBeyondItsEdge()
    {
        var view = Image("view", layer.Transform, Vector2.Zero, new(200, 300));
        var scroll = view.Entity.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var content = new Entity("content", view.Transform).Transform;
        content.Pivot = new(0.5f, 1);
        content.AnchorMin = content.AnchorMax = new(0.5f, 1);
        content.Size = new(200, 900);
        scroll.Content = content;
        // The content is already at its top, so pulling down gives a negative Y. The drag may go
        // beyond the edge, and the spring brings it back only after the release.
        host.Drag(Px(0, 0), Px(0, -200), 5); // pulls the top edge down past the view
        Assert.True(content.AnchoredPosition.Y < 0);
        host.StepSeconds(1);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void LayoutsPlaceChildrenAndContentFitsThem()
    {
        var row = new Entity("row", layer.Transform);
        // With the pivot on the left edge, the row starts at -300 and grows to the right when its
        // width is fitted, so the children's expected places don't depend on the final width.
        row.Transform.Pivot = new(0, 0.5f);
        row.Transform.AnchoredPosition = new(-300, 0);
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 10;
        layout.Padding = new Padding(5, 5, 0, 0);
        var fit = row.AddComponent<FitContent>();
        fit.Horizontal = true;
        fit.Vertical = false;
        // The far-off position must be overwritten by the layout.
        var a = Image("a", row.Transform, new(999, 999), new(100, 50));
        var b = Image("b", row.Transform, Vector2.Zero, new(40, 20));
        var gone = Image("gone", row.Transform, Vector2.Zero, new(40, 20));
        // An inactive child takes neither width nor spacing; counting it would add 10 + 40 to the
        // row.
        gone.Entity.SetActive(false);
        host.Step();
        Assert.Equal(5 + 100 + 10 + 40 + 5, row.Transform.Size.X);
        // Children are placed by their centres: left edge, padding, the widths and spacing before
        // them, then half their own width. That gives -245 for the first and -165 for the second.
        Assert.Equal(-300 + 5 + 50, a.Transform.WorldPosition.X, 3);
        Assert.Equal(-300 + 5 + 100 + 10 + 20, b.Transform.WorldPosition.X, 3);
        Assert.Equal(0, b.Transform.WorldPosition.Y, 3);
    }
}
