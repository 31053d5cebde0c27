/*
 * Checks how tweens depend on the entity they are tied to through SetTarget. Destroying an entity
 * must silently stop the tweens aimed at its transform or at a descendant's, along with sequences
 * that hold such a tween, while deactivating an entity leaves its tweens running. The tests read
 * and write real transform properties and feed time straight to the tweens, without a host.
 */
namespace Zuppets.Engine.Tests.Tweens;

using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;

public class TweenTargetTests : TweenTest
{
    [Fact]
    public void Destroying_an_object_kills_its_tweens_and_sequences_holding_one_silently()
    {
        var parent = new Entity("obstacle");
        var child = new Entity("picture", parent.Transform);
        var rect = child.Transform;
        int callbacks = 0;
        var own = Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, new Vector2(100, 0), 1)
            .SetTarget(rect).OnComplete(() => callbacks++);
        var flight = Tweens.Sequence()
            .Append(Tweens.To(() => rect.LocalScale, s => rect.LocalScale = s, Vector3.Zero, 1).SetTarget(rect))
            .InsertCallback(0.5f, () => callbacks++);
        var bystander = new Box().To(1, 1);
        // Stops before the callback at 0.5 and before either tween completes, so any count above
        // zero would come from after the destruction.
        RunTo(0.25);
        var frozen = rect.AnchoredPosition;

        Entity.Destroy(parent); // the child goes with it
        RunTo(2);

        Assert.False(own.IsActive);
        Assert.False(flight.IsActive);
        Assert.False(bystander.IsActive); // completed normally
        Assert.Equal(0, callbacks);
        Assert.Equal(frozen, rect.AnchoredPosition);
    }

    [Fact]
    public void Tweens_on_an_inactive_object_keep_running()
    {
        var e = new Entity("hidden");
        e.SetActive(false);
        var rect = e.Transform;
        Tweens.To(() => rect.Size, s => rect.Size = s, new Vector2(200, 100), 1).SetTarget(rect).SetEase(Ease.Linear);
        // Halfway to (200, 100) is (150, 100) because a new entity's size starts at 100 by 100.
        RunTo(0.5);
        Assert.Equal(new Vector2(150, 100), rect.Size);
    }
}
