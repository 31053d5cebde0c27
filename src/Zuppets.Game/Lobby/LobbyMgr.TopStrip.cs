using System.Numerics;

namespace Zuppets.Game.Lobby;

// The backdrop behind the map drifts slowly with the scroll (parallax), never far enough to show its edges.
public partial class LobbyMgr
{
    /// <summary>Backdrop x per unit of map content x: ten times the content x in a space a hundred times finer.</summary>
    public const float TopStripFactor = 0.1f;
    /// <summary>How far the backdrop reaches past each side of the screen; its x stays within ±this.</summary>
    public const float TopStripMargin = 240f;

    /// <summary>Anchored x of the backdrop when the map starts; the map's start shows its left end.</summary>
    public float top_scroll_start_x = TopStripMargin;

    /// <summary>The backdrop's x for a map content x: start plus the parallax share, clamped so no edge shows.</summary>
    public static float TopStripX(float content_x, float start_x) =>
        Math.Clamp(start_x + TopStripFactor * content_x, -TopStripMargin, TopStripMargin);

    void UpdateTopStrip()
    {
        if (img_map_bg == null || map_content == null) return;
        var rect = img_map_bg.Transform;
        rect.AnchoredPosition = new Vector2(TopStripX(map_content.AnchoredPosition.X, top_scroll_start_x), rect.AnchoredPosition.Y);
    }
}
