using Zuppets.Game.Core;

namespace Zuppets.Game.Shop;

/// <summary>A redeemed coupon: its name in the player's language, the item and how many.</summary>
public readonly record struct CouponInfo(string name, ITEM item, int count);
