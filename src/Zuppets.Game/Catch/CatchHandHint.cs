/*
 * Glides a hand picture along a path in an endless loop. Set only stores the path, and OnEnable
 * builds the loop from it, so a Set on a showing hand has no effect until the next enable.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Catch;

/// <summary>A pointing hand that shows a drag: it glides from one point to another and fades, again and again while shown.</summary>
public sealed class CatchHandHint : Behaviour
{
    Vector2 from, to;
    float seconds;
    Sequence loop;

    public void Set(Vector2 start, Vector2 end, float duration)
    {
        from = start;
        to = end;
        seconds = duration;
    }

    protected override void OnEnable()
    {
        var rect = Transform;
        var img = Entity.GetComponent<Image>();
        rect.AnchoredPosition = from;
        loop?.Kill();
        loop = Tweens.Sequence();
        loop.Insert(0f, rect.AnchorTo(to, seconds).SetEase(Ease.InOutSine));
        if (img != null)
        {
            img.Alpha = 1f;
            // For a glide of 1.6 seconds, the fade ends at 2.0, the jump back runs unseen until
            // 2.01 and the hand is visible again at 2.21.
            loop.Insert(seconds, img.FadeTo(0f, 0.4f));
            loop.Insert(seconds + 0.4f, rect.AnchorTo(from, 0.01f));
            loop.Insert(seconds + 0.41f, img.FadeTo(1f, 0.2f));
        }
        loop.SetLoops(-1);
    }

    protected override void OnDisable()
    {
        loop?.Kill();
        loop = null;
    }
}
