using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Accounts;

/// <summary>The last question before the account's data is deleted: yes works only once the confirmation word is typed exactly.</summary>
public class PopupQAlarmResign : PopupCtr
{
    const int TEXT_TITLE = 738, TEXT_QUESTION = 585, TEXT_NO = 30, TEXT_YES = 29, TEXT_HINT = 739;

    public Layer canvas;
    public PopupBlackCtr popup_black;
    public Label text_title, text_lore, text_btn_t, text_btn_f, text_showInput, text_input;
    public TextField input_field;
    /// <summary>The word that must be typed.</summary>
    public string input_condition_string = "";
    public UiRect wing_L, wing_R;
    public Func<bool> func_f, func_t;
    public bool black_able;
    public int prev_order;

    protected override void OnStart() => prev_order = canvas.SortingOrder;

    public void OpenPopup(bool able)
    {
        if (opened) return;
        base.OpenPopup();
        input_field.Text = "";
        input_field.Focus();
        black_able = able;
        if (able) popup_black?.OpenPopup(0.1f);
        text_title.Text = GameMgr.GetText(TEXT_TITLE);
        text_lore.Text = GameMgr.GetText(TEXT_QUESTION);
        text_btn_f.Text = GameMgr.GetText(TEXT_NO);
        text_btn_t.Text = GameMgr.GetText(TEXT_YES);
        text_showInput.Text = GameMgr.GetText(TEXT_HINT);
        if (GameMgr.user_lang == (int)LANG.EN)
        {
            wing_L.AnchoredPosition = new Vector2(-90, 150);
            wing_R.AnchoredPosition = new Vector2(90, 150);
        }
    }

    public void SetInputCondition(string condi) => input_condition_string = condi ?? "";

    /// <summary>Yes: only when the typed text is the word, every character, case and space alike.</summary>
    public void SelectedTrue()
    {
        if (!string.Equals(input_field.Text, input_condition_string, StringComparison.Ordinal)) return;
        func_t?.Invoke();
        ClosePopup();
    }

    public void SelectedFalse()
    {
        func_f?.Invoke();
        ClosePopup();
    }

    public override void OnBack() => SelectedFalse();

    public void SetSelectedFunc(Func<bool> func_f, Func<bool> func_t)
    {
        this.func_f = func_f;
        this.func_t = func_t;
    }

    public void SetSelectedFunc(Func<bool> func_t)
    {
        func_f = null;
        this.func_t = func_t;
    }

    public void SetBtnExchange()
    {
        (func_f, func_t) = (func_t, func_f);
        (text_btn_f.Text, text_btn_t.Text) = (text_btn_t.Text, text_btn_f.Text);
    }

    public void SetDisplay(string lore, string btn_t, string btn_f)
    {
        text_lore.Text = lore;
        text_btn_t.Text = btn_t;
        text_btn_f.Text = btn_f;
    }

    public void SetDisplay(string lore) => text_lore.Text = lore;

    public void SetOrderLayer(int order) => canvas.SortingOrder = order;

    public override bool ClosePopup()
    {
        if (closed) return true;
        input_field.Blur();
        canvas.SortingOrder = prev_order;
        if (black_able) popup_black?.ClosePopup();
        return base.ClosePopup();
    }
}
