namespace Zuppets.Desktop.Cli;

/// <summary>What the command line asks the program to do.</summary>
internal enum CommandKind
{
    Run,
    Help,
    SaveShow,
    Icon,
}
