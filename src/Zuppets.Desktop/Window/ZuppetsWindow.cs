using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Zuppets.Desktop.Audio;
using Zuppets.Desktop.Bench;
using Zuppets.Desktop.Fonts;
using Zuppets.Desktop.Hosting;
using Zuppets.Desktop.Input;
using Zuppets.Desktop.Rendering;
using Zuppets.Desktop.Scripting;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using App = Zuppets.Engine.Core.App;
using Label = Zuppets.Engine.UI.Label;
using Log = Zuppets.Engine.Core.Log;

namespace Zuppets.Desktop.Window;

/// <summary>The game window: paces frames at 60 per second, steps the engine with the frame's input and draws its draw list.</summary>
internal sealed class ZuppetsWindow : Microsoft.Xna.Framework.Game
{
    /// <summary>
    /// Start-up frames the bench leaves out: the first two seconds, while the runtime is still recompiling the
    /// frame's hot code and the first textures go up. Start-up has its own budget.
    /// </summary>
    public const int BenchWarmupFrames = 120;

    /// <summary>With --fast, one frame in this many is drawn.</summary>
    public const int FastDrawInterval = 30;
    private const double FrameMs = 1000.0 / 60;

    private readonly LaunchOptions options;
    private readonly FontChoice fontChoice;
    private readonly IReadOnlyList<ScriptCommand> script;
    private readonly System.Text.StringBuilder typed = new();
    private readonly GraphicsDeviceManager graphics;
    private readonly WindowSizer sizer;
    private readonly FrameStats stats = new();
    private readonly Stopwatch frameWatch = new();
    private readonly ClickCatcher clicks = new();
    private readonly SceneMemory sceneMemory = new();
    private string activeScene = "";
    private readonly List<ButtonEvent> buttonEvents = new();
    private KeyboardState previousKeys;
    private FontBook fonts;
    private QuadBatch batch;
    private DrawListRenderer renderer;
    private ScriptRunner runner;
    private AudioOutput audio;
    private string scriptScreenshot;
    private int frames;
    private bool lastFrame;
    private bool benchRecording;
    private double cpuMs;

    public FrameStats Stats => stats;

    /// <summary>The status the run ends with: 0, or the script's failure status.</summary>
    public int ExitCode { get; private set; }

