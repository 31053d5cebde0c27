/*
 * Builds the shop's display data from painted sprites. Goods are added in tab order, then one
 * picture for each of two price kinds. In a good's record four lists grow together, so one index
 * gives a picture's sprite, size, sparkle kind and sparkle offset.
 */
using Zuppets.Art.Items;
using Zuppets.Engine.Rendering;
using Zuppets.Game.Core;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Shop;

/// <summary>The shop's display record filled from the painted sprites: three pictures per good, each with its sparkle kind.</summary>
public static class ShopLook
{
    public static ShopItemsInfoData Info()
    {
        var info = new ShopItemsInfoData();
        for (int good = 0; good < ShopIndex.TABS; good++)
        {
            var display = new ItemDisplay { item_id = good };
            for (int v = 0; v < ItemArt.ShopVariants; v++)
            {
                Sprite sprite = UiBuild.Sprite(ItemArt.Shop(good, v));
                display.spr_items.Add(sprite);
                // A picture without a sprite still gets a size, 220 by 200, so the lists stay the
                // same length.
                display.size_items.Add(sprite?.NativeSize ?? new System.Numerics.Vector2(220, 200));
                display.ef_id.Add(v);
                display.ef_pos.Add(System.Numerics.Vector2.Zero);
            }
            info.dis_items.Add(display);
        }
        foreach (PRICE price in new[] { PRICE.VIDEO, PRICE.GOLD })
            info.dis_price.Add(new PriceDisplay { price_id = (int)price, spr_price = UiBuild.Sprite(ItemArt.Price((int)price)) });
        return info;
    }
}
