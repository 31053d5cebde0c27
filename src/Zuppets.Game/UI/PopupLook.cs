using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.UI;

/// <summary>What every popup shares: the scale-in and scale-out, and the title line (text 738, wings moved for English).</summary>
public static class PopupLook
{
    /// <summary>Shows the panel at 0.6 and scales it to 1 in 0.2 s with a little overshoot.</summary>
    public static void ScaleIn(UiRect rect)
    {
        rect.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        rect.Entity.SetActive(true);
        rect.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack);
    }

    /// <summary>Scales the panel to 0.5 in 0.1 s, then runs <paramref name="closed"/>.</summary>
    public static void ScaleOut(UiRect rect, Action closed) => rect.ScaleTo(0.5f, 0.1f).SetEase(Ease.InSine).OnComplete(closed);

    public const int TitleText = 738;

    public static void SetTitle(Label title, UiRect wing_L, UiRect wing_R, Vector2 left, Vector2 right)
    {
        if (title != null) title.Text = GameMgr.GetText(TitleText);
        if (GameMgr.user_lang != (int)LANG.EN) return;
        if (wing_L != null) wing_L.AnchoredPosition = left;
        if (wing_R != null) wing_R.AnchoredPosition = right;
    }
}
