/*
 * Builds two UI layers in a headless engine and checks how a script's object name becomes a tap
 * target and a window point. The helpers make the layers and boxes, and one host step runs before
 * the lookups.
 */
using System.Numerics;
using Zuppets.Desktop.Scripting;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Input;
using Zuppets.Engine.UI;

namespace Zuppets.Desktop.Tests.Scripting;

public class SceneLookupTests
{
    static Image Target(string name, Transform parent, Vector2 position, bool seeThrough = true)
    {
        var e = new Entity(name, parent);
        e.Transform.AnchoredPosition = position;
        e.Transform.Size = new Vector2(200, 200);
        var img = e.AddComponent<Image>();
        // A clear image draws nothing but still has to count as a tap target.
        img.Color = seeThrough ? Color.Clear : Color.White;
        return img;
    }

    static Layer Layer(string name, int order)
    {
        var layer = new Entity(name).AddComponent<Layer>();
        layer.SortingOrder = order;
        layer.Transform.Stretch();
        return layer;
    }

    [Fact]
    public void Tap_name_finds_the_topmost_see_through_target_and_a_spot_nothing_covers()
    {
        using var host = new HeadlessHost();
        Layer low = Layer("Low", 10), high = Layer("High", 20);
        Image lowBox = Target("Box", low.Transform, new Vector2(-300, 0));
        Image highBox = Target("Box", high.Transform, new Vector2(300, 0));
        // Something standing on the low box's middle, as the character stands on a stage box.
        Target("Char", high.Transform, new Vector2(-300, 0), seeThrough: false).Transform.Size = new Vector2(120, 120);
        host.Step();

        Assert.Same(highBox.Entity, SceneLookup.FindTapTarget("Box"));
        // The bare name chose the box in the layer of order 20 over the one of order 10; the path
        // picks the lower one.
        Assert.Same(lowBox.Entity, SceneLookup.FindTapTarget("Low/Box"));
        Assert.Null(SceneLookup.FindTapTarget("Nobody"));

        Microsoft.Xna.Framework.Vector2 at = SceneLookup.CentreInWindow("Low/Box").Value;
        // Window y grows downwards and the engine's upwards, hence the flip. The box's exact
        // middle is under Char, so the point returned must lie off it.
        Assert.Same(lowBox.Entity, Pointer.TopmostAt(new Vector2(at.X, Screen.Height - at.Y)));
    }
}
