using Zuppets.Engine.Core;
using System.Numerics;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>The time refill popup shown after the video: a touch anywhere refills the clock and resumes.</summary>
public sealed class PopupReStart : StagePopup
{
    public UiRect start_txt_rect;
    public Label touch_txt;
    public Sequence Mainseq;
    public InGameMgr ingame_mgr;

    public override void OpenPopup()
    {
        if (opened) return;
        StageSound.Play("So_Button_02");
        touch_txt.Text = GameMgr.GetText(734);
        Open(0.2f);
    }

    protected override void OnStart()
    {
        var seq = Tweens.Sequence();
        seq.Insert(0f, Tweens.ScaleXTo(start_txt_rect, 1.35f, 0.2f));
        seq.Insert(0.2f, Tweens.ScaleXTo(start_txt_rect, 1f, 0.2f));
        seq.Insert(0f, Tweens.AnchorYTo(start_txt_rect, start_txt_rect.AnchoredPosition.Y + 16f, 0.2f));
        seq.Insert(0.2f, Tweens.AnchorYTo(start_txt_rect, start_txt_rect.AnchoredPosition.Y, 0.2f));
        seq.Insert(0f, Tweens.ScaleYTo(start_txt_rect, 1.1f, 0.2f));
        seq.Insert(0.2f, Tweens.ScaleYTo(start_txt_rect, 1f, 0.2f));
        seq.InsertCallback(1.4f, () => seq.Restart());
        Mainseq = seq;
        Tweens.FadeTo(touch_txt, 0f, 1f).SetLoops(-1, LoopType.Yoyo);
        // The outline fades with the letters, or the faded line would read as a dark smudge.
        touch_txt.Entity.GetComponent<TextOutline>()?.FadeTo(0f, 1f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A tap anywhere on the popup.</summary>
    public void OnTouch()
    {
        if (!opened || closed) return;
        StageSound.Play("So_Button_03");
        Close(0.5f, 0.1f, Ease.Linear);
        ingame_mgr.OnChargeTimeAccept();
    }
}
