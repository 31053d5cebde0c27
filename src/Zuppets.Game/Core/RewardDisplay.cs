using Zuppets.Engine.Rendering;

namespace Zuppets.Game.Core;

/// <summary>The picture of one <see cref="REWARD"/>.</summary>
public class RewardDisplay : IDisplayRecord
{
    public int reward_id;
    public Sprite spr;

    public int DisplayId => reward_id;
}
