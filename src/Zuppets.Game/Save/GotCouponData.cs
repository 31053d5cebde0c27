namespace Zuppets.Game.Save;

/// <summary>Per coupon kind, whether (1) or not (0) it was redeemed.</summary>
public class GotCouponData
{
    public int[] got_coupon_items;
}
