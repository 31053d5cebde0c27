using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Zuppets.Desktop.Bench;
using Zuppets.Desktop.Files;
using Zuppets.Desktop.Fonts;
using Zuppets.Game.Core;

namespace Zuppets.Desktop.Window;

/// <summary>The game window: paces frames at 60 per second, hands each frame to the systems and draws the result.</summary>
internal sealed class ZuppetsWindow : Microsoft.Xna.Framework.Game
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly LaunchOptions options;
    private readonly LogFile log;
    private readonly FontChoice fontChoice;
    private readonly GraphicsDeviceManager graphics;
    private readonly WindowSizer sizer;
    private readonly FrameStats stats = new();
    private readonly Stopwatch frameWatch = new();
    private KeyboardState previousKeys;
    private SpriteBatch batch;
    private FontSystem fonts;
    private Texture2D white;
    private int frames;
    private bool lastFrame;
    private double cpuMs;

    public FrameStats Stats => stats;

    public ZuppetsWindow(LaunchOptions options, LogFile log, FontChoice fontChoice)
    {
        this.options = options;
        this.log = log;
        this.fontChoice = fontChoice;
        graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = !options.Fast };
        sizer = new WindowSizer(graphics, Window, options.WindowWidth, options.WindowHeight, options.Fullscreen);
        IsFixedTimeStep = !options.Fast;
        TargetElapsedTime = TimeSpan.FromTicks((long)(TimeSpan.TicksPerSecond * FrameSeconds));
        IsMouseVisible = true;
        Window.Title = "Zuppets";
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        white = new Texture2D(GraphicsDevice, 1, 1);
        white.SetData([Color.White]);
        fonts = new FontSystem();
        if (fontChoice != null)
            fonts.AddFont(File.ReadAllBytes(fontChoice.RegularFile));
    }

    protected override void Update(GameTime gameTime)
    {
        frameWatch.Restart();
        KeyboardState keys = Keyboard.GetState();
        if (keys.IsKeyDown(Keys.F11) && !previousKeys.IsKeyDown(Keys.F11))
            sizer.ToggleFullscreen();
        previousKeys = keys;

        frames++;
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
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        batch.Draw(white, picture, new Color(255, 236, 210));
        if (fontChoice != null)
        {
            float scale = picture.Height / 720f;
            DynamicSpriteFont font = fonts.GetFont(48 * scale);
            batch.DrawString(font, "Zuppets 주펫을 찾아요!", new Vector2(picture.X + 80 * scale, picture.Y + 300 * scale), new Color(90, 40, 80));
        }
        batch.End();
        base.Draw(gameTime);

        if (lastFrame)
        {
            if (options.Screenshot != null)
            {
                ScreenCapture.Save(GraphicsDevice, options.Screenshot);
                log.Info($"screenshot {options.Screenshot}");
            }
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (options.Bench)
            stats.Add(frameWatch.Elapsed.TotalMilliseconds, cpuMs);
    }
}
