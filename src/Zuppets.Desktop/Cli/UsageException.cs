namespace Zuppets.Desktop.Cli;

/// <summary>A command line the program cannot run: the message tells the user what to fix (exit status 2).</summary>
internal sealed class UsageException(string message) : Exception(message);
