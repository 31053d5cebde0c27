/*
 * Covers the command line from argument parsing to the exit status of the program. Most tests call
 * CommandLine.Parse and look at the command kind, the options or the message of the
 * UsageException. The others go through Program.Main or Program.Crashless, where a failure shows
 * as a status number plus text on standard error or in the log. Tests that capture standard error
 * swap the process-wide Console.Error and must put it back.
 */
using Zuppets.Desktop.Cli;
using Zuppets.Game.Core;

namespace Zuppets.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// Parses arguments that should start the game; the kind is asserted first, so that a help or
    /// save command fails here and not later on its options.
    /// </summary>
    private static LaunchOptions Run(params string[] args)
    {
        ParsedCommand command = CommandLine.Parse(args);
        Assert.Equal(CommandKind.Run, command.Kind);
        return command.Options;
    }

    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        LaunchOptions o = Run();
        Assert.Equal((1280, 720, false, false, false), (o.WindowWidth, o.WindowHeight, o.Fullscreen, o.Fast, o.Bench));
        Assert.Equal("", o.DataDir);
        Assert.Null(o.Frames);
        Assert.Null(o.Screenshot);
    }

    [Fact]
    public void ValuesReachTheOptions()
    {
        // Mixes both ways of giving a value, "--frames=120" and "--data-dir /tmp/z". The
        // screenshot is accepted because a frame count is given too.
        LaunchOptions o = Run("--data-dir", "/tmp/z", "--windowed", "1000x1000", "--frames=120", "--fast", "--screenshot", "out.png", "--bench", "--fullscreen");
        Assert.Equal(("/tmp/z", 1000, 1000, 120, "out.png"), (o.DataDir, o.WindowWidth, o.WindowHeight, o.Frames.Value, o.Screenshot));
        Assert.True(o.Fast && o.Bench && o.Fullscreen);
    }

    /// <summary>
    /// The last case puts a valid option with its value first, so help must win wherever it stands.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "5", "--help")]
    public void HelpWinsOverOtherOptions(params string[] args) => Assert.Equal(CommandKind.Help, CommandLine.Parse(args).Kind);

    /// <summary>
    /// Each row is the expected start of the message, then the arguments. An option name is not
    /// swallowed as a value ("--data-dir --fast" lacks its DIR), yet "-3" is read as a value and
    /// fails the range check. "x720" has an empty width and fails as a number, not as a shape.
    /// Names of scenes and platforms are case-sensitive, and "save show" refuses options that only
    /// make sense for a running game.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unexpected argument 'stray'", "stray")]
    [InlineData("--frames: expected N", "--frames")]
    [InlineData("--data-dir: expected DIR", "--data-dir", "--fast")]
    [InlineData("--frames: expected a whole number from 1", "--frames", "0")]
    [InlineData("--frames: expected a whole number from 1", "--frames", "-3")]
    [InlineData("--frames: expected a whole number from 1", "--frames", "1.5")]
    [InlineData("--windowed: expected WIDTHxHEIGHT", "--windowed", "1280")]
    [InlineData("--windowed: expected a whole number from 160", "--windowed", "1280x20")]
    [InlineData("--windowed: expected a whole number from 160", "--windowed", "x720")]
    [InlineData("--fast: does not take '=VALUE'", "--fast=1")]
    [InlineData("--author: expected a whole number from 1", "--author", "0")]
    [InlineData("--stage: expected a whole number from 0 to 19", "--stage", "0", "20")]
    [InlineData("--stage: expected CHAPTER STAGE", "--stage", "1")]
    [InlineData("--stage: expected a whole number from 0 to 2, got '3'", "--stage", "3", "0")]
    [InlineData("--scene: expected IntroScene or LobbyScene or InGameScene or CatchBench or BenchSprites or BenchEmpty, got 'Nope'", "--scene", "Nope")]
    [InlineData("--scene: expected IntroScene or LobbyScene", "--scene", "lobbyscene")]
    [InlineData("icon: expected one folder", "icon")]
    [InlineData("icon: expected one folder", "icon", "--data-dir", "x")]
    [InlineData("--lang: expected ko or en", "--lang", "fr")]
    [InlineData("--platform: expected desktop or android or ios, got 'Android'", "--platform", "Android")]
    [InlineData("--clock-url: expected an http:// or https:// address", "--clock-url", "file:///etc/passwd")]
    [InlineData("--screenshot: needs --frames N", "--screenshot", "a.png")]
    [InlineData("save: the only save command is 'save show'", "save")]
    [InlineData("save: the only save command is 'save show'", "save", "list")]
    [InlineData("unknown option '--frames'", "save", "show", "--frames", "3")]
    public void BadCommandLinesSayWhatIsWrong(string message, params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        // Only the start is compared, so rows may leave out the tail of a message, such as the
        // value that was given.
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void GameOptionsReachTheLaunchOptions()
    {
        // "--stage" takes two values, chapter then stage; 19 is the highest stage number allowed,
        // so this also covers the upper bound.
        LaunchOptions o = Run("--stage", "1", "19", "--autoplay", "--lang", "ko", "--user-id", "kid-1", "--clock-url", "http://127.0.0.1:8080/",
            "--scene", "LobbyScene", "--author", "7", "--contact-sheet", "sheets", "--platform", "ios");
        Assert.Equal((1, 19, true, "ko", "kid-1", "http://127.0.0.1:8080/"), (o.StageChapter.Value, o.StageNumber.Value, o.Autoplay, o.Lang, o.UserId, o.ClockUrl));
        Assert.Equal(("LobbyScene", 7, "sheets", "ios"), (o.StartScene, o.AuthorArea.Value, o.ContactSheet, o.Platform));
        // Without the option the platform is "desktop", not null.
        Assert.Equal("desktop", Run().Platform);
    }

    [Fact]
    public void SaveShowTakesDataFolderAndUserId()
    {
        ParsedCommand command = CommandLine.Parse(["save", "show", "--data-dir", "/tmp/d", "--user-id", "guest-7"]);
        Assert.Equal((CommandKind.SaveShow, "/tmp/d", "guest-7"), (command.Kind, command.Options.DataDir, command.Options.UserId));
    }

    [Fact]
    public void SaveShowOnAnEmptyFolderExplainsAndFails()
    {
        // The folder is only named, never created here, so there can be no user file in it.
        string folder = Path.Combine(Path.GetTempPath(), $"zuppets-save-{Guid.NewGuid():N}");
        var error = new StringWriter();
        TextWriter old = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(2, Program.Main(["save", "show", "--data-dir", folder]));
        }
        finally
        {
            // Restored even when the assertion fails; otherwise later tests would write their
            // errors into this writer.
            Console.SetError(old);
        }
        Assert.Contains("save show: there is no user file", error.ToString());
    }

    [Fact]
    public void UncaughtExceptionIsLoggedAndEndsWithStatusOne()
    {
        using var log = new Zuppets.Engine.Core.LogRecorder();
        // Crashless turns an exception into status 1 and a "crash:" line in the log; the recorder
        // must exist before the call to catch that line.
        Assert.Equal(1, Program.Crashless(() => throw new InvalidOperationException("boom")));
        Assert.Contains(log.Errors, line => line.StartsWith("crash: System.InvalidOperationException: boom"));
        // Without an exception the body's own status passes through unchanged.
        Assert.Equal(7, Program.Crashless(() => 7));
    }

    [Fact]
    public void BadScriptLineIsAUsageError()
    {
        string file = Path.Combine(Path.GetTempPath(), $"zuppets-script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, "wait 1\nfly away\n");
        try
        {
            var error = new StringWriter();
            TextWriter old = Console.Error;
            Console.SetError(error);
            try { Assert.Equal(2, Program.Main(["--script", file])); }
            finally { Console.SetError(old); }
            Assert.Contains(":2: unknown command 'fly'", error.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        string help = CommandLine.HelpText();
        // Walks the parser's own option table, so an option added there without appearing in the
        // help text fails this test.
        Assert.All(CommandLine.Options, spec => Assert.Contains(spec.Name, help));
        Assert.Contains("--help", help);
    }
}
