using Microsoft.Xna.Framework;

namespace Zuppets.Desktop.Scripting;

/// <summary>
/// What a script does in one frame: the pointer (window pixels, origin top-left), typed text, a key, a screenshot,
/// or the end; and a quick click, pressed and released through the window's events before the next frame.
/// </summary>
internal readonly record struct ScriptFrame(Vector2 Pointer, bool Held, string Typed, string Key, string Screenshot, int? ExitCode, Vector2? QuickClick = null);
