namespace Zuppets.Engine.Core;

/// <summary>The device family the game believes it runs on; desktop counts as Other.</summary>
public enum AppPlatform { Other, Android, IOS }
