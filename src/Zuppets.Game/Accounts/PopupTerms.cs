/*
 * Shows the two legal texts in a popup and reports acceptance through a callback. OpenPopup sets
 * the mode: on a first run both ticks start off and the OK button has zero scale, otherwise both
 * count as ticked and OK is there at once. Each tick toggles its flag and UpdateOkay scales the
 * button in or out. ClosePopup serves OK and the back key alike, and its closing animation resets
 * the state so the popup can open again. SetFuncY has to be called before the player accepts.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Accounts;

/// <summary>
/// The terms of use and the privacy policy. A new player ticks both boxes before the OK button appears; from the
/// settings they are only shown. Accepting runs the caller's action once.
/// </summary>
public class PopupTerms : Behaviour, IBackPopup
{
    const int TEXT_TITLE_L = 686, TEXT_TITLE_R = 687, TEXT_CHECK = 688, TEXT_OK = 29;

    public UiRect rect, rect_okay_btn;
    public Label ok_btn;
    public Label obj_Title_L_text, obj_Title_R_text, obj_btn_L_text, obj_btn_R_text;
    public Entity obj_btn_area_L, obj_btn_area_R, obj_btn_check_L, obj_btn_check_R;
    public Label text_L_KR, text_R_KR, text_L_EN, text_R_EN;
    public PopupBlackCtr popup_black;
    /// <summary>
    /// The popup is open while opened is true; closed is true only while the closing animation
    /// runs. black_able keeps what OpenPopup was given, so closing removes the black cover only if
    /// this opening asked for it.
    /// </summary>
    public bool check_L, check_R, opened, closed, black_able;
    /// <summary>Runs once when the player accepts.</summary>
    public Func<bool> func_y;
    public Tween seq_okay_btn;

    public PopupTerms() => PopupStack.Track(this);

    protected override void OnCreate() => GameMgr.terms = this;

    /// <summary>
    /// Turns false as soon as closing starts, although the panel stays active until its animation
    /// ends.
    /// </summary>
    public bool ShownForBack => opened && !closed;

    public UiRect Panel => rect;

    // A first acceptance cannot be skipped with the back key; viewing from the settings closes.
    public void OnBack()
    {
        // The tick area is active only on a first run. When it is hidden both checks are already
        // true, so ClosePopup passes its own guard.
        if (!obj_btn_area_L.ActiveSelf) ClosePopup();
    }

    public void OpenPopup(bool black_able, bool is_first)
    {
        if (opened) return;
        opened = true;
        this.black_able = black_able;
        obj_btn_area_L.SetActive(is_first);
        obj_btn_area_R.SetActive(is_first);
        // With is_first true both flags become false and OK is scaled to 0; with false both become
        // true and OK is at 1.
        check_L = check_R = !is_first;
        rect_okay_btn.LocalScale = is_first ? Vector3.Zero : Vector3.One;
        obj_btn_check_L.SetActive(check_L);
        obj_btn_check_R.SetActive(check_R);
        obj_Title_L_text.Text = GameMgr.GetText(TEXT_TITLE_L);
        obj_Title_R_text.Text = GameMgr.GetText(TEXT_TITLE_R);
        obj_btn_L_text.Text = obj_btn_R_text.Text = GameMgr.GetText(TEXT_CHECK);
        ok_btn.Text = GameMgr.GetText(TEXT_OK);
        // The bodies stay hidden while the panel scales up for 0.2 seconds. At 0.25 the callback
        // shows the pair for the user's language: Korean for KR, English for any other.
        foreach (Label body in new[] { text_L_KR, text_R_KR, text_L_EN, text_R_EN }) body.Entity.SetActive(false);
        if (black_able) popup_black?.OpenPopup(0.1f);
        rect.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        rect.Entity.SetActive(true);
        Sequence seq = Tweens.Sequence();
        seq.Insert(0f, rect.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack));
        seq.InsertCallback(0.25f, () =>
        {
            bool korean = GameMgr.user_lang == (int)LANG.KR;
            text_L_KR.Entity.SetActive(korean);
            text_R_KR.Entity.SetActive(korean);
            text_L_EN.Entity.SetActive(!korean);
            text_R_EN.Entity.SetActive(!korean);
        });
    }

    public void OnAcceptBtnL()
    {
        check_L = !check_L;
        obj_btn_check_L.SetActive(check_L);
        UpdateOkay();
    }

    public void OnAcceptBtnR()
    {
        check_R = !check_R;
        obj_btn_check_R.SetActive(check_R);
        UpdateOkay();
    }

    void UpdateOkay()
    {
        // Ends the earlier animation first, or a quick tick and untick would leave two tweens
        // pulling the same scale towards 1 and 0.
        seq_okay_btn?.Kill();
        seq_okay_btn = check_L && check_R
            ? rect_okay_btn.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack)
            : rect_okay_btn.ScaleTo(0f, 0.2f).SetEase(Ease.InBack);
    }

    public void SetFuncY(Func<bool> func) => func_y = func;

    /// <summary>The OK button: only with both boxes ticked, and once until it has finished.</summary>
    public bool ClosePopup()
    {
        // Refuses while a box is unticked, while already closing and when not open, so a double
        // tap on OK cannot accept twice.
        if (!check_L || !check_R || closed || !opened) return false;
        closed = true;
        GameMgr.OnTouchBlock();
        // The action is cleared before it runs, so it cannot run again on a later opening that
        // sets none. Its bool result is not used: the popup closes whatever it returns.
        Func<bool> accepted = func_y;
        func_y = null;
        accepted?.Invoke();
        rect.ScaleTo(0.5f, 0.1f).SetEase(Ease.InSine).OnComplete(() =>
        {
            if (black_able) popup_black?.ClosePopup();
            rect.Entity.SetActive(false);
            // Resetting the flags only here, after the panel is hidden, keeps OpenPopup from
            // starting in the middle of the animation, since it returns while opened is true.
            opened = closed = black_able = false;
            GameMgr.OffTouchBlock();
            GameMgr.service?.SetDebugLog("약관 종료 애니메이션 실행 완료.");
        });
        return true;
    }
}
