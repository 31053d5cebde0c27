/*
 * Checks that a PictureHold gathers the textures used under a screen, reports when the host has
 * uploaded them, and lets go of them again. The test plays the host's part by setting each
 * texture's HostVersion by hand. HostUploads and Held are static, so Dispose resets the flag and
 * the checks on Held look only at this test's two textures.
 */
using System.Numerics;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using static Zuppets.Engine.Tests.UiBuilder;

namespace Zuppets.Engine.Tests.Rendering;

public class PictureHoldTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        Texture.HostUploads = false;
        host.Dispose();
    }

    static Texture Pixels(string name) => new(name, 1, 1, new byte[4]);

    [Fact]
    public void A_hold_takes_every_picture_under_a_screen_once_and_is_ready_when_the_host_has_them_all()
    {
        var layer = Layer("screen");
        Texture page = Pixels("page"), map = Pixels("map");
        Image("a", layer.Transform, Vector2.Zero, Vector2.One).Sprite = new Sprite("a", page);
        var hidden = Image("b", layer.Transform, Vector2.Zero, Vector2.One);
        hidden.Sprite = new Sprite("b", map);
        hidden.Entity.SetActive(false);
        // A second sprite on the same page, below a hidden image: the page must be counted once
        // and the hidden branch searched too, which makes the count 2.
        Image("c", hidden.Transform, Vector2.Zero, Vector2.One).Sprite = new Sprite("c", page, new Zuppets.Engine.Core.Rect(0, 0, 1, 1));
        Image("plain", layer.Transform, Vector2.Zero, Vector2.One);

        // Without a host that uploads (tests, a headless run) a picture counts as up.
        using (var headless = PictureHold.Of(layer.Entity))
            Assert.True(headless.Ready);

        Texture.HostUploads = true;
        var hold = PictureHold.Of(layer.Entity);
        Assert.Equal(2, hold.Count);
        Assert.Equal(2, PictureHold.Held.Count(t => t == page || t == map));
        Assert.False(hold.Ready);
        // A texture counts as up when its HostVersion equals its Version; one of two is not
        // enough.
        page.HostVersion = page.Version;
        Assert.False(hold.Ready);
        map.HostVersion = map.Version;
        Assert.True(hold.Ready);
        map.SetPixels(new byte[4]); // new pixels are not up until the host has them again
        Assert.False(hold.Ready);

        hold.Dispose();
        // A second Dispose must do no harm.
        hold.Dispose();
        Assert.DoesNotContain(PictureHold.Held, t => t == page || t == map);

        // A screen that is destroyed ends its hold.
        PictureHold.Of(layer.Entity);
        // The new hold is not kept in a variable, so releasing its textures is left to EndOrphans,
        // after the step has carried out the destroy.
        Zuppets.Engine.Core.Entity.Destroy(layer.Entity);
        host.Step();
        PictureHold.EndOrphans();
        Assert.DoesNotContain(PictureHold.Held, t => t == page || t == map);
    }
}
