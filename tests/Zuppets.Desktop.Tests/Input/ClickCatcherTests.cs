using Microsoft.Xna.Framework;
using Zuppets.Desktop.Input;

namespace Zuppets.Desktop.Tests.Input;

public class ClickCatcherTests
{
    private static readonly Vector2 Here = new(10, 20), There = new(300, 40);

    // Plays frames: the poll's held state and the events before each frame; returns what was fed, as "P" pressed and "-" up.
    private static string Play(ClickCatcher catcher, params (bool Held, ButtonEvent[] Events)[] frames) =>
        string.Concat(frames.Select(f => catcher.Next(f.Held, Here, f.Events).Held ? "P" : "-"));

    private static ButtonEvent Down(Vector2 at) => new(true, at);

    private static ButtonEvent Up(Vector2 at) => new(false, at);

    [Fact]
    public void APressAndReleaseBetweenTwoFramesIsPlayedBackAsOneClickWhereItWas()
    {
        var catcher = new ClickCatcher();
        Assert.Equal((false, Here), catcher.Next(false, Here, []));
        Assert.Equal((true, There), catcher.Next(false, Here, [Down(There), Up(There)]));
        Assert.Equal((false, There), catcher.Next(false, Here, []));
        Assert.Equal((false, Here), catcher.Next(false, Here, []));
        Assert.Equal(1, catcher.Caught);
    }

    [Fact]
    public void EveryClickCountsOnce()
    {
        // A slow click the poll sees is not played again.
        Assert.Equal("-PP--", Play(new ClickCatcher(), (false, []), (true, [Down(Here)]), (true, []), (false, [Up(Here)]), (false, [])));
        // Two quick clicks in one frame: two clicks, one after the other.
        Assert.Equal("P-P--", Play(new ClickCatcher(), (false, [Down(Here), Up(Here), Down(There), Up(There)]), (false, []), (false, []), (false, []), (false, [])));
        // Released and pressed again between frames while the poll sees it held: the second press is the held one.
        var catcher = new ClickCatcher();
        Assert.Equal("PP-", Play(catcher, (true, [Down(Here)]), (true, [Up(Here), Down(Here)]), (false, [Up(Here)])));
        Assert.Equal(0, catcher.Caught);
        // A quick click while another press is still held waits for its release.
        Assert.Equal("PP-P-", Play(new ClickCatcher(), (true, [Down(Here)]), (true, [Up(Here), Down(Here), Up(Here), Down(Here)]), (false, [Up(Here)]), (false, []), (false, [])));
    }
}
