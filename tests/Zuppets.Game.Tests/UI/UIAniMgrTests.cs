/*
 * Checks UIAniMgr's bounce by stepping a HeadlessHost through time and reading element positions
 * and the manager's collections. Each test creates its host before its elements and manager, and
 * disposes it on exit.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public class UIAniMgrTests
{
    static UiRect Element(string name, float y)
    {
        var e = new Entity(name);
        e.Transform.AnchoredPosition = new Vector2(0, y);
        return e.Transform;
    }

    [Fact]
    public void Boing_stops_at_the_first_element_already_animated()
    {
        using var host = new HeadlessHost();
        UiRect a = Element("a", 0), b = Element("b", 0), c = Element("c", 0);
        var ani = new UIAniMgr();
        ani.Boing(a);
        ani.Boing(b, a, c);
        // The second call adds b, meets a, which is already registered, and stops, so c gets no
        // entry.
        Assert.Equal([a, b], ani.rect_id.Keys.ToArray());
        Assert.Equal(2, ani.seq_list.Count);
        host.StepSeconds(3f);
        Assert.Equal(0f, c.AnchoredPosition.Y);
    }

    [Fact]
    public void Boing_waits_two_seconds_bounces_and_comes_round_every_2_9_seconds()
    {
        using var host = new HeadlessHost();
        UiRect a = Element("a", 40);
        var ani = new UIAniMgr();
        ani.Boing(a);
        host.StepSeconds(1.9f);
        Assert.Equal(40f, a.AnchoredPosition.Y);
        // Total is now 2.3 s, 0.3 s into the bounce, so Y is 10 to 11 above its resting 40.
        host.StepSeconds(0.4f);
        Assert.InRange(a.AnchoredPosition.Y, 50f, 51f);
        host.StepSeconds(0.6f);
        Assert.Equal(40f, a.AnchoredPosition.Y, 2);
        // 5.2 s in total is 2.9 + 2.3, the same point one cycle later.
        host.StepSeconds(2.3f);
        Assert.InRange(a.AnchoredPosition.Y, 50f, 51f);
        ani.RemoveAll();
        Assert.Empty(ani.seq_list);
        Assert.Empty(ani.rect_id);
    }
}
