using Zuppets.Engine.Core;

namespace Zuppets.Game.UI;

/// <summary>A popup the back key can reach: whether it is up, the panel that orders it, and what back does to it.</summary>
public interface IBackPopup
{
    /// <summary>The object the popup lives on; a destroyed one is forgotten.</summary>
    Entity Entity { get; }

    /// <summary>Open and not already closing.</summary>
    bool ShownForBack { get; }

    /// <summary>The shown panel; its layer's order decides which popup is on top.</summary>
    UiRect Panel { get; }

    /// <summary>What the back key does while this popup is on top.</summary>
    void OnBack();
}
