using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Zuppets.Desktop.Bench;
using Zuppets.Desktop.Hosting;
using Zuppets.Desktop.Fonts;
using Zuppets.Desktop.Rendering;
using Log = Zuppets.Engine.Core.Log;
using App = Zuppets.Engine.Core.App;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Desktop.Window;

/// <summary>The game window: paces frames at 60 per second, hands each frame to the systems and draws the result.</summary>
internal sealed class ZuppetsWindow : Microsoft.Xna.Framework.Game
{
    /// <summary>Start-up frames (code compiling, first textures) the bench leaves out.</summary>
    public const int BenchWarmupFrames = 30;

    private readonly LaunchOptions options;
    private readonly System.Text.StringBuilder typed = new();
    private readonly FontChoice fontChoice;
    private readonly GraphicsDeviceManager graphics;
    private readonly WindowSizer sizer;
    private readonly FrameStats stats = new();
    private readonly Stopwatch frameWatch = new();
    private KeyboardState previousKeys;
    private QuadBatch batch;
    private FontBook fonts;
    private TextPainter painter;
    private Texture2D white;
    private int frames;
    private bool lastFrame;
    private double cpuMs;

    public FrameStats Stats => stats;

    public ZuppetsWindow(LaunchOptions options, FontChoice fontChoice)
    {
        this.options = options;
        this.fontChoice = fontChoice;
        graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = !options.Fast && !options.Bench };
        sizer = new WindowSizer(graphics, Window, options.WindowWidth, options.WindowHeight, options.Fullscreen);
        IsFixedTimeStep = !options.Fast;
        TargetElapsedTime = TimeSpan.FromTicks((long)(TimeSpan.TicksPerSecond * (double)EngineHost.FrameSeconds));
        IsMouseVisible = true;
        Window.Title = "Zuppets";
        // Committed text from the window, Hangul from the input method included; backspace and enter come as '\b' and '\r'.
        Window.TextInput += (_, e) => typed.Append(e.Character);
        Activated += (_, _) => Runtime.SetAppPaused(false);
        Deactivated += (_, _) => Runtime.SetAppPaused(true);
    }

    protected override void Initialize()
    {
        base.Initialize();
        PresentationParameters pp = GraphicsDevice.PresentationParameters;
        EngineHost.Start(options, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    protected override void LoadContent()
    {
        batch = new QuadBatch(GraphicsDevice);
        white = new Texture2D(GraphicsDevice, 1, 1);
        white.SetData([Color.White]);
        if (fontChoice != null)
        {
            fonts = new FontBook(fontChoice);
            painter = new TextPainter(fonts, batch);
        }
    }

    protected override void Update(GameTime gameTime)
    {
        frameWatch.Restart();
        KeyboardState keys = Keyboard.GetState();
        if (keys.IsKeyDown(Keys.F11) && !previousKeys.IsKeyDown(Keys.F11))
            sizer.ToggleFullscreen();
        previousKeys = keys;

        PresentationParameters pp = GraphicsDevice.PresentationParameters;
        Screen.SetSize(pp.BackBufferWidth, pp.BackBufferHeight);
        MouseState mouse = Mouse.GetState();
        EngineHost.Frame(mouse.X, mouse.Y, IsActive && mouse.LeftButton == ButtonState.Pressed, typed.ToString());
        typed.Clear();

        frames++;
        if (App.QuitRequested)
            lastFrame = true;
        if (options.Frames is int limit && frames >= limit)
            lastFrame = true;
        cpuMs = frameWatch.Elapsed.TotalMilliseconds;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Viewport = new Viewport(0, 0, GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        GraphicsDevice.Clear(Color.Black);
        Rectangle picture = Letterbox.Fit(GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height);
        batch.Begin();
        var tl = new VertexPositionColorTexture(new Vector3(picture.Left, picture.Top, 0), new Color(255, 236, 210), Vector2.Zero);
        var tr = new VertexPositionColorTexture(new Vector3(picture.Right, picture.Top, 0), new Color(255, 236, 210), Vector2.One);
        var bl = new VertexPositionColorTexture(new Vector3(picture.Left, picture.Bottom, 0), new Color(200, 230, 255), Vector2.Zero);
        var br = new VertexPositionColorTexture(new Vector3(picture.Right, picture.Bottom, 0), new Color(200, 230, 255), Vector2.One);
        batch.Add(white, tl, tr, bl, br);
        if (painter != null)
        {
            var map = new Rendering.CanvasMapping(picture);
            string text = "Zuppets 주펫을 찾아요! A long line that wraps inside its box, 한글도 줄을 바꿔요.";
            var colours = text.Select((c, i) => i < 7 ? new Color(230, 80, 120) : new Color(90, 40, 80)).ToArray();
            painter.Draw(new TextSpec(text, 48, false, new Color(90, 40, 80), colours, 0.5f, 0.5f, new Vector2(900, 300), true, 1f,
                [new TextCopy(new Vector2(3, 4), new Color(0, 0, 0, 90)), new TextCopy(new Vector2(2, 2), Color.White), new TextCopy(new Vector2(-2, 2), Color.White), new TextCopy(new Vector2(2, -2), Color.White), new TextCopy(new Vector2(-2, -2), Color.White)],
                Matrix.CreateTranslation(-450, -150, 0) * Matrix.CreateScale(1, -1, 1) * map.CanvasToPixels, map.Scale));
        }
        batch.Flush();
        base.Draw(gameTime);

        if (lastFrame)
        {
            if (options.Screenshot != null)
            {
                ScreenCapture.Save(GraphicsDevice, options.Screenshot);
                Log.Info($"screenshot {options.Screenshot}");
            }
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (options.Bench && frames > BenchWarmupFrames)
            stats.Add(frameWatch.Elapsed.TotalMilliseconds, cpuMs);
    }
}
