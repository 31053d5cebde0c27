using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Catch;

/// <summary>A screen's top caption in both languages and the mascot's text panel; the screens move and bob them.</summary>
public sealed class CatchCaption
{
    /// <summary>Where the mascot waits off screen, its text panel with it.</summary>
    public const float OffLeft = -1300f;

    public UiRect rect;
    public Entity caption_kr, caption_en;
    public UiRect rect_bloomy, rect_text_panel;
    public Tween bob;

    /// <summary>Shows the caption of the player's language.</summary>
    public void ShowLanguage()
    {
        bool korean = GameMgr.user_lang == (int)LANG.KR;
        caption_kr.SetActive(korean);
        caption_en.SetActive(!korean);
    }

    public void StartBob(float y, float seconds)
    {
        bob?.Kill();
        bob = CatchFx.Bob(rect, y, seconds);
    }

    public void StopBob()
    {
        bob?.Kill();
        bob = null;
    }

    /// <summary>The mascot off to the left and the panel folded, ready to come in.</summary>
    public void HideMascot()
    {
        if (rect_bloomy != null) rect_bloomy.AnchoredPosition = new Vector2(OffLeft, rect_bloomy.AnchoredPosition.Y);
        if (rect_text_panel != null) rect_text_panel.LocalScale = Vector3.Zero;
    }

    /// <summary>The mascot slides in and its panel pops up <paramref name="panelAfter"/> seconds into <paramref name="seq"/>.</summary>
    public void MascotIn(Sequence seq, float at, float panelAt)
    {
        if (rect_bloomy != null) seq.Insert(at, rect_bloomy.AnchorXTo(-450f, 0.7f).SetEase(Ease.OutExpo));
        if (rect_text_panel != null) seq.Insert(panelAt, rect_text_panel.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack));
    }
}
