/*
 * Checks how a Figure plays keyed animations on its parts: looping, queueing, mixing, unknown
 * names and swapped materials. The constructor gives it a one-part rig and calls Reinitialize,
 * which must run before the "body" child can be read. Tests then step the host by exact frame
 * counts and compare BodyY with values worked out from the keys.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Figures;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using static Zuppets.Engine.Tests.UiBuilder;

namespace Zuppets.Engine.Tests.Figures;

public class FigureTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Figure figure;
    static readonly Sprite Plain = new("plain", new Texture("t", 20, 10, new byte[800]));

    static FigureKey K(float t, float y) => new(t, new Vector2(0, y), 0, Vector2.One);

    /// <summary>
    /// Idle1 raises the body from 0 to 10 in one second; Jump goes from 100 to 200 in half a
    /// second. The ranges do not overlap, so a height tells which one is playing.
    /// </summary>
    static readonly FigureData Rig = new("char00",
        [new FigurePart("body", Plain, new FigurePose(Vector2.Zero, 0, Vector2.One))],
        [
            new FigureAnimation("Idle1", 1, [new FigureTrack("body", [K(0, 0), K(1, 10)])]),
            new FigureAnimation("Jump", 0.5f, [new FigureTrack("body", [K(0, 100), K(0.5f, 200)])]),
        ]);

    public FigureTests()
    {
        figure = new Entity("figure", Layer("ui").Transform).AddComponent<Figure>();
        figure.Data = Rig;
        figure.Reinitialize();
    }

    public void Dispose() => host.Dispose();

    float BodyY => figure.Transform.FindChild("body")!.Entity.Transform.AnchoredPosition.Y;

    [Fact]
    public void PlaysLoopsHoldsTheEndAndQueues()
    {
        figure.SetAnimation("Idle1", true);
        host.Step(30, 1 / 60f);
        Assert.Equal(5, BodyY, 1);
        // 1.5 s in total, half a second into the second round, so the height is 5 again.
        host.Step(60, 1 / 60f);
        Assert.Equal(5, BodyY, 1); // looped once

        figure.SetAnimation("Jump", false);
        figure.AddAnimation("Idle1", true);
        host.Step(15, 1 / 60f);
        Assert.Equal("Jump", figure.CurrentAnimation);
        // 31 frames are about 0.517 s, past Jump's 0.5 s, so the queued animation has taken over.
        host.Step(16, 1 / 60f);
        Assert.Equal("Idle1", figure.CurrentAnimation);
        Assert.True(figure.Loop);
    }

    [Fact]
    public void MixBlendsFromTheCurrentPose()
    {
        figure.SetAnimation("Idle1", true);
        // No frame has run yet, so the mix starts from Idle1's first key, height 0.
        figure.SetAnimation("Jump", false, 0.2f);
        host.Step(6, 1 / 60f); // half-way through the mix: half of Jump's 120 at 0.1 s
        Assert.Equal(0.5f * 120, BodyY, 0);
        host.Step(12, 1 / 60f);
        // At 0.3 s the 0.2 s mix is over and Jump alone counts: 100 + 100 × 0.3 / 0.5 = 160.
        Assert.Equal(160, BodyY, 0);
    }

    [Fact]
    public void UnknownNamesAreLoggedAndTheCurrentAnimationStays()
    {
        figure.SetAnimation("Idle1", true);
        using var log = new LogRecorder();
        figure.SetAnimation("Dance", true);
        Assert.Equal("Idle1", figure.CurrentAnimation);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void SwappingTheMaterialAndDrawingOrderTakesEffectOnReinitialise()
    {
        var other = new Sprite("other", new Texture("o", 40, 40, new byte[6400]));
        // The material swaps sprites by part name, and the part takes the new sprite's 40×40 size
        // once Reinitialize has run.
        figure.Material = new FigureMaterial("char01", new Dictionary<string, Sprite> { ["body"] = other });
        figure.Reinitialize();
        figure.DrawingOrder = 5;
        host.Step();
        var item = Runtime.DrawList.Items.Single(i => i.Graphic.Entity.Name == "body");
        Assert.Same(other.Texture, item.Texture);
        Assert.Equal(new Vector2(40, 40), figure.Transform.FindChild("body")!.Entity.Transform.Size);
        Assert.Equal(5, figure.DrawingOrder);
    }
}
