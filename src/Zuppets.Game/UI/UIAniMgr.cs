using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;

namespace Zuppets.Game.UI;

/// <summary>Idle animations for popup elements: a bounce every 2.9 s and a gentle tilt; one per element.</summary>
public class UIAniMgr
{
    public readonly List<Tween> seq_list = new();
    public readonly Dictionary<UiRect, int> rect_id = new();

    /// <summary>Bounces each element every 2.9 s; stops at the first element this object already animates.</summary>
    public void Boing(params UiRect[] elements)
    {
        foreach (UiRect rect in elements)
        {
            if (rect_id.ContainsKey(rect)) return;
            float y0 = rect.AnchoredPosition.Y;
            Sequence seq = Tweens.Sequence();
            seq.Insert(0f, Tweens.AnchorYTo(rect, y0 + 11, 0.3f));
            seq.Insert(0f, Tweens.ScaleYTo(rect, 1.1f, 0.2f));
            seq.Insert(0.3f, Tweens.AnchorYTo(rect, y0 - 1, 0.1f));
            seq.Insert(0.3f, Tweens.ScaleYTo(rect, 1f, 0.1f));
            seq.Insert(0.4f, Tweens.AnchorYTo(rect, y0 + 6, 0.3f));
            seq.Insert(0.4f, Tweens.ScaleYTo(rect, 1.05f, 0.2f));
            seq.Insert(0.7f, Tweens.AnchorYTo(rect, y0 - 0.5f, 0.1f));
            seq.Insert(0.7f, Tweens.ScaleYTo(rect, 1f, 0.1f));
            seq.Insert(0.8f, Tweens.AnchorYTo(rect, y0, 0.1f));
            seq.PrependInterval(2f);
            seq.SetEase(Ease.Linear).SetAutoKill(false).OnComplete(() => seq.Restart(true));
            Add(rect, seq);
        }
    }

    /// <summary>Tilts each element to 2° and back for ever; same stopping rule as <see cref="Boing"/>.</summary>
    public void Flapping(params UiRect[] elements)
    {
        foreach (UiRect rect in elements)
        {
            if (rect_id.ContainsKey(rect)) return;
            Vector3 euler = rect.LocalEuler;
            Tween tilt = Tweens.LocalRotateTo(rect, new Vector3(0, euler.Y, 2f), 0.6f, RotateMode.Shortest)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            Add(rect, tilt);
        }
    }

    void Add(UiRect rect, Tween tween)
    {
        rect_id[rect] = seq_list.Count;
        seq_list.Add(tween);
    }

    public void RemoveAll()
    {
        foreach (Tween tween in seq_list) tween.Kill();
        seq_list.Clear();
        rect_id.Clear();
    }
}
