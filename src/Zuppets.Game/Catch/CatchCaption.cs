using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Catch;

/// <summary>A screen's top caption in both languages and the mascot's text panel; the screens move and bob them.</summary>
public sealed class CatchCaption
{
    /// <summary>Where the mascot waits off screen, its text panel with it.</summary>
    public const float OffLeft = -1300f;
    /// <summary>The text panel's place on the mascot.</summary>
    public static readonly Vector2 PanelAt = new(70, 190);

    public UiRect rect;
    public Entity caption_kr, caption_en;
    public UiRect rect_bloomy, rect_text_panel;
    public Tween bob;
    /// <summary>True while a story guides the catch: its guide speaks, so the mascot stays away (one guide at a time).</summary>
    public Func<bool> story_guides;

    public bool StoryGuides => story_guides?.Invoke() ?? false;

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

    /// <summary>The mascot slides back off screen, its panel with it.</summary>
    public void MascotOut()
    {
        if (rect_bloomy != null && rect_bloomy.AnchoredPosition.X > OffLeft) rect_bloomy.AnchorXTo(OffLeft, 0.6f).SetEase(Ease.InBack);
    }

    /// <summary>Whether the mascot or its panel, on screen, covers <paramref name="part"/>.</summary>
    public bool Covers(UiRect part)
    {
        if (rect_bloomy == null || rect_bloomy.AnchoredPosition.X <= OffLeft) return false;
        UiBox box = UiBox.Of(part);
        return UiBox.Of(rect_bloomy).Overlap(box) > 0f || (rect_text_panel.LocalScale.X > 0f && UiBox.Of(rect_text_panel).Overlap(box) > 0f);
    }

    /// <summary>The mascot slides in and its panel pops up <paramref name="panelAfter"/> seconds into <paramref name="seq"/>.</summary>
    public void MascotIn(Sequence seq, float at, float panelAt)
    {
        if (StoryGuides) return;
        if (rect_bloomy != null) seq.Insert(at, rect_bloomy.AnchorXTo(-450f, 0.7f).SetEase(Ease.OutExpo));
        if (rect_text_panel != null) seq.Insert(panelAt, rect_text_panel.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack));
    }
}
