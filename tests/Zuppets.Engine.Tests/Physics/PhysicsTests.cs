/*
 * Checks ray casts against colliders on a canvas layer, and how bodies move. CatchScreen builds a
 * camera and a layer drawn through it, and the ray tests place colliders on that layer and cast
 * from screen points. The movement test needs neither, only an entity with a Body and host frames
 * of a chosen length.
 */
using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Physics;
using Zuppets.Engine.UI;
using static Zuppets.Engine.Tests.UiBuilder;

namespace Zuppets.Engine.Tests.Physics;

using Physics = Zuppets.Engine.Physics.Physics;

public class PhysicsTests : IDisposable
{
    readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    (Camera Cam, Layer Layer) CatchScreen(bool perspective)
    {
        var camEntity = new Entity("cam");
        camEntity.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camEntity.AddComponent<Camera>();
        cam.Orthographic = !perspective;
        var layer = Layer("catch");
        layer.Camera = cam;
        // The camera stands at z -10, so this distance puts the layer's plane at z 10.
        layer.PlaneDistance = 20;
        return (cam, layer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARayFromThePointerHitsTheMedalUnderItAndReportsItsBody(bool perspective)
    {
        var (cam, layer) = CatchScreen(perspective);
        var medal = Image("medal", layer.Transform, new(200, -100), new(100, 100));
        var body = medal.Entity.AddComponent<Body>();
        var face = new Entity("face", medal.Transform);
        face.Transform.Size = new(100, 100);
        // The collider sits on the child and the body on its parent: the hit must name the child's
        // transform but the parent's body.
        face.AddComponent<BoxCollider>();
        host.Step();

        Assert.True(Physics.Raycast(cam.ScreenPointToRay(Px(230, -80)), out var hit));
        Assert.Same(body, hit.Body);
        Assert.Same(face.Transform, hit.Transform);
        // The medal spans x 150 to 250, so 230 is inside and 300 is 50 past its edge.
        Assert.False(Physics.Raycast(cam, Px(300, -100), out _));
    }

    [Fact]
    public void TheNearestColliderWins()
    {
        var (cam, layer) = CatchScreen(false);
        var back = Image("back", layer.Transform, Vector2.Zero, new(100, 100));
        // The camera looks towards positive z, so this box lies 50 further away than the front
        // sphere.
        back.Transform.AnchoredPosition3D = new Vector3(0, 0, 50);
        back.Entity.AddComponent<BoxCollider>();
        var front = Image("front", layer.Transform, Vector2.Zero, new(100, 100));
        front.Entity.AddComponent<SphereCollider>().Radius = 50;
        Assert.True(Physics.Raycast(cam, Px(0, 0), out var hit));
        Assert.Equal("front", hit.Transform.Entity.Name);
    }

    [Fact]
    public void BodiesMoveByVelocityAtEachFixedStepAfterTheFixedCalls()
    {
        var e = new Entity("medal");
        var body = e.AddComponent<Body>();
        body.Velocity = new Vector3(100, 0, 0);
        host.Step(1, 0.1f); // five fixed steps of 0.02 s
        // Each step adds 100 × 0.02 = 2, and five steps make 10.
        Assert.Equal(10, body.Position.X, 3);
        body.Position = Vector3.Zero;
        body.Velocity = Vector3.Zero;
        // With no velocity a whole frame must leave the body in place.
        host.Step(1, 0.1f);
        Assert.Equal(Vector3.Zero, body.Position);
    }
}
