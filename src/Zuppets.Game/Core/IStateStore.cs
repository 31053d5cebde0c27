namespace Zuppets.Game.Core;

/// <summary>Where the player's state is read from and saved to; the save files plug in at start-up (<see cref="GameMgr.store"/>).</summary>
public interface IStateStore
{
    /// <summary>Fills the state from the saved files and creates the missing ones.</summary>
    void Load();

    /// <summary>Saves one record from the state.</summary>
    void Save(SavedRecord record);
}
