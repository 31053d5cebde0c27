namespace Zuppets.Game.Save;

/// <summary>Creature album group rewards taken.</summary>
public class ZuppetDicData
{
    public bool[] zuppet_dic_group_reward_get;
}
