namespace Zuppets.Game.Tests.Core;

/// <summary>Tests that read or write the game's class-wide state run one at a time in this collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public class GameStateCollection
{
    public const string Name = "GameState";
}
