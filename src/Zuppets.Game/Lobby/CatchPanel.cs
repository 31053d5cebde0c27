using Zuppets.Engine.Core;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Lobby;

/// <summary>The lower panel of the lobby with the chapter's creature: picture, medal, name, stage count, gauges and badges.</summary>
public class CatchPanel : Behaviour
{
    public const float GaugeWidth = 167.3f, GaugeCoverWidth = 187.6f;

    public Image img_zuppet, img_medal;
    public Label text_name, text_count;
    public UiRect rect_gauge, rect_gauge_cover;
    public Entity badge_catchable_kr, badge_catchable_en, badge_caught_kr, badge_caught_en, badge_not_yet, fx_catchable;

    /// <summary>Gauge widths for <paramref name="n"/> starred stages out of 20.</summary>
    public static (float gauge, float cover) GaugeWidths(int n) => (GaugeWidth * n / 20f, GaugeCoverWidth * n / 20f);

    /// <summary>Shows exactly one badge (or none).</summary>
    public void ShowBadge(Entity badge)
    {
        foreach (Entity b in new[] { badge_catchable_kr, badge_catchable_en, badge_caught_kr, badge_caught_en, badge_not_yet })
            b?.SetActive(b == badge);
    }
}
