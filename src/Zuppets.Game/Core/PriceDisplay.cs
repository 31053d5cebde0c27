using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>The picture of one way to pay (a <see cref="PRICE"/>).</summary>
public class PriceDisplay : IDisplayRecord
{
    public int price_id;
    public Sprite spr_price;

    public int DisplayId => price_id;
}
