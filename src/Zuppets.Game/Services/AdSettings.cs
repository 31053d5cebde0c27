using System.Globalization;
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;

namespace Zuppets.Game.Services;

/// <summary>
/// How the stand-in videos end, from the data folder's services settings: "ad_outcome" for every placement,
/// "ad_outcomes" with one outcome per placement ("rewarded", "closed" or "failed"), and "ad_video_seconds".
/// Missing keys keep the defaults: every video pays after 3 seconds.
/// </summary>
public static class AdSettings
{
    public const string OutcomeKey = "ad_outcome", PerPlacementKey = "ad_outcomes", SecondsKey = "ad_video_seconds";

    public static void Read(string folder, AdStandIn ads)
    {
        var o = ServiceSettings.Read(folder, out string error);
        if (error != null) Log.Error($"{ServiceSettings.FILE}: ad settings unreadable, every video pays: {error}");
        if (o == null) return;
        if (Outcome(o[OutcomeKey]) is AdOutcome all) ads.default_outcome = all;
        if (o[PerPlacementKey] is JsonObject each)
            foreach (var (placement, value) in each)
                if (Outcome(value) is AdOutcome one) ads.outcomes[placement] = one;
        if (o[SecondsKey] is JsonValue v && v.TryGetValue(out double seconds) && seconds >= 0)
            ads.video_seconds = (float)seconds;
    }

    private static AdOutcome? Outcome(JsonNode node)
    {
        if (node is not JsonValue v || !v.TryGetValue(out string text)) return null;
        if (Enum.TryParse(text, ignoreCase: true, out AdOutcome outcome)) return outcome;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}: unknown ad outcome '{1}'", ServiceSettings.FILE, text));
        return null;
    }
}
