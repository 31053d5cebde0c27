using System.Diagnostics;
using Microsoft.Xna.Framework;
using Zuppets.Engine.Core;

namespace Zuppets.Desktop.Scripting;

/// <summary>
/// Plays an input script one frame at a time in place of the mouse. A tap is a press frame then a release frame;
/// "expect" costs no frame; "await" idles until the object is there; a missing object for "tap NAME", "expect" or
/// "await" ends the run with status 3.
/// </summary>
internal sealed class ScriptRunner
{
    public const int ExitMissingObject = 3;
    /// <summary>How long "await" waits for its object: a minute of game time and a minute of real time.</summary>
    public const int AwaitFrames = 60 * 60;
    public const double AwaitSeconds = 60;

    private readonly IReadOnlyList<ScriptCommand> commands;
    private readonly Func<Vector2, Vector2> canvasToWindow;
    private readonly Func<string, Vector2?> locate;
    private readonly Func<string, bool> exists;
    // Real seconds: with --fast a minute of frames passes in a moment while a scene still loads.
    private readonly Func<double> clock;
    private double awaitStart;
    private readonly Queue<ScriptFrame> pending = new();
    private Vector2 pointer;
    private int next;
    private int awaited;

    /// <param name="canvasToWindow">A point on the 1280×720 canvas (origin top-left) to window pixels.</param>
    /// <param name="locate">Window pixel at the centre of the topmost active touch target with that name or path, or null.</param>
    /// <param name="exists">Whether an active object has that name or path.</param>
    /// <param name="clock">Real seconds, for how long "await" may wait; a stopwatch when null.</param>
    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, Func<Vector2, Vector2> canvasToWindow, Func<string, Vector2?> locate, Func<string, bool> exists,
        Func<double> clock = null)
    {
        if (clock == null)
        {
            Stopwatch watch = Stopwatch.StartNew();
            clock = () => watch.Elapsed.TotalSeconds;
        }
        this.clock = clock;
        this.commands = commands;
        this.canvasToWindow = canvasToWindow;
        this.locate = locate;
        this.exists = exists;
    }

    /// <summary>True once every command has been played.</summary>
    public bool Finished => next >= commands.Count && pending.Count == 0;

    /// <summary>The input for the coming frame.</summary>
    public ScriptFrame Next()
    {
        while (pending.Count == 0 && next < commands.Count)
            Expand(commands[next++]);
        return pending.Count > 0 ? pending.Dequeue() : Idle();
    }

    private ScriptFrame Idle(bool held = false) => new(pointer, held, "", null, null, null);

    private void Expand(ScriptCommand c)
    {
        switch (c.Op)
        {
            case ScriptOp.Wait:
            case ScriptOp.Frames:
                for (int i = 0; i < c.DurationFrames; i++)
                    pending.Enqueue(Idle());
                break;
            case ScriptOp.TapAt:
                Tap(canvasToWindow(new Vector2(c.Numbers[0], c.Numbers[1])));
                break;
            case ScriptOp.TapName:
                if (locate(c.Text) is Vector2 at)
                    Tap(at);
                else
                    Fail($"script line {c.Line}: nothing to tap named {c.Text}");
                break;
            case ScriptOp.Click:
                pending.Enqueue(Idle() with { QuickClick = canvasToWindow(new Vector2(c.Numbers[0], c.Numbers[1])) });
                break;
            case ScriptOp.Drag:
                Drag(c);
                break;
            case ScriptOp.Key when c.Text == "Backspace":
                pending.Enqueue(Idle() with { Typed = "\b" });
                break;
            case ScriptOp.Key when c.Text == "Enter":
                pending.Enqueue(Idle() with { Typed = "\r" });
                break;
            case ScriptOp.Key:
                pending.Enqueue(Idle() with { Key = c.Text });
                break;
            case ScriptOp.Type:
                pending.Enqueue(Idle() with { Typed = c.Text });
                break;
            case ScriptOp.Screenshot:
                pending.Enqueue(Idle() with { Screenshot = c.Text });
                break;
            case ScriptOp.Expect:
                if (!exists(c.Text))
                    Fail($"script line {c.Line}: expected an active object named {c.Text}");
                break;
            case ScriptOp.Await when exists(c.Text):
                awaited = 0;
                break;
            case ScriptOp.Await when awaited++ < AwaitFrames || clock() - awaitStart < AwaitSeconds:
                // Look again next frame: a scene may still be loading, however long the machine takes.
                if (awaited == 1) awaitStart = clock();
                next--;
                pending.Enqueue(Idle());
                break;
            case ScriptOp.Await:
                Fail($"script line {c.Line}: no active object named {c.Text} appeared within {AwaitFrames / 60} s");
                break;
            case ScriptOp.Quit:
                pending.Enqueue(Idle() with { ExitCode = 0 });
                break;
        }
    }

    private void Tap(Vector2 at)
    {
        pointer = at;
        pending.Enqueue(Idle(held: true));
        pending.Enqueue(Idle());
    }

    private void Drag(ScriptCommand c)
    {
        Vector2 from = canvasToWindow(new Vector2(c.Numbers[0], c.Numbers[1]));
        Vector2 to = canvasToWindow(new Vector2(c.Numbers[2], c.Numbers[3]));
        pointer = from;
        pending.Enqueue(Idle(held: true));
        int steps = c.DurationFrames;
        for (int i = 1; i <= steps; i++)
            pending.Enqueue(new ScriptFrame(Vector2.Lerp(from, to, (float)i / steps), true, "", null, null, null));
        pointer = to;
        pending.Enqueue(Idle());
    }

    private void Fail(string message)
    {
        Log.Error(message);
        next = commands.Count;
        pending.Enqueue(Idle() with { ExitCode = ExitMissingObject });
    }
}
