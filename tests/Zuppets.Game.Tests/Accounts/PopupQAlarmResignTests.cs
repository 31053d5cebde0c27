/*
 * Checks that the resign popup takes yes only for the exact word, and that its input field is
 * empty at each opening. Both tests build the popup inside a Presentation, step the host once
 * before using it, and step 0.3 s after an answer so that closing can finish.
 */
using Zuppets.Engine.Core;
using Zuppets.Game.Accounts;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.UI;

namespace Zuppets.Game.Tests.Accounts;

[Collection(GameStateCollection.Name)]
public class PopupQAlarmResignTests
{
    [Theory]
    [InlineData("DELETE", true)]
    [InlineData("delete", false)]
    [InlineData("DELETE ", false)]
    [InlineData(" DELETE", false)]
    [InlineData("DELET", false)]
    [InlineData("", false)]
    public void Yes_works_only_with_the_word_typed_exactly(string typed, bool accepted)
    {
        using var p = new Presentation();
        PopupQAlarmResign popup = AccountPopups.Resign(new Entity("Popups").Transform);
        p.Host.Step();
        int yes = 0, no = 0;
        popup.SetInputCondition("DELETE");
        // The function for no comes first and the one for yes second; here they only count their
        // calls.
        popup.SetSelectedFunc(() => { no++; return true; }, () => { yes++; return true; });
        popup.OpenPopup(true);
        Assert.Equal("", popup.input_field.Text);
        popup.input_field.Text = typed;
        popup.SelectedTrue();
        p.Host.StepSeconds(0.3f);
        Assert.Equal(accepted ? 1 : 0, yes);
        Assert.Equal(!accepted, popup.opened);
        // An accepted word has closed the popup. After a refused one it is still open, so no must
        // still work.
        if (accepted) return;
        popup.SelectedFalse();
        Assert.Equal(1, no);
    }

    [Fact]
    public void Typing_into_the_field_fills_it_and_opening_again_empties_it()
    {
        using var p = new Presentation();
        PopupQAlarmResign popup = AccountPopups.Resign(new Entity("Popups").Transform);
        p.Host.Step();
        popup.OpenPopup(true);
        p.Host.Type("삭제");
        Assert.Equal("삭제", popup.input_field.Text);
        popup.SelectedFalse();
        p.Host.StepSeconds(0.3f);
        popup.OpenPopup(true);
        Assert.Equal("", popup.input_field.Text);
    }
}
