using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Catch;

/// <summary>The catch's short effects: a pop that swells and fades, a glow that breathes, and effects made from a template that live a while.</summary>
public static class CatchFx
{
    /// <summary>Shows <paramref name="fx"/>, swells it and fades it out over <paramref name="seconds"/>, then hides it and calls <paramref name="done"/>.</summary>
    public static Sequence Pop(Entity fx, float seconds, Action done = null)
    {
        fx.SetActive(true);
        var rect = fx.Transform;
        Vector3 size = rect.LocalScale;
        rect.LocalScale = size * 0.4f;
        var seq = Tweens.Sequence();
        seq.Insert(0f, rect.ScaleTo(size * 1.15f, seconds * 0.45f).SetEase(Ease.OutBack));
        foreach (var g in fx.GetComponentsInChildren<Graphic>())
        {
            g.Alpha = 1f;
            seq.Insert(seconds * 0.45f, g.FadeTo(0f, seconds * 0.55f).SetEase(Ease.InQuad));
        }
        seq.InsertCallback(seconds, () =>
        {
            if (!Entity.IsAlive(fx)) return;
            fx.SetActive(false);
            rect.LocalScale = size;
            foreach (var g in fx.GetComponentsInChildren<Graphic>()) g.Alpha = 1f;
            done?.Invoke();
        });
        return seq;
    }

    /// <summary>A glow that breathes for <paramref name="seconds"/> and then switches off.</summary>
    public static void Pulse(Entity fx, float seconds)
    {
        fx.SetActive(true);
        var rect = fx.Transform;
        rect.LocalScale = Vector3.One;
        var seq = Tweens.Sequence();
        seq.Insert(0f, rect.ScaleTo(1.2f, seconds / 4f).SetEase(Ease.InOutSine).SetLoops(4, LoopType.Yoyo));
        seq.InsertCallback(seconds, () => { if (Entity.IsAlive(fx)) fx.SetActive(false); });
    }

    /// <summary>An effect made from a template under <paramref name="parent"/> at a position and scale; it pops and is destroyed after <paramref name="life"/>.</summary>
    public static Entity Spawn(Template template, UiRect parent, Vector3 pos, float scale, float life)
    {
        if (template == null || parent == null || !Entity.IsAlive(parent.Entity)) return null;
        Entity e = Entity.Instantiate(template, parent);
        var rect = (UiRect)e.Transform;
        rect.AnchoredPosition3D = pos;
        rect.LocalScale = new Vector3(scale, scale, 1);
        Pop(e, life * 0.8f);
        Entity.Destroy(e, life);
        return e;
    }

    /// <summary>Starts an endless up-and-down bob of a rect to <paramref name="y"/>.</summary>
    public static Tween Bob(UiRect rect, float y, float seconds) =>
        rect.AnchorYTo(y, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
