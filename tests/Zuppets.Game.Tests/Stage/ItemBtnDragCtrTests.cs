/*
 * Checks that a drag begun on a button inside a scroll view still moves the list. It builds a
 * small canvas, view, content and slot by hand, steps the host once so the components can link up,
 * then drags across the slot. The class sits in the shared game-state collection, so xUnit does
 * not run it in parallel with the others there.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.UI;
using Zuppets.Game.Stage;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Stage;

[Collection(GameStateCollection.Name)]
public sealed class ItemBtnDragCtrTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void DraggingOnAButtonScrollsTheListAroundIt()
    {
        var canvas = new Entity("canvas");
        canvas.AddComponent<Layer>();
        var view = new Entity("view", canvas.Transform);
        view.Transform.Size = new Vector2(400, 100);
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollView>();
        scroll.Vertical = false;
        scroll.Inertia = false;
        var content = new Entity("content", view.Transform);
        content.Transform.Pivot = new Vector2(0, 0.5f);
        content.Transform.AnchoredPosition = new Vector2(-200, 0);
        content.Transform.Size = new Vector2(1200, 100);
        scroll.Content = content.Transform;
        var slot = new Entity("slot", content.Transform);
        slot.Transform.AnchoredPosition = new Vector2(-550, 0); // at −150 in the view
        slot.AddComponent<Image>();
        slot.AddComponent<Button>();
        var drag = slot.AddComponent<ItemBtnDragCtr>();
        host.Step();
        Assert.Same(scroll, drag.scrollrect);

        // The content is 1200 wide in a 400 view, so it can travel 800; dragging 200 to the left
        // gives 200 / 800 = 0.25.
        host.Drag(new Vector2(640 - 150, 360), new Vector2(640 - 350, 360), 10);
        Assert.Equal(0.25f, scroll.NormalizedX, 2);
    }
}
