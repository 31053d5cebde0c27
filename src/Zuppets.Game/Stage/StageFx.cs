using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>One-shot bursts (catch, star, cloud, medal): pop in, swell and fade, then hide, ready to play again.</summary>
public static class StageFx
{
    public const float Length = 0.5f;

    public static void Burst(Entity fx)
    {
        if (fx == null) return;
        var img = fx.GetComponent<Image>();
        fx.SetActive(true);
        fx.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        if (img != null) img.Color = img.Color.WithAlpha(1f);
        var seq = Tweens.Sequence();
        seq.Insert(0f, fx.Transform.ScaleTo(1.25f, Length).SetEase(Ease.OutQuad));
        if (img != null) seq.Insert(Length * 0.4f, Tweens.FadeTo(img, 0f, Length * 0.6f).SetEase(Ease.InQuad));
        seq.InsertCallback(Length, () => fx.SetActive(false));
    }
}
