/*
 * Shows the pause choices and closes itself with a sound; resuming or restarting the stage is not
 * done here. Back goes to ingame_mgr.GamePlaying instead of closing the popup directly.
 */
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Stage;

/// <summary>The pause popup: continue, restart, exit.</summary>
public sealed class PopupGamePauseCtr : StagePopup
{
    public Label text_title, text_play, text_replay, text_exit;
    public InGameMgr ingame_mgr;

    public override void OpenPopup()
    {
        text_title.Text = GameMgr.GetText(736);
        text_play.Text = GameMgr.GetText(728);
        text_replay.Text = GameMgr.GetText(729);
        text_exit.Text = GameMgr.GetText(730);
        Open(0.4f);
    }

    /// <summary>Back is the continue button.</summary>
    public override void OnBack() => ingame_mgr?.GamePlaying();

    public override bool ClosePopup()
    {
        // Refuses before opening and after closing, so a repeated tap plays no second sound; false
        // tells the caller that nothing was closed.
        if (!opened || closed) return false;
        StageSound.Play("So_Button_02");
        Close(0.3f, 0.15f, Ease.InSine);
        return true;
    }

    public void Restart()
    {
        if (!opened || closed) return;
        StageSound.Play("So_Button_01");
        Close(0.3f, 0.15f, Ease.InSine);
    }
}
