using System.Numerics;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Accounts;

/// <summary>
/// The last question before the account's data is deleted: the question popup with an input field, whose yes works
/// only once the confirmation word is typed exactly.
/// </summary>
public class PopupQAlarmResign : PopupQAlarm
{
    const int TEXT_QUESTION = 585, TEXT_NO = 30, TEXT_YES = 29, TEXT_HINT = 739;
    /// <summary>The wings beside the longer English title, level with the title on this popup's frame.</summary>
    public static readonly Vector2 WingL_EN = new(-90, AccountPopups.ResignWingY), WingR_EN = new(90, AccountPopups.ResignWingY);

    public Label text_title, text_showInput, text_input;
    public TextField input_field;
    /// <summary>The word that must be typed.</summary>
    public string input_condition_string = "";

    public override void OpenPopup(bool able)
    {
        if (opened) return;
        base.OpenPopup(able);
        input_field.Text = "";
        input_field.Focus();
        text_lore.Text = GameMgr.GetText(TEXT_QUESTION);
        text_btn_f.Text = GameMgr.GetText(TEXT_NO);
        text_btn_t.Text = GameMgr.GetText(TEXT_YES);
        text_showInput.Text = GameMgr.GetText(TEXT_HINT);
        if (GameMgr.user_lang == (int)LANG.EN)
        {
            wing_L.AnchoredPosition = WingL_EN;
            wing_R.AnchoredPosition = WingR_EN;
        }
    }

    public void SetInputCondition(string condi) => input_condition_string = condi ?? "";

    /// <summary>Yes: only when the typed text is the word, every character, case and space alike.</summary>
    public override void SelectedTrue()
    {
        if (string.Equals(input_field.Text, input_condition_string, StringComparison.Ordinal)) base.SelectedTrue();
    }

    public override bool ClosePopup()
    {
        input_field.Blur();
        return base.ClosePopup();
    }
}
