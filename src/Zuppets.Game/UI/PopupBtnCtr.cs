/*
 * Shrinks a button's rect on press, then on release swells it past full size and settles it at 1;
 * each handler first kills the other's animation.
 */
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Engine.Tweens;

namespace Zuppets.Game.UI;

/// <summary>The squash-and-pop press feedback of a button.</summary>
public class PopupBtnCtr : Behaviour
{
    public UiRect rect;
    /// <summary>
    /// Offset from full size: 0.1 presses to 0.9 and pops to 1.1.
    /// </summary>
    public float to_scale = 0.1f;
    public Sequence BtnUpSequence;
    Tween press;

    /// <summary>Binds the feedback to <paramref name="button"/>'s press and release.</summary>
    public void Bind(Button button)
    {
        button.OnPress.AddListener(OnPress);
        button.OnRelease.AddListener(OnRelease);
    }

    public void OnPress()
    {
        BtnUpSequence?.Kill();
        press = Tweens.ScaleTo(rect, 1 - to_scale, 0.1f).SetEase(Ease.Linear);
    }

    public void OnRelease()
    {
        // A tap shorter than 0.1 s leaves the shrink running, and both would drive the scale.
        press?.Kill();
        BtnUpSequence?.Kill();
        BtnUpSequence = Tweens.Sequence();
        BtnUpSequence.Append(Tweens.ScaleTo(rect, 1 + to_scale, 0.1f).SetEase(Ease.Linear));
        BtnUpSequence.Append(Tweens.ScaleTo(rect, 1f, 0.1f).SetEase(Ease.Linear));
    }
}
