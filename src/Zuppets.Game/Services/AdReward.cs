namespace Zuppets.Game.Services;

/// <summary>What a placement pays as the ad service is configured: a reward name (an item such as "HEART", or one containing "DAILY") and an amount.</summary>
public readonly record struct AdReward(string name, int amount);
