using System.Numerics;
using Zuppets.Art.Maps;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Stage;

/// <summary>
/// The small moving things of an area (a bird, a snail, petals, water glints) from the cells "life_1[]".."life_4[]"
/// of its cut-out row, "[kind:x:y]": sprites behind the creatures that never catch taps (a tap on one is a tap on
/// the scene), each moved by a looping tween.
/// </summary>
public static class StageLife
{
    public const int Details = 4;

    /// <summary>The area's details in table order; a cell naming a kind the art does not paint is logged and left out.</summary>
    public static List<(string Kind, Vector2 At)> Read(DataMgr data, int row)
    {
        var list = new List<(string, Vector2)>(Details);
        if (row < 0 || row >= data.GetDataLength(TABLE_TYPE.STAGE_RMVBG)) return list;
        for (int n = 1; n <= Details; n++)
        {
            var cell = data.GetData(TABLE_TYPE.STAGE_RMVBG, $"life_{n}[]", row);
            if (cell.Length == 0) continue;
            string kind = Cell.Text(cell[0]);
            if (cell.Length < 3 || !LifeArt.Knows(kind))
            {
                Log.Error($"Table_Stage_RmvBg row {row}: life_{n}[] is not [kind:x:y] of a painted kind; left out");
                continue;
            }
            list.Add((kind, new Vector2(Cell.Float(cell, 1), Cell.Float(cell, 2))));
        }
        return list;
    }

    /// <summary>Places one detail in the layer and sets it moving; <paramref name="phase"/> (0..1) keeps neighbours out of step.</summary>
    public static Image Place(Transform layer, string kind, Vector2 at, float phase)
    {
        var (_, w, h) = Array.Find(LifeArt.Kinds, k => k.Kind == kind);
        var e = UiBuild.Node("Life_" + kind, layer, at, new Vector2(w, h));
        var img = e.AddComponent<Image>();
        img.Sprite = StageArt.Sprite(LifeArt.Name(kind));
        img.TouchTarget = false;
        Animate((UiRect)e.Transform, img, kind, phase);
        return img;
    }

    private static void Animate(UiRect r, Image img, string kind, float phase)
    {
        var p = r.AnchoredPosition;
        float wait = phase * 2f;
        switch (kind)
        {
            case "bird":
                // Two hops, a look round, two hops back.
                var hops = Tweens.Sequence().AppendInterval(1.6f + wait);
                Hop(hops, r, p.Y);
                hops.AppendInterval(1.4f).Append(r.ScaleXTo(-1f, 0.1f)).AppendInterval(2.2f);
                Hop(hops, r, p.Y);
                hops.AppendInterval(1.2f).Append(r.ScaleXTo(1f, 0.1f));
                hops.SetLoops(-1);
                break;
            case "snail":
                var crawl = Tweens.Sequence().AppendInterval(wait);
                crawl.Append(r.AnchorXTo(p.X + 40, 10f)).Append(r.ScaleXTo(-1f, 0.4f)).Append(r.AnchorXTo(p.X, 10f)).Append(r.ScaleXTo(1f, 0.4f));
                crawl.SetLoops(-1);
                break;
            case "butterfly":
            case "bee":
                bool bee = kind == "bee";
                r.AnchorXTo(p.X + (bee ? 90 : 70), bee ? 2.6f : 4.2f).SetEase(Ease.InOutSine).SetDelay(wait).SetLoops(-1, LoopType.Yoyo);
                r.AnchorYTo(p.Y + (bee ? 10 : 18), bee ? 0.32f : 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                if (!bee) r.ScaleXTo(0.35f, 0.16f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
            case "crab":
            case "gull":
                bool gull = kind == "gull";
                r.AnchorXTo(p.X + (gull ? 160 : 36), gull ? 8f : 1.5f).SetEase(Ease.InOutSine).SetDelay(wait).SetLoops(-1, LoopType.Yoyo);
                if (gull) r.AnchorYTo(p.Y + 14, 1.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                else r.LocalRotateTo(new Vector3(0, 0, 6), 0.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
            case "petal":
            case "leaf":
            case "bubble":
                // Drifts away (down and across, or up for a bubble), fading in and out, then starts again.
                bool bubble = kind == "bubble";
                var to = p + (bubble ? new Vector2(18, 150) : new Vector2(200, -130));
                img.Color = img.Color.WithAlpha(0f);
                var drift = Tweens.Sequence().AppendInterval(wait);
                float start = drift.Duration;
                drift.Insert(start, Tweens.FadeTo(img, 1f, 0.8f));
                drift.Insert(start, r.AnchorTo(to, 6f).SetEase(Ease.InOutSine));
                if (!bubble) drift.Insert(start, r.LocalRotateTo(new Vector3(0, 0, 170), 6f).SetEase(Ease.InOutSine));
                drift.Insert(start + 5.1f, Tweens.FadeTo(img, 0f, 0.9f));
                drift.AppendInterval(1.5f);
                drift.SetLoops(-1);
                break;
            case "shimmer":
                Tweens.FadeTo(img, 0.15f, 1.3f).SetEase(Ease.InOutSine).SetDelay(wait).SetLoops(-1, LoopType.Yoyo);
                r.ScaleXTo(1.3f, 1.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
            default:
                r.ScaleTo(0.35f, 0.9f).SetEase(Ease.InOutSine).SetDelay(wait).SetLoops(-1, LoopType.Yoyo);
                r.LocalRotateTo(new Vector3(0, 0, 45), 1.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }

    private static void Hop(Sequence seq, UiRect r, float y)
    {
        for (int i = 0; i < 2; i++)
            seq.Append(r.AnchorYTo(y + 9, 0.12f).SetEase(Ease.OutQuad)).Append(r.AnchorYTo(y, 0.12f).SetEase(Ease.InQuad));
    }
}
