/*
 * Plays a one-second pen stroke once on start, with all tweens placed by absolute time on one
 * sequence and Step adding an x and a y tween per leg.
 */
using Zuppets.Engine.Core;
using System.Numerics;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>The hint pen drawing a quick circle stroke over the hinted creature, then hiding itself.</summary>
public sealed class ZuppetHintPen : Behaviour
{
    public UiRect hintPenRect;
    public Image hintPenimg;

    protected override void OnStart()
    {
        hintPenimg.Color = hintPenimg.Color.WithAlpha(0f);
        var seq = Tweens.Sequence();
        seq.Insert(0f, Tweens.FadeTo(hintPenimg, 1f, 0.2f).SetEase(Ease.InCubic));
        // Each leg starts as the last ends (0.2 + 0.05 = 0.25, then 0.35 and 0.5), so changing a
        // duration means shifting the later starts.
        Step(seq, 0.2f, -29f, 18f, 0.05f, Ease.OutQuad, Ease.InQuad);
        Step(seq, 0.25f, 20f, 69f, 0.1f, Ease.InQuad, Ease.OutQuad);
        Step(seq, 0.35f, 56f, 18f, 0.15f, Ease.OutQuad, Ease.InQuad);
        Step(seq, 0.5f, 11f, -13.5f, 0.2f, Ease.InQuad, Ease.OutQuad);
        seq.Insert(0.5f, Tweens.FadeTo(hintPenimg, 0f, 0.5f).SetEase(Ease.InCubic));
        seq.InsertCallback(1f, () => Entity.SetActive(false));
    }

    /// <summary>
    /// Different eases on the two axes bend the leg; equal ones would draw it straight.
    /// </summary>
    private void Step(Sequence seq, float at, float x, float y, float duration, Ease easeX, Ease easeY)
    {
        seq.Insert(at, Tweens.AnchorXTo(hintPenRect, x, duration).SetEase(easeX));
        seq.Insert(at, Tweens.AnchorYTo(hintPenRect, y, duration).SetEase(easeY));
    }
}
