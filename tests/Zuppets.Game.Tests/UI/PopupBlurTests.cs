/*
 * Checks the blurred backdrop behind popups and the pixel routines under it. The PopupBlurCtr
 * tests give it a source image and a target image, step frames, and read the easing values from
 * its material or image as well as the size of the small blurred picture. The BoxBlur tests call
 * Blur and Shrink directly on byte arrays with four bytes per pixel, where flat colours make the
 * expected result easy to know.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Tests.UI;

[Collection(GameStateCollection.Name)]
public class PopupBlurTests
{
    [Fact]
    public void The_backdrop_eases_toward_dark_and_blurrier_from_the_frame_after_it_appears()
    {
        using var p = new Presentation();
        var e = new Entity("Blur");
        // The entity is inactive while its material, source and image are assigned, so the
        // backdrop finds them all when it becomes active.
        e.SetActive(false);
        var blur = e.AddComponent<PopupBlurCtr>();
        blur.mat = new Material("popup_blur");
        var beneath = new Entity("Map").AddComponent<Image>();
        beneath.Sprite = new Sprite("map", new Texture("map", 64, 32, Enumerable.Repeat((byte)200, 64 * 32 * 4).ToArray()));
        blur.source = beneath;
        blur.img = e.AddComponent<Image>();
        e.SetActive(true);
        p.Host.Step();
        // The first frame must still show the starting values, size 1 and white; easing begins
        // with the frame after it.
        Assert.Equal(1f, blur.mat.GetFloat("_Size"));
        Assert.Equal(Color.White, blur.mat.GetColor("_Color"));
        p.Host.Step(10);
        // Each frame closes 2.5% of the gap that is left, from 1 towards 3 for the size and from 1
        // towards 0.1 for the colour. After ten frames 0.975^10 is about 0.776, giving a size near
        // 1.447 and a red near 0.799.
        float expected = 3 - 2 * MathF.Pow(0.975f, 10);
        Assert.Equal(expected, blur.size, 3);
        Assert.Equal(expected, blur.mat.GetFloat("_Size"), 3);
        Assert.Equal(0.1f + 0.9f * MathF.Pow(0.975f, 10), blur.col.R, 3);
        // The 64 by 32 source is shrunk by 8 in both directions.
        Assert.Equal((8, 4), (blur.img.Sprite.Texture.Width, blur.img.Sprite.Texture.Height));

        blur.SetColor(0.1f, 0.1f, 0.1f, 0.025f);
        // SetColor reaches the material at once, without a frame step, and leaves the size alone.
        Assert.Equal(new Color(0.1f, 0.1f, 0.1f, 0.025f), blur.mat.GetColor("_Color"));
        Assert.Equal(blur.size, blur.mat.GetFloat("_Size"));
    }

    [Fact]
    public void A_backdrop_whose_pixels_were_given_up_is_decoded_off_the_main_thread_and_blurred_once_it_is_in()
    {
        using var p = new Presentation();
        var gate = new ManualResetEventSlim();
        // decodedOn starts as the main thread's id, so the last check fails if the decoder never
        // ran as well as if it ran here.
        int mainThread = Environment.CurrentManagedThreadId, decodedOn = mainThread;
        var map = new Texture("map", 64, 32, () =>
        {
            decodedOn = Environment.CurrentManagedThreadId;
            // Holds the decode open until the test has seen frames pass without it; the timeout
            // keeps a failure from hanging the run.
            gate.Wait(5000);
            return Enumerable.Repeat((byte)200, 64 * 32 * 4).ToArray();
        });
        var e = new Entity("Blur");
        e.SetActive(false);
        var blur = e.AddComponent<PopupBlurCtr>();
        blur.source = new Entity("Map").AddComponent<Image>();
        blur.source.Sprite = new Sprite("map", map);
        blur.img = e.AddComponent<Image>();
        e.SetActive(true);
        p.Host.Step(3);
        Assert.Null(blur.img.Sprite); // the frame went on without waiting for the decode
        gate.Set();
        // The decode ends on another thread at an unknown moment, so the test waits for the pixels
        // and then steps one frame for the backdrop to use them.
        Assert.True(SpinWait.SpinUntil(() => map.TryGetPixels(out _), 5000));
        p.Host.Step();
        Assert.Equal((8, 4), (blur.img.Sprite.Texture.Width, blur.img.Sprite.Texture.Height));
        Assert.NotEqual(mainThread, decodedOn);
    }

    [Fact]
    public void The_white_time_over_tint_keeps_the_blurred_stage_visible_while_it_drifts()
    {
        using var p = new Presentation();
        var e = new Entity("Blur");
        var blur = e.AddComponent<PopupBlurCtr>();
        blur.img = e.AddComponent<Image>();
        // With no material assigned, the tint is read from the image's colour. It may drift over
        // 180 frames but must not fall below 0.75 red, and alpha must end at 1.
        blur.SetColor(1f, 1f, 1f, 1f);
        Assert.Equal(Color.White, blur.img.Color);
        for (int frame = 0; frame < 180; frame++)
        {
            p.Host.Step();
            Assert.InRange(blur.img.Color.R, 0.75f, 1f);
        }
        Assert.Equal(1f, blur.img.Color.A);
    }

    [Fact]
    public void The_box_blur_spreads_a_bright_dot_and_keeps_flat_areas_flat()
    {
        const int w = 9, h = 9;
        var dot = new byte[w * h * 4];
        // Sets all four bytes of the centre pixel (4, 4), which start at index (4 * 9 + 4) * 4 =
        // 160.
        for (int c = 0; c < 4; c++) dot[(4 * w + 4) * 4 + c] = 255;
        byte[] blurred = BoxBlur.Blur(dot, w, h, 1);
        Assert.True(blurred[(4 * w + 4) * 4] is > 0 and < 255);
        // The dot must reach pixel (6, 4), two to the right, with an argument of 1, but not the
        // corner (0, 0). An argument of 0 must return the same bytes.
        Assert.True(blurred[(4 * w + 6) * 4] > 0, "the dot did not spread two pixels");
        Assert.Equal(0, blurred[0]);
        Assert.Equal(dot, BoxBlur.Blur(dot, w, h, 0));

        var flat = Enumerable.Repeat((byte)120, w * h * 4).ToArray();
        // Pixels at the border must keep 120 too, so the blur may not mix in black from outside
        // the picture.
        Assert.Equal(flat, BoxBlur.Blur(flat, w, h, 3));
    }

    /// <summary>
    /// Sizes are divided with the remainder dropped but never fall below 1: 20 by 4 gives 2 by 1,
    /// and 5 by 3 gives 1 by 1 instead of nothing.
    /// </summary>
    [Theory]
    [InlineData(64, 32, 8, 8, 4)]
    [InlineData(5, 3, 8, 1, 1)]
    [InlineData(20, 4, 8, 2, 1)]
    public void Shrinking_averages_blocks_and_copes_with_pictures_smaller_than_the_factor(int sw, int sh, int factor, int w, int h)
    {
        var sprite = new Sprite("s", new Texture("s", sw, sh, Enumerable.Repeat((byte)90, sw * sh * 4).ToArray()));
        byte[] shrunk = BoxBlur.Shrink(sprite, factor, out int gotW, out int gotH);
        Assert.Equal((w, h), (gotW, gotH));
        // An average over a flat 90 stays 90 only if the sum is divided by the number of pixels
        // really read, which matters when a block is larger than the picture.
        Assert.All(shrunk, b => Assert.Equal(90, b));
    }
}
