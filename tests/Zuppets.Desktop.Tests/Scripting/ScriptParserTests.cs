using Zuppets.Desktop.Cli;
using Zuppets.Desktop.Scripting;

namespace Zuppets.Desktop.Tests.Scripting;

public class ScriptParserTests
{
    [Fact]
    public void EveryCommandParses()
    {
        const string script = """
            # start the game
            wait 0.5
            frames 3   # settle
            tap 640 360
            tap Canvas/Popups/BtnStart
            drag 100 200 300 200 0.25
            click 20 30
            key Escape
            type 안녕 #1
            screenshot out/shot.png
            expect PopupPause
            quit
            """;
        IReadOnlyList<ScriptCommand> c = ScriptParser.Parse(script.Replace("\n", "\r\n"), "s.txt");
        Assert.Equal(
            [ScriptOp.Wait, ScriptOp.Frames, ScriptOp.TapAt, ScriptOp.TapName, ScriptOp.Drag, ScriptOp.Click, ScriptOp.Key, ScriptOp.Type, ScriptOp.Screenshot, ScriptOp.Expect, ScriptOp.Quit],
            c.Select(x => x.Op));
        Assert.Equal([30, 3, 0, 0, 15], c.Take(5).Select(x => x.DurationFrames));
        Assert.Equal([640f, 360f], c[2].Numbers);
        Assert.Equal("Canvas/Popups/BtnStart", c[3].Text);
        Assert.Equal([20f, 30f], c[5].Numbers);
        Assert.Equal("안녕 #1", c[7].Text);
        Assert.Equal(3, c[1].Line);
    }

    [Theory]
    [InlineData("jump", "s.txt:1: unknown command 'jump'")]
    [InlineData("wait", "s.txt:1: 'wait' takes 1 number")]
    [InlineData("wait -1", "s.txt:1: '-1' is not a non-negative number")]
    [InlineData("frames 1.5", "s.txt:1: 'frames' takes a whole number")]
    [InlineData("drag 1 2 3", "s.txt:1: 'drag' takes 5 numbers")]
    [InlineData("drag 1 2 3 4 -1", "s.txt:1: the drag time must not be negative")]
    [InlineData("tap", "s.txt:1: 'tap' needs a value")]
    [InlineData("quit now", "s.txt:1: 'quit' takes nothing")]
    [InlineData("key Space", "s.txt:1: unknown key 'Space'")]
    [InlineData("\n\nexpect", "s.txt:3: 'expect' needs a value")]
    public void BadLinesNameTheLine(string script, string message)
    {
        var e = Assert.Throws<UsageException>(() => ScriptParser.Parse(script, "s.txt"));
        Assert.StartsWith(message, e.Message);
    }
}
