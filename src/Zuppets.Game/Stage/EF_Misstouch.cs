using Zuppets.Engine.Core;
using System.Numerics;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>The small, soft mark where a tap missed: puffs in, gives a little shake, fades away and removes itself.</summary>
public sealed class EF_Misstouch : Behaviour
{
    protected override void OnStart()
    {
        var rect = Entity.GetComponent<UiRect>();
        rect.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        var seq = Tweens.Sequence();
        seq.Insert(0f, Tweens.ScaleTo(rect, 1f, 0.2f).SetEase(Ease.OutBack));
        float[] angles = { 8, -8, 6, -6, 3, 0 };
        for (int i = 0; i < angles.Length; i++)
            seq.Insert(0.1f + 0.075f * i, Tweens.LocalRotateTo(rect, new Vector3(0, 0, angles[i]), 0.075f));
        seq.Insert(0.55f, Tweens.ScaleTo(rect, 0f, 0.15f).SetEase(Ease.InBack));
        Entity.Destroy(Entity, 0.7f);
    }
}
