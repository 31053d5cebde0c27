/*
 * Checks the 16:9 letterbox calculation and the camera's conversions between screen and world. The
 * letterbox cases call ViewportFit directly, while the others build a camera with MakeCamera and
 * convert points through it. Expected values depend on the host's screen size, so the orthographic
 * test replaces the default host with one of the size under test.
 */
using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;

namespace Zuppets.Engine.Tests.Cameras;

public class CameraTests : IDisposable
{
    HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(2340, 1080, 0.0897436f, 0f, 0.8205128f, 1f)]  // wide phone: bars left and right
    [InlineData(1024, 768, 0f, 0.125f, 1f, 0.75f)]           // 4:3: bars above and below
    [InlineData(1280, 720, 0f, 0f, 1f, 1f)]                  // exactly 16:9
    [InlineData(1920, 1200, 0f, 0.05f, 1f, 0.9f)]            // 16:10
    public void LetterboxKeepsA16By9Picture(int w, int h, float x, float y, float width, float height)
    {
        // For 2340×1080 the picture is 1080 × 16 / 9 = 1920 wide: 1920 / 2340 = 0.8205, and half
        // the rest, 0.0897, lies on each side.
        var r = ViewportFit.Letterbox(w, h, new Rect(0, 0, 1, 1));
        Assert.Equal(x, r.X, 4);
        Assert.Equal(y, r.Y, 4);
        Assert.Equal(width, r.Width, 4);
        Assert.Equal(height, r.Height, 4);
    }

    [Fact]
    public void LetterboxKeepsTheOtherTwoComponents()
    {
        var r = ViewportFit.Letterbox(2340, 1080, new Rect(0.3f, 0.2f, 0.5f, 0.6f));
        Assert.Equal(0.2f, r.Y);
        Assert.Equal(0.6f, r.Height);
    }

    static Camera MakeCamera(Rect viewport)
    {
        var e = new Entity("UICamera");
        // At z -10, a depth of 10 lands on the world plane z = 0.
        e.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = e.AddComponent<Camera>();
        cam.Viewport = viewport;
        return cam;
    }

    [Theory]
    [InlineData(1280, 720, 640 + 72, 360 + 144, 1f, 2f)]
    [InlineData(1280, 720, 0, 0, -8.888889f, -5f)]
    [InlineData(2340, 1080, 210 + 1920, 1080, 8.888889f, 5f)] // the letterboxed viewport's top-right corner
    public void OrthographicScreenToWorldGives72CanvasUnitsPerWorldUnit(int w, int h, float sx, float sy, float wx, float wy)
    {
        // The old host goes before its replacement is made; Dispose then ends whichever host the
        // field holds.
        host.Dispose();
        host = new HeadlessHost(w, h);
        var cam = MakeCamera(ViewportFit.Letterbox(w, h, new Rect(0, 0, 1, 1)));
        // At 1280×720, 72 pixels make a unit, so x = 712 is 72 right of the centre and gives 1. At
        // 2340×1080 a unit is 108 pixels: 960 / 108 = 8.889.
        var p = cam.ScreenToWorld(new Vector2(sx, sy), 10);
        Assert.Equal(wx, p.X, 3);
        Assert.Equal(wy, p.Y, 3);
        Assert.Equal(new Vector2(sx, sy).X, cam.WorldToScreen(p).X, 2);
    }

    [Fact]
    public void PerspectiveScreenToWorldScalesWithDepthAndRaysPassThroughThePoint()
    {
        var cam = MakeCamera(new Rect(0, 0, 1, 1));
        cam.Orthographic = false;
        cam.FieldOfView = 60;
        // Half of the 60° field of view is 30°, or π / 6, so the top edge at depth 20 is 20 × tan
        // 30° ≈ 11.55 above the axis.
        float t = MathF.Tan(MathF.PI / 6);
        var top = cam.ScreenToWorld(new Vector2(640, 720), 20);
        Assert.Equal(20 * t, top.Y, 3);
        Assert.Equal(10, top.Z, 3); // camera at z -10
        var ray = cam.ScreenPointToRay(new Vector2(640, 720));
        var onRay = ray.GetPoint(Vector3.Distance(ray.Origin, top));
        Assert.Equal(top.Y, onRay.Y, 3);
    }
}
