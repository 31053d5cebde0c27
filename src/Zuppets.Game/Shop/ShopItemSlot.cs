using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Shop;

/// <summary>One offer card: the title, the good's picture with its sparkle, the buy button with its price and, for videos, today's count.</summary>
public class ShopItemSlot : Behaviour
{
    public SHOP_ITEM item_id;
    public int slot_id;
    public PRICE price_id;
    public PopupShop shop;

    public Label text_title, text_btn, text_limit;
    public Image img_icon, img_btn_icon;
    /// <summary>Sparkles by kind (the display record's effect index); one shows at a time.</summary>
    public Entity[] effects = Array.Empty<Entity>();
    public Entity obj_effect_root;

    int effect_id = -1;
    bool effect_shown = true;

    public void SetId(SHOP_ITEM item_id, int id, PRICE price_id)
    {
        this.item_id = item_id;
        slot_id = id;
        this.price_id = price_id;
    }

    /// <summary>The card title.</summary>
    public void SetDisplay(string title) => text_title.Text = title;

    /// <summary>A gold offer: picture, price icon and price.</summary>
    public void SetDisplay(Sprite icon, Vector2 size, Sprite price, string btn)
    {
        img_icon.Sprite = icon;
        img_icon.Color = icon != null ? Color.White : Color.Clear;
        // Pictures are painted larger than a card; each keeps its proportions at the card's scale.
        img_icon.Transform.Size = size * IconScale;
        img_btn_icon.Sprite = price;
        img_btn_icon.Color = price != null ? Color.White : Color.Clear;
        text_btn.Text = btn;
        SetLimit(null);
    }

    /// <summary>A video offer: as a gold offer, plus today's count against the daily limit.</summary>
    public void SetDisplay(Sprite icon, Vector2 size, Sprite price, string btn, string limit)
    {
        SetDisplay(icon, size, price, btn);
        SetLimit(limit);
    }

    public const float IconScale = 0.85f;

    public void SetLimit(string limit)
    {
        text_limit.Entity.SetActive(limit != null);
        if (limit != null) text_limit.Text = limit;
    }

    /// <summary>Which sparkle the card wears and where; -1 for none.</summary>
    public void SetDisplayEf(int id, Vector2 pos)
    {
        effect_id = id;
        if (obj_effect_root != null) obj_effect_root.Transform.AnchoredPosition = pos + EffectCentre;
        ShowEffect(effect_shown);
    }

    public static readonly Vector2 EffectCentre = new(0, 30);

    public void ShowEffect(bool shown)
    {
        effect_shown = shown;
        for (int i = 0; i < effects.Length; i++) effects[i].SetActive(shown && i == effect_id);
    }

    public void BuyBtn()
    {
        GameMgr.sound?.Play("So_Button_01");
        shop?.BuyItem(item_id, slot_id, price_id, text_title.Text);
    }

    public void ShowItemBtn() => shop?.ShowItemInfo(item_id);

    /// <summary>The good's name: texts 16 to 20.</summary>
    public static string GetLang(SHOP_ITEM item_id) => item_id switch
    {
        SHOP_ITEM.GOLD => GameMgr.GetText(16),
        SHOP_ITEM.HEART => GameMgr.GetText(17),
        SHOP_ITEM.HINTPEN => GameMgr.GetText(18),
        SHOP_ITEM.TIMESTOP => GameMgr.GetText(19),
        SHOP_ITEM.BRACELET => GameMgr.GetText(20),
        _ => "",
    };
}
