/*
 * Checks that each tween shortcut on rects and UI components starts from the current value, writes
 * only its own part of the property, and records its target. Most tests set a starting state,
 * create the tween with linear easing, advance with RunTo, inherited from TweenTest, and compare
 * the value reached. With linear easing the half-way value is the mean of start and end. RunTo
 * takes a time counted from the start of the test, not a step length.
 */
namespace Zuppets.Engine.Tests.Tweens;

using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

public class PropertyTweenTests : TweenTest
{
    // Each shortcut, half way through a linear 1 s tween from the object's starting values: scale 1,
    // anchored (10, 20, 30), size 100 x 100.
    public static TheoryData<string, Func<UiRect, Tween>, Func<UiRect, Vector3>, Vector3> Shortcuts => new()
    {
        { "scale", r => r.ScaleTo(new Vector3(3, 5, 1), 1), r => r.LocalScale, new(2, 3, 1) },
        { "scale n", r => r.ScaleTo(0, 1), r => r.LocalScale, new(0.5f) },
        { "scale x", r => r.ScaleXTo(-1, 1), r => r.LocalScale, new(0, 1, 1) },
        { "scale y", r => r.ScaleYTo(2, 1), r => r.LocalScale, new(1, 1.5f, 1) },
        { "anchor", r => r.AnchorTo(new Vector2(30, -20), 1), r => r.AnchoredPosition3D, new(20, 0, 30) },
        { "anchor x", r => r.AnchorXTo(-10, 1), r => r.AnchoredPosition3D, new(0, 20, 30) },
        { "anchor y", r => r.AnchorYTo(40, 1), r => r.AnchoredPosition3D, new(10, 30, 30) },
        { "anchor 3d", r => r.Anchor3DTo(new Vector3(0, 0, -500), 1), r => r.AnchoredPosition3D, new(5, 10, -235) },
        { "anchor z", r => r.AnchorZTo(-230, 1), r => r.AnchoredPosition3D, new(10, 20, -100) },
        { "size", r => r.SizeTo(new Vector2(410, 64), 1), r => new Vector3(r.Size, 0), new(255, 82, 0) },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void Shortcut_moves_its_property_from_the_current_value(string name, Func<UiRect, Tween> make,
        Func<UiRect, Vector3> read, Vector3 expected)
    {
        var rect = new Entity(name).Transform;
        // This must come before make runs, as the expected values assume it as the start: "anchor
        // x" goes from 10 to -10 and is 0 half way, with y and z left at 20 and 30.
        rect.AnchoredPosition3D = new Vector3(10, 20, 30);
        var tween = make(rect).SetEase(Ease.Linear);
        // The target ties the tween to its object, so it has to be set by the shortcut itself and
        // not by the caller.
        Assert.Same(rect, tween.Target);
        RunTo(0.5);
        Assert.Equal(expected, read(rect));
    }

    [Fact]
    public void Single_axis_tweens_leave_the_other_axes_to_other_tweens()
    {
        var rect = new Entity("squash").Transform;
        rect.ScaleYTo(1.04f, 0.25f).SetEase(Ease.Linear);
        // Runs beside the y tween on the same LocalScale. If either wrote the whole vector from
        // its own start, it would put the other axis back to 1.
        rect.ScaleXTo(0.975f, 0.25f).SetEase(Ease.Linear);
        RunTo(0.25);
        Assert.Equal(new Vector3(0.975f, 1.04f, 1), rect.LocalScale);
    }

    [Theory] // z from 350 deg to the given end, value half way
    [InlineData(10f, RotateMode.Shortest, 360f)]
    [InlineData(10f, RotateMode.Beyond360, 180f)]
    [InlineData(-350f, RotateMode.Shortest, 360f)]
    [InlineData(710f, RotateMode.Beyond360, 530f)]
    public void Rotation_turns_the_short_way_or_literally(float endZ, RotateMode mode, float halfway)
    {
        var rect = new Entity("medal").Transform;
        rect.LocalEuler = new Vector3(0, 0, 350);
        // Shortest picks the turn of least size: from 350 to 10 it adds 20, ending at 370, so half
        // way is 360. Beyond360 takes the number literally, giving (350 + 10) / 2 = 180 or (350 +
        // 710) / 2 = 530.
        rect.LocalRotateTo(new Vector3(0, 0, endZ), 1, mode).SetEase(Ease.Linear);
        RunTo(0.5);
        // The angle is read back without wrapping, so 360 is expected and not 0.
        Assert.Equal(halfway, rect.LocalEuler.Z, 3);
    }

    [Fact]
    public void World_rotation_accounts_for_the_parent()
    {
        var parent = new Entity("lid");
        parent.Transform.LocalEuler = new Vector3(0, 0, 30);
        var child = new Entity("stamp", parent.Transform).Transform;
        // The goal is a world angle. Under a parent turned by 30 degrees, a world angle of 90
        // leaves 60 for the child's local one.
        child.RotateTo(new Vector3(0, 0, 90), 1).SetEase(Ease.Linear);
        RunTo(1);
        Assert.Equal(60, child.LocalEuler.Z, 3);
        Assert.Equal(90, child.WorldEuler.Z, 3);
    }

    // Fades of each kind of element, half way through a linear 1 s fade from alpha 1 to 0.2.
    public static TheoryData<string, Func<Entity, (Tween tween, Func<float> alpha)>> Fades => new()
    {
        { "image", e => { var c = e.AddComponent<Image>(); return (c.FadeTo(0.2f, 1), () => c.Color.A); } },
        { "label", e => { var c = e.AddComponent<Label>(); return (c.FadeTo(0.2f, 1), () => c.Color.A); } },
        { "outline", e => { var c = e.AddComponent<TextOutline>(); c.Alpha = 1; return (c.FadeTo(0.2f, 1), () => c.Color.A); } },
        { "group", e => { var c = e.AddComponent<Group>(); return (c.FadeTo(0.2f, 1), () => c.Alpha); } },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void Fade_moves_only_the_alpha(string name, Func<Entity, (Tween tween, Func<float> alpha)> make)
    {
        var e = new Entity(name);
        // Each factory adds its component, starts the fade at once and returns a reader for the
        // alpha. The easing can still be changed afterwards because no time has passed yet.
        var (tween, alpha) = make(e);
        tween.SetEase(Ease.Linear);
        RunTo(0.5);
        Assert.Equal(0.6f, alpha(), 4);
        // The target is the component being faded, not the entity that holds it.
        Assert.IsAssignableFrom<Component>(tween.Target);
    }

    [Fact]
    public void Colour_and_fade_of_one_picture_combine()
    {
        var image = new Entity("portrait").AddComponent<Image>();
        image.Color = new Color(0.3f, 0.3f, 0.3f, 1);
        image.ColorTo(Color.White, 1).SetEase(Ease.Linear);
        var label = new Entity("number").AddComponent<Label>();
        label.Color = new Color(1, 0, 0, 1);
        label.ColorTo(Color.White, 1).SetEase(Ease.Linear);
        RunTo(0.5);
        // The colour tween also carries alpha, from 1 to 1, and is updated first, so the fade has
        // the last word on alpha.
        image.FadeTo(0, 0.5f).SetEase(Ease.Linear); // started later: the last updated wins on alpha only
        RunTo(0.75);
        // At 0.75 s the colour is 0.3 + 0.7 x 0.75 = 0.825, while the fade is half way through its
        // 0.5 s, so alpha is 0.5. The label has no fade and keeps alpha 1.
        Assert.Equal(new Color(0.825f, 0.825f, 0.825f, 0.5f), image.Color);
        Assert.Equal(new Color(1, 0.75f, 0.75f, 1), label.Color);
    }
}
