using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.UI;

/// <summary>The title line the question and message popups share: text 738, wings moved for English.</summary>
public static class PopupTexts
{
    public const int TitleText = 738;

    public static void SetTitle(Label title, UiRect wing_L, UiRect wing_R, Vector2 left, Vector2 right)
    {
        if (title != null) title.Text = GameMgr.GetText(TitleText);
        if (GameMgr.user_lang != (int)LANG.EN) return;
        if (wing_L != null) wing_L.AnchoredPosition = left;
        if (wing_R != null) wing_R.AnchoredPosition = right;
    }
}
