using Zuppets.Game.Core;

namespace Zuppets.Desktop.Cli;

/// <summary>A command line that parsed: what to do and with which options.</summary>
internal sealed record ParsedCommand(CommandKind Kind, LaunchOptions Options);
