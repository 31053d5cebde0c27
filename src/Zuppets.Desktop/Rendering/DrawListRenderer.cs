using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zuppets.Desktop.Fonts;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using EngineColor = Zuppets.Engine.Core.Color;
using EngineRect = Zuppets.Engine.Core.Rect;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Zuppets.Desktop.Rendering;

/// <summary>Draws the engine's draw list: each pass scissored to its camera viewport, sprites and texts back to front (texts only with a font).</summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly QuadBatch batch;
    private readonly GpuTextures textures;
    private readonly TextPainter text;
    private readonly Texture2D white;
    private readonly SpritePainter sprites;
    private readonly List<TextCopy> copies = new();
    private Color[] runColours = new Color[64];

    public DrawListRenderer(GraphicsDevice device, TextPainter text, QuadBatch batch)
    {
        this.device = device;
        this.batch = batch;
        this.text = text;
        textures = new GpuTextures(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([Color.White]);
        sprites = new SpritePainter(batch);
    }

    public void Render(DrawList list)
    {
        PresentationParameters pp = device.PresentationParameters;
        var window = new Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        device.Viewport = new Viewport(window);
        // The bars around every camera's viewport stay black: the whole window is cleared each frame.
        device.Clear(Color.Black);
        batch.Begin();
        Span<Rectangle> bands = stackalloc Rectangle[4];
        for (int p = 0; p < list.Passes.Count; p++)
        {
            DrawPass pass = list.Passes[p];
            // A later camera that clears before it draws wipes what the cameras before it drew, bars included.
            if (pass.ClearBlack && p > 0)
            {
                batch.Flush();
                device.Clear(Color.Black);
            }
            Rectangle viewport = Rectangle.Intersect(ToPixels(pass.WindowViewport), window);
            if (viewport.Width <= 0 || viewport.Height <= 0)
                continue;
            for (int i = pass.Start; i < pass.Start + pass.Count; i++)
            {
                DrawItem item = list.Items[i];
                if (Invisible(item))
                    continue;
                Rectangle clip = item.HasClip ? Rectangle.Intersect(viewport, ClipToPixels(item.Clip, pass.CanvasToWindow)) : viewport;
                if (clip.Width <= 0 || clip.Height <= 0)
                    continue;
                Matrix3x2 toWindow = item.World * pass.CanvasToWindow;
                if (!item.HasCutout)
                {
                    DrawItemIn(item, clip, toWindow, pass.CanvasToWindow);
                    continue;
                }
                // An inverse mask: the item is drawn in the bands around the hole (its bounds, when turned).
                Rectangle hole = QuadToPixels(item.CutoutQuad, item.CutoutWorld * pass.CanvasToWindow);
                int count = AroundHole(clip, hole, bands);
                for (int b = 0; b < count; b++)
                    DrawItemIn(item, bands[b], toWindow, pass.CanvasToWindow);
            }
        }
        batch.SetSilhouette(null);
        batch.Flush();
        PictureHold.EndOrphans();
        textures.UploadHeld(PictureHold.Held);
        SceneTidy moment = textures.EndFrame();
        if (moment != SceneTidy.None)
            Tidy?.Invoke(moment);
    }

    /// <summary>Raised after a change of scene when the old scene's textures are freed, and when the new one's are up.</summary>
    public event Action<SceneTidy> Tidy;

    /// <summary>Bytes of pixels the last frame sent to the graphics side.</summary>
    public int UploadedLastFrame => textures.UploadedLastFrame;

    /// <summary>Textures on the graphics side: how many and their bytes.</summary>
    public (int Count, long Bytes) TextureMemory => (textures.Count, textures.Bytes);

    /// <summary>A new scene has come in: what it does not draw in its first frames is freed.</summary>
    public void SceneChanged() => textures.SceneChanged();

    private void DrawItemIn(in DrawItem item, Rectangle clip, Matrix3x2 toWindow, Matrix3x2 canvasToWindow)
    {
        batch.SetClip(clip);
        if (item.Kind == DrawItemKind.Sprite)
        {
            Texture2D tex = item.Texture == null ? white : textures.Get(item.Texture);
            // Pixels still being decoded (or waiting for their turn to upload): the picture shows from a later frame.
            if (tex != null)
                sprites.Draw(item, tex, toWindow);
        }
        else if (text != null)
            DrawText(item, toWindow, PassScale(canvasToWindow));
    }

    /// <summary>The parts of a clip rectangle outside a hole: up to four bands (above, below, left, right); returns how many.</summary>
    public static int AroundHole(Rectangle clip, Rectangle hole, Span<Rectangle> bands)
    {
        Rectangle h = Rectangle.Intersect(clip, hole);
        if (h.Width <= 0 || h.Height <= 0)
        {
            bands[0] = clip;
            return 1;
        }
        int n = 0;
        n = Band(bands, n, new(clip.X, clip.Y, clip.Width, h.Y - clip.Y));
        n = Band(bands, n, new(clip.X, h.Bottom, clip.Width, clip.Bottom - h.Bottom));
        n = Band(bands, n, new(clip.X, h.Y, h.X - clip.X, h.Height));
        return Band(bands, n, new(h.Right, h.Y, clip.Right - h.Right, h.Height));
    }

    private static int Band(Span<Rectangle> bands, int n, Rectangle band)
    {
        if (band.Width <= 0 || band.Height <= 0)
            return n;
        bands[n] = band;
        return n + 1;
    }

    private void DrawText(in DrawItem item, Matrix3x2 toWindow, float passScale)
    {
        if (string.IsNullOrEmpty(item.Text))
            return;
        batch.SetSilhouette(null);
        EngineRect q = item.Quad;
        // Box space (top-left origin, y down) → element units (y up) → window pixels.
        Matrix boxToPixels = Matrix.CreateScale(1f, -1f, 1f) * Matrix.CreateTranslation(q.X, q.YMax, 0f) * To4x4(toWindow);
        copies.Clear();
        if (item.Effects != null)
        {
            foreach (TextEffect effect in item.Effects)
            {
                Vector2 d = new(effect.Distance.X, -effect.Distance.Y);
                copies.Add(effect.Outline
                    ? new TextCopy(Vector2.Zero, Premultiply(effect.Color), MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)))
                    : new TextCopy(d, Premultiply(effect.Color)));
            }
        }
        (float alignX, float alignY) = Align(item.Alignment);
        float worldScale = MathF.Sqrt(MathF.Abs(item.World.GetDeterminant()));
        text.Draw(new TextLook(item.Text, item.FontSize, FontBook.IsBoldName(item.Font), Premultiply(item.Color), RunColours(item),
            alignX, alignY, new Vector2(q.Width, q.Height), item.Wrap, item.LineSpacing, copies, boxToPixels,
            passScale * RasterStep(worldScale)));
    }

    /// <summary>
    /// Nothing to see: a see-through item whose shadows and outlines are see-through too (touch blockers, faded-out
    /// popups). Skipped, as blending it would cost a full pass over its pixels for no change.
    /// </summary>
    public static bool Invisible(in DrawItem item)
    {
        const float Clear = 1f / 512f;
        if (item.Color.A > Clear)
            return false;
        if (item.Effects != null)
        {
            foreach (TextEffect effect in item.Effects)
            {
                if (effect.Color.A > Clear)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Per-character colours when a rich-text run has its own colour; null when the label's colour is used throughout.</summary>
    private Color[] RunColours(in DrawItem item)
    {
        IReadOnlyList<TextRun> runs = item.Runs;
        bool coloured = false;
        for (int r = 0; runs != null && r < runs.Count && !coloured; r++)
            coloured = runs[r].Color != null;
        if (!coloured)
            return null;
        // One buffer for every rich text of the frame: each is drawn before the next one fills it.
        if (runColours.Length < item.Text.Length)
            runColours = new Color[Math.Max(item.Text.Length, runColours.Length * 2)];
        Color[] colours = runColours;
        Array.Fill(colours, Premultiply(item.Color), 0, item.Text.Length);
        for (int r = 0; r < runs.Count; r++)
        {
            TextRun run = runs[r];
            if (run.Color is not EngineColor own)
                continue;
            Color c = Premultiply(own with { A = own.A * item.Color.A });
            int end = Math.Min(item.Text.Length, run.Start + run.Length);
            for (int i = Math.Max(0, run.Start); i < end; i++)
                colours[i] = c;
        }
        return colours;
    }

    private static (float, float) Align(TextAlignment a) => a switch
    {
        TextAlignment.UpperLeft => (0f, 0f),
        TextAlignment.UpperCenter => (0.5f, 0f),
        TextAlignment.UpperRight => (1f, 0f),
        TextAlignment.MiddleLeft => (0f, 0.5f),
        TextAlignment.MiddleRight => (1f, 0.5f),
        TextAlignment.LowerLeft => (0f, 1f),
        TextAlignment.LowerCenter => (0.5f, 1f),
        TextAlignment.LowerRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };

    /// <summary>Text that is scaled up is rasterised larger, in quarter steps so a scale tween reuses a few sizes.</summary>
    public static float RasterStep(float worldScale) =>
        worldScale <= 1f || !float.IsFinite(worldScale) ? 1f : MathF.Min(4f, MathF.Ceiling(worldScale * 4f) / 4f);

    private static float PassScale(Matrix3x2 canvasToWindow) => MathF.Sqrt(MathF.Abs(canvasToWindow.GetDeterminant()));

    private static Matrix To4x4(Matrix3x2 m) => new(
        m.M11, m.M12, 0, 0,
        m.M21, m.M22, 0, 0,
        0, 0, 1, 0,
        m.M31, m.M32, 0, 1);

    private static Rectangle ToPixels(EngineRect r)
    {
        int x0 = (int)MathF.Round(r.X), y0 = (int)MathF.Round(r.Y);
        return new Rectangle(x0, y0, (int)MathF.Round(r.XMax) - x0, (int)MathF.Round(r.YMax) - y0);
    }

    /// <summary>A clip rectangle in canvas units (y up) as window pixels.</summary>
    private static Rectangle ClipToPixels(EngineRect clip, Matrix3x2 canvasToWindow) => QuadToPixels(clip, canvasToWindow);

    /// <summary>The window-pixel bounds of a rectangle taken through a matrix (turned rectangles give their bounding box).</summary>
    private static Rectangle QuadToPixels(EngineRect r, Matrix3x2 toWindow)
    {
        NVector2 a = NVector2.Transform(new NVector2(r.X, r.Y), toWindow), b = NVector2.Transform(new NVector2(r.XMax, r.YMax), toWindow);
        NVector2 c = NVector2.Transform(new NVector2(r.X, r.YMax), toWindow), d = NVector2.Transform(new NVector2(r.XMax, r.Y), toWindow);
        return ToPixels(EngineRect.FromMinMax(NVector2.Min(NVector2.Min(a, b), NVector2.Min(c, d)), NVector2.Max(NVector2.Max(a, b), NVector2.Max(c, d))));
    }

    public static Color Premultiply(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Byte(Unit(c.R) * a), Byte(Unit(c.G) * a), Byte(Unit(c.B) * a), Byte(a));
    }

    private static float Unit(float v) => Math.Clamp(v, 0f, 1f);

    private static byte Byte(float v) => (byte)MathF.Round(v * 255f);

    public void Dispose()
    {
        textures.Dispose();
        white.Dispose();
    }
}
