using Zuppets.Engine.Core;

namespace Zuppets.Game.Services;

/// <summary>The game's side of the ad service: rewarded videos for every placement and the interstitials.</summary>
public class AdMgr : Behaviour
{
    public const string PLACEMENT_GOLD = "REWARDED_VIDEO_GOLD", PLACEMENT_DEFAULT = "DefaultRewardedVideo";

    public static void ShowRewardedVideo(string placement_name) => Log.Info($"rewarded video asked for: {placement_name}");
}
