using System.Globalization;
using System.Text.Json.Nodes;
using Zuppets.Engine.Core;

namespace Zuppets.Game.Services;

/// <summary>
/// How the stand-in ads behave, from the data folder's services settings: "ad_outcome" for every placement and
/// "ad_outcomes" per placement ("rewarded", "closed" or "failed" = no video), "ad_video_seconds",
/// "ad_interstitial_seconds", "ad_rewards" per placement ({"name": "HEART", "amount": 1}), and the test hooks
/// "ad_reward_late_frames", "ad_duplicate_rewards", "ad_show_fails". Missing keys keep the defaults: every video
/// pays its placement's reward after 3 seconds. "ad_app_key" is the service's application key.
/// </summary>
public static class AdSettings
{
    public const string OutcomeKey = "ad_outcome", PerPlacementKey = "ad_outcomes", SecondsKey = "ad_video_seconds";
    public const string InterstitialSecondsKey = "ad_interstitial_seconds", RewardsKey = "ad_rewards", AppKey = "ad_app_key";
    public const string LateKey = "ad_reward_late_frames", DuplicateKey = "ad_duplicate_rewards", ShowFailsKey = "ad_show_fails";

    /// <summary>Applies the settings to the stand-in and returns the application key ("" when none is set).</summary>
    public static string Read(string folder, AdStandIn ads)
    {
        var o = ServiceSettings.Read(folder, out string error);
        if (error != null) Log.Error($"{ServiceSettings.FILE}: ad settings unreadable, every video pays: {error}");
        if (o == null) return "";
        if (Outcome(o[OutcomeKey]) is AdOutcome all) ads.default_outcome = all;
        if (o[PerPlacementKey] is JsonObject each)
            foreach (var (placement, value) in each)
                if (Outcome(value) is AdOutcome one) ads.outcomes[placement] = one;
        if (Number(o[SecondsKey]) is double seconds && seconds >= 0) ads.video_seconds = (float)seconds;
        if (Number(o[InterstitialSecondsKey]) is double inter && inter >= 0) ads.interstitial_seconds = (float)inter;
        if (Number(o[LateKey]) is double late) ads.reward_late_frames = (int)Math.Clamp(late, 0, 10_000);
        if (Number(o[DuplicateKey]) is double copies) ads.duplicate_rewards = (int)Math.Clamp(copies, 0, 10);
        if (o[ShowFailsKey] is JsonValue fails && fails.TryGetValue(out bool f)) ads.show_fails = f;
        if (o[RewardsKey] is JsonObject rewards)
            foreach (var (placement, value) in rewards)
                if (value?["name"] is JsonValue n && n.TryGetValue(out string name) && Number(value["amount"]) is double amount)
                    ads.rewards[placement] = new AdReward(name, (int)amount);
        return o[AppKey] is JsonValue k && k.TryGetValue(out string key) ? key : "";
    }

    private static double? Number(JsonNode node) => node is JsonValue v && v.TryGetValue(out double d) ? d : null;

    private static AdOutcome? Outcome(JsonNode node)
    {
        if (node is not JsonValue v || !v.TryGetValue(out string text)) return null;
        if (Enum.TryParse(text, ignoreCase: true, out AdOutcome outcome)) return outcome;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}: unknown ad outcome '{1}'", ServiceSettings.FILE, text));
        return null;
    }
}
