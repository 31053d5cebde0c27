namespace Zuppets.Engine.UI;

/// <summary>Device orientation; the desktop window is landscape.</summary>
public enum ScreenOrientation { LandscapeLeft, LandscapeRight, Portrait, PortraitUpsideDown }
