/*
 * Takes the player from the album through a paid draw to the prize. A price button leads to
 * ShowGachaMessage, whose confirmation calls SetGacha on the machine popup; StartGacha draws and
 * grants the prize, FinishGacha ends the claw's run, and ShowResultGacha presents what was won.
 * The result reads gacha_mgr.result_item and cur_gacha_class, so a successful StartGacha has to
 * come first. Two flags, gacha_ani_running and gacha_complete, hold back other input meanwhile.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Collection;

// The album's side of the claw machine: the price buttons, the draw before the claw moves, and the result.
public sealed partial class CharDicMgr
{
    public const int GOLD_PRICE = 3000, STAR_PRICE = 30;
    /// <summary>
    /// TEXT_CONFIRM is a base to which the payment type is added: 50 asks about gold and 51 about
    /// stars.
    /// </summary>
    public const int TEXT_CONFIRM = 50, TEXT_YES = 52, TEXT_NO = 30, TEXT_ALL_COMPLETE = 56, TEXT_NEXT = 716;
    public const int NoticeOrder = SortOrders.MessageOverLobby;
    const float StarSpacing = 90, StarY = 160, StarLift = 16;

    public GachaMgr gacha_mgr = new();
    /// <summary>
    /// gacha_ani_running blocks the price buttons and closing the album. gacha_complete lasts
    /// longer, until the result has grown in, and keeps the back action away from the album.
    /// </summary>
    public bool gacha_ani_running, gacha_complete;
    public byte cur_gacha_class;

    // Parts wired by the builder.
    public PopupCharGacha popup_char_gacha;
    public PopupQAlarm popup_qalarm;
    public PopupException popup_exception;
    public PopupBlackCtr front_black;
    public UiRect rect_result_popup;
    public Entity[] fx_result_class = new Entity[3];
    public UiRect[] rect_result_stars = new UiRect[3];
    public Entity[] fx_result_stars = new Entity[3];
    public CharGachaResult figure_result_popup;
    public Label text_result_next;
    public CharGachaListMgr gacha_list_mgr;

    /// <summary>The album's gacha button.</summary>
    public void GetGacha()
    {
        // popup_char_gacha has to be assigned before this button is used, while the list manager
        // may be null.
        GameMgr.sound?.Play("So_Button_02");
        popup_char_gacha.OpenPopup();
        gacha_list_mgr?.ResetSlots();
    }

    public void GetGachaGold()
    {
        if (!gacha_ani_running) ShowGachaMessage(0, GOLD_PRICE);
    }

    public void GetGachaStar()
    {
        if (!gacha_ani_running) ShowGachaMessage(1, STAR_PRICE);
    }

    /// <summary>Whether some drawable character is still below 3 stars.</summary>
    public static bool CheckCanGacha() => GachaRow.ReadAll().Any(r => GachaMgr.Eligible(r, GachaMgr.CHAR_GROUP));

    public void ShowGachaMessage(int type, int price)
    {
        // Checked before the question, so a player with nothing left to draw is told so and is not
        // asked to pay.
        if (!CheckCanGacha())
        {
            Notice(TEXT_ALL_COMPLETE);
            return;
        }
        GameMgr.sound?.Play("So_Button_02");
        // SetGacha takes no arguments, so the type and price are put on the popup before the
        // question opens.
        popup_char_gacha.buy_type = (byte)type;
        popup_char_gacha.buy_price = price;
        OpenFrontBlackCover();
        popup_qalarm.SetDisplay(GameMgr.GetText(TEXT_CONFIRM + type), GameMgr.GetText(TEXT_YES), GameMgr.GetText(TEXT_NO));
        // The first callback cancels and lifts the cover, the second goes on to the play.
        popup_qalarm.SetSelectedFunc(() => { CloseFrontBlackCover(); return true; }, () => { popup_char_gacha.SetGacha(); return true; });
        popup_qalarm.OpenPopup(false);
    }

    public void ShowNotEnoughMoney(int type) => Notice(type == 0 ? 57 : 58);

    void Notice(int text)
    {
        // Without a message popup the notice is dropped silently.
        if (popup_exception == null) return;
        popup_exception.SetOrderLayer(NoticeOrder);
        popup_exception.OpenPopup(true);
        popup_exception.SetDisplay(GameMgr.GetText(text));
    }

    /// <summary>Draws and grants before the claw moves, so leaving the game mid-play keeps both the payment and the prize.</summary>
    public bool StartGacha()
    {
        // On failure this block is released below; on success it stays until ShowResultGacha's
        // opening tween completes.
        GameMgr.OnTouchBlock();
        popup_char_gacha.SetPlayingOrder(true);
        gacha_ani_running = gacha_complete = true;
        if (!gacha_mgr.SetGacha(GachaMgr.CHAR_GROUP))
        {
            // Nothing could be drawn after all: the play ends at once and the machine stays usable.
            gacha_ani_running = gacha_complete = false;
            popup_char_gacha.SetPlayingOrder(false);
            GameMgr.OffTouchBlock();
            return false;
        }
        // The class is copied here because the machine's display and later the result's glow both
        // need it.
        cur_gacha_class = gacha_mgr.result_class;
        popup_char_gacha.SetCharDisplay(GameMgr.ItemToChar(gacha_mgr.result_item), cur_gacha_class);
        // The draw has already changed the ledger, so the slots' stars and the selected
        // character's texts are brought up to date.
        UpdateCharInfo();
        return true;
    }

    public void FinishGacha() => gacha_ani_running = false;

    /// <summary>The prize with its new star count; a first copy joins the row at once.</summary>
    public void ShowResultGacha()
    {
        popup_char_gacha.SetPlayingOrder(false);
        CHARACTER id = GameMgr.ItemToChar(gacha_mgr.result_item);
        int count = Ledger.Count(gacha_mgr.result_item);
        // A first copy has a count of 1. The check on existing slots avoids a duplicate when the
        // row already contains the character, for instance after being rebuilt since the draw.
        if (count == 1 && char_ctrs.All(s => s.char_id != id)) GenSlot(id);
        rect_result_popup.AnchoredPosition = Vector2.Zero;
        rect_result_popup.LocalScale = Vector3.Zero;
        rect_result_popup.Entity.SetActive(true);
        for (int k = 0; k < fx_result_class.Length; k++) fx_result_class[k].SetActive(k == cur_gacha_class);
        text_result_next.Text = GameMgr.GetText(TEXT_NEXT) + " >>";
        // Input and the back flag are given back once the popup has reached full size, so the next
        // button cannot be hit while it grows.
        rect_result_popup.ScaleTo(1f, 0.4f).SetEase(Ease.OutQuad).SetTarget(this).OnComplete(() =>
        {
            gacha_complete = false;
            GameMgr.OffTouchBlock();
        });
        CharResultStar(count);
    }

    /// <summary>
    /// Stars appear one after another on a sequence of their own, which runs on after the popup has
    /// finished growing.
    /// </summary>
    public void CharResultStar(int star_num)
    {
        Sequence seq = Tweens.Sequence().SetTarget(this);
        for (int k = 0; k < rect_result_stars.Length; k++)
        {
            UiRect star = rect_result_stars[k];
            star.Entity.SetActive(k < star_num);
            fx_result_stars[k].SetActive(false);
            if (k >= star_num) continue;
            star.LocalScale = Vector3.Zero;
            // Centres the lit stars: three stand at -90, 0 and 90 with the middle one raised to
            // 176, two at -45 and 45, and one at 0.
            star.AnchoredPosition = new Vector2((k - (star_num - 1) / 2f) * StarSpacing, StarY + (k == 1 && star_num == 3 ? StarLift : 0));
            // Growth starts at 0.3, 0.65 and 1.0 s. Each burst and its sound follow 0.15 s later,
            // while the star is still growing.
            seq.Insert(0.3f + 0.35f * k, star.ScaleTo(1.3f, 0.35f).SetEase(Ease.OutBack));
            // The callback runs after the loop has ended. Capturing k would give every callback
            // the value 3, past the end of the array.
            int i = k;
            seq.InsertCallback(0.45f + 0.35f * k, () =>
            {
                fx_result_stars[i].SetActive(true);
                GameMgr.sound?.Play("So_OnStar");
            });
        }
    }

    /// <summary>The result's next button.</summary>
    public void CloseCharResultPopup()
    {
        GameMgr.OnTouchBlock();
        // Everything is cleared after the shrink, so the glow and stars stay visible while the
        // popup gets smaller. The small scale left behind does not matter, because ShowResultGacha
        // starts again from zero.
        rect_result_popup.ScaleTo(0.3f, 0.15f).SetEase(Ease.InSine).SetTarget(this).OnComplete(() =>
        {
            foreach (Entity fx in fx_result_class) fx.SetActive(false);
            foreach (UiRect star in rect_result_stars) star.Entity.SetActive(false);
            gacha_complete = false;
            GameMgr.OffTouchBlock();
            popup_char_gacha.popup_bg?.ClosePopup();
            rect_result_popup.Entity.SetActive(false);
        });
    }

    public void OpenFrontBlackCover() => front_black?.OpenPopup(0.4f);

    public void CloseFrontBlackCover() => front_black?.ClosePopup();
}
