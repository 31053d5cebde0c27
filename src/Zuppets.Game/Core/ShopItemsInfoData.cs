namespace Zuppets.Game.Core;

/// <summary>The shop's pictures: one <see cref="ItemDisplay"/> per shop good and the price-kind pictures.</summary>
public class ShopItemsInfoData
{
    public List<ItemDisplay> dis_items = new();
    public List<PriceDisplay> dis_price = new();
}
