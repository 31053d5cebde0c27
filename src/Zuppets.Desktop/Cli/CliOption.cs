using Zuppets.Game.Core;

namespace Zuppets.Desktop.Cli;

/// <summary>One command-line option: its name, the values it takes, its help line and how it fills the options.</summary>
internal sealed record CliOption(string Name, string ValueHelp, string Help, int Arity, Action<LaunchOptions, string[]> Apply);
