namespace Zuppets.Engine.Assets;

/// <summary>State of an asynchronous load.</summary>
public enum AssetStatus { Pending, Succeeded, Failed }
