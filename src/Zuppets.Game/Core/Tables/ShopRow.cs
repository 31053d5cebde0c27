namespace Zuppets.Game.Core;

/// <summary>A row of the shop table: a slot's rewards, picture, price kind and prices.</summary>
public sealed record ShopRow(int slot_id, string[] reward_type, int[] reward_num, int img_id, string price_type, int[] base_price, int[] sale_price)
{
    public static ShopRow Read(RowReader r) => new(r.Int("slot_id"), r.Texts("reward_type[]"), r.Ints("reward_num[]"), r.Int("img_id"),
        r.Text("price_type"), r.Ints("base_price[]"), r.Ints("sale_price[]"));
}
