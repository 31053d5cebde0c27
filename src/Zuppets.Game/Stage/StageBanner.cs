/*
 * Builds one sequence for a result banner and starts it from OnStart. Play keeps that sequence in
 * timeOverMainSequence, which lets a subclass change it after the base OnStart, or kill it and
 * call Play again.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>The clear and fail banners: the backdrop darkens, the words pulse and wiggle, the creature bobs.</summary>
public abstract class StageBanner : Behaviour
{
    public UiRect stageFailTextRect, zuppetRect;
    public Image BackGround;
    public Sequence timeOverMainSequence;

    protected override void OnStart() => Play();

    protected void Play()
    {
        BackGround.Color = BackGround.Color.WithAlpha(0f);
        var seq = Tweens.Sequence();
        seq.Insert(0f, Tweens.FadeTo(BackGround, 200f / 255f, 1f));
        seq.Insert(0f, stageFailTextRect.ScaleTo(1.1f, 0.2f));
        seq.Insert(0.2f, stageFailTextRect.ScaleTo(1f, 0.2f));
        // Step i starts at 0.2 + 0.1 * i seconds, so the last starts at 0.6 s and leaves the words
        // upright at 0.7 s.
        float[] angles = { 3, -3, 3, -3, 0 };
        for (int i = 0; i < angles.Length; i++)
            seq.Insert(0.2f + 0.1f * i, stageFailTextRect.LocalRotateTo(new Vector3(0, 0, angles[i]), 0.1f));
        // Read before the creature is lowered by 20, because this height is the tween's target.
        float rest = zuppetRect.AnchoredPosition.Y;
        zuppetRect.AnchoredPosition = new Vector2(zuppetRect.AnchoredPosition.X, rest - 20f);
        seq.Insert(0f, zuppetRect.AnchorYTo(rest, 1f).SetLoops(9999, LoopType.Yoyo));
        timeOverMainSequence = seq;
    }
}
