using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Accounts;

/// <summary>One sign-in button of the intro: Google, Apple or guest. The guest button asks first.</summary>
public class IntroLoginBtn : Behaviour
{
    const int TEXT_GUEST_QUESTION = 579, TEXT_YES = 29, TEXT_NO = 30;

    /// <summary>"GOOGLE", "APPLE" or "GUEST".</summary>
    public string login_type = "";
    public IntroMgr intro_mgr;
    public PopupQAlarm popup_QAlarm;
    public PopupException popup_exception;
    public Button button;
    public Image img_bg, img_icon;
    public Label text;

    public void OnLoginBtn()
    {
        if (login_type.Contains(ServiceMgr.GUEST))
        {
            GameMgr.sound?.Play("So_Button_02");
            popup_QAlarm.SetDisplay(GameMgr.GetText(TEXT_GUEST_QUESTION), GameMgr.GetText(TEXT_YES), GameMgr.GetText(TEXT_NO));
            popup_QAlarm.SetSelectedFunc(Login);
            popup_QAlarm.SetOrderLayer(SortOrders.IntroQuestionRaised);
            popup_QAlarm.OpenPopup(true);
            return;
        }
        Login();
    }

    /// <summary>Starts the sign-in with this button's type once the buttons are away; nothing while one runs.</summary>
    public bool Login()
    {
        ServiceMgr service = GameMgr.service;
        if (service == null || service.logging) return true;
        if (intro_mgr == null) return true;
        service.logging = true;
        intro_mgr.SetHideLoginBtns(() => service.SetLogin(login_type, false));
        return true;
    }

    public void SetFade(bool fade_in, float duration)
    {
        float alpha = fade_in ? 1f : 0f;
        foreach (Graphic g in new Graphic[] { img_bg, text, img_icon })
        {
            if (g == null) continue;
            if (duration <= 0f) g.Alpha = alpha;
            else g.FadeTo(alpha, duration);
        }
    }
}
