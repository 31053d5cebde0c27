using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;

namespace Zuppets.Engine.Tests.Rendering;

public class TextureTests
{
    static byte[] Pixels(int w, int h, byte alpha) => Enumerable.Range(0, w * h * 4).Select(i => i % 4 == 3 ? alpha : (byte)7).ToArray();

    static byte[] Ready(Texture t)
    {
        byte[] pixels = null!;
        Assert.True(SpinWait.SpinUntil(() => t.TryGetPixels(out pixels), 5000), "the pixels never came");
        return pixels;
    }

    [Fact]
    public void A_loaded_texture_decodes_off_the_main_thread_once_and_again_after_giving_its_pixels_up()
    {
        int loads = 0, mainThread = Environment.CurrentManagedThreadId, loaderThread = -1;
        var texture = new Texture("page", 2, 2, () =>
        {
            Interlocked.Increment(ref loads);
            loaderThread = Environment.CurrentManagedThreadId;
            return Pixels(2, 2, 255);
        });
        Assert.True(texture.Reloadable);
        Assert.Equal(16, Ready(texture).Length);
        Assert.NotEqual(mainThread, loaderThread);
        Assert.True(texture.TryGetPixels(out _));
        Assert.Equal(1, loads);

        texture.DropPixels();
        Assert.Equal(16, texture.Pixels.Length); // a reader on the main thread waits for the decode
        Assert.Equal(2, loads);
        // The map of solid and empty squares is remembered once the pixels are gone again.
        texture.DropPixels();
        Assert.True(texture.Cells!.AllOpaque);
    }

    [Fact]
    public void Pixels_made_in_code_stay_and_a_failed_decode_draws_empty_with_a_log_line()
    {
        var made = new Texture("gradient", 1, 1, Pixels(1, 1, 255));
        made.DropPixels();
        Assert.True(made.TryGetPixels(out _));

        var lines = new List<string>();
        void Sink(LogLevel level, string line) => lines.Add(line);
        Log.AddSink(Sink);
        try
        {
            Assert.All(Ready(new Texture("broken", 2, 1, () => throw new IOException("damaged page"))), b => Assert.Equal(0, b));
            Assert.All(Ready(new Texture("short", 2, 1, () => new byte[3])), b => Assert.Equal(0, b));
        }
        finally { Log.RemoveSink(Sink); }
        Assert.Equal(2, lines.Count(l => l.Contains("drawn empty")));
        Assert.Contains(lines, l => l.Contains("damaged page"));
    }

    [Fact]
    public void Squares_are_empty_or_solid_only_with_the_pixel_ring_around_them_and_follow_new_pixels()
    {
        // 40×20: three squares across, two down. A solid block fills the first square and one pixel of the second;
        // a see-through pixel sits in the bottom right square.
        const int W = 40, H = 20;
        byte[] pixels = new byte[W * H * 4];
        for (int y = 0; y < H; y++)
        {
            for (int x = 0; x <= 16; x++)
                pixels[(y * W + x) * 4 + 3] = 255;
        }
        pixels[(18 * W + 38) * 4 + 3] = 40;
        var texture = new Texture("strip", W, H, pixels);
        TextureCells cells = texture.Cells!;
        Assert.Equal((3, 2), (cells.Columns, cells.Rows));
        // The first squares' ring reaches the solid column at x = 16: still solid. The second square holds solid
        // columns beside empty ones: mixed. The third square's ring starts at x = 31: the top one is empty, the
        // bottom one holds the see-through pixel.
        Assert.Equal(CellKind.Opaque, cells[0, 0]);
        Assert.Equal(CellKind.Opaque, cells[0, 1]);
        Assert.Equal(CellKind.Mixed, cells[1, 0]);
        Assert.Equal(CellKind.Empty, cells[2, 0]);
        Assert.Equal(CellKind.Mixed, cells[2, 1]);
        Assert.False(cells.AllOpaque);

        // A solid pixel just outside an empty square's edge makes it mixed: filtering would reach it.
        pixels[(5 * W + 31) * 4 + 3] = 255;
        texture.SetPixels(pixels);
        Assert.Equal(CellKind.Mixed, texture.Cells![2, 0]);
        texture.SetPixels(Pixels(W, H, 255));
        Assert.True(texture.Cells!.AllOpaque);
    }
}
