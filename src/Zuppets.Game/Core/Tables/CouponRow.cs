namespace Zuppets.Game.Core;

/// <summary>A row of the coupon table: the codes (Korean and English), names, rewards and the count paid.</summary>
public sealed record CouponRow(string coupon_key, string[] code, string[] name, string[] reward, int count)
{
    public static CouponRow Read(RowReader r) => new(r.Text("coupon_key"), r.Texts("code[]"), r.Texts("name[]"), r.Texts("reward[]"), r.Int("count"));
}
