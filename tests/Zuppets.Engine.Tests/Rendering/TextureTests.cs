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
        // Whole-texture opacity is remembered once the pixels are gone again.
        texture.DropPixels();
        Assert.True(texture.IsOpaque(new Rect(0, 0, 2, 2)));
        Assert.Null(texture.IsOpaque(new Rect(0, 0, 1, 1)));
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
    public void A_sprite_is_opaque_only_where_every_pixel_is_and_follows_new_pixels()
    {
        byte[] pixels = Pixels(4, 1, 255);
        pixels[3 * 4 + 3] = 128; // the last pixel is see-through
        var texture = new Texture("strip", 4, 1, pixels);
        var left = new Sprite("left", texture, new Rect(0, 0, 3, 1));
        var right = new Sprite("right", texture, new Rect(2, 0, 2, 1));
        Assert.True(left.Opaque);
        Assert.False(right.Opaque);
        texture.SetPixels(Pixels(4, 1, 255));
        Assert.True(right.Opaque);
        texture.SetPixels(Pixels(4, 1, 0));
        Assert.False(left.Opaque);
    }
}
