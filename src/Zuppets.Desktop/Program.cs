using Zuppets.Art;
using Zuppets.Desktop.Cli;
using Zuppets.Desktop.Files;
using Zuppets.Desktop.Fonts;
using Zuppets.Desktop.Hosting;
using Zuppets.Desktop.Icon;
using Zuppets.Desktop.Scripting;
using Zuppets.Desktop.Window;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Scenes;

namespace Zuppets.Desktop;

/// <summary>The zuppets executable: reads the command line, opens the log and runs the game window.</summary>
public static class Program
{
    public const int ExitOk = 0, ExitCrash = 1, ExitUsage = 2, ExitAlreadyRunning = 4;

    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        ParsedCommand command;
        IReadOnlyList<ScriptCommand> script = null;
        try
        {
            command = CommandLine.Parse(args);
            // A bad script line is a usage error too, found before any window opens.
            if (command.Options.Script != null)
                script = ScriptParser.Parse(ScriptParser.ReadFile(command.Options.Script), command.Options.Script);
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
        if (command.Kind == CommandKind.Icon)
            return IconCommand.Run(command.Folder, Console.Out);
        LaunchOptions options = command.Options;
        // A full path, so the log names it plainly and nothing depends on the working folder later.
        options.DataDir = Path.GetFullPath(options.DataDir.Length == 0 ? DataFolder.Default(Environment.GetEnvironmentVariable) : options.DataDir);
        if (command.Kind == CommandKind.SaveShow)
            return SaveShowCommand.Run(options.DataDir, options.UserId, Console.Out, Console.Error);
        return RunGame(options, script);
    }

    /// <summary>Opens the art as the game does (from the data folder's cache) and writes every sprite into PNG sheets.</summary>
    private static int WriteContactSheets(LaunchOptions options)
    {
        Log.Info($"data folder {options.DataDir}");
        DataMgr data = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
        ArtBook book = ArtBook.Open(Path.Combine(options.DataDir, ArtSprites.CacheFolder), ArtLayouts.From(data), Log.Info);
        List<string> sheets = ContactSheet.Write(options.ContactSheet, book);
        Log.Info($"contact sheets: {sheets.Count} written to {options.ContactSheet}");
        return ExitOk;
    }

    private static int RunGame(LaunchOptions options, IReadOnlyList<ScriptCommand> script)
    {
        // Before the log opens: a second game must not start a fresh log over the running game's.
        DataFolderLock.Outcome locked = DataFolderLock.Take(options.DataDir, out DataFolderLock folderLock, out string lockProblem);
        if (locked == DataFolderLock.Outcome.HeldByAnother)
            return RefuseSecondGame(options.DataDir);
        using (folderLock)
        {
            using var log = new LogFile(options.DataDir, Console.Error);
            Log.AddSink(log.Write);
            try
            {
                if (locked == DataFolderLock.Outcome.NotPossible)
                    Log.Error($"the data folder could not be locked ({lockProblem}); a second game started on it would not be stopped");
                return Crashless(() => options.ContactSheet != null ? WriteContactSheets(options) : RunWindow(options, script));
            }
            finally
            {
                Log.RemoveSink(log.Write);
            }
        }
    }

    /// <summary>Says on stderr and at the end of the running game's log that the folder is taken.</summary>
    private static int RefuseSecondGame(string dataDir)
    {
        string message = $"the game is already running on the data folder {dataDir}; this second start ends (status {ExitAlreadyRunning}) so that the two cannot overwrite each other's progress";
        Console.Error.WriteLine("zuppets: " + message);
        LogFile.AppendLine(dataDir, LogLevel.Error, message);
        return ExitAlreadyRunning;
    }

    /// <summary>Runs the body; an exception nobody caught is written to the log and ends the run with status 1.</summary>
    internal static int Crashless(Func<int> body)
    {
        try
        {
            return body();
        }
        catch (Exception e)
        {
            Log.Error($"crash: {e}");
            return ExitCrash;
        }
    }

    private static int RunWindow(LaunchOptions options, IReadOnlyList<ScriptCommand> script)
    {
        Log.Info($"data folder {options.DataDir}");
        if (options.ProgressChapter is int chapter && options.ProgressStage is int stage && !DevProgress.Apply(options.DataDir, options.UserId, chapter, stage))
            return ExitCrash;
        FontChoice font = FontLocator.ForThisMachine().Locate();
        Log.Info(font == null ? "font: none found, texts are not drawn" : $"font {font.Family} ({font.Reason}) {font.RegularFile}");
        using var window = new ZuppetsWindow(options, font, script);
        window.Run();
        GameBoot.FinishOpeningArt();
        if (options.Bench)
            Console.Out.WriteLine(window.Stats.BenchLine(System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64));
        return window.ExitCode;
    }
}
