using System.Collections;
using Zuppets.Engine.Routines;
using Zuppets.Game.Core;

namespace Zuppets.Game.Accounts;

/// <summary>
/// With --autoplay the child signs in as a guest when the buttons show (yes to the question), ticks both boxes of the
/// terms, closes the welcome gift and presses start.
/// </summary>
public class IntroAutoplay : Zuppets.Engine.Core.Behaviour
{
    const float Pause = 1f;
    public IntroMgr intro;

    protected override void OnStart() => StartRoutine(Play());

    IEnumerator Play()
    {
        while (!intro.active_able) yield return Wait.NextFrame;
        yield return Wait.Seconds(Pause);
        if (intro.guest_btn.Entity.ActiveSelf)
        {
            intro.guest_btn.OnLoginBtn();
            yield return Wait.Seconds(Pause);
            if (intro.popup_QAlarm.opened) intro.popup_QAlarm.SelectedTrue();
        }
        while (!intro.obj_gamestart_btn.ActiveSelf)
        {
            PopupTerms terms = GameMgr.terms;
            if (terms != null && terms.opened && !terms.closed)
            {
                yield return Wait.Seconds(Pause);
                if (!terms.check_L) terms.OnAcceptBtnL();
                if (!terms.check_R) terms.OnAcceptBtnR();
                yield return Wait.Seconds(Pause);
                terms.ClosePopup();
            }
            if (intro.popup_exception.opened && !intro.popup_exception.closed)
            {
                yield return Wait.Seconds(Pause);
                intro.popup_exception.ClosePopup();
            }
            yield return Wait.NextFrame;
        }
        yield return Wait.Seconds(Pause * 2);
        intro.OnStartButton();
    }
}
