using Zuppets.Game.Core;

namespace Zuppets.Desktop.Cli;

/// <summary>A command line that parsed: what to do, with which options, and the folder a tool command writes to.</summary>
internal sealed record ParsedCommand(CommandKind Kind, LaunchOptions Options, string Folder = null);
