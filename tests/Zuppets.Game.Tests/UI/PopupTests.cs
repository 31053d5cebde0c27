/*
 * Checks how popups open, close and lay themselves out, from the base PopupCtr up to the message
 * and question popups built by PopupTemplates. A popup passes through three states that the tests
 * read from its flags: opened alone while up, opened and closed together while it animates away,
 * and neither once ClosedPopup has run. Host.StepSeconds moves it between them, so the step
 * lengths here are tied to the animation lengths. Sorting orders, sizes and close actions are set
 * for one showing and are expected back at their defaults after it.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.UI;

/// <summary>
/// The tests share static state such as GameMgr.touch_block, and xUnit runs the tests of one
/// collection one after another, so none sees another's managers.
/// </summary>
[Collection(GameStateCollection.Name)]
public class PopupTests
{
    /// <summary>
    /// Counts how often a close runs to its end. It still calls the base method, which the popup
    /// needs to finish closing normally.
    /// </summary>
    sealed class CountingPopup : PopupCtr
    {
        public int Closes;
        public override void ClosedPopup()
        {
            Closes++;
            base.ClosedPopup();
        }
    }

    /// <summary>
    /// Builds the smallest popup that can animate: a root holding the component and a child panel
    /// as the rect that scales. The panel starts inactive, as a popup that has not been opened yet.
    /// </summary>
    static CountingPopup Popup()
    {
        var root = new Entity("Popup");
        var popup = root.AddComponent<CountingPopup>();
        popup.rect = new Entity("Panel", root.Transform).Transform;
        popup.rect.Entity.SetActive(false);
        return popup;
    }

    [Fact]
    public void Opening_an_open_popup_and_closing_a_closing_one_are_ignored()
    {
        using var p = new Presentation();
        CountingPopup popup = Popup();
        popup.OpenPopup();
        p.Host.StepSeconds(0.1f);
        // The scale part of the way through the opening. A restarted animation would drop below
        // this value.
        float half = popup.rect.LocalScale.X;
        popup.OpenPopup();
        Assert.True(popup.rect.LocalScale.X >= half, "a second open restarted the scale-in");
        p.Host.StepSeconds(0.2f);
        Assert.Equal(1f, popup.rect.LocalScale.X, 3);

        Assert.True(popup.ClosePopup());
        p.Host.StepSeconds(0.05f);
        // A repeated close also returns true, so the result does not tell a caller whether it
        // started the close.
        Assert.True(popup.ClosePopup());
        Assert.True(popup.opened && popup.closed);
        p.Host.StepSeconds(0.2f);
        // Two calls to ClosePopup led to one ClosedPopup, so the second did not queue another
        // ending.
        Assert.Equal(1, popup.Closes);
        Assert.False(popup.opened || popup.closed || popup.rect.Entity.ActiveSelf);
    }

    [Fact]
    public void Touches_are_blocked_while_a_popup_animates_closed()
    {
        using var p = new Presentation();
        PopupTouchBlock block = PopupTemplates.TouchBlock();
        CountingPopup popup = Popup();
        // Gives the new touch block a frame before its idle state is read.
        p.Host.Step();
        Assert.False(block.IsBlocking);
        popup.OpenPopup();
        p.Host.StepSeconds(0.3f);
        popup.ClosePopup();
        // Blocking begins inside ClosePopup itself, with no frame in between in which a touch
        // could get through.
        Assert.True(block.IsBlocking);
        p.Host.StepSeconds(0.05f);
        Assert.True(block.IsBlocking);
        // By 0.15 s after the close the touches are let through again.
        p.Host.StepSeconds(0.1f);
        Assert.False(block.IsBlocking);
    }

    [Fact]
    public void Without_a_touch_block_in_the_scene_the_block_calls_do_nothing()
    {
        using var p = new Presentation();
        GameMgr.OnTouchBlock();
        GameMgr.OffTouchBlock();
        Assert.Null(GameMgr.touch_block);
    }

    [Fact]
    public void The_message_popup_runs_its_close_actions_once_in_the_order_added()
    {
        using var p = new Presentation();
        var canvas = new Entity("Canvas");
        PopupException popup = PopupTemplates.Message(new Entity("Popups", canvas.Transform).Transform);
        var ran = new List<string>();
        popup.OpenPopup(true);
        popup.SetDisplay("hello");
        popup.SetFuncY(() => { ran.Add("first"); return true; });
        // Calling SetFuncY again adds an action and does not replace the one before.
        popup.SetFuncY(() => { ran.Add("second"); return true; });
        p.Host.StepSeconds(0.3f);
        popup.ClosePopup();
        popup.ClosePopup();
        p.Host.StepSeconds(0.3f);
        Assert.Equal(["first", "second"], ran);
        // The second showing sets no actions. The count stays at 2, which shows that the first
        // close emptied the list.
        popup.OpenPopup(false);
        p.Host.StepSeconds(0.3f);
        popup.ClosePopup();
        p.Host.StepSeconds(0.3f);
        Assert.Equal(2, ran.Count);
    }

    [Fact]
    public void Closing_a_raised_question_puts_it_back_on_its_scene_layer()
    {
        using var p = new Presentation();
        PopupQAlarm popup = PopupTemplates.Question(new Entity("Popups").Transform);
        p.Host.Step();
        // Read after a frame and before SetOrderLayer, so it holds the order the popup should
        // return to.
        int sceneOrder = popup.canvas.SortingOrder;
        popup.SetOrderLayer(220);
        popup.OpenPopup(true);
        p.Host.StepSeconds(0.3f);
        Assert.Equal(220, popup.canvas.SortingOrder);
        // Answering is what closes the question here; the order is put back once the closing has
        // run.
        popup.SelectedTrue();
        p.Host.StepSeconds(0.3f);
        Assert.Equal(sceneOrder, popup.canvas.SortingOrder);
    }

    [Fact]
    public void A_question_opened_without_the_cover_leaves_the_cover_alone()
    {
        using var p = new Presentation();
        PopupQAlarm popup = PopupTemplates.Question(new Entity("Popups").Transform);
        p.Host.Step();
        // The cover is raised on its own first, as if something else were using it. The question
        // is then opened with false, so neither its opening nor its answer may touch the cover.
        popup.popup_black.OpenPopup(0.1f);
        p.Host.StepSeconds(0.2f);
        popup.OpenPopup(false);
        p.Host.StepSeconds(0.3f);
        popup.SelectedFalse();
        // Longer than the cover's fade-out, so a close sent to it by mistake would have hidden it
        // by now.
        p.Host.StepSeconds(0.5f);
        Assert.True(popup.popup_black.able);
        Assert.True(popup.popup_black.img.Entity.ActiveSelf);
        Assert.Equal(0.784f, popup.popup_black.img.Color.A, 2);
    }

    [Fact]
    public void The_answers_run_their_action_then_close_and_exchange_swaps_them()
    {
        using var p = new Presentation();
        PopupQAlarm popup = PopupTemplates.Question(new Entity("Popups").Transform);
        p.Host.Step();
        string answered = null;
        popup.SetDisplay("?", "yes", "no");
        // The action for the false answer comes first and the one for the true answer second, the
        // reverse of the label order in SetDisplay.
        popup.SetSelectedFunc(() => { answered = "no"; return true; }, () => { answered = "yes"; return true; });
        popup.SetBtnExchange();
        // The exchange moves labels and actions together: the true button now reads "no", and
        // SelectedTrue below runs the "no" action.
        Assert.Equal(("no", "yes"), (popup.text_btn_t.Text, popup.text_btn_f.Text));
        popup.OpenPopup(true);
        popup.SelectedTrue();
        Assert.Equal("no", answered);
        Assert.True(popup.closed);
    }

    /// <summary>
    /// Each row is the error passed in and the text expected. Null, empty and one-character errors
    /// add nothing; "ab", with two characters, is the shortest one here that gets its own line.
    /// </summary>
    public static TheoryData<string, string> UnableCases() => new()
    {
        { null, "Null Text" },
        { "", "Null Text" },
        { "x", "Null Text" },
        { "ab", "Null Text\nab" },
        { "network down", "Null Text\nnetwork down" },
    };

    [Theory]
    [MemberData(nameof(UnableCases))]
    public void PopupUnable_adds_the_error_text_on_a_new_line_only_when_it_says_something(string error, string shown)
    {
        using var p = new Presentation();
        var canvas = new Entity("Canvas");
        PopupException popup = PopupTemplates.Message(new Entity("Popups", canvas.Transform).Transform);
        // Code 9999 gives the plain "Null Text" here, so the rows differ only by their error text.
        p.Game.PopupUnable(9999, error);
        p.Host.StepSeconds(0.1f);
        Assert.False(popup.opened);
        // PopupUnable opens the popup with a delay: it is still shut at 0.1 s and open by 0.2 s.
        p.Host.StepSeconds(0.1f);
        Assert.True(popup.opened);
        Assert.Equal(shown, popup.text_lore.Text);
        Assert.Equal(30, popup.canvas.SortingOrder);
    }

    [Fact]
    public void The_message_popup_prefers_the_expanded_canvas()
    {
        using var p = new Presentation();
        PopupException inCanvas = PopupTemplates.Message(new Entity("Popups", new Entity("Canvas").Transform).Transform);
        Assert.Same(inCanvas, GameMgr.FindPopupException());
        // Added second, while the popup under Canvas still exists, so it is found by preference
        // and not for being the only one.
        PopupException expanded = PopupTemplates.Message(new Entity("CanvasExpand").Transform);
        Assert.Same(expanded, GameMgr.FindPopupException());
    }

    [Fact]
    public void Closing_the_message_popup_puts_its_gift_layout_back()
    {
        using var p = new Presentation();
        PopupException popup = PopupTemplates.Message(new Entity("Popups").Transform);
        popup.SetOrderLayer(30);
        popup.OpenPopup(true);
        // Three groups of name, count and picture; the pictures are null because only the layout
        // matters here.
        popup.SetDisplay("gift", "a", "1", null, "b", "2", null, "c", "3", null);
        popup.SetSizeForChar();
        popup.SetZuppetgroup();
        // SetSizeForChar shrinks the item pictures from 112 to 86, and the panel now sits 40 units
        // lower. All of this must be undone on closing, or the next message would inherit it.
        Assert.Equal(new Vector2(86, 86), popup.img_item[1].Transform.Size);
        Assert.Equal(new Vector2(0, -40), popup.rect.AnchoredPosition);
        Assert.True(popup.obj_zuppet_group.ActiveSelf);
        p.Host.StepSeconds(0.3f);
        popup.ClosePopup();
        p.Host.StepSeconds(0.2f);
        Assert.Equal(new Vector2(112, 112), popup.img_item[1].Transform.Size);
        Assert.Equal(Vector2.Zero, popup.rect.AnchoredPosition);
        Assert.False(popup.obj_zuppet_group.ActiveSelf);
        // The popup was raised to 30 above and drops back to 10, with its cover at 8, so the cover
        // stays behind it.
        Assert.Equal((10, 8), (popup.canvas.SortingOrder, popup.canvas_popup_black.SortingOrder));
        Assert.False(popup.rect.Entity.ActiveSelf || popup.opened || popup.closed);
    }

    [Fact]
    public void Layouts_show_the_title_and_item_slots_they_need()
    {
        using var p = new Presentation();
        PopupException popup = PopupTemplates.Message(new Entity("Popups").Transform);
        popup.SetDisplay("msg");
        Assert.False(popup.obj_item_cont.ActiveSelf);
        // A message without items uses the 400 high background; the item layouts below grow to 430
        // unless a height is given.
        Assert.Equal(new Vector2(478, 400), popup.rect_bg.Size);
        popup.SetDisplay("msg", "gold", "x3", null);
        Assert.Equal([true, false, false], popup.obj_items.Select(o => o.ActiveSelf));
        Assert.Equal(new Vector2(478, 430), popup.rect_bg.Size);
        // The last argument replaces the default item height, so 460 is used in place of 430.
        popup.SetDisplay("msg", "gold", "x3", null, 460);
        Assert.Equal(new Vector2(478, 460), popup.rect_bg.Size);
        popup.SetDisplay("msg", "a", "1", null, "b", "2", null, "c", "3", null);
        Assert.All(popup.obj_items, o => Assert.True(o.ActiveSelf));
        Assert.Equal("c", popup.text_item_name[2].Text);
        // With two strings the second is a title and not an item. The item container is hidden
        // again although the call before had filled it.
        popup.SetDisplay("msg", "title");
        Assert.True(popup.text_title.Entity.ActiveSelf);
        Assert.False(popup.obj_item_cont.ActiveSelf);
    }
}
