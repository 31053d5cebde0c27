using Zuppets.Desktop.Cli;
using Zuppets.Desktop.Files;
using Zuppets.Desktop.Fonts;
using Zuppets.Desktop.Scripting;
using Zuppets.Desktop.Window;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Save;

namespace Zuppets.Desktop;

/// <summary>The zuppets executable: reads the command line, opens the log and runs the game window.</summary>
public static class Program
{
    public const int ExitOk = 0, ExitCrash = 1, ExitUsage = 2;

    public static int Main(string[] args)
    {
        ParsedCommand command;
        try
        {
            command = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"zuppets: {e.Message}");
            Console.Error.WriteLine("Try 'zuppets --help'.");
            return ExitUsage;
        }
        if (command.Kind == CommandKind.Help)
        {
            Console.Out.Write(CommandLine.HelpText());
            return ExitOk;
        }
        LaunchOptions options = command.Options;
        if (options.DataDir.Length == 0)
            options.DataDir = DataFolder.Default(Environment.GetEnvironmentVariable);
        if (command.Kind == CommandKind.SaveShow)
            return SaveShowCommand.Run(options.DataDir, options.UserId, Console.Out, Console.Error);
        return RunGame(options);
    }

    private static int RunGame(LaunchOptions options)
    {
        using var log = new LogFile(options.DataDir, Console.Error);
        Log.AddSink(log.Write);
        try
        {
            Log.Info($"data folder {options.DataDir}");
            IReadOnlyList<ScriptCommand> script = options.Script == null ? null : ScriptParser.Parse(File.ReadAllText(options.Script), options.Script);
            FontChoice font = FontLocator.ForThisMachine().Locate();
            Log.Info(font == null ? "font: none found, texts are not drawn" : $"font {font.Family} ({font.Reason}) {font.RegularFile}");
            using var window = new ZuppetsWindow(options, font, script);
            window.Run();
            if (options.Bench)
                Console.Out.WriteLine(window.Stats.BenchLine());
            return window.ExitCode;
        }
        catch (Exception e)
        {
            Log.Error($"crash: {e}");
            return ExitCrash;
        }
    }
}
