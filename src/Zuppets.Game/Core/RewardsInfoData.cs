namespace Zuppets.Game.Core;

/// <summary>Reward pictures for album groups and cutscene rewards.</summary>
public class RewardsInfoData
{
    public List<RewardDisplay> dis_reward = new();
}
