using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Hosting;

/// <summary>
/// Drives the engine without a window for tests: fresh engine state, a private data folder, frames at a fixed
/// delta time, and scripted pointer input at screen positions (pixels, origin bottom-left).
/// Engine state is process-wide, so test assemblies using it must not run tests in parallel.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultDelta = 1f / 60f;

    readonly string dataPath;
    Vector2 pointer;
    bool held;

    public HeadlessHost(int screenWidth = 1280, int screenHeight = 720)
    {
        Runtime.Reset();
        Screen.SetSize(screenWidth, screenHeight);
        dataPath = Path.Combine(Path.GetTempPath(), "zuppets-test-" + Guid.NewGuid().ToString("N"));
        App.PersistentDataPath = dataPath;
        pointer = new Vector2(screenWidth / 2f, screenHeight / 2f);
    }

    /// <summary>The private data folder, removed on dispose.</summary>
    public string DataPath => dataPath;

    /// <summary>Runs frames at a fixed delta time.</summary>
    public void Step(int frames = 1, float dt = DefaultDelta)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.Input.FeedPointerScreen(pointer, held);
            Runtime.Tick(dt);
        }
    }

    /// <summary>Runs frames until the scaled clock has advanced by at least the given seconds.</summary>
    public void StepSeconds(float seconds, float dt = DefaultDelta)
    {
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        Step(Math.Max(frames, 0), dt);
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000, float dt = DefaultDelta)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(1, dt);
        }
        return condition();
    }

    /// <summary>Moves the pointer (held or not) and runs one frame.</summary>
    public void MoveTo(Vector2 screen)
    {
        pointer = screen;
        Step();
    }

    public void PressAt(Vector2 screen)
    {
        pointer = screen;
        held = true;
        Step();
    }

    public void ReleaseAt(Vector2 screen)
    {
        pointer = screen;
        held = false;
        Step();
    }

    /// <summary>Press and release at one place, one frame each.</summary>
    public void TapAt(Vector2 screen)
    {
        PressAt(screen);
        ReleaseAt(screen);
    }

    /// <summary>Press at one place, move there in even steps (one frame each), release at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PressAt(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        ReleaseAt(to);
    }

    /// <summary>The screen pixel at the centre of an active object found by name.</summary>
    public Vector2 ScreenPointOf(string name) => UiSpace.CenterOnScreen(Require(name).Transform);

    /// <summary>Taps the centre of an active object found by name (what is on top there receives it).</summary>
    public void Tap(string name) => TapAt(ScreenPointOf(name));

    public void Press(string name) => PressAt(ScreenPointOf(name));

    public void Release(string name) => ReleaseAt(ScreenPointOf(name));

    static Entity Require(string name) =>
        Entity.Find(name) ?? throw new InvalidOperationException($"no active object named '{name}'");

    /// <summary>Types text (as if committed by the keyboard or IME) and runs one frame.</summary>
    public void Type(string text)
    {
        Input.Input.FeedText(text);
        Step();
    }

    /// <summary>Presses the back key and runs one frame.</summary>
    public void Back()
    {
        Input.Input.FeedBack();
        Step();
    }

    public void Dispose()
    {
        try { if (Directory.Exists(dataPath)) Directory.Delete(dataPath, true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
