namespace Zuppets.Game.Core;

/// <summary>The records of the player's saved state that the game writes one at a time.</summary>
public enum SavedRecord
{
    Chapter,
    Item,
    ZuppetCaught,
    ZuppetDic,
    Tutorial,
}
