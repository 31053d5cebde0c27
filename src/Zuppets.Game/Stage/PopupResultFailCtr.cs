/*
 * Shows a lost stage's result and the player's item counts. SetDisplay reads result, which must be
 * set first, and ends by calling SetItemDisplay, which can also be called alone to refresh the
 * counts. ClosePopup either just closes the popup or also leaves for the lobby.
 */
using Zuppets.Game.UI;
using System.Globalization;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>The fail result popup: retry, the one time refill by video, item counts, lobby.</summary>
public sealed class PopupResultFailCtr : StagePopup
{
    public StageResult result;
    /// <summary>
    /// Set by the first SetDisplay, so later calls refresh the texts without shrinking the popup
    /// again or starting the item animation twice.
    /// </summary>
    public bool ani_started;
    public readonly UIAniMgr ani = new();
    public readonly List<Action> release = new();

    public Label[] text_items, text_buy_btn;
    public Label text_title, text_retry_btn, text_time_btn, text_time_balloon, text_stage, text_catch, text_answer;
    public UiRect[] rect_items, rect_items_shadow;
    public Entity obj_retry_lock, obj_recharge_time_lock, obj_recharge_time_btn;

    /// <summary>The popup's own title: the start popup's item caption ("Helpful Items") was never a title for a lost stage.</summary>
    public const int TEXT_TITLE = 1100;

    public void SetDisplay()
    {
        if (!ani_started)
        {
            ani_started = true;
            rect.LocalScale = new System.Numerics.Vector3(0.3f, 0.3f, 1f);
            ani.Boing(rect_items);
        }
        text_title.Text = GameMgr.GetText(TEXT_TITLE);
        text_retry_btn.Text = GameMgr.GetText(729);
        text_time_btn.Text = GameMgr.GetText(732);
        text_time_balloon.Text = GameMgr.GetText(733);
        text_catch.Text = $"{result.Caught}";
        text_answer.Text = $"/ {result.Answers}";
        text_stage.Text = $"STAGE {result.Stage + 1}";
        SetItemDisplay();
    }

    public void SetItemDisplay()
    {
        // This order must match text_items and text_buy_btn, which are filled by the same index
        // and need three entries each.
        ITEM[] items = { ITEM.HINTPEN, ITEM.TIMESTOP, ITEM.BRACELET };
        for (int i = 0; i < 3; i++)
        {
            text_items[i].Text = Ledger.Count(items[i]).ToString(CultureInfo.InvariantCulture);
            text_buy_btn[i].Text = GameMgr.GetText(693);
        }
        obj_retry_lock.SetActive(Ledger.Count(ITEM.HEART) > 0);
    }

    /// <summary>The clock can be refilled only once per stage.</summary>
    public void SetOffReplay()
    {
        // Swaps the button for its lock; nothing in this class swaps them back.
        obj_recharge_time_lock.SetActive(true);
        obj_recharge_time_btn.SetActive(false);
    }

    public override void OpenPopup() => Open(0.4f);

    public void ClosePopup(bool goto_lobby)
    {
        if (closed) return;
        StageSound.Play("So_Button_02");
        Close(0.3f, 0.15f, Ease.InSine, () =>
        {
            // With false the popup closes and the stage stays loaded, so the music keeps playing
            // and the release callbacks are not run. With true they run before the scene changes.
            if (!goto_lobby) return;
            StageSound.Stop("So_상쾌한하루");
            foreach (var r in release) r();
            StageScenes.GoLobby();
        });
    }
}
