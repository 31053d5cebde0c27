using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Stage;

/// <summary>Tells the player about the creature hidden in the chapter (opened from the stage's medal marker).</summary>
public sealed class PopupHiddenCatch : Behaviour
{
    public PopupException popup_exception;

    public void OpenPopup()
    {
        if (popup_exception == null || popup_exception.opened) return;
        StageSound.Play("So_Button_02");
        popup_exception.OpenPopup(true);
        popup_exception.SetDisplay(GameMgr.GetText(31) + "\n" + string.Format("ㆍ {0}", GameMgr.GetText(37)));
    }
}
