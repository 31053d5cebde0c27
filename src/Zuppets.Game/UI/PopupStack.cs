using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.UI;

/// <summary>
/// The popups of the loaded scenes and which of them is on top: the one up and drawn in front (highest layer
/// order, the later made on a tie). The back key asks it; so can anything that must not open under a popup.
/// </summary>
public static class PopupStack
{
    // In the order they were made; destroyed ones are dropped as they are met.
    static readonly List<IBackPopup> popups = new();

    /// <summary>Called by each popup as it is made.</summary>
    public static void Track(IBackPopup popup)
    {
        popups.RemoveAll(Gone);
        popups.Add(popup);
    }

    /// <summary>Forgets every popup (a new engine run).</summary>
    public static void Clear() => popups.Clear();

    /// <summary>The popup in front among those that are up; null when none is.</summary>
    public static IBackPopup Topmost()
    {
        popups.RemoveAll(Gone);
        IBackPopup top = null;
        int topOrder = int.MinValue;
        foreach (IBackPopup popup in popups)
        {
            if (!popup.ShownForBack || popup.Panel == null || !popup.Panel.Entity.ActiveInHierarchy) continue;
            int order = popup.Panel.Entity.GetComponentInParent<Layer>()?.SortingOrder ?? 0;
            if (order < topOrder) continue;
            top = popup;
            topOrder = order;
        }
        return top;
    }

    /// <summary>True while any popup is up.</summary>
    public static bool AnyUp => Topmost() != null;

    // Before it is attached the popup has no object yet; it counts as alive.
    static bool Gone(IBackPopup popup) => popup.Entity != null && !Entity.IsAlive(popup.Entity);
}
