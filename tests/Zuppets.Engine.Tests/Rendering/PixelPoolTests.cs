/*
 * Checks the static pool that lends byte buffers to texture decodes: which buffer a rent gets, how
 * many are kept, what happens when all are out, and how textures give theirs back. The pool is
 * shared, so each test starts and ends with Trim, and buffers still on loan must be returned or
 * later rents could wait.
 */
using Zuppets.Engine.Rendering;

namespace Zuppets.Engine.Tests.Rendering;

public class PixelPoolTests : IDisposable
{
    public PixelPoolTests() => PixelPool.Trim();

    public void Dispose() => PixelPool.Trim();

    [Fact]
    public void Returned_buffers_are_lent_again_the_smallest_that_fits_and_only_a_few_are_kept()
    {
        var small = PixelPool.Rent(1000);
        var large = PixelPool.Rent(2048 * 4 * 100);
        Assert.True(small.Length >= 1000);
        Assert.True(PixelPool.Return(small));
        Assert.True(PixelPool.Return(large));
        Assert.False(PixelPool.Return(large)); // given back once only
        Assert.False(PixelPool.Return(new byte[1000])); // never lent here
        // Both buffers fit 500 bytes and the smaller is chosen; with it out, the next rent of 900
        // gets the large one.
        Assert.Same(small, PixelPool.Rent(500));
        Assert.Same(large, PixelPool.Rent(900));
        PixelPool.Return(small);
        PixelPool.Return(large);

        // Larger than both kept buffers, so neither can serve and the pool has to supply new ones.
        var bigger = PixelPool.Rent(2048 * 4 * 200);
        var biggest = PixelPool.Rent(2048 * 4 * 300);
        PixelPool.Return(bigger);
        PixelPool.Return(biggest);
        Assert.Equal(PixelPool.MaxKept, PixelPool.Kept);
        var next = PixelPool.Rent(1);
        Assert.NotSame(small, next); // the smallest went
        PixelPool.Return(next);
        PixelPool.Trim();
        Assert.Equal(0, PixelPool.Kept);
    }

    [Fact]
    public async Task A_rent_with_every_buffer_out_waits_for_one_to_come_back_and_gets_it()
    {
        // Takes as many buffers as may be out at once, so one more rent has to wait.
        var lent = Enumerable.Range(0, PixelPool.MaxLent).Select(_ => PixelPool.Rent(4096)).ToList();
        var waiting = Task.Run(() => PixelPool.Rent(4096));
        await Task.Delay(100);
        Assert.False(waiting.IsCompleted);
        PixelPool.Return(lent[1]);
        byte[] got = await waiting;
        Assert.Same(lent[1], got);
        // The array in got is also lent[1], so it comes up twice; the second Return just answers
        // false.
        foreach (var b in lent.Append(got)) PixelPool.Return(b);
    }

    [Fact]
    public void A_texture_loaded_into_a_longer_pooled_buffer_reads_only_its_own_bytes_and_gives_the_buffer_back()
    {
        byte[] buffer = PixelPool.Rent(2 * 2 * 4);
        Array.Fill(buffer, (byte)0); // past the picture's bytes the buffer is see-through
        for (int i = 0; i < 16; i++) buffer[i] = 255;
        var texture = new Texture("page", 2, 2, () => buffer);
        // The loader runs in the background, so the test polls for up to five seconds.
        Assert.True(SpinWait.SpinUntil(() => texture.TryGetPixels(out _), 5000));
        Assert.Equal(16, texture.ByteCount);
        Assert.True(texture.Cells!.AllOpaque);
        texture.DropPixels();
        var again = PixelPool.Rent(16);
        Assert.Same(buffer, again);
        PixelPool.Return(again);

        // A decode nobody came back for (the picture left the screen before it went up) gives its buffer back too.
        PixelPool.Trim();
        byte[] rented = null!;
        var gone = new Texture("gone", 2, 2, () => rented = PixelPool.Rent(16));
        gone.TryGetPixels(out _); // starts the decode
        Assert.True(SpinWait.SpinUntil(() =>
        {
            // Repeated because the decode may still be running; Kept goes from 0, after the Trim,
            // to 1 once the buffer is back.
            gone.DropPixels();
            return PixelPool.Kept == 1;
        }, 5000));
        var reused = PixelPool.Rent(16);
        Assert.Same(rented, reused);
        PixelPool.Return(reused);
    }
}
