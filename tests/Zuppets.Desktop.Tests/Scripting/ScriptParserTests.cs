/*
 * Covers the way from a script file to a command list: ReadFile gives the text or throws
 * UsageException, and Parse turns each command line into a ScriptCommand. Parse errors start with
 * the script's name and the line number, counted from 1.
 */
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
        // Windows line endings are put in so that a carriage return left on a name or typed text
        // would fail the comparisons below.
        IReadOnlyList<ScriptCommand> c = ScriptParser.Parse(script.Replace("\n", "\r\n"), "s.txt");
        Assert.Equal(
            [ScriptOp.Wait, ScriptOp.Frames, ScriptOp.TapAt, ScriptOp.TapName, ScriptOp.Drag, ScriptOp.Click, ScriptOp.Key, ScriptOp.Type, ScriptOp.Screenshot, ScriptOp.Expect, ScriptOp.Quit],
            c.Select(x => x.Op));
        // Seconds become frames at 60 a second: wait 0.5 gives 30 and the drag's 0.25 gives 15,
        // while frames 3 stays 3.
        Assert.Equal([30, 3, 0, 0, 15], c.Take(5).Select(x => x.DurationFrames));
        Assert.Equal([640f, 360f], c[2].Numbers);
        Assert.Equal("Canvas/Popups/BtnStart", c[3].Text);
        Assert.Equal([20f, 30f], c[5].Numbers);
        // In typed text # is an ordinary character, whereas after "frames 3" it starts a comment.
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
    [InlineData("wait 1e30", "s.txt:1: '1e30' is out of range")]
    [InlineData("wait 3601", "s.txt:1: '3601' is out of range")]
    [InlineData("frames 99999999999", "s.txt:1: '99999999999' is out of range")]
    [InlineData("drag 1 2 3 4 100000000", "s.txt:1: '100000000' is out of range")]
    [InlineData("drag 1 2 3 4 4000", "s.txt:1: a drag may last at most 3600 seconds")]
    [InlineData("tap 1e30 5", "s.txt:1: '1e30' is out of range")]
    public void BadLinesNameTheLine(string script, string message)
    {
        // Only the start is compared, so a message may go on with further help.
        var e = Assert.Throws<UsageException>(() => ScriptParser.Parse(script, "s.txt"));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void OnlyAReadableTextFileOfModestSizeIsAScript()
    {
        string dir = Path.Combine(Path.GetTempPath(), $"zuppets-script-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            string good = Path.Combine(dir, "good.txt");
            // The byte order mark must be dropped, or it would stick to "wait" and make the
            // command unknown.
            File.WriteAllText(good, "\uFEFFwait 1\n");
            Assert.Equal(ScriptOp.Wait, ScriptParser.Parse(ScriptParser.ReadFile(good), good)[0].Op);

            string binary = Path.Combine(dir, "binary");
            // A zero byte marks the file as not being text.
            File.WriteAllBytes(binary, [0x77, 0x00, 0x01]);
            string latin = Path.Combine(dir, "latin");
            // 0xE9 opens a three-byte UTF-8 sequence that 0x0A cannot continue, so strict decoding
            // has to fail.
            File.WriteAllBytes(latin, [0x77, 0xE9, 0x0A]);
            string huge = Path.Combine(dir, "huge.txt");
            // One byte over the limit, as # takes one byte. The content would be a plain comment,
            // so only the size can be refused.
            File.WriteAllText(huge, new string('#', ScriptParser.MaxFileBytes + 1));
            foreach (string bad in new[] { binary, latin, huge, dir, Path.Combine(dir, "missing"), "/dev/zero" })
            {
                // This device exists only on some systems. It never ends, so a reader without a
                // bound would hang here.
                if (bad == "/dev/zero" && !File.Exists(bad))
                    continue;
                Assert.Throws<UsageException>(() => ScriptParser.ReadFile(bad));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
