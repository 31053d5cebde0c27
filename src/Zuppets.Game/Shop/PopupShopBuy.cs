using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Shop;

/// <summary>The shop's buy confirmation: the question, buy and cancel, over its own black cover.</summary>
public class PopupShopBuy : PopupCtr
{
    public const int TEXT_BUY = 693, TEXT_CANCEL = 30;
    /// <summary>The orders the confirmation rests at between purchases.</summary>
    public const int RestOrder = SortOrders.Message, RestOrderBlack = SortOrders.MessageBlack;

    public Layer canvas, canvas_black;
    public PopupBlackCtr popup_black;
    public Label text_lore, text_title, text_btn_buy, text_btn_cancel;
    public UiRect wing_L, wing_R;
    public PopupShop shop;

    public Image img_item;

    public void SetDisplay(string lore) => text_lore.Text = lore;

    /// <summary>The offer's picture over the question.</summary>
    public void SetPicture(Sprite sprite)
    {
        if (img_item == null) return;
        img_item.Sprite = sprite;
        img_item.Color = sprite != null ? Color.White : Color.Clear;
    }

    public void SetOrderLayer(int order)
    {
        canvas.SortingOrder = order;
        if (canvas_black != null) canvas_black.SortingOrder = order - 1;
    }

    /// <summary>Back to the orders the popup rests at between purchases.</summary>
    public void RestOrders()
    {
        canvas.SortingOrder = RestOrder;
        if (canvas_black != null) canvas_black.SortingOrder = RestOrderBlack;
    }

    public override void OpenPopup()
    {
        if (opened) return;
        PopupLook.SetTitle(text_title, wing_L, wing_R, new Vector2(-90, 167), new Vector2(90, 167));
        text_btn_buy.Text = GameMgr.GetText(TEXT_BUY);
        text_btn_cancel.Text = GameMgr.GetText(TEXT_CANCEL);
        popup_black?.OpenPopup(0.1f);
        base.OpenPopup();
    }

    /// <summary>Closes; <paramref name="close_canvas"/> also puts the resting orders back.</summary>
    public void ClosePopup(bool close_canvas)
    {
        if (closed || !opened) return;
        if (close_canvas) RestOrders();
        popup_black?.ClosePopup();
        base.ClosePopup();
    }

    public override bool ClosePopup()
    {
        ClosePopup(true);
        return true;
    }

    public void CancelBtn()
    {
        GameMgr.sound?.Play("So_Button_03");
        ClosePopup(true);
    }

    public override void OnBack() => CancelBtn();
}
