using Microsoft.Xna.Framework;

namespace Zuppets.Desktop.Input;

/// <summary>A left-button press (Down) or release as the window reported it, at a window pixel (origin top-left).</summary>
internal readonly record struct ButtonEvent(bool Down, Vector2 At);
