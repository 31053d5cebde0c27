/*
 * Drives ScriptRunner one frame at a time without a window. Play collects what Next returns until
 * the runner is finished, and the tests compare the pointer, key, text, screenshot and exit code
 * of those frames. Delegates stand in for the game: they map canvas points to the window, find an
 * object's window position, say whether an object is there and, for await, tell the time in
 * seconds.
 */
using Microsoft.Xna.Framework;
using Zuppets.Desktop.Scripting;

namespace Zuppets.Desktop.Tests.Scripting;

public class ScriptRunnerTests
{
    // Window twice the canvas size; one object "Canvas/BtnStart" at window (100, 50).
    private static ScriptRunner Runner(string script) => new(
        ScriptParser.Parse(script, "s.txt"),
        p => p * 2,
        name => name == "Canvas/BtnStart" ? new Vector2(100, 50) : null,
        name => name is "Canvas/BtnStart" or "PopupPause");

    /// <summary>
    /// The cap stops a runner that never finishes from hanging the test; the long waits raise it to
    /// 10,000.
    /// </summary>
    private static List<ScriptFrame> Play(ScriptRunner runner, int max = 100)
    {
        var frames = new List<ScriptFrame>();
        while (!runner.Finished && frames.Count < max)
            frames.Add(runner.Next());
        return frames;
    }

    [Fact]
    public void TapsPressForOneFrameThenRelease()
    {
        // The point (10, 20) is doubled by the canvas mapping, while the named object's position
        // is already in window pixels and is not scaled again.
        List<ScriptFrame> f = Play(Runner("tap 10 20\ntap Canvas/BtnStart"));
        Assert.Equal([(new Vector2(20, 40), true), (new Vector2(20, 40), false), (new Vector2(100, 50), true), (new Vector2(100, 50), false)],
            f.Select(x => (x.Pointer, x.Held)));
    }

    [Fact]
    public void DragMovesHeldPointerOverItsTimeThenReleases()
    {
        // 0.05 s is 3 frames, so after the press at 0 the pointer moves 20 window pixels a frame.
        // It is still held on reaching 60 and is released there one frame later, so the drop
        // happens at the end point.
        List<ScriptFrame> f = Play(Runner("drag 0 0 30 0 0.05"));
        Assert.Equal([0f, 20f, 40f, 60f, 60f], f.Select(x => x.Pointer.X));
        Assert.Equal([true, true, true, true, false], f.Select(x => x.Held));
    }

    [Fact]
    public void WaitsKeysTextScreenshotsAndQuitTakeFramesInOrder()
    {
        List<ScriptFrame> f = Play(Runner("wait 0.05\nexpect PopupPause\nkey Escape\ntype 안녕\nscreenshot a.png\nquit"));
        // Three frames of waiting, then one each for key, type, screenshot and quit. An expect
        // that succeeds takes no frame of its own.
        Assert.Equal(7, f.Count);
        Assert.All(f.Take(3), x => Assert.Equal((null, "", null, (int?)null), (x.Key, x.Typed, x.Screenshot, x.ExitCode)));
        Assert.Equal("Escape", f[3].Key);
        Assert.Equal("안녕", f[4].Typed);
        Assert.Equal("a.png", f[5].Screenshot);
        Assert.Equal(0, f[6].ExitCode);
    }

    [Fact]
    public void AwaitIdlesUntilTheObjectAppearsOrGivesUpAfterAMinute()
    {
        // The fourth look is the first to succeed. That gives three idle frames, and quit runs in
        // the same frame as the successful look.
        int looks = 0;
        var runner = new ScriptRunner(ScriptParser.Parse("await Lobby\nquit", "s.txt"), p => p, _ => null, name => ++looks > 3);
        List<ScriptFrame> f = Play(runner);
        Assert.Equal([null, null, null, 0], f.Select(x => x.ExitCode));

        // A clock a minute ahead at each look: the minute of frames ends the wait.
        double now = 0;
        List<ScriptFrame> never = Play(new ScriptRunner(ScriptParser.Parse("await Lobby\nquit", "s.txt"), p => p, _ => null, _ => false, () => now += 60), 10_000);
        // AwaitFrames idle frames pass, then one more carries the exit code; quit is not reached.
        Assert.Equal(ScriptRunner.AwaitFrames + 1, never.Count);
        Assert.Equal(ScriptRunner.ExitMissingObject, never[^1].ExitCode);
    }

    [Fact]
    public void AwaitUnderFastFramesStillWaitsAMinuteOfRealTime()
    {
        // Back-to-back frames while a scene loads: a minute of frames goes by in a few real seconds.
        double now = 0;
        // Once true it stays true. The object appears only 100 looks after the frame limit, when
        // the clock has moved just a few seconds, so the frame count alone must not end the wait.
        bool there = false;
        int looks = 0;
        var runner = new ScriptRunner(ScriptParser.Parse("await Lobby\nquit", "s.txt"), p => p, _ => null,
            _ => there || (there = ++looks > ScriptRunner.AwaitFrames + 100), () => now += 0.001);
        List<ScriptFrame> f = Play(runner, 10_000);
        Assert.Equal(0, f[^1].ExitCode);
        Assert.DoesNotContain(f, x => x.ExitCode == ScriptRunner.ExitMissingObject);
    }

    [Fact]
    public void EditingKeysArriveAsTypedCharacters()
    {
        // Backspace and Enter arrive as the characters \b and \r with no key set, while F11 stays
        // a key with no text.
        List<ScriptFrame> f = Play(Runner("type ab\nkey Backspace\nkey Enter\nkey F11"));
        Assert.Equal(["ab", "\b", "\r", ""], f.Select(x => x.Typed));
        Assert.Equal([null, null, null, "F11"], f.Select(x => x.Key));
    }

    [Theory]
    [InlineData("expect Nowhere\nquit")]
    [InlineData("tap Nowhere\nquit")]
    public void MissingObjectsEndTheRunWithStatusThree(string script)
    {
        List<ScriptFrame> f = Play(Runner(script));
        // Exactly one frame is expected: the failure ends the run at once, so the 0 from quit is
        // not seen.
        Assert.Equal([ScriptRunner.ExitMissingObject], f.Select(x => x.ExitCode));
    }

    [Fact]
    public void AfterTheLastCommandThePointerRestsReleased()
    {
        ScriptRunner runner = Runner("tap 1 1");
        Play(runner);
        // Next may still be called after the end. It repeats the last tap's point, (1, 1) doubled,
        // with the button up.
        Assert.Equal((new Vector2(2, 2), false), (runner.Next().Pointer, runner.Next().Held));
    }
}
