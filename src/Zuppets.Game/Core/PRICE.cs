namespace Zuppets.Game.Core;

/// <summary>How a shop good is paid. Value 1 is reserved.</summary>
public enum PRICE
{
    VIDEO = 0,
    GOLD = 2,
}