    public ZuppetsWindow(LaunchOptions options, FontChoice fontChoice, IReadOnlyList<ScriptCommand> script)
    {
        this.options = options;
        this.fontChoice = fontChoice;
        this.script = script;
        graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = !options.Fast && !options.Bench, PreferredDepthStencilFormat = DepthFormat.None };
        sizer = new WindowSizer(graphics, Window, options.WindowWidth, options.WindowHeight, options.Fullscreen);
        IsFixedTimeStep = !options.Fast;
        TargetElapsedTime = TimeSpan.FromTicks((long)(TimeSpan.TicksPerSecond * (double)EngineHost.FrameSeconds));
        IsMouseVisible = true;
        Window.Title = "Zuppets";
        // Committed text from the window, Hangul from the input method included. Of the control keys the window
        // reports here only backspace ('\b') and enter ('\r') mean something to a text field; Esc is "back".
        Window.TextInput += (_, e) =>
        {
            if (!char.IsControl(e.Character) || e.Character is '\b' or '\r')
                typed.Append(e.Character);
        };
        Activated += (_, _) => Runtime.SetAppPaused(false);
        Deactivated += (_, _) => Runtime.SetAppPaused(true);
    }

    protected override void LoadContent()
    {
        WindowIcon.Apply(Window.Handle);
        SdlButtons.Install();
        batch = new QuadBatch(GraphicsDevice);
        TextPainter painter = null;
        if (fontChoice != null)
        {
            fonts = new FontBook(fontChoice);
            var layouts = new TextLayoutCache();
            painter = new TextPainter(fonts, batch, layouts);
            Label.Measurer = new FontTextMeasurer(fonts, layouts);
        }
        renderer = new DrawListRenderer(GraphicsDevice, painter, batch);
        renderer.Tidy += SceneMemory.Tidy;
        // Screens and the loading screen wait for their pictures to be up before they show; not in a fast run, which
        // draws one frame in thirty: there the wait would only stretch the game time scripts are written against.
        Zuppets.Engine.Rendering.Texture.HostUploads = !options.Fast;
        PresentationParameters pp = GraphicsDevice.PresentationParameters;
        var mixer = new SoundMixer();
        audio = new AudioOutput(mixer);
        EngineHost.Start(options, pp.BackBufferWidth, pp.BackBufferHeight, audio.Silent ? null : mixer);
        if (script != null)
            runner = new ScriptRunner(script, CanvasToWindow, SceneLookup.CentreInWindow, SceneLookup.Exists);
    }

    protected override void Update(GameTime gameTime)
    {
        // A catch-up update before the pending last frame or screenshot is drawn must not move the game on.
        if (lastFrame || scriptScreenshot != null)
        {
            base.Update(gameTime);
            return;
        }
        frameWatch.Restart();
        // Until the window really has its size, a frame would be drawn into a smaller corner of it: the game waits.
        if (!windowAtSize)
        {
            base.Update(gameTime);
            return;
        }
        KeyboardState keys = Keyboard.GetState();
        if (Pressed(keys, Keys.F11))
            sizer.ToggleFullscreen();
        bool back = Pressed(keys, Keys.Escape);
        previousKeys = keys;

        PresentationParameters pp = GraphicsDevice.PresentationParameters;
        Screen.SetSize(pp.BackBufferWidth, pp.BackBufferHeight);
        SdlButtons.Take(buttonEvents);
        // Scripts are written for the game's scenes: they start once the first start's painting is over.
        if (runner != null && EngineHost.ScenesStarted)
            PlayScriptFrame(back);
        else if (runner != null)
            EngineHost.Frame(0, 0, false, "", back);
        else
        {
            MouseState mouse = Mouse.GetState();
            if (!IsActive)
                buttonEvents.Clear();
            (bool held, Vector2 at) = Pointer(IsActive && mouse.LeftButton == ButtonState.Pressed, new Vector2(mouse.X, mouse.Y));
            EngineHost.Frame(at.X, at.Y, held, typed.ToString(), back);
        }
        typed.Clear();
        audio.Pump();
        string scene = Engine.Scenes.Scenes.ActiveSceneName;
        if (scene != activeScene)
        {
            activeScene = scene;
            renderer.SceneChanged();
        }
        sceneMemory.Check(scene, LoadingMgr.inst?.IsLoading == true || !EngineHost.ScenesStarted, renderer);

        frames++;
        // A fast run would spin through thousands of frames of the first start's loading screen: those go at the
        // normal pace, the painting takes the time it takes.
        if (options.Fast && !EngineHost.ScenesStarted)
            Thread.Sleep(TargetElapsedTime);
        if (App.QuitRequested || (options.Frames is int limit && frames >= limit))
            lastFrame = true;
        cpuMs = frameWatch.Elapsed.TotalMilliseconds;
        // A fast run still waits out a first start's painting in real time: racing through it would spend thousands
        // of the run's frames on the loading screen.
        if (options.Fast && !EngineHost.ScenesStarted && cpuMs < FrameMs)
            Thread.Sleep(TimeSpan.FromMilliseconds(FrameMs - cpuMs));
        // Fast runs draw twice a game second (and every frame a picture is taken of): the game never waits on drawing.
        // While pictures wait to go up every frame is drawn, as uploads happen when drawing: a fast run's pictures
        // arrive at the same game time as in a normal run.
        if (options.Fast && !options.Bench && !lastFrame && scriptScreenshot == null && frames % FastDrawInterval != 0
            && Zuppets.Engine.Rendering.Texture.HostWaiting == 0)
            SuppressDraw();
        base.Update(gameTime);
    }

    // The frame's pointer, with any click that came and went between frames played back.
    private (bool Held, Vector2 At) Pointer(bool polledHeld, Vector2 polledAt)
    {
        int caught = clicks.Caught;
        (bool, Vector2) pointer = clicks.Next(polledHeld, polledAt, buttonEvents);
        if (clicks.Caught > caught)
            Log.Info($"input: {clicks.Caught - caught} click(s) pressed and released between two frames, each played back as one click");
        return pointer;
    }

    // The script drives pointer and text; the keyboard's Esc still counts, as does the script's "key Escape".
    // A script's quick click goes into the window's own event queue, pressed and released before the next frame.
    private void PlayScriptFrame(bool back)
    {
        ScriptFrame f = runner.Next();
        if (f.Key == "F11")
            sizer.ToggleFullscreen();
        (bool held, Vector2 at) = Pointer(f.Held, f.Pointer);
        EngineHost.Frame(at.X, at.Y, held, f.Typed, back || f.Key == "Escape");
        if (f.QuickClick is Vector2 click)
        {
            SdlButtons.Post(down: true, click);
            SdlButtons.Post(down: false, click);
        }
        scriptScreenshot = f.Screenshot;
        if (f.ExitCode is int code)
        {
            ExitCode = code;
            lastFrame = true;
        }
    }

    // A window that never gets the asked-for size is not waited for longer than this.
    private const int MaxFramesWaitingForSize = 120;
    private static readonly Color SizeProbe = new(3, 1, 2);
    private readonly Color[] probePixel = new Color[1];
    private int framesWaitingForSize;
    private bool windowAtSize;

    // The window's pixels can lag behind its size for a few frames (the software GL keeps its first 800×480 buffer
    // until a present or two later): a probe colour cleared into the far corner shows when the buffer has the size.
    // Meanwhile black frames are shown.
    private void ProbeWindowSize()
    {
        PresentationParameters pp = GraphicsDevice.PresentationParameters;
        GraphicsDevice.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        GraphicsDevice.Clear(SizeProbe);
        probePixel[0] = Color.Transparent;
        GraphicsDevice.GetBackBufferData(new Rectangle(pp.BackBufferWidth - 1, 0, 1, 1), probePixel, 0, 1);
        windowAtSize = probePixel[0] == SizeProbe || ++framesWaitingForSize > MaxFramesWaitingForSize;
        GraphicsDevice.Clear(Color.Black);
    }

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !previousKeys.IsKeyDown(key);

    protected override void Draw(GameTime gameTime)
    {
        if (!windowAtSize)
        {
            ProbeWindowSize();
            base.Draw(gameTime);
            return;
        }
        renderer.Render(Runtime.DrawList);
        base.Draw(gameTime);
        if (scriptScreenshot != null)
            Capture(scriptScreenshot);
        scriptScreenshot = null;
        if (lastFrame)
        {
            // The picture asked for on the command line is the run's result: failing to write it fails the run.
            if (options.Screenshot != null && !Capture(options.Screenshot) && ExitCode == 0)
                ExitCode = 1;
            Exit();
        }
    }

    private bool Capture(string path)
    {
        try
        {
            ScreenCapture.Save(GraphicsDevice, path);
            Log.Info($"screenshot {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot {path} could not be written: {e.Message}");
            return false;
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // The bench measures the scene being shown: from the end of the warm-up and of the first loading screen on.
        benchRecording |= options.Bench && frames > BenchWarmupFrames && LoadingMgr.inst?.IsLoading != true
            && EngineHost.ScenesStarted;
        if (!benchRecording)
            return;
        double ms = frameWatch.Elapsed.TotalMilliseconds;
        stats.Add(ms, cpuMs, GC.GetAllocatedBytesForCurrentThread());
        int collections = GC.CollectionCount(0);
        // A hitch says what the frame did besides drawing, so a slow one can be told apart from a busy machine.
        if (ms > SlowFrameMs)
            Log.Info($"bench: slow frame {frames}: {ms:F1} ms (game {cpuMs:F1} ms, {renderer.UploadedLastFrame >> 10} KB uploaded, {collections - collectionsSeen} collections)");
        collectionsSeen = collections;
    }

    private const double SlowFrameMs = 2 * FrameMs;
    private int collectionsSeen;

    /// <summary>A script's point on the 1280×720 canvas (origin top-left) in window pixels, through the 16:9 fit.</summary>
    private Vector2 CanvasToWindow(Vector2 topLeft)
    {
        PresentationParameters pp = GraphicsDevice.PresentationParameters;
        return new CanvasMapping(Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight)).TopLeftCanvasToPixels(topLeft);
    }

    protected override void UnloadContent()
    {
        SdlButtons.Uninstall();
        audio?.Dispose();
        renderer?.Dispose();
        batch?.Dispose();
        fonts?.Dispose();
    }
}
