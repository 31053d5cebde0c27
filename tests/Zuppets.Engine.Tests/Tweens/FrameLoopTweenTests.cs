/*
 * Checks where tweens run within the engine's frame: after the update step and before the late
 * step, once per frame, on scaled time. The tests place a tween among behaviours, destroyed
 * objects or scene switches, step a headless host, and read the value or the tween's active state.
 * Each test creates its host first, because entities, scenes and tweens are reached through static
 * types.
 */
namespace Zuppets.Engine.Tests.Tweens;

using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using EngineTime = Zuppets.Engine.Time.Time;
using SceneDefinition = Zuppets.Engine.Scenes.SceneDefinition;
using Scenes = Zuppets.Engine.Scenes.Scenes;

/// <summary>Tweens as the engine's frame loop drives them.</summary>
public class FrameLoopTweenTests : TweenTest
{
    /// <summary>Destroys its object on the given frame, from its every-frame step (before the tween step).</summary>
    sealed class SelfDestruct : Behaviour
    {
        /// <summary>
        /// Stays 0 until a test sets it, which matches none of the stepped frames, since those
        /// count from 1.
        /// </summary>
        public int OnFrame;
        protected internal override void OnUpdate()
        {
            if (EngineTime.FrameCount == OnFrame) Entity.Destroy(Entity);
        }
    }

    /// <summary>Starts a tween from its every-frame step on its first frame and notes the value its late step sees.</summary>
    sealed class Mover : Behaviour
    {
        public readonly List<float> SeenLate = new();
        float x;
        protected internal override void OnUpdate()
        {
            // The frame check lets the tween start once; otherwise a new one would begin from the
            // current value on each update.
            if (EngineTime.FrameCount == 1) Tweens.To(() => x, v => x = v, 1, 1).SetEase(Ease.Linear).SetTarget(this);
        }
        protected internal override void OnLateUpdate() => SeenLate.Add(x);
    }

    [Fact]
    public void Tween_started_in_an_update_moves_in_that_frame_before_the_late_step()
    {
        using var host = new HeadlessHost();
        var mover = new Entity("mover").AddComponent<Mover>();
        // The late step of frame 1 already sees 0.25, so a tween started during an update receives
        // that frame's full time.
        host.Step(3, 0.25f);
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f }, mover.SeenLate);
    }

    [Fact]
    public void Frame_loop_advances_tweens_once_per_frame_on_scaled_time()
    {
        using var host = new HeadlessHost();
        var x = new Box();
        x.To(10, 1).SetEase(Ease.Linear);
        host.Step(30, 1 / 60f);
        Assert.Equal(5, x.V, 3);
        EngineTime.Scale = 0.5f;
        // The first 30 frames cover 0.5 s and reach 5. At half scale the next 30 add only 0.25 s,
        // so the value is 7.5 and not 10.
        host.Step(30, 1 / 60f);
        Assert.Equal(7.5f, x.V, 3);
    }

    [Fact]
    public void Object_destroyed_in_an_update_stops_its_tweens_in_that_frame()
    {
        using var host = new HeadlessHost();
        var e = new Entity("cloud");
        var killer = e.AddComponent<SelfDestruct>();
        host.Step(1);
        // The count has to be read after the first step, so that the destroy falls in the very
        // next frame, the first one in which the tween could move.
        killer.OnFrame = EngineTime.FrameCount + 1;
        int done = 0;
        var move = e.Transform.AnchorXTo(100, 1).SetEase(Ease.Linear).OnComplete(() => done++);
        host.Step(1);
        Assert.False(move.IsActive);
        // Still at zero: the update destroyed the object before the tween step of that frame could
        // move it.
        Assert.Equal(Vector2.Zero, e.Transform.AnchoredPosition);
        // Two more seconds, twice the tween's length, would reveal a completion that was merely
        // late.
        host.Step(120);
        Assert.Equal(0, done);
    }

    [Fact]
    public void Scene_change_stops_the_old_scene_tweens_and_spares_survivors()
    {
        using var host = new HeadlessHost();
        int cycles = 0;
        Tween loop = null;
        Scenes.Register("InGameScene", new SceneDefinition(() =>
        {
            var creature = new Entity("creature").Transform;
            // Loops without end, with a callback at the 1 s end of the pass, so only the scene
            // change can stop the counting.
            loop = Tweens.Sequence()
                .Append(creature.AnchorXTo(100, 1))
                .InsertCallback(1, () => cycles++)
                .SetLoops(-1, LoopType.Yoyo);
        }));
        Scenes.Register("LobbyScene", new SceneDefinition(() => { }));
        var loader = new Entity("Loader");
        Entity.KeepAcrossScenes(loader);
        var fade = loader.AddComponent<Group>().FadeTo(0, 2);

        Scenes.Load("InGameScene");
        // At 1.5 s the callback has run once and the second pass is half done. The 3 s that follow
        // the switch would bring further callbacks if the loop were still alive.
        host.StepSeconds(1.5f);
        Assert.Equal(1, cycles);
        Scenes.Load("LobbyScene");
        host.StepSeconds(3);
        Assert.Equal(1, cycles);
        Assert.False(loop!.IsActive);
        // The fade belongs to the kept loader, so its 2 s carry on through the switch and finish
        // at alpha 0.
        Assert.False(fade.IsActive); // ran to its end
        Assert.Equal(0, loader.GetComponent<Group>()!.Alpha);
    }
}
