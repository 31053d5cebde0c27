using System.Numerics;
using Zuppets.Engine.UI;
using Zuppets.Game.UI;

namespace Zuppets.Game.Lobby;

// The counters' drawing orders: raised above the shop and popups while those are open, back under them after.
public partial class LobbyMgr
{
    public const int ORDER_NORMAL = SortOrders.LobbyCounters, ORDER_RAISED = SortOrders.LobbyCountersRaised,
        ORDER_TOP = SortOrders.LobbyCountersTop, ORDER_MIDDLE = SortOrders.LobbyCountersMiddle;
    public static readonly Vector2 GoldRaised = new(-491.7f, 316), GoldNormal = new(-236, 316);
    public static readonly Vector2 StarRaised = new(-290, 316), StarNormal = new(-41.1f, 316);

    public Layer layer_heart, layer_gold, layer_star, layer_items;

    /// <summary>Gold and star counters raised (and moved left over the heart) while the shop is open, or back in place.</summary>
    public void ShowGoldStar(bool able)
    {
        SetOrder(layer_gold, able ? ORDER_RAISED : ORDER_NORMAL);
        SetOrder(layer_star, able ? ORDER_RAISED : ORDER_NORMAL);
        if (layer_gold != null) layer_gold.Transform.AnchoredPosition = able ? GoldRaised : GoldNormal;
        if (layer_star != null) layer_star.Transform.AnchoredPosition = able ? StarRaised : StarNormal;
    }

    /// <summary>Heart and gold counters at the normal order (0), above everything (1) or above popups only (2).</summary>
    public void ShowStatus(int type)
    {
        int order = type switch { 1 => ORDER_TOP, 2 => ORDER_MIDDLE, _ => ORDER_NORMAL };
        SetOrder(layer_heart, order);
        SetOrder(layer_gold, order);
    }

    public void ShowItems(bool able) => SetOrder(layer_items, able ? ORDER_TOP : ORDER_NORMAL);

    /// <summary>True while the star counter is raised over the shop (its own button is then ignored).</summary>
    public bool StarRaisedNow => layer_star != null && layer_star.SortingOrder == ORDER_RAISED;

    static void SetOrder(Layer layer, int order)
    {
        if (layer != null) layer.SortingOrder = order;
    }
}
